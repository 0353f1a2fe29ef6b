using System.Text.Json;

namespace LiveOps.Scripts;

public sealed partial class LiveOpsBoardManager
{
    bool isTriedToDownload;
    bool isConfigLoadedLocally;
    bool hasEvent;
    LiveOpsServerDataRoot? appliedData;

    public LiveOpsServerDataRoot? DownloadedData { get; private set; }

    public EventManagerSaveData? LocallyLoadedData { get; private set; }

    public void OnDownloadSuccess(string text)
    {
        // A configuration is kept for good once it is saved, so an unplayable one must never get that far.
        if (ReadDownload(text) is not { } download || !download.configs.TrueForAll(config => config.IsPlayable()))
        {
            OnDownloadFailed();
            return;
        }

        (DownloadedData, isTriedToDownload) = (download, true);
        Log.Info("calling TryInitConfig after download");
        TryInitConfig();
    }

    public void OnDownloadFailed()
    {
        Log.Info("download failed");
        (DownloadedData, isTriedToDownload) = (null, true);
        TryInitConfig();
    }

    public void LoadEventsData(EventManagerSaveData? saved)
    {
        isConfigLoadedLocally = true;
        if (saved == null)
        {
            return;
        }

        LocallyLoadedData = saved;
        (diceCount, diceJuiceCount) = (Math.Max(saved.diceCount, 0), Math.Max(saved.diceJuiceCount, 0));
        CurrentPinIndex = Math.Clamp(saved.currentPinIndex, 0, LiveOpsBoardController.MaxTileIndex - 1);
        (CurrentLapIndex, CurrentLapsDone) = (saved.currentLapIndex, Math.Max(saved.currentLapsDone, 0));
        ClaimedTilePrizes = saved.claimedTilePrizes;
        IsFirstTimeOpeningBoard = saved.isFirstTimeOpeningBoard;
        IsStartPopupDisplayed = saved.isCurrentStartPopupDisplayed;
        IsDiceJuiceTutorialDisplayed = saved.isDiceJuiceTutorialDisplayed;
        IsFirstBoardPrizeClaimed = saved.isFirstBoardPrizeClaimed;
        IsSecondBoardPrizeClaimed = saved.isSecondBoardPrizeClaimed;
        IsDiceEndPopupShown = saved.isDiceEndPopupShown;
        IsFirstTutorialShown = saved.isFirstTutorialShown;
        IsDiceMeterTutorialShown = saved.isDiceMeterTutorialShown;
    }

    /// <summary>Applies a configuration once both the saved document and the download are known; a saved one always wins.</summary>
    public void TryInitConfig()
    {
        Log.Info("trying to config");
        if (!isTriedToDownload || !isConfigLoadedLocally)
        {
            return;
        }

        var hasSaved = LocallyLoadedData is { serverData.configs.Count: > 0 };
        var hasDownloaded = DownloadedData is { configs: [.., var offered] } && Moment(offered.endDate) > Platform.Clock.UtcNow;
        Log.Info($"local null: {!hasSaved} , downloaded null: {!hasDownloaded}");
        if (hasSaved)
        {
            Log.Info("configuring with local data");
            ConfigLocally(LocallyLoadedData!);
        }
        else if (hasDownloaded)
        {
            Log.Info("configuring with downloaded data");
            ConfigFromDownloadedThings(DownloadedData!);
        }

        hasEvent = hasSaved || hasDownloaded;
    }

    internal EventManagerSaveData ToSaveData()
    {
        // Start-up saves before any configuration is applied; what the document says about its event must survive that.
        var pending = appliedData == null ? LocallyLoadedData : null;
        return new()
        {
            isFirstTimeOpeningBoard = IsFirstTimeOpeningBoard,
            isCurrentStartPopupDisplayed = IsStartPopupDisplayed,
            diceCount = DiceCount,
            diceJuiceCount = DiceJuiceCount,
            currentEventIndex = pending?.currentEventIndex ?? CurrentBoardEventData.config.index,
            currentLapIndex = CurrentLapIndex,
            currentPinIndex = CurrentPinIndex,
            currentLapsDone = CurrentLapsDone,
            isCurrentDone = pending?.isCurrentDone ?? CurrentBoardEventData.isDone,
            serverData = pending?.serverData ?? appliedData ?? new(),
            claimedTilePrizes = ClaimedTilePrizes,
            isDiceJuiceTutorialDisplayed = IsDiceJuiceTutorialDisplayed,
            isFirstBoardPrizeClaimed = IsFirstBoardPrizeClaimed,
            isSecondBoardPrizeClaimed = IsSecondBoardPrizeClaimed,
            isDiceEndPopupShown = IsDiceEndPopupShown,
            isFirstTutorialShown = IsFirstTutorialShown,
            isDiceMeterTutorialShown = IsDiceMeterTutorialShown,
        };
    }

    static LiveOpsServerDataRoot? ReadDownload(string text)
    {
        try
        {
            return RecordJson.Read<LiveOpsServerDataRoot>(text);
        }
        catch (JsonException error)
        {
            Log.Warning($"The board events could not be read: {error.Message}");
            return null;
        }
    }

    void ConfigFromDownloadedThings(LiveOpsServerDataRoot download)
    {
        InitConfigs(download);
        DiceCount += CurrentBoardEventData.config.initialDices;
        SaveEventData();
    }

    void ConfigLocally(EventManagerSaveData saved)
    {
        if (InitConfigs(saved.serverData))
        {
            SaveEventData();
        }

        Log.Info("loading event from playerPrefs");
        CurrentBoardEventData =
            liveOpsBoardEventData.Find(data => data.config.index == saved.currentEventIndex) ?? liveOpsBoardEventData[0];
        CurrentBoardEventData.isDone = saved.isCurrentDone;
        DiceCount = saved.diceCount;
        foreach (var earlier in liveOpsBoardEventData.Where(data => data.config.index < saved.currentEventIndex))
        {
            earlier.isDone = true;
        }
    }

    // The last event sets the dice rules, even when a saved document then makes another one current. Answers whether the period of
    // an event was moved to start now.
    bool InitConfigs(LiveOpsServerDataRoot document)
    {
        Log.Info("liveops manager configuring ...");
        var isMoved = document.configs.Aggregate(false, (moved, config) => StartsByNow(config) || moved);
        appliedData = document;
        liveOpsBoardEventData.Clear();
        liveOpsBoardEventData.AddRange(document.configs.Select(config => new LiveOpsBoardEventData(config)));
        CurrentBoardEventData = liveOpsBoardEventData[^1];
        InitialDiceActivities(CurrentBoardEventData.config.diceActivities);
        diceJuiceCountMax = CurrentBoardEventData.config.diceJuiceToDice;
        return isMoved;
    }

    // A start that lies ahead of the clock counts as now, and the end keeps its distance from it, so that no event outlasts its period.
    static bool StartsByNow(LiveOpsBoardEventConfigData config)
    {
        var start = Moment(config.startDate);
        var ahead = (long)(start - start.NotAfter(Platform.Clock.UtcNow)).TotalSeconds;
        (config.startDate, config.endDate) = (config.startDate - ahead, config.endDate - ahead);
        return ahead > 0;
    }

    // The server's dates are kept for good, so one that lies off the calendar must not fail.
    static DateTime Moment(long unixSeconds) =>
        DateTime.UnixEpoch.AddSeconds(Math.Clamp(unixSeconds, 0, DateTimeOffset.MaxValue.ToUnixTimeSeconds()));

    void InitialDiceActivities(List<DiceActivity> activities)
    {
        activities.ForEach(activity => diceActivities.TryAdd(activity.eventType, activity));
        diceActivities[LiveOpsDiceEventType.Board] = new() { eventType = LiveOpsDiceEventType.Board, amount = 1 };
    }
}
