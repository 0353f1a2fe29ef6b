/*
 * Gives the map screens their common frame: it starts the music, sets up the HUD and harvest, and
 * turns the back key into AskToQuit. Subclasses fill uiActionQueueManager through the Queue
 * helpers and then run it. A step gets a callback and must call it even when it shows nothing, or
 * the steps after it would wait for ever.
 */
namespace Kestrune.Progression;

/// <summary>What both map screens share: the HUD, the harvest's coin flights, two opening popups and the way out.</summary>
public abstract class MapScreen : Component, HarvestScreen
{
    public required MapHudPresenter mapHudPresenter;
    public required HarvestIcon harvestPresenter;

    /// <summary>Where coins fly to.</summary>
    public required Node coinIcon;
    public required HarvestCoinRewardFlow coinRewardFlow;

    protected readonly UiActionQueueManager uiActionQueueManager = new();

    protected static ChunkManager Chunks => ServiceLocator.Find<ChunkManager>();

    protected static BlackboardManager Blackboard => ServiceLocator.Find<BlackboardManager>();

    /// <summary>The houses that pay at a harvest, once their chunks are passed.</summary>
    protected abstract IEnumerable<ChunkIcon> HarvestedIcons { get; }

    protected virtual Node DailyRewardDestination => coinIcon;

    public void ShowHarvestAnimation()
    {
        // Houses of chunks not yet passed pay nothing and are left out. The flights get an empty
        // callback, so nothing waits for the coins to land.
        foreach (var icon in HarvestedIcons.Where(icon => Chunks.GetChunkDataById(icon.chunkId).isPassed))
        {
            icon.PlayHarvestAnimation();
            coinRewardFlow.Setup(icon.GetChunkRewardFlowSource(), coinIcon, () => { });
        }
    }

    /// <summary>
    /// Does nothing unless a screen overrides it, as MapSagaPresenter does to refresh the piggy
    /// bank's labels.
    /// </summary>
    public virtual void ShowPiggyBankAnimation()
    {
    }

    public void ShowDailyReward(Action onFinish) =>
        UIManager.Instance.OpenPopup<Popup_DailyReward>().Setup(DailyRewardDestination.Position, onFinish);

    public void ShowCustomOffer(Action onFinish)
    {
        var offers = ServiceLocator.Find<CustomOfferManager>();
        // An offer already seen this session is skipped, but the callback still runs so that the
        // queue goes on.
        if (offers.IsCustomOfferSeenInStartOfSession())
        {
            onFinish();
            return;
        }

        offers.SetCustomOfferSeenInStartOfSession(true);
        offers.ShowCustomOffer("map_campaign", "on_demand", onFinish);
    }

    /// <summary>
    /// A subclass that overrides this must call the base, or the popups' camera and the music are
    /// not set.
    /// </summary>
    protected override void OnCreate()
    {
        UIManager.Instance.SetCamera(Camera.Main);
        ServiceLocator.Find<SoundManager>().PlayMapMusic();
    }

    protected override void OnLateUpdate()
    {
        if (UIManager.Instance.TakeSceneBackKey())
        {
            AskToQuit();
        }
    }

    protected abstract void AskToQuit();

    protected void SetupHudAndHarvest()
    {
        mapHudPresenter.Setup();
        harvestPresenter.Init(this);
        harvestPresenter.Setup();
    }

    /// <summary>Queues a popup, which must call back exactly once when it closes.</summary>
    protected void QueueIf(bool isDue, Action<Action> step)
    {
        // The condition is judged when the queue is filled, not when the step's turn comes, so a
        // step must check for itself whatever may change in between.
        if (isDue)
        {
            uiActionQueueManager.AddUiCommand(step);
        }
    }

    protected void QueueDailyRewardAndRating()
    {
        QueueIf(ServiceLocator.Find<DailyRewardManager>().IsDailyRewardAvailable(), ShowDailyReward);
        // Queued without a condition; the rating manager decides whether to ask, and has to call
        // back either way.
        uiActionQueueManager.AddUiCommand(ServiceLocator.Find<RateUsManager>().CheckForRateUsPresentation);
    }

    protected void QueueCustomOffer() => QueueIf(ServiceLocator.Find<CustomOfferManager>().IsCustomOfferAvailable(), ShowCustomOffer);
}
