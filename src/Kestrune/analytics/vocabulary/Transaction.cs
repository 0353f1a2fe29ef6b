namespace Analytics;

/// <summary>Whether the player receives (source) or spends (sink).</summary>
public static class Transaction
{
    public const string NAME = "transaction_id";

    public static readonly AnalyticsParam Source = new(NAME, 0);
    public static readonly AnalyticsParam Sink = new(NAME, 1);
}
