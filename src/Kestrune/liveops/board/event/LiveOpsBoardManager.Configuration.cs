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

    /// <summary>
    /// Applies a configuration once both the saved document and the download are known. A saved one wins, unless all its events have
    /// ended and the download offers one that has not: no ended event opens again, so it would keep every later one away for good.
    /// From the built-in answers, the saved events take the dates that the download gives them (see <see cref="FollowBuiltInDates"/>).
    /// </summary>
    public void TryInitConfig()
    {
        Log.Info("trying to config");
        if (!isTriedToDownload || !isConfigLoadedLocally)
        {
            return;
        }

        var hasMovedDates = FollowBuiltInDates();
        var now = Platform.Clock.UtcNow;
        var hasSaved = LocallyLoadedData is { serverData.configs.Count: > 0 };
        var hasDownloaded = DownloadedData is { configs: [.., var offered] } && Moment(offered.endDate) > now;
        var hasEnded = hasSaved && LocallyLoadedData!.serverData.configs.TrueForAll(config => Moment(config.endDate) <= now);
        Log.Info($"local null: {!hasSaved} , downloaded null: {!hasDownloaded}");
        if (hasSaved && hasEnded && hasDownloaded)
        {
            Log.Info("configuring with downloaded data in place of the local data, whose events have ended");
            ConfigInPlaceOfEnded(LocallyLoadedData!, DownloadedData!);
        }
        else if (hasSaved)
        {
            Log.Info("configuring with local data");
            ConfigLocally(LocallyLoadedData!);
            if (hasMovedDates)
            {
                SaveEventData();
            }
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

    // The built-in answers count an event's dates from the installation's first start, a moment that the device kept and that is read
    // as now once it lies ahead of the clock. A saved event must follow it, or a first start made with the clock a year ahead would
    // keep the board open for a year more. Only the dates change: the rest of the event, and where the player is in it, stay as saved.
    // A server's dates are no moments of the device's, and are kept as they came.
    bool FollowBuiltInDates()
    {
        if (!Platform.Http.IsBuiltIn || DownloadedData is not { configs: { } offers }
            || LocallyLoadedData is not { serverData.configs: { } saved })
        {
            return false;
        }

        var hasMoved = false;
        foreach (var config in saved)
        {
            if (offers.FindLast(offered => offered.index == config.index) is { } offered
                && (offered.startDate, offered.endDate) != (config.startDate, config.endDate))
            {
                Log.Info($"the built-in answers move the dates of event {config.index} to those of the first start");
                (config.startDate, config.endDate, hasMoved) = (offered.startDate, offered.endDate, true);
            }
        }

        return hasMoved;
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
        InitConfigs(saved.serverData);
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

    // The same event given a later end goes on where it was; another one starts at its beginning, with its first dice on top of
    // those left. The events that the saved document counted done stay done, as their buildings pay at the harvest.
    void ConfigInPlaceOfEnded(EventManagerSaveData saved, LiveOpsServerDataRoot download)
    {
        InitConfigs(download);
        var isSameEvent = CurrentBoardEventData.config.index == saved.currentEventIndex;
        foreach (var data in liveOpsBoardEventData.Where(data => isSameEvent || data != CurrentBoardEventData))
        {
            var index = data.config.index;
            data.isDone = index < saved.currentEventIndex || (index == saved.currentEventIndex && saved.isCurrentDone);
        }

        if (!isSameEvent)
        {
            (CurrentPinIndex, CurrentLapIndex, CurrentLapsDone, ClaimedTilePrizes) = (0, 0, 0, []);
            DiceCount += CurrentBoardEventData.config.initialDices;
        }

        SaveEventData();
    }

    // The last event sets the dice rules, even when a saved document then makes another one current. The server's dates are kept as
    // they came: they are no moments of the device's clock.
    void InitConfigs(LiveOpsServerDataRoot document)
    {
        Log.Info("liveops manager configuring ...");
        appliedData = document;
        liveOpsBoardEventData.Clear();
        liveOpsBoardEventData.AddRange(document.configs.Select(config => new LiveOpsBoardEventData(config)));
        CurrentBoardEventData = liveOpsBoardEventData[^1];
        InitialDiceActivities(CurrentBoardEventData.config.diceActivities);
        diceJuiceCountMax = CurrentBoardEventData.config.diceJuiceToDice;
    }

    // Every date that is applied is a moment of the calendar, as a download or a saved document with another is refused; the clamp
    // only keeps the reading of any other from failing.
    static DateTime Moment(long unixSeconds) =>
        DateTime.UnixEpoch.AddSeconds(Math.Clamp(unixSeconds, 0, DateTimeOffset.MaxValue.ToUnixTimeSeconds()));

    void InitialDiceActivities(List<DiceActivity> activities)
    {
        activities.ForEach(activity => diceActivities.TryAdd(activity.eventType, activity));
        diceActivities[LiveOpsDiceEventType.Board] = new() { eventType = LiveOpsDiceEventType.Board, amount = 1 };
    }
}
