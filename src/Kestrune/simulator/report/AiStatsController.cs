using Kestrune.Gameplay.AI.Logic;

namespace Kestrune.Gameplay.AI.Data;

/// <summary>Collects the won routes of each deal and sums them up in a level's report.</summary>
public sealed partial class AiStatsController
{
    public const char DRAW = 'N';
    public const char MORE = 'M';

    public readonly TestOutput Test_Output = new();

    List<Stats> currentPlayTestRouteStats = [];

    /// <summary>The routes of the latest deal, in the order they were won.</summary>
    public IReadOnlyList<Stats> Routes => currentPlayTestRouteStats;

    /// <summary>Of a list that is sorted by the selected value; between two values it rounds toward zero.</summary>
    public static int MedianOf(IReadOnlyList<Stats> stats, Func<Stats, int> selector) =>
        (selector(stats[stats.Count / 2]) + selector(stats[(stats.Count - 1) / 2])) / 2;

    /// <summary>"7hN8sMN9dX" is the 7 of Hearts, a draw, the 8 of Spades, more cards, a draw, the 9 of Diamonds and the win.</summary>
    public static string ResultStringOfSequence(IEnumerable<AiPlayAction> sequence) => string.Concat(sequence.Select(Notation)) + "X";

    public void StartANewLevelPlayTest() => currentPlayTestRouteStats = [];

    public void AddRouteEndResult(List<AiPlayAction> currentPath, int remainingCards, int numberOfUsedMoreCards) =>
        currentPlayTestRouteStats.Add(new(currentPath, remainingCards, numberOfUsedMoreCards));

    /// <summary>The best route kept the most cards or, if all ran out, took more cards least often. Both sorts are stable.</summary>
    public TestResult AddCurrentPlayTestToTestOutput(int seedNumber, int drawPileCount)
    {
        var byRemaining = currentPlayTestRouteStats.OrderBy(route => route.remainingCard).ToList();
        var byMoreCards = byRemaining.OrderBy(route => route.numberOfMoreCardsUsed).ToList();
        var best = byRemaining[^1].remainingCard >= 0 ? byRemaining[^1] : byMoreCards[0];
        TestResult result = new(
            Seed_Number: seedNumber,
            Draw_Pile_Count: drawPileCount,
            Total_Routes: byRemaining.Count,
            Min_Remaining: byRemaining[0].remainingCard,
            Max_Remaining: byRemaining[^1].remainingCard,
            Median_Remaining: MedianOf(byRemaining, route => route.remainingCard),
            Min_MoreCards: byMoreCards[0].numberOfMoreCardsUsed,
            Max_MoreCards: byMoreCards[^1].numberOfMoreCardsUsed,
            Median_MoreCards: MedianOf(byMoreCards, route => route.numberOfMoreCardsUsed),
            Best_Route_Action_Sequence: ResultStringOfSequence(best.sequence));
        Test_Output.Test_Results.Add(result);
        return result;
    }

    public void SetLevelInfo(LevelConfig levelConfig) =>
        Test_Output.Level_Info = new(levelConfig.Name, levelConfig.id, levelConfig.chunkId, levelConfig.levelIndex);

    public void SetSimulationInfo(
        string dealingControllerType, AiPlayerController.PlayStyle playStyle, LevelConfig levelConfig, List<int> seeds) =>
        Test_Output.Simulation_Info = new(
            Base_Algorithm: dealingControllerType,
            Bot_Play_Style: playStyle.ToString(),
            Draw_Pile_Count: levelConfig.drawPileNumber,
            Difficulty_Factor: levelConfig.difficultyFactor,
            Unlinked_Factor: levelConfig.unlinkedFactor,
            Min_Linked_Cards: levelConfig.minLinkedCardsInTableau,
            isFirstDraw_Linked: levelConfig.isDrawCardsLinked,
            Shuffle_Difficulty: 0,
            Determined_Seeds: seeds);

    /// <summary>Appends the report to a file, so a level that is run twice has two documents there.</summary>
    public void Save(string outputAddress)
    {
        new FileInfo(outputAddress).Directory?.Create();
        File.AppendAllText(outputAddress, RecordJson.Write(Test_Output, indented: true) + "\n");
    }

    static string Notation(AiPlayAction action) => action switch
    {
        DiscardFromTableauAction { card: var card } => $"{card.rank}{char.ToLowerInvariant(card.suit.ToString()[0])}",
        DrawFromDeckAction => $"{DRAW}",
        _ => $"{MORE}",
    };

    /// <summary>One won route.</summary>
    /// <param name="remainingCard">The draw-pile counter at the win, or minus the tableau cards left when the pile first ran out.</param>
    public sealed record Stats(IReadOnlyList<AiPlayAction> sequence, int remainingCard, int numberOfMoreCardsUsed)
    {
        public bool IsFirstMoreCards() => numberOfMoreCardsUsed == 0;

        public bool HasDrawMoreCards() => numberOfMoreCardsUsed > 0;
    }
}
