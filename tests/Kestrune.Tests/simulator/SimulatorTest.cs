/*
 * Gives the simulator tests a stage of their own, levels written as short strings, and games in a
 * known state. A level comes from Table, FreeTable or ThreePeaks and can be altered by actions
 * such as Rope and Mission, which may be joined with a plus sign. Deal sets up a game without
 * opening a card, Start also chooses the first pile cards and begins play, and Bot plays the level
 * through and returns its statistics. The games share the services of the current stage, so the
 * stage has to be open before a game is made and is closed after each test.
 */
using Kestrune.Gameplay.AI.Logic;
using PlayStyle = Kestrune.Gameplay.AI.Logic.AiPlayerController.PlayStyle;

namespace Kestrune.Tests;

/// <summary>The simulator's stage, and small tables written as text.</summary>
public abstract class SimulatorTest : IDisposable
{
    /// <summary>
    /// The number depends on the type: the step of a value changer, the first counter of a bomb, or
    /// how many cards a purple X puts on the pile. Marks are told apart by case, so X and B never
    /// clash with the lower-case letters of a face.
    /// </summary>
    static readonly Dictionary<char, (string Type, int Number)> Marks = new()
    {
        ['!'] = (nameof(BigCard), 0),
        ['+'] = (nameof(ValueChangerCard), 1),
        ['-'] = (nameof(ValueChangerCard), -1),
        ['*'] = (nameof(BombCard), 2),
        ['X'] = (nameof(PurpleXCard), 2),
        ['B'] = (nameof(BirdCard), 1),
    };

    readonly Stage stage;

    protected SimulatorTest()
    {
        // Device is set by its initialiser, before this body runs, so its services are ready.
        // Faces is made only once the stage is open.
        stage = SimulatorStage.Open(Device.Services());
        Faces = new();
    }

    public static TheoryData<string> AllDealers => [.. SimulatorChoices.Dealers.Keys];

    /// <summary>
    /// The seeds are fixed, so a failure can be repeated.
    /// </summary>
    protected static IEnumerable<int> Seeds => Enumerable.Range(1, 60);

    protected ScriptedPlatform Device { get; } = new();

    protected NewCardConfigsController Faces { get; }

    public void Dispose()
    {
        // The stage goes first, because it was opened on the services of the device.
        stage.Dispose();
        Device.Dispose();
    }

    /// <summary>
    /// Loads a copy, so a test may change the level freely.
    /// </summary>
    protected static LevelConfig ThreePeaks() => Content.LoadCopy<LevelConfig>("levels/reference/three-peaks");

    /// <summary>
    /// Slots with the ids 1, 2, 3 and so on. Each is a face as in a mission ("5h"; "?" for no rank, "??" to leave it to the dealer),
    /// perhaps one of the <see cref="Marks"/>, and after "&gt;" the ids that it covers.
    /// </summary>
    protected static LevelConfig Table(string slots, Action<LevelConfig>? change = null)
    {
        // Ids start at 1 while the list starts at 0, so card 5 is cardPriorities[4].
        var level = new LevelConfig { Name = "fixture", cardPriorities = [.. slots.Split(' ').Select((slot, i) => Slot(slot, i + 1))] };
        change?.Invoke(level);
        return level;
    }

    protected static LevelConfig FreeTable(int count, Action<LevelConfig>? change = null) =>
        Table(string.Join(' ', Enumerable.Repeat("??", count)), change);

    /// <summary>
    /// Replaces the whole list of connections, so applying it twice leaves only the later pair.
    /// </summary>
    protected static Action<LevelConfig> Rope(int first, int second) =>
        level => (level.isRope, level.connections) = (true, [new() { firstCardId = first, secondCardId = second }]);

    protected static Action<LevelConfig> Mission(string objective, int series) =>
        level => (level.isChallengeLevel, level.objective, level.minSolvableSeriesCount) = (true, objective, series);

    protected static int[] Ids(IEnumerable<Card> cards) => [.. cards.Select(card => card.id)];

    protected static List<CardConfig> TableauFaces(AiGameController game) => game.TableauCards().ConvertAll(game.Dealer.DrawForTableauCard);

    protected static List<CardConfig> PileFaces(AiGameController game) => game.DeckCards().ConvertAll(game.Dealer.DrawForDrawPileCard);

    /// <summary>
    /// The ids are looked up one by one, each just before its click, so a later click meets the
    /// table as the earlier ones left it. The click goes in whether or not the card may be played.
    /// </summary>
    protected static void Play(AiGameController game, params int[] ids) =>
        ids.Select(game.aiTableauController.GetCardById).ForEach(card => card.onClick(card));

    protected AiGameController Deal(LevelConfig level, string dealer = "Deterministic", int seed = 1, int pile = 10)
    {
        var game = new AiGameController(level, seed, pile, Faces);
        game.Initialize(SimulatorChoices.Dealer(dealer));
        return game;
    }

    /// <summary>A started game whose draw pile begins with the given ranks, the first of them the opening card.</summary>
    protected AiGameController Start(LevelConfig level, params int[] pileRanks)
    {
        var game = Deal(level);
        // The ranks have to be set before Start turns over the first card. Indexes 1 to 13 are ace
        // to king of the first suit; the remaining pile cards are left to the dealer.
        game.DeckCards().Zip(pileRanks).ForEach(pair => pair.First.SetValue(Faces.FindCardConfigByIndex(pair.Second)));
        game.Start(() => { });
        return game;
    }

    /// <summary>For the fully random dealer.</summary>
    protected int SeedThatOpensWithAnAce(LevelConfig level, int pile) =>
        Enumerable.Range(1, 1000).First(seed => PileFaces(Deal(level, "Random", seed, pile))[0].rank == Ranks.Ace);

    protected AiStatsController Bot(LevelConfig level, string dealer, int seed, int pile, PlayStyle style = PlayStyle.MaxOpen)
    {
        var stats = new AiStatsController();
        new AiPlayerController(level, style, seed, pile, Faces, stats, SimulatorChoices.Dealer(dealer)).Start();
        return stats;
    }

    /// <summary>
    /// For example, "2h&gt;3,4" is the two of hearts over slots 3 and 4, and "??X" is a free purple
    /// X. A last character that is not a mark gives a normal card.
    /// </summary>
    static LevelConfig.CardEditorData Slot(string text, int id)
    {
        var (face, covered) = text.Split('>') is [var first, var rest] ? (first, rest.Split(',')) : (text, []);
        var (type, number) = Marks.GetValueOrDefault(face[^1], (nameof(NormalCard), 0));
        return new()
        {
            id = id,
            type = type,
            number = number,
            hides = [.. covered.Select(int.Parse)],
            isPredefined = !face.StartsWith("??"),
            rank = "a234567890jqk".IndexOf(face[0]) + 1,
            suit = "shdc".IndexOf(face[1]) is >= 0 and var suit ? (CardConfig.Suit)suit : CardConfig.Suit.Neutral,
            color = face[1] == 'r' ? CardConfig.Color.Red : CardConfig.Color.Neutral,
        };
    }
}
