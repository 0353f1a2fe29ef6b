namespace Analytics;

/// <summary>The keys of the player's totals.</summary>
public static class Currency
{
    public const string StarInventory = "currency2_0";
    public const string CoinInventory = "currency3_3";
}
