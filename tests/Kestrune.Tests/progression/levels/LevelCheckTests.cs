/*
 * Proves that LevelCheck names the faults of a level. Flaws pairs a piece of the expected message
 * with a sample level and an action that spoils it, and Faults hands the keys to the theory as its
 * cases. A case loads a copy of the sample, finds it free of faults, spoils it and looks for the
 * message. A new flaw therefore needs just one more entry in the dictionary.
 */
namespace Kestrune.Tests;

public sealed class LevelCheckTests : IDisposable
{
    /// <summary>By the words of the fault that each must cause: a sample level and how it is spoiled.</summary>
    static readonly Dictionary<string, (string Sample, Action<LevelConfig> Spoil)> Flaws = new()
    {
        ["ids used twice"] = ("ladder", level => level.drawPileCards[0].id = 11),
        ["hides an unknown card"] = ("bird", level => Slot(level, 1).hides = [5]),
        ["overlap but neither hides"] = ("bird", level => Slot(level, 1).hides = []),
        ["hides 9 but does not lie on it"] = ("bird", level => Slot(level, 1).hides = [3, 9]),
        ["1 and 2 overlap"] = ("bird", level => Slot(level, 1).rotation.Z = 45),
        ["on the HUD: 9"] = ("bird", level => Slot(level, 9).position.Y = 3),
        ["first uncovered card"] = ("bird", level => Slot(level, 1).isFacedUp = true),
        ["purple X must start covered"] = ("bird", level => Slot(level, 7).type = nameof(PurpleXCard)),
        ["wrong number of flowers"] = ("bird", level => Slot(level, 4).number = 3),
        ["can never be played: 4, 6"] = ("bird", level => (Slot(level, 6).isFlower, Slot(level, 6).birdCardId) = (true, 4)),
        ["can never be played: 2, 3"] = ("rope", level => level.connections[0].secondCardId = 3),
        ["can never be played: 7, 8, 9"] = ("lock-cloud", level => (Slot(level, 6).suit, Slot(level, 9).suit) = (Spades, Clubs)),
        ["key of its own"] = ("lock-cloud", level => Slot(level, 2).suit = Clubs),
        ["a key in play before its lock"] = ("lock-cloud", level => level.lockCloudConfig.Add(CloudOver(level.lockCloudConfig[0]))),
        ["a repeated face"] = ("bird", RepeatAFace),
        ["needed to reach another perch: 8"] = ("butterfly", level => Slot(level, 9).isButterflySlot = true),
        ["every stage but the last"] = ("ladder", level => level.stages[1].cardPriorities[2].type = nameof(LadderCard)),
        ["is no mission"] = ("mission", level => level.objective = "r4"),
        ["ranks do not adjoin"] = ("mission", level => level.objective = "2nr3n"),
        ["too few free cards"] = ("mission", level => level.minSolvableSeriesCount = 1),
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so each has its own table, which
    /// Dispose ends.
    /// </summary>
    readonly HeadlessTable table = new();

    /// <summary>
    /// Only the keys are passed on: xUnit can list strings as separate cases, which it cannot do
    /// with delegates.
    /// </summary>
    public static TheoryData<string> Faults => [.. Flaws.Keys];

    static CardConfig.Suit Spades => CardConfig.Suit.Spades;

    static CardConfig.Suit Clubs => CardConfig.Suit.Clubs;

    public void Dispose() => table.Dispose();

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_flaw_is_named(string fault)
    {
        var level = Content.LoadCopy<LevelConfig>($"levels/samples/{Flaws[fault].Sample}");
        // The sample must be clean at first, or the fault found below might not come from the
        // spoiling.
        Assert.Empty(LevelCheck.FaultsOf(level));

        Flaws[fault].Spoil(level);

        // Other faults may turn up as well, since one change can break several rules.
        Assert.Contains(LevelCheck.FaultsOf(level), found => found.Contains(fault));
    }

    /// <summary>
    /// Makes a second cloud whose lock lies one place back against the direction: for a Right cloud
    /// at lockPosX 3 it is 2, for any other direction 4.
    /// </summary>
    static LockCloudConfig CloudOver(LockCloudConfig cloud) => new()
    {
        cloudDirection = cloud.cloudDirection,
        lockPosX = cloud.lockPosX + (cloud.cloudDirection == LockCloudConfig.Direction.Right ? -1 : 1),
    };

    /// <summary>
    /// Makes slots 1 and 2 ask for the same face, with isPredefinedCardsFromVoid off.
    /// </summary>
    static void RepeatAFace(LevelConfig level)
    {
        level.isPredefinedCardsFromVoid = false;
        (Slot(level, 2).rank, Slot(level, 2).suit) = (Slot(level, 1).rank, Slot(level, 1).suit);
    }

    /// <summary>
    /// Returns the level's own slot, so writing to it changes the level. Single throws if the id is
    /// missing or used twice.
    /// </summary>
    static LevelConfig.CardEditorData Slot(LevelConfig level, int id) => level.cardPriorities.Single(slot => slot.id == id);
}
