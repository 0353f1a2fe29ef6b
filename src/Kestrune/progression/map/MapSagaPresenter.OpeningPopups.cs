namespace Kestrune.Progression;

// The popups that follow one another when the map opens. Input stays blocked until the last has gone.
public sealed partial class MapSagaPresenter
{
    const float HouseSwapDelay = 1.3f;

    /// <summary>How long the map glides to a house whose story is told, or back to the pin.</summary>
    const float GlideSeconds = 0.8f;

    /// <summary>Where a house stands while its story is told: left of the middle, above the speech and clear of its teller.</summary>
    const float HouseBesideTheStory = -150;

    static UpdateManager Updates => ServiceLocator.Find<UpdateManager>();

    static LiveOpsSpecialOfferManager LiveOpsOffers => ServiceLocator.Find<LiveOpsSpecialOfferManager>();

    public void GeneralSetup()
    {
        this.Raise(new GameStarted());
        LostProgressNotice.TellOnce(this);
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

    /// <summary>The end of a chunk: its epilogue beside the house, the owner's thanks, the house rebuilt and the pin's hop into the
    /// next chunk.</summary>
    public void ShowEpilogueDialogue(Action onFinish)
    {
        var chunk = Chunks.Current;
        GlideToHouseOf(chunk, () => dialoguePresenter.Setup(OfferToFinish, OfferToFinish));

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

    /// <summary>Brings the chunk's house into view for its story, where the speech leaves it clear.</summary>
    public void GlideToHouseOf(ChunkManager.ChunkData chunk, Action onArrival)
    {
        if (GetChunkIconOf(chunk) is { } house)
        {
            GlideMapTo(house.Node, HouseBesideTheStory, onArrival);
        }
        else
        {
            onArrival();
        }
    }

    /// <summary>Glides the map until the node lies <paramref name="offset"/> to the right of the view's middle.</summary>
    void GlideMapTo(Node node, float offset, Action onArrival)
    {
        var content = scrollRect.Content;
        var target = scrollViewController.GetScrollAnchoredPositionOfItem(node) + offset;
        content.TweenValue(() => content.AnchoredPosition.X, x =>
        {
            content.AnchoredPosition = content.AnchoredPosition.WithX(x);
            scrollViewController.OnScroll(default);
        }, target, GlideSeconds).Ease(Ease.InOutSine).OnComplete(onArrival);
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
