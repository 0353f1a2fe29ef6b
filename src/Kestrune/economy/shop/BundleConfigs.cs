/*
 * Defines what a bought bundle adds to the inventory and which events it raises. The classes
 * override hooks of ShopItemConfig: GrantGoods for the goods, AnnounceExtras for the events, and
 * properties for the labels and amounts in reports. BigShopItemConfig holds the shared helpers
 * GrantCoinsAndHelps and AnnounceBonuses, and the offer classes combine them differently.
 */
namespace Kestrune.Economy;

/// <summary>A bundle of coins, helps and dice in the coin shop.</summary>
public class BigShopItemConfig : ShopItemConfig
{
    public int freeMoreCardsReward;
    public int freeWildCardsReward;
    public int freeUndoReward;
    public int freeLevelReward;
    public int dices;

    protected static IEnumerable<string> BonusItems => ["undo_move", "free_entry", "more_cards", "tumo_card"];

    protected override string ActivitySource => "normal_bundle";

    protected override string SkuType => "bundle";

    /// <summary>
    /// All four are integers and are matched by position, so a swapped pair would still compile and
    /// report wrong amounts.
    /// </summary>
    protected override (int WildCards, int MoreCards, int Entries, int Undos) ReportedAmounts =>
        (freeWildCardsReward, freeMoreCardsReward, freeLevelReward, freeUndoReward);

    /// <summary>The dice go to the board, by <see cref="AnnounceExtras"/>.</summary>
    protected override void GrantGoods(ConsumableInventory inventory) => GrantCoinsAndHelps(inventory);

    protected override void AnnounceExtras()
    {
        AnnounceBonuses(BonusItems, "shop");
        // GrantGoods adds no dice to the inventory, so this event is what carries their number.
        this.Raise(new LiveOpsDiceBought(dices));
    }

    protected void GrantCoinsAndHelps(ConsumableInventory inventory)
    {
        inventory.Add(new ConsumableCoin(), coinReward);
        inventory.Add(new ConsumableUndo(), freeUndoReward);
        inventory.Add(new ConsumableLevelEntry(), freeLevelReward);
        inventory.Add(new ConsumableMoreCards(), freeMoreCardsReward);
        inventory.Add(new ConsumableWildCard(), freeWildCardsReward);
    }

    protected void AnnounceBonuses(IEnumerable<string> items, string activitySource)
    {
        foreach (var item in items)
        {
            // The event names the kind of item and not how many: the amount is 0, and it is raised
            // even for a kind of which the bundle grants none.
            this.Raise(new BonusEvent("button", item, activityStep: 1, activitySource, amount: 0));
        }
    }
}

/// <summary>A bundle without dice, sold by an offer popup.</summary>
public abstract class OfferBundleConfig : BigShopItemConfig
{
    protected override void GrantGoods(ConsumableInventory inventory) => GrantCoinsAndHelps(inventory);

    /// <summary>
    /// Replaces the inherited version without calling it, so no dice event is raised, whatever the
    /// dice field holds.
    /// </summary>
    protected override void AnnounceExtras() => AnnounceBonuses(BonusItems, "special");
}

/// <summary>A step of the live-ops offer's ladder.</summary>
public class LiveOpsSpecialOfferConfig : OfferBundleConfig
{
    /// <summary>
    /// Changes the item's own source; the bonus events of this class still carry "special" from
    /// OfferBundleConfig.
    /// </summary>
    protected override string ActivitySource => "liveops";
}

/// <summary>A bundle offered to a player who is short of coins.</summary>
public class CustomOfferItemConfig : OfferBundleConfig
{
    protected override string ActivitySource => "special";
}

/// <summary>The black-friday bundle; it grants no undos.</summary>
public class BlcakFridaySpecialOfferConfig : BigShopItemConfig
{
    public double expireTime;

    protected override string ActivitySource => "liveops";

    /// <summary>
    /// Adds the goods one by one because GrantCoinsAndHelps would add undos as well.
    /// </summary>
    protected override void GrantGoods(ConsumableInventory inventory)
    {
        inventory.Add(new ConsumableCoin(), coinReward);
        inventory.Add(new ConsumableMoreCards(), freeMoreCardsReward);
        inventory.Add(new ConsumableWildCard(), freeWildCardsReward);
        inventory.Add(new ConsumableLevelEntry(), freeLevelReward);
    }

    protected override void AnnounceExtras()
    {
        this.Raise(new LiveOpsDiceBought(dices));
        // Leaves out "undo_move" to agree with GrantGoods, so a change to the goods there needs
        // one here too.
        AnnounceBonuses(["free_entry", "more_cards", "tumo_card"], "special");
    }
}
