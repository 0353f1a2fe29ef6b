namespace LiveOps.Scripts;

/// <summary>Holds the dice board event: its configuration, the player's dice and juice, and the position on the board.</summary>
public sealed partial class LiveOpsBoardManager : Service, EventListener
{
    readonly List<LiveOpsBoardEventData> liveOpsBoardEventData = [];
    readonly Dictionary<LiveOpsDiceEventType, DiceActivity> diceActivities = [];
    readonly ChangeCallbacks diceCountChangeCallback = new();
    readonly ChangeCallbacks diceJuiceChangeCallback = new();
    int diceCount;
    int diceJuiceCount;
    int diceJuiceCountMax;

    public LiveOpsBoardManager()
    {
        Log.Info("liveops board manager constructed");
        this.ListenToEvents();
        var updateClient = ServiceLocator.Find<EngineUpdateServerCommunicator>();
        updateClient.OnSuccessLiveOpsCallback = OnDownloadSuccess;
        updateClient.OnFailedLiveOpsCallback = OnDownloadFailed;
    }

    /// <summary>The event being played; an empty one until a configuration is applied.</summary>
    public LiveOpsBoardEventData CurrentBoardEventData { get; private set; } = new(new());

    public int CurrentPinIndex { get; private set; }

    /// <summary>The current building level's place in the event's list of levels.</summary>
    public int CurrentLapIndex { get; private set; }

    /// <summary>The laps completed in the current building level.</summary>
    public int CurrentLapsDone { get; private set; }

    /// <summary>The numbers of the tile prizes that have been picked up.</summary>
    public List<int> ClaimedTilePrizes { get; private set; } = [];

    /// <summary>Whether an event is applied and its end date has not come: an event that has ended does not open.</summary>
    public bool IsEventActive => hasEvent && GetRemainingTime() > TimeSpan.Zero;

    public bool IsFirstTimeOpeningBoard { get; private set; } = true;

    /// <summary>Whether the map has announced the event; dice events count only from then on.</summary>
    public bool IsStartPopupDisplayed { get; set; }

    public bool IsTimesUpPopupDisplayedThisRun { get; set; }

    public bool IsDiceJuiceTutorialDisplayed { get; private set; }

    /// <summary>Whether the first of the installation's two scripted rolls is used up.</summary>
    public bool IsFirstBoardPrizeClaimed { get; set; }

    public bool IsSecondBoardPrizeClaimed { get; set; }

    public bool IsDiceEndPopupShown { get; set; }

    public bool IsFirstTutorialShown { get; private set; }

    public bool IsDiceMeterTutorialShown { get; private set; }

    public int DiceCount
    {
        get => diceCount;
        private set
        {
            diceCount = Math.Max(value, 0);
            diceCountChangeCallback.Invoke();
        }
    }

    public int DiceJuiceCount
    {
        get => diceJuiceCount;
        private set
        {
            diceJuiceCount = value;
            diceJuiceChangeCallback.Invoke();
        }
    }

    public IReadOnlyList<LiveOpsBoardEventData> GetAllData() => liveOpsBoardEventData;

    public TimeSpan GetRemainingTime() => Moment(CurrentBoardEventData.config.endDate) - Platform.Clock.UtcNow;

    public bool HaveAnyDice() => DiceCount > 0;

    public float GetDiceJuicePercent() => diceJuiceCountMax > 0 ? (float)DiceJuiceCount / diceJuiceCountMax : 0;

    public bool IsDiceEventActive(LiveOpsDiceEventType kind) => diceActivities.ContainsKey(kind);

    public int GetDiceEventAmount(LiveOpsDiceEventType kind) => diceActivities[kind].amount;

    /// <summary>Calls back after every change of the dice count, for as long as the owner lives.</summary>
    public void RegisterDiceCountChangeCallback(Action callback, Component? owner = null) => diceCountChangeCallback.Add(callback, owner);

    /// <summary>Calls back after every change of the juice, for as long as the owner lives.</summary>
    public void RegisterDiceJuiceChangeCallback(Action callback, Component? owner = null) => diceJuiceChangeCallback.Add(callback, owner);

    public void DecreaseDiceCount()
    {
        DiceCount--;
        SaveEventData();
    }

    public void UpdateAndSaveCurrentEventStats(int pinIndex, int lapIndex, int currentLapsDone, bool isDone)
    {
        CurrentBoardEventData.isDone = isDone;
        (CurrentPinIndex, CurrentLapIndex, CurrentLapsDone) = (pinIndex, lapIndex, currentLapsDone);
        SaveEventData();
    }

    public void SetFirstOpenDone()
    {
        IsFirstTimeOpeningBoard = false;
        SaveEventData();
    }

    public void SetFirstTutorialShown()
    {
        IsFirstTutorialShown = true;
        SaveEventData();
    }

    public void SetDiceMeterTutorialShown()
    {
        IsDiceMeterTutorialShown = true;
        SaveEventData();
    }

    public void SaveEventData() => ServiceLocator.Find<PersistentDataManager>().Save();

    public void OnEvent(GameEvent evt, object? sender)
    {
        switch (evt)
        {
            case LiveOpsDiceBought bought:
                DiceCount += bought.amount;
                Log.Info($"new dice amount: {DiceCount}");
                SaveEventData();
                break;
            case LiveOpsDiceAdded added when IsEventActive && IsStartPopupDisplayed && IsDiceEventActive(added.eventType):
                Grant(added.currencyType, GetDiceEventAmount(added.eventType));
                SaveEventData();
                break;
        }
    }

    void Grant(LiveOpsDiceEventCurrencyType currency, int amount)
    {
        switch (currency)
        {
            case LiveOpsDiceEventCurrencyType.Dice:
                DiceCount += amount;
                break;
            case LiveOpsDiceEventCurrencyType.DiceJuice:
                AddJuice(amount);
                break;
        }
    }

    // One grant makes at most one die; the rest stays as juice. The board keeps both counts: they are no goods of the inventory.
    void AddJuice(int amount)
    {
        DiceJuiceCount += amount;
        if (DiceJuiceCount >= diceJuiceCountMax)
        {
            DiceJuiceCount -= diceJuiceCountMax;
            DiceCount++;
        }
    }
}
