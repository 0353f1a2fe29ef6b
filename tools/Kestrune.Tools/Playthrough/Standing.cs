/*
 * Answers each question from the managers that the ServiceLocator holds at that moment and keeps
 * nothing between reads, so a restart leaves no stale manager behind here. It needs a running
 * game. Journey steers by these values and compares Facts from before and after a restart, while
 * PlaythroughCommand reports the totals.
 */
namespace Kestrune.Tools;

/// <summary>Reads how far the running game has come. Nothing here changes it.</summary>
static class Standing
{
    public static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    public static LiveOpsBoardManager Board => ServiceLocator.Find<LiveOpsBoardManager>();

    public static List<ChunkManager.ChunkData> Chunks => ServiceLocator.Find<ChunkManager>().GetAllData();

    public static List<PyramidManager.PyramidData> Pyramids => ServiceLocator.Find<PyramidManager>().GetAllData();

    /// <summary>A spun wheel counts as a won level.</summary>
    public static int CampaignWon => Levels.GetAllLevelData().Count(level => !level.IsChallengeLevel && level.IsLevelWon());

    /// <summary>
    /// IsChallengeLevel splits the won levels between this count and CampaignWon, so none is
    /// counted in both.
    /// </summary>
    public static int ChallengeWon => Levels.GetAllLevelData().Count(level => level.IsChallengeLevel && level.IsLevelWon());

    public static bool IsBoardDone => Board.CurrentBoardEventData.isDone;

    /// <summary>
    /// Coins are a stock like any other good, so Facts covers them through Goods.
    /// </summary>
    public static int Coins => Stock<ConsumableCoin>();

    /// <summary>
    /// Stocks of zero are left out, so a good that is listed with 0 before a restart and not listed
    /// after it makes no difference in Facts.
    /// </summary>
    static IEnumerable<KeyValuePair<ConsumableType, int>> Goods =>
        ServiceLocator.Find<ConsumableInventory>().GetInventoryItems().Where(stock => stock.Value != 0);

    /// <summary>
    /// The type argument alone names the good: a new instance of it serves as the key, which is why
    /// TKind needs a parameterless constructor.
    /// </summary>
    public static int Stock<TKind>()
        where TKind : ConsumableType, new() => ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new TKind());

    /// <summary>Everything that a player would miss after a restart, one fact a line.</summary>
    public static List<string> Facts() =>
    [
        .. Levels.GetAllLevelData().Select(level => $"level {level.id}: {(level.isUnlocked, level.maxStar, level.roundPlayed)}"),
        .. Chunks.Select(chunk => $"chunk {chunk.id}: {(chunk.isUnlocked, chunk.isPassed, chunk.isFinished)}"),
        .. Pyramids.Select(pyramid => $"pyramid {pyramid.id}: {(pyramid.isUnlocked, pyramid.isPassed, pyramid.isFinished)}"),
        .. Pyramids.SelectMany(pyramid => pyramid.rowData.Select(
            row => $"row {pyramid.id}-{row.index}: {(row.isUnlocked, row.isPassed, row.isFinished)}")),
        .. Goods.Select(stock => $"{stock.Key.GetType().Name}: {stock.Value}"),
        $"harvests: {ServiceLocator.Find<HarvestManager>().HarvestCounter()}",
        $"board: {(Board.CurrentLapIndex, Board.CurrentLapsDone, Board.CurrentPinIndex, IsBoardDone)}",
        $"dice: {(Board.DiceCount, Board.DiceJuiceCount)}",
    ];
}
