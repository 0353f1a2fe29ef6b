/*
 * Supplies ready-made key and value pairs for the activity part of a report. Each nested class
 * covers one key, held in its NAME constant, and its members pair that key with the allowed
 * values. A report takes at most one member of each class, because a parameter set holds a key
 * once and a second member would replace the first. Most pairs are fixed, but HarvestStep asks the
 * ChunkManager for its value.
 */
namespace Analytics;

/// <summary>What the player was doing; the dashboards know these values by their spelling, misspellings included.</summary>
public static class Activity
{
    /// <summary>
    /// A value has meaning only together with its key: pre_match also occurs under feature_name,
    /// where it names a part of the game and not a kind of activity.
    /// </summary>
    public static class Type
    {
        public const string NAME = "activity_type";

        public static readonly AnalyticsParam Evolution = new(NAME, "evolution");
        public static readonly AnalyticsParam PreMatch = new(NAME, "pre_match");
        public static readonly AnalyticsParam InMatch = new(NAME, "in_match");
        public static readonly AnalyticsParam EndMatch = new(NAME, "end_match");
        public static readonly AnalyticsParam Revenue = new(NAME, "revenue");
        public static readonly AnalyticsParam MissingRevenue = new(NAME, "missing_revenue");
        public static readonly AnalyticsParam ConversionPersuasive = new(NAME, "conversion_persuasive");
        public static readonly AnalyticsParam Skipable = new(NAME, "skipable");
        public static readonly AnalyticsParam MonetizationTrap = new(NAME, "monetization_trap");
    }

    /// <summary>
    /// AdjustAnalyticsManager.ActivitySource picks between the two core values by its challenge
    /// flag.
    /// </summary>
    public static class Source
    {
        public const string NAME = "activity_source";

        public static readonly AnalyticsParam CoreCampaign = new(NAME, "core_campaign");
        public static readonly AnalyticsParam CoreChallenge = new(NAME, "core_challenge");
        public static readonly AnalyticsParam Social = new(NAME, "social");
        public static readonly AnalyticsParam Meta = new(NAME, "meta");
    }

    /// <summary>
    /// The three constants are the choices after a match, as carried by ResultChoiceEvent. Other
    /// events put other meanings under the same key, so the number must be read with the event's
    /// name: 2 is the next level here, but a free entry in LoadMatchEvent and two stars in
    /// ChunkOpenEvent.
    /// </summary>
    public static class Step
    {
        public const string NAME = "activity_step";

        public static readonly AnalyticsParam ReplayLevel = new(NAME, 0);
        public static readonly AnalyticsParam Close = new(NAME, 1);
        public static readonly AnalyticsParam NextLevel = new(NAME, 2);

        /// <summary>
        /// A property and not a field, so that the count is taken at each read; a static field
        /// would keep the number of finished chunks from its first use.
        /// </summary>
        public static AnalyticsParam HarvestStep => new(NAME, ServiceLocator.Find<ChunkManager>().NumberOfFinishedChunks());
    }

    /// <summary>
    /// The text sent does not always follow from the member's name, as with powerup and
    /// ad_incomplete, so take it from the member and do not derive it.
    /// </summary>
    public static class Name
    {
        public const string NAME = "activity_name";

        public static readonly AnalyticsParam ResultWin = new(NAME, "result_win");
        public static readonly AnalyticsParam ResultLose = new(NAME, "result_lose");
        public static readonly AnalyticsParam ResultChoices = new(NAME, "result_choices");
        public static readonly AnalyticsParam LoadMatch = new(NAME, "load_match");
        public static readonly AnalyticsParam EndMatchActivated = new(NAME, "end_match_activated");
        public static readonly AnalyticsParam StreakDone = new(NAME, "streak_done");
        public static readonly AnalyticsParam InMatchBack = new(NAME, "in_match_back");
        public static readonly AnalyticsParam AppMinimize = new(NAME, "app_minimize");
        public static readonly AnalyticsParam PowerUp = new(NAME, "powerup");
        public static readonly AnalyticsParam FailedMove = new(NAME, "failed_move");
        public static readonly AnalyticsParam MapHarvest = new(NAME, "map_harvest");
        public static readonly AnalyticsParam InventoryFailed = new(NAME, "inventory_failed");
        public static readonly AnalyticsParam Bonus = new(NAME, "bonus");
        public static readonly AnalyticsParam PurchaseFailed = new(NAME, "purchase_failed");
        public static readonly AnalyticsParam ChunkOpen = new(NAME, "chunk_open");
        public static readonly AnalyticsParam ChunkUnlock = new(NAME, "chunk_unlock");
        public static readonly AnalyticsParam MapOpen = new(NAME, "map_open");
        public static readonly AnalyticsParam MatchInfoOpen = new(NAME, "match_info_open");
        public static readonly AnalyticsParam MatchInfoClose = new(NAME, "match_info_close");
        public static readonly AnalyticsParam AdReady = new(NAME, "ad_ready");
        public static readonly AnalyticsParam AdRequest = new(NAME, "ad_request");
        public static readonly AnalyticsParam AdComplete = new(NAME, "ad_complete");
        public static readonly AnalyticsParam AdInComplete = new(NAME, "ad_incomplete");
        public static readonly AnalyticsParam StoryDialogueLoad = new(NAME, "story_daialogue_load");
        public static readonly AnalyticsParam StoryDialogueSkip = new(NAME, "story_daialogue_skip");
        public static readonly AnalyticsParam Tutorial = new(NAME, "tutorial");
        public static readonly AnalyticsParam ShopOpen = new(NAME, "shop_open");
        public static readonly AnalyticsParam PurchaseSuccess = new(NAME, "purchase_success");
    }
}
