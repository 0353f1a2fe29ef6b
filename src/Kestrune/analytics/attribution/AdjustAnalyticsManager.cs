/*
 * Receives game events, filters them and routes each by its class to the method that handles it.
 * The constructor has the manager configured and then starts listening; Init must run before a
 * report that needs level data, because Levels throws until then. ProcessEvent lets only
 * AnalyticEvents through, and holds back the classes listed for offline use while there is no
 * connection. The match id and the challenge flag are set from outside and stay in force for the
 * reports' context and ActivitySource until they are reset.
 */
namespace Kestrune.Analytics;

/// <summary>Turns each analytics event into a report to the attribution service, and a few also into app-analytics events.</summary>
public sealed partial class AdjustAnalyticsManager : AnalyticsManagerTemplate
{
    /// <summary>The page of the map that is on show.</summary>
    public int mapPageNumber = 1;

    readonly AttributionTokens tokens = AttributionTokens.Current;
    /// <summary>
    /// AdjustAnalyticsManagerConfigurer fills this with the classes it can find by name; a name
    /// that leads to no class is passed over.
    /// </summary>
    readonly HashSet<Type> eventsShouldNotBeCalledWhenOffline = [];
    LevelManager? levelManager;
    ConsumableInventory? inventory;
    /// <summary>
    /// 0 stands for no match, and AnyContext then leaves match_id out.
    /// </summary>
    long matchId;
    bool isChallenge;
    int inventoryFailedFrequency;
    int shopOpenFrequency;

    public AdjustAnalyticsManager()
    {
        // Configuration comes before listening, so that the offline list is in place when events
        // start to arrive.
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
        this.ListenToEvents();
    }

    public AnalyticsParam ActivitySource => isChallenge ? Activity.Source.CoreChallenge : Activity.Source.CoreCampaign;

    LevelManager Levels => levelManager ?? throw new InvalidOperationException("Init has not run.");

    public override void Init()
    {
        levelManager = ServiceLocator.Find<LevelManager>();
        inventory = ServiceLocator.Find<ConsumableInventory>();
        // Only the two counters start again here; the match id and the challenge flag keep their
        // values.
        inventoryFailedFrequency = shopOpenFrequency = 0;
    }

    public void SetMatchId(long id) => matchId = id;

    public void ResetMatchId() => matchId = 0;

    public void SetIsChallenge() => isChallenge = true;

    public void ResetIsChallenge() => isChallenge = false;

    /// <summary>Drops events of exactly this class, not of its subclasses, while the device is offline.</summary>
    public void AddEventsThatShouldNotBeCalledWhenOffline(Type eventType) => eventsShouldNotBeCalledWhenOffline.Add(eventType);

    public bool IsOffline() => !Utilities.IsConnectedToInternet();

    protected override void ProcessEvent(GameEvent evt)
    {
        // The connection is checked only for a listed class, because && stops at the first false.
        // The lookup uses the exact runtime type, so listing PurchaseEvent would not hold back a
        // PurchaseSuccessEvent.
        if (evt is not AnalyticEvents || (eventsShouldNotBeCalledWhenOffline.Contains(evt.GetType()) && IsOffline()))
        {
            return;
        }

        // An event that fits no case is ignored silently, so a new event class needs its own line
        // here. The case also fixes the static type of the variable: an event handed on to Report
        // under that type gets its token by the class name, and a name missing from the token
        // table throws.
        switch (evt)
        {
            case ResultWinEvent e: ProcessResultWinEvent(e); break;
            case ResultLoseEvent e: ProcessResultLoseEvent(e); break;
            case ResultChoiceEvent e: ProcessResultChoiceEvent(e); break;
            case LoadMatchEvent e: ProcessLoadMatchEvent(e); break;
            case EndMatchActivatedEvent e: ProcessEndMatchActivatedEvent(e); break;
            case StreakDoneEvent e: ProcessStreakDoneEvent(e); break;
            case InMatchBackEvent e: ProcessInMatchBackEvent(e); break;
            case MatchDifficultyConfigEvent e: ProcessMatchDifficultyConfigEvent(e); break;
            case AppMinimizeEvent e: ProcessAppMinimizeEvent(e); break;
            case PowerUpEvent e: ProcessPowerUpEvent(e); break;
            case FailedMoveEvent e: ProcessFailedMoveEvent(e); break;
            case MapHarvestEvent e: ProcessMapHarvestEvent(e); break;
            case InventoryFailedEvent e: ProcessInventoryFailedEvent(e); break;
            case BonusEvent e: ProcessBonusEvent(e); break;
            case TutorialEvent e: ProcessTutorialEvent(e); break;
            case StoryDialogueLoadEvent e: ProcessStoryDialogueLoadEvent(e); break;
            case StoryDialogueSkipEvent e: ProcessStoryDialogueSkipEvent(e); break;
            case AdReadyEvent e: ProcessAdReadyEvent(e); break;
            case AdRequestEvent e: ProcessAdRequestEvent(e); break;
            case AdCompleteEvent e: ProcessAdCompleteEvent(e); break;
            case AdInCompleteEvent e: ProcessAdInCompleteEvent(e); break;
            case ChunkOpenEvent e: ProcessChunkOpenEvent(e); break;
            case ChunkUnlockEvent e: ProcessChunkUnlockEvent(e); break;
            case MapOpenEvent e: ProcessMapOpenEvent(e); break;
            case MatchInfoOpenEvent e: ProcessMatchInfoOpenEvent(e); break;
            case MatchInfoCloseEvent e: ProcessMatchInfoCloseEvent(e); break;
            case InvitationEvent e: ProcessInvitationEvent(e); break;
            case PollEvent e: ProcessPollEvent(e); break;
            case RateUsCloseEvent e: ProcessRateUsCloseEvent(e); break;
            case RateUsConfirmEvent e: ProcessRateUsConfirmEvent(e); break;
            case PurchaseFailedEvent e: ProcessPurchaseFailedEvent(e); break;
            case ShopOpenEvent e: ProcessShopOpenEvent(e); break;
            case PurchaseSuccessEvent e: ProcessPurchaseSuccessEvent(e); break;
            case FirstLoadEvent: ProcessFirstLoadEvent(); break;
            case TutorialStartEvent e: ProcessTutorialStartEvent(e); break;
            case TutorialFinishEvent e: ProcessTutorialFinishEvent(e); break;
            case MapHouseFinishEvent e: ProcessMapHouseChunkFinish(e); break;
        }
    }
}
