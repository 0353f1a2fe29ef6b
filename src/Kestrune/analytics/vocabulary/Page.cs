/*
 * Supplies the page part of a report, with one nested class for each key. Name and Source hold
 * fixed pairs, Number reads its value from the game, and Type offers plain strings to be paired by
 * the caller.
 */
namespace Analytics;

/// <summary>Where an event happened and how the player got there.</summary>
public static class Page
{
    public static class Name
    {
        public const string NAME = "page_name";

        public static readonly AnalyticsParam ResultWin = new(NAME, "result_win");
        public static readonly AnalyticsParam ResultLose = new(NAME, "result_lose");
        public static readonly AnalyticsParam Match = new(NAME, "match");
        public static readonly AnalyticsParam Map = new(NAME, "map");
        public static readonly AnalyticsParam Chunk = new(NAME, "chunk");
        public static readonly AnalyticsParam StartMatchPopup = new(NAME, "start_match_popup");
        public static readonly AnalyticsParam FreeCoin = new(NAME, "free_coin");
    }

    public static class Source
    {
        public const string NAME = "page_source";

        public static readonly AnalyticsParam OnDemand = new(NAME, "ondemand");
        public static readonly AnalyticsParam Button = new(NAME, "button");
    }

    public static class Number
    {
        public const string NAME = "page_number";

        /// <summary>
        /// Looks up the current level's stars at each read, so it must be read while that level is
        /// still the current one.
        /// </summary>
        public static AnalyticsParam StarNumber => new(NAME, ServiceLocator.Find<LevelManager>().Current.star);
    }

    public static class Type
    {
        public const string NAME = "page_type";
        /// <summary>
        /// This is a value for the key above, not a key.
        /// </summary>
        public const string UI_DESIGN = "ui_design";
    }
}
