/*
 * Writes three pieces of music as text scores and renders them to samples. Map, Match and Story
 * each make a Take of their own, lay players and drums on it from given bars on, and end with
 * Music, which adds the room, sets the loudness and, for the two loops, folds the ringing tail
 * back onto the start. Over turns a row of chord names into an accompaniment, and Section builds
 * the drum patterns. Play and Drum draw from the take's one seeded Random, so even reordering the
 * calls slightly changes the result.
 */
using static Kestrune.Tools.Sounds.Instruments;

namespace Kestrune.Tools.Sounds;

/// <summary>The two loops and the storyteller's tune. A beat is an eighth note, and a section is eight bars.</summary>
static class MusicScores
{
    /// <summary>
    /// The keys become file names in SoundsCommand. The values are methods and not finished
    /// samples, because this field is initialised before the players and Chords below, which the
    /// pieces need.
    /// </summary>
    public static readonly Dictionary<string, Func<Samples>> All = new()
    {
        ["map-music"] = Map,
        ["match-music"] = Match,
        ["story-voice"] = Story,
    };

    /// <summary>
    /// The number after the instrument is its level in the mix. A "with" further down replaces a
    /// level or octave shift; it does not multiply or add to it.
    /// </summary>
    static readonly Player LeadSantur = new(Santur, 1, Pan: -0.25);
    static readonly Player HighSantur = new(Santur, 0.8, Pan: -0.25, Octaves: 1);
    static readonly Player BackingSantur = new(Santur, 0.3, Pan: -0.55);
    static readonly Player LeadTar = new(Tar, 1.15, Pan: 0.35);
    static readonly Player BackingTar = new(Tar, 0.33, Pan: 0.55);
    static readonly Player LeadNey = new(Ney, 0.66, Pan: 0.1);
    static readonly Player Bass = new(Barbat, 0.5);
    static readonly Player Bells = new(Bell, 0.1, Pan: 0.5);

    static readonly Dictionary<string, (string Root, string Fifth, string Octave)> Chords = new()
    {
        ["F"] = ("F2", "C3", "F3"),
        ["G"] = ("G2", "D3", "G3"),
        ["A"] = ("A2", "E3", "A3"),
        ["Bb"] = ("Bb2", "F3", "Bb3"),
        ["C"] = ("C3", "G3", "C4"),
        ["D"] = ("D3", "A3", "D4"),
    };

    /// <summary>A walking dance in six-eight, in Shur on D.</summary>
    static Samples Map()
    {
        // Each bar must add up to six beats, since Read takes a "|" only where the beat count
        // divides by six and throws elsewhere. The first bar is 1 + 1 + 1 + 2 + 1.
        const string Theme = """
            C4 D4 Ep4 F4:2 F4 | ^G4:1.5 F4:.5 Ep4 F4:2 D4 | Ep4 F4 G4 ^F4:1.5 Ep4:.5 D4 | Ep4:3~ D4:3~ |
            C4 D4 Ep4 F4:2 G4 | A4:1.5 G4:.5 F4 ^G4:2 F4 | Ep4 F4 Ep4 D4:1.5 C4:.5 Ep4 | D4:5~ - |
            """;
        const string Song = """
            G4:2 A4 Bb4:3 | A4:1.5 Bb4:.5 A4 G4:2.5 -:.5 | F4 G4 A4 ^Bb4:2 C5 | Bb4:1.5 A4:.5 G4 A4:2 - |
            ^Bb4:2 A4 G4:2 F4 | G4 Ap4 G4 ^F4:2 Ep4 | F4:1.5 G4:.5 F4 Ep4:2 C4 | D4:5 - |
            """;
        const string Descent = """
            D5 D5:.5 C5:.5 D5 C5 Bb4 A4 | C5 C5:.5 Bb4:.5 C5 Bb4 A4 G4 | Bb4 Bb4:.5 A4:.5 Bb4 A4 G4 F4 | G4:3~ A4:3~ |
            A4 A4:.5 G4:.5 A4 G4 F4 Ep4 | G4 G4:.5 F4:.5 G4 F4 Ep4 D4 | F4 Ep4 D4 Ep4 D4 C4 | D4:5~ - |
            """;
        // Silent except in bars four and eight, where it runs over the long notes that close the
        // theme's two halves.
        const string Answers = "-:6 | -:6 | -:6 | -:3 A5:.5 G5:.5 F5:.5 Ep5:.5 D5 | -:6 | -:6 | -:6 | -:2 D5:.5 Ep5:.5 F5 G5 A5 |";
        const string LongNotes = "A4:6 | G4:5 - | F4:6 | G4:3 D4:2 - | F4:6 | G4:5 - | G4:3 Ep4:3 | D4:5 - |";
        // One chord lasts a bar, so eight names fill a section. Over splits on every space, so
        // exactly one must stand between names.
        const string ThemeChords = "D Bb C D F F C D", SongChords = "G G Bb F G C C D", DescentChords = "D C Bb G F C C D";
        // For the chord D, Rocking becomes "- A3 D4 - A3 D4 |". It rests on beats 0 and 3 of the
        // bar, just where Stride has the bass strike.
        const string Rocking = "- {1} {2} - {1} {2} |", Stride = "{0}:3 {1}:2 {0} |";

        // Forty bars of six quarter-second beats last 60 seconds, or five sections of 12. Music
        // cuts the loop at this length, so adding or dropping a section means changing the 40 as
        // well.
        var take = new Take(seconds: 40 * 6 * 0.25, beatSeconds: 0.25, bar: 6);
        take.Play(HighSantur, 0, Theme).Play(BackingTar, 0, Over(ThemeChords, Rocking));
        take.Play(LeadTar, 8, Theme).Play(LeadSantur with { Level = 0.5 }, 8, Answers).Play(BackingSantur, 8, Over(ThemeChords, Rocking));
        take.Play(LeadNey, 16, Song).Play(BackingSantur with { Octaves = 1 }, 16, Over(SongChords, "{0} {1} {2} {1}:2 {2} |"));
        take.Play(LeadSantur with { Level = 0.62 }, 24, Descent).Play(LeadNey with { Level = 0.24 }, 24, LongNotes);
        take.Play(BackingTar, 24, Over(DescentChords, Rocking));
        take.Play(HighSantur with { Level = 0.6 }, 32, Theme).Play(LeadTar with { Level = 0.7 }, 32, Theme);
        take.Play(BackingSantur, 32, Over(ThemeChords, Rocking));
        take.Play(Bass, 0, Over($"{ThemeChords} {ThemeChords} {SongChords} {DescentChords} {ThemeChords}", Stride));

        // A sign lasts half a beat and Drum skips the spaces, so a bar takes twelve signs. Unlike
        // Read, Drum checks no bar lengths: one sign too few would bring every later stroke
        // forward.
        var (light, full) = (Section("T..... B...b.", "T...b. B.r.b."), Section("T..bB. t.B.b.", "T.bbB. rrrrB."));
        take.Drum(0, light + full + light + full + full, 0.42);
        // The notes of 48 beats span eight bars, so a bell opens each section; the last falls at
        // beat 216, halfway through the final one.
        return take.Play(Bells, 0, "D6:48 A6:48 G6:48 D6:48 A6:24 D6").Music(-22.5, loop: true);
    }

    /// <summary>An easy-going piece in four-four that stays behind the cards, in Mahur on C.</summary>
    static Samples Match()
    {
        const string Theme = """
            G4 C5 C5 D5 E5:2 D5 C5 | ^D5:1.5 E5:.5 D5 C5 B4 A4 G4:2 | A4 B4 C5 D5 E5 F5 E5 D5 | C5:1.5 E5:.5 D5:4~ -:2 |
            G4 C5 C5 D5 E5:2 F5 G5 | ^F5:1.5 G5:.5 F5 E5 D5 C5 D5:2 | E5 D5 C5 B4 A4 G4 B4 D5 | C5:6~ -:2 |
            """;
        const string Song = """
            E4:3 F4 G4:4 | ^A4:2 G4 F4 G4:3 - | ^F4:3 E4 D4:2 E4 F4 | E4:2 D4 C4 D4:3 - |
            E4:3 F4 G4:2 C5:2 | Bb4:2 Ap4 Bb4 Ap4 G4:2 - | ^F4:2 E4 D4 E4 F4 D4:2 | C4:6 -:2 |
            """;
        const string Questions = """
            A4 A4 G4 A4 ^C5:2 A4:2 | G4:4 -:4 | F4 F4 E4 F4 ^A4:2 F4:2 | E4:4 -:4 |
            E4 F4 G4 A4 G4:2 -:2 | D4 E4 F4 G4 F4:2 -:2 | E4 D4 C4 D4 E4 F4 D4:2 | C4:4~ -:4 |
            """;
        // Answers either echo a question's bar over its held note or, in bars five and six, wait
        // six beats for its closing rest.
        const string Answers = """
            -:8 | G5 G5 F5 G5 E5:4~ | -:8 | E5 E5 D5 E5 C5:4~ | -:6 A5 G5 | -:6 G5 F5 | G5:4~ F5:2 D5:2 | E5:4~ - D5 B4 A4 |
            """;
        const string LongNotes = "G4:8 | G4:4 D4:3 - | F4:4 A4:4 | G4:7 - | G4:8 | A4:4 F4:3 - | G4:4 F4:4 | E4:6 -:2 |";
        const string ThemeChords = "C G F G C D G C", SongChords = "C F D G C G G C", QuestionChords = "F C D A C D G C";
        // Both figures fill eight beats. Lilt rests on beats 0 and 4 and leaves them to the bass,
        // while Ripple plays through.
        const string Lilt = "- {1} {2} {1} - {1} {2}:2 |", Ripple = "{0} {1} {2} {1} {2}:2 {1} {2} |";

        // 32 bars of eight beats at 0.3 seconds last 76.8 seconds, in four sections of 19.2.
        var take = new Take(seconds: 32 * 8 * 0.3, beatSeconds: 0.3, bar: 8);
        take.Play(LeadTar with { Octaves = -1 }, 0, Theme);
        take.Play(BackingSantur with { Octaves = 1, Level = 0.22 }, 0, Over(ThemeChords, Lilt));
        take.Play(LeadNey with { Level = 0.54 }, 8, Song).Play(BackingSantur with { Octaves = 1 }, 8, Over(SongChords, Ripple));
        take.Play(LeadTar, 16, Questions).Play(LeadSantur with { Level = 0.7 }, 16, Answers);
        take.Play(BackingSantur, 16, Over(QuestionChords, Lilt));
        take.Play(LeadSantur with { Level = 0.7 }, 24, Theme).Play(LeadNey with { Level = 0.27 }, 24, LongNotes);
        take.Play(BackingTar, 24, Over(ThemeChords, Lilt));
        take.Play(Bass, 0, Over($"{ThemeChords} {SongChords} {QuestionChords} {ThemeChords}", "{0}:3 {0} {1}:4 |"));

        // Eight beats need sixteen signs to the bar here.
        var (light, full) = (Section("T.....b. t...B...", "T.....b. t...r.b."), Section("T...b.B. t.b.B..b", "T...b.B. t.rrB.b."));
        take.Drum(0, light + light + full + full, 0.36);
        return take.Play(Bells, 0, "C6:64 G6:64 A6:64 G6:32 C7").Music(-22.5, loop: true);
    }

    /// <summary>The ney speaks for the tea-house keeper, one five-second phrase to each of his lines: greeting, lament and hope.</summary>
    static Samples Story() => new Take(seconds: 15.5, beatSeconds: 0.25, bar: 20)
        .Play(LeadNey, 0, """
            -:1 D4 F4 G4:3 A4:.5 G4:.5 F4 ^G4:3 F4 Ep4 F4:4 -:3 |
            - A4 ^Bb4:4 A4 G4 Ap4:2 G4 F4 ^G4:2 F4 Ep4:3 -:2 |
            C4 D4 Ep4 F4:2 G4 A4:3 G4:.5 F4:.5 Ep4 F4:.5 Ep4:.5 D4:6
            """)
        .Play(LeadSantur with { Level = 0.45 }, 0, """
            D4:.5 A4:.5 D5:15 F5:.5 Ep5:.5 D5 C5 D5 | G4:.5 D5:.5 G5:16 G5:.5 F5:.5 Ep5 C5 | F4:.5 C5:.5 F5:12 D4:.5 A4:.5 D5:4~
            """)
        .Play(Bass with { Level = 0.35 }, 0, "D3:10 D3:10 | G2:10 C3:10 | F2:9 C3:4 D3:7")
        .Music(-23, loop: false);

    /// <summary>A figure played once for each chord; {0}, {1} and {2} in it are the root, fifth and octave.</summary>
    static string Over(string chords, string figure) => string.Join(' ', chords.Split(' ')
        .Select(name => Chords[name])
        .Select(chord => string.Format(figure, chord.Root, chord.Fifth, chord.Octave)));

    /// <summary>Eight bars of drumming with a turn in every fourth.</summary>
    static string Section(string plain, string turn) => string.Concat(Enumerable.Range(1, 8).Select(bar => bar % 4 == 0 ? turn : plain));
}
