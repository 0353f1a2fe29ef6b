namespace Kestrune.Tests;

/// <summary>A small board event, and the steps that the board's tests share.</summary>
static class BoardFixture
{
    static readonly Lazy<SavedGame> VeteranSave = new(() => Saves.HubOpen.With(() =>
    {
        Board.IsStartPopupDisplayed = Board.IsFirstBoardPrizeClaimed = Board.IsSecondBoardPrizeClaimed = true;
        Board.SetFirstOpenDone();
    }));

    public static LiveOpsBoardManager Board => ServiceLocator.Find<LiveOpsBoardManager>();

    /// <summary>A player who is past the announcement, the tutorial and the scripted rolls.</summary>
    public static SavedGame Veteran => VeteranSave.Value;

    /// <summary>Two levels of one lap each; every coin prize has its own decimal digit.</summary>
    /// <remarks>It ends 60 days after the moment at which the scripted clock starts.</remarks>
    public static LiveOpsBoardEventConfigData Event(int index = 1) => new()
    {
        index = index,
        persianName = "کاخ",
        endDate = new DateTimeOffset(new ScriptedClock().UtcNow.AddDays(60)).ToUnixTimeSeconds(),
        harvestCoinAmount = 70 * index,
        diceJuiceToDice = 10,
        initialDices = 20,
        diceActivities =
        [
            new() { eventType = LiveOpsDiceEventType.WinLevel, amount = 4 },
            new() { eventType = LiveOpsDiceEventType.Streak, amount = 25 },
            new() { eventType = LiveOpsDiceEventType.Board, amount = 9 },
        ],
        boardConfig = new()
        {
            lapsToLevelUpConfigs =
                [Level(1, endCoins: 1000, Coin(1, tile: 3), Coin(10, tile: 5)), Level(2, endCoins: 10000, Coin(100, tile: 5))],
        },
    };

    public static void Serve(this ScriptedPlatform device, params LiveOpsBoardEventConfigData[] events) =>
        device.Http.Answer($$"""{"msg": "ok", "data": {"status": "OK", "config": {"liveOpsConfigs": {{RecordJson.Write(events)}} } } }""");

    public static GameDriver StartWith(SavedGame save, params LiveOpsBoardEventConfigData[] events) =>
        GameDriver.Start(save, device => device.Serve(events));

    public static GameDriver OpenBoard(this GameDriver game) =>
        game.Tap("Board event").WaitForScene("LiveOpsBoard").WaitUntil(() => game.CanTap("Back"));

    /// <summary>Rolls and waits until the pin stops and the move's effects are over; a given number spends no die.</summary>
    public static GameDriver Roll(this GameDriver game, int number = 0)
    {
        var board = game.Find<LiveOpsBoardPresenter>();
        board.fakeRandom = number;
        var from = Board.CurrentPinIndex;
        game.Tap("board.roll").WaitUntil(() => Board.CurrentPinIndex != from);
        var stop = board.boardTiles[Board.CurrentPinIndex];
        return game.WaitUntil(() => Vector3.Distance(board.pin.LocalPosition, stop.LocalPosition) < 1e-3f).Wait(2.2f);
    }

    /// <summary>Closes all popups and names them, the top one first.</summary>
    public static List<string> ClosePopups(this GameDriver game)
    {
        List<string> closed = [];
        while (game.TopPopup is { } popup)
        {
            closed.Add(popup.GetType().Name);
            game.Escape();
        }

        return closed;
    }

    public static void Raise(GameEvent evt) => ServiceLocator.Find<EventManager>().Propagate(evt, null);

    static BoardPrizeConfig Coin(int amount, int tile = 0) => new() { amount = amount, boardTileIndex = tile };

    static LapsToLevelUpConfig Level(int number, int endCoins, params List<BoardPrizeConfig> tilePrizes) => new()
    {
        buildingLevel = number,
        lapsToGet = 1,
        endPrizes = [Coin(endCoins)],
        tilePrizesForEachLap = [new() { prizes = tilePrizes }],
    };
}
