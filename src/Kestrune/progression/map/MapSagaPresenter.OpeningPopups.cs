namespace Kestrune.Progression;

// The popups that follow one another when the map opens. Input stays blocked until the last has gone.
public sealed partial class MapSagaPresenter
{
    const float HouseSwapDelay = 1.3f;

    static UpdateManager Updates => ServiceLocator.Find<UpdateManager>();

    static LiveOpsSpecialOfferManager LiveOpsOffers => ServiceLocator.Find<LiveOpsSpecialOfferManager>();

    public void GeneralSetup()
    {
        this.Raise(new GameStarted());
        if (CheckBlackboard())
        {
            unblockUiInput();
        }
        else
        {
            RunOpeningPopups();
        }

        this.Raise(new MapOpenEvent("campaign", 1, "ondemand"));
    }

    /// <summary>Takes the intent that skips the opening popups, and tells whether it was there.</summary>
    public bool CheckBlackboard() => Blackboard.Consume(new BackToMap());

    public void ShowUpdatePopup(Action onFinish) => UIManager.Instance.OpenPopup<Popup_UpdateAvailable>().Setup().Closed += onFinish;

    public void ShowUpdateRewardPopup(Action onFinish) =>
        UIManager.Instance.OpenPopup<Popup_UpdateReward>().Setup(Updates.UpdateRewardData(), 0).Closed += onFinish;

    public void ShowLiveOpsSpecialOffer(Action onFinish)
    {
        LiveOpsOffers.ShowOffer("on_demand", onFinish);
        LiveOpsOffers.SetIsLiveOpsSpecialOfferSeenInSession(true);
    }

    /// <summary>The end of a chunk: its epilogue, the owner's thanks, the house rebuilt and the pin's hop into the next chunk.</summary>
    public void ShowEpilogueDialogue(Action onFinish)
    {
        var chunk = Chunks.Current;
        dialoguePresenter.Setup(OfferToFinish, OfferToFinish);

        void OfferToFinish() => UIManager.Instance.OpenPopup<Popup_ChunkFinish>().Setup(chunk, () =>
        {
            Chunks.ChunkFinished(chunk.id);
            ShowHouseFixingEffect(chunk, () => MapSetupAfterChunkFinish(chunk, onFinish));
        });
    }

    public void ShowHouseFixingEffect(ChunkManager.ChunkData chunk, Action onFinish)
    {
        if (GetChunkIconOf(chunk) is { } icon)
        {
            icon.ShowEffect(icon.RefreshUi, HouseSwapDelay, onFinish);
        }
        else
        {
            onFinish();
        }
    }

    public void MapSetupAfterChunkFinish(ChunkManager.ChunkData chunk, Action onFinish)
    {
        var last = Levels.Current;
        GetLevelNodeIconOf(last)?.RefreshUi();
        if (Chunks.GetChunkDataByIndex(chunk.Index + 1) is not { } next)
        {
            SetupMapHud();
            onFinish();
            return;
        }

        var first = Levels.GetChunkLevelsSortedByIndex(next.id)[0];
        GetLevelNodeIconOf(first)?.RefreshUi();
        MakeCurrent(first);
        blockUiInput();
        MovePin(last, first, () =>
        {
            unblockUiInput();
            SetupMapHud();
            onFinish();
        });
    }

    public void OnEpilogueDialogueFinished() =>
        UIManager.Instance.OpenPopup<Popup_ChunkFinish>().Setup(Chunks.Current, () => Chunks.ChunkFinished(Chunks.Current.id));

    void RunOpeningPopups()
    {
        QueueIf(Updates.IsForceUpdate() || Updates.IsUpdateAvailable(), ShowUpdatePopup);
        QueueIf(Updates.GetIsRewardAvailable() && Updates.GetStatus() == "OK", ShowUpdateRewardPopup);
        if (dialoguePresenter.IsEpilogueDialogueAvailable())
        {
            Blackboard.ConsumeAll();
            uiActionQueueManager.AddUiCommand(ShowEpilogueDialogue);
        }

        QueueDailyRewardAndRating();
        QueueIf(LiveOpsOffers.IsAvailableForPoppingUp(), ShowLiveOpsSpecialOffer);
        QueueCustomOffer();
        uiActionQueueManager.AddUiCommand(CheckForBlackboardLevel);
        uiActionQueueManager.AddUiCommand(_ => unblockUiInput());
        uiActionQueueManager.ExecuteQueue();
    }
}
