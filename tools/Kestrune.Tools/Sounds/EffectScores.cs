/*
 * Maps the name of each sound effect to a function that renders it afresh when called. A recipe
 * starts a Take of a given length, lays notes, drums and noises from Instruments over one another
 * on it, and ends with Effect, which yields the Samples at a level near one of the three
 * constants. The longer recipes stand as methods below the table.
 */
using static Kestrune.Tools.Sounds.Instruments;
using static Kestrune.Tools.Sounds.Signal;

namespace Kestrune.Tools.Sounds;

/// <summary>The sound effects, in the key of the match music. The more often one is heard, the softer it is.</summary>
static class EffectScores
{
    const double Soft = -23, Plain = -19, Festive = -16;

    /// <summary>
    /// Must stay above All, since static fields are set in the order of the text and All reads it.
    /// The place in the list numbers the name: C5 is chromatic-card-collect-1, C6 is
    /// chromatic-card-collect-8.
    /// </summary>
    static readonly string[] MatchNotes = ["C5", "D5", "E5", "F5", "G5", "A5", "B5", "C6"];

    public static readonly Dictionary<string, Func<Samples>> All = new(MatchNotes.Select(MatchNote))
    {
        ["general-click"] = () => new Take(0.16).Play(Wood, "G5").Play(Wood, "G4", 0.5).Effect(Soft, room: 0.05),
        ["pin-movement"] = () => new Take(0.25, 0.045).Play(Wood, "D5 A5").Drum(0, "t", 0.5).Effect(Soft + 2),
        ["draw-card"] = () => Record(0.26, take => take.Add(0, Swish(take.Random, 0.11, 1300, 3400)).Add(0.085, Flick(take.Random)))
            .Effect(Soft - 2, room: 0.05),
        ["card-shuffle-1"] = () => Riffle(cards: 16, seconds: 0.55).Effect(Soft),
        ["card-shuffle-2"] = () => Riffle(cards: 5, seconds: 0.16).Effect(Soft),
        ["more-card-shuffle"] = () => Riffle(cards: 10, seconds: 0.5).Play(Santur, "C5 D5 F5 G5 A5 C6", 0.3).Effect(Plain),
        ["card-woosh-to-lock"] = () => Record(0.55, take => take.Add(0, Swish(take.Random, 0.42, 450, 2800))).Effect(Soft),
        ["pop-up-open"] = () => Record(0.7, take => take.Add(0, Swish(take.Random, 0.14, 600, 2200), 0.5)).Play(Santur, "-:.6 G4:.6 D5")
            .Effect(Soft + 2),
        ["undo-hint"] = () => new Take(0.75, 0.14).Play(Tar, "A4 F4:2").Drum(0, "b.t", 0.5).Effect(Plain - 1),
        ["wild-hint"] = () => new Take(1.2, 0.09).Play(Bell, "G5 C6 D6 G6").Play(Santur, "G4 -:2 G5", 0.4).Effect(Plain - 1, room: 0.25),
        ["coin-collect-short"] = () => new Take(0.5).Scatter(Coin, 3, 0, 0.13, 0.8, 1).Effect(Soft, room: 0.15),
        ["coin-collect-long"] = () => new Take(1.9, 0.16).Scatter(Coin, 24, 0, 1.3, 1, 0.6).Play(Santur, "C5 D5 F5 G5 A5 C6", 0.45)
            .Effect(Plain - 1, room: 0.18),
        ["streak-reward"] = () => new Take(1.6, 0.075).Play(Santur, "G4 C5 E5 G5 C6:5~").Play(Bell, "-:4 C6 G6", 0.6).Drum(4, "T", 0.5)
            .Effect(Festive, room: 0.22),
        ["change-board-state"] = () => Record(1.1, take => take.Add(0, Swish(take.Random, 0.5, 2400, 500), 0.6))
            .Play(Santur, "D4:.7 G4:.7 A4:.7 D5:.7 G5").Effect(Plain, room: 0.2),
        ["dice-roll"] = DiceRoll,
        ["lock-explosion"] = LockExplosion,
        ["bomb-explosion"] = BombExplosion,
        ["win-sound"] = Fanfare,
    };

    static KeyValuePair<string, Func<Samples>> MatchNote(string pitch, int index) => new(
        $"chromatic-card-collect-{index + 1}",
        () => Record(0.85, take => take.Add(0, Flick(take.Random), 0.25)).Play(Santur, pitch)
            .Play(new(Bell, 0.2 + (0.03 * index), Octaves: 1), 0, pitch).Effect(Plain, room: 0.18));

    /// <summary>
    /// Answers a Take, not Samples, so that a caller can still play notes over it. For 0.5 s of
    /// cards it is 1.2 s long, and the closing knock falls at 0.55 s.
    /// </summary>
    static Take Riffle(int cards, double seconds) => Record((seconds * 2) + 0.2, take => take
        .Add(0, Swish(take.Random, seconds, 1200, 2600), 0.35)
        .Scatter(Flick, cards, 0, seconds, 0.6, 1)
        .Add(seconds + 0.05, Wood(260, 0, take.Random), 0.25));

    // Each bounce comes sooner and softer than the one before.
    static Samples DiceRoll()
    {
        var take = new Take(0.85);
        // The step uses bounce before raising it, so the gaps run 0.14, 0.109, 0.085 s and so on.
        // The ninth bounce falls at about 0.55 s with level 0.30, and its 0.14 s of wood ends
        // within the take.
        for (var (bounce, at) = (0, 0.0); bounce < 9; at += 0.14 * Math.Pow(0.78, bounce++))
        {
            var level = Math.Pow(0.86, bounce);
            take.Add(at, Wood(1150 + take.Random.Around(250), 0, take.Random), level).Add(at, Wood(310, 0, take.Random), level / 2);
        }

        return take.Effect(Plain - 2, room: 0.08);
    }

    static Samples LockExplosion() => Record(1.1, take => take
        .Add(0, Wood(1400, 0, take.Random), 0.7)
        .Add(0.06, Silence(0.4).Thump(260, 110, 0.4, 0.3).Knock(take.Random, 1800, 0.5, 0.25).Faded(0.001, 0.1))
        .Scatter(Coin, 7, 0.08, 0.45, 0.9, 0.25)
        .Play(Bell, "-:.7 G5:.8 D6", 0.6)).Effect(Plain + 1, room: 0.18);

    /// <summary>
    /// The noise sinks from 1830 Hz at the start to about 150 Hz after half a second, while its
    /// level falls from 0.5 to 0.05.
    /// </summary>
    static Samples BombExplosion() => Record(1.5, take => take
        .Add(0, Silence(1.4)
            .Thump(170, 52, 0.6, 1)
            .Noise(take.Random, time => 130 + (1700 * Math.Exp(-time * 9)), 0.7, time => 0.5 * Math.Exp(-time * 4.5))
            .Faded(0.003, 0.4))
        .Scatter(Flick, 9, 0.18, 0.85, 0.2, 0.04)).Effect(Festive + 1, room: 0.2);

    /// <summary>
    /// Santur, Tar and Barbat reach their last note after twelve steps, and Ney and Bell rest for
    /// those twelve, so all meet on the final chord; a changed length shifts the rest of its own
    /// part only.
    /// </summary>
    static Samples Fanfare() => new Take(3.4, 0.125)
        .Play(Santur, "G4 C5 E5 G5:2 E5 F5 G5 A5 G5 B5:2 C6:8~")
        .Play(Tar, "G3 C4 E4 G4:2 E4 F4:2 A4:2 G4:2 E4:8~", 0.6)
        .Play(Ney, "-:12 G4:8", 0.4)
        .Play(Barbat, "C3:6 F2:4 G2:2 C3:10", 0.6)
        .Play(Bell, "-:12 C6 E6 G6 C7", 0.35)
        .Drum(0, "T.b.b.B...b. T.b.rrrrB.b. T", 0.55)
        .Effect(Festive + 1, room: 0.25);

    /// <summary>
    /// Gives the new take a name, so that a recipe can hand the take's own Random to the noises it
    /// adds.
    /// </summary>
    static Take Record(double seconds, Func<Take, Take> play) => play(new(seconds));
}
