/*
 * Supplies the item part of a report: Name and Type hold fixed pairs, one class for each key.
 */
namespace Analytics;

/// <summary>Which booster was used and where it came from.</summary>
public static class Item
{
    /// <summary>
    /// Level and Cost are bare keys because their numbers differ from event to event, such as a
    /// booster's use count in PowerUpEvent.
    /// </summary>
    public const string Level = "item_lvl";
    public const string Cost = "item_cost";

    public static class Name
    {
        public const string NAME = "item_name";

        /// <summary>
        /// The wild card goes out as tumo_card, not under its member name.
        /// </summary>
        public static readonly AnalyticsParam WildCard = new(NAME, "tumo_card");
        public static readonly AnalyticsParam MoreCard = new(NAME, "more_card");
        public static readonly AnalyticsParam UndoMove = new(NAME, "undo_move");
        public static readonly AnalyticsParam PurpleCard = new(NAME, "purple_card");
    }

    public static class Type
    {
        public const string NAME = "item_type";

        public static readonly AnalyticsParam Inventory = new(NAME, "inventory");
        public static readonly AnalyticsParam InGameAi = new(NAME, "ingame_ai");
        public static readonly AnalyticsParam InGamePurchase = new(NAME, "ingame_purchase");
    }
}
