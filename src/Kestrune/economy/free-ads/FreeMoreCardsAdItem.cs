namespace Kestrune.Gameplay.Advertisement;

/// <summary>More cards in a match for a video, for a player who is short of coins and has not just bought any.</summary>
public sealed class FreeMoreCardsAdItem : FreeAdItem
{
    public FreeMoreCardsAdItem() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    /// <summary>The highest <see cref="FreeAdItem.InventoryStrength"/> at which the offer shows.</summary>
    public float Threshold { get; set; }

    public bool NoPurchaseHistory { get; set; }

    public int PurchaseCooldownInMinutes { get; set; }

    static ShopManager Shop => ServiceLocator.Find<ShopManager>();

    public static TimeSpan TimeSinceLastPurchase() => Now - Shop.LastPurchaseTime;

    public override bool IsAvailable()
    {
        var isHidden = InventoryStrength() > Threshold
            || Inventory.Has(new ConsumableMoreCards(), 1)
            || (NoPurchaseHistory && Shop.HasPurchased && TimeSinceLastPurchase().TotalMinutes < PurchaseCooldownInMinutes);
        return !isHidden && HasVideosLeftToday();
    }

    public override void Apply() => Grant(new ConsumableMoreCards(), 1);
}
