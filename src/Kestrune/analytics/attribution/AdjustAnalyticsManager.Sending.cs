/*
 * Builds the parameter sets of the manager's reports and passes them to the attribution platform.
 * Report takes the token from the static type of its event, ToSet turns the parameter array into
 * an ordered set, and Track copies the entries that have a value into the report as text. The
 * contexts nest, match around player around state, so a report needs only one of them at its end.
 */
namespace Kestrune.Analytics;

public sealed partial class AdjustAnalyticsManager
{
    const string RevenueCurrency = "USD";

    /// <summary>The context that ends the reports from a match.</summary>
    AnalyticsParam[] MatchContext => [("match_id", matchId), .. PlayerContext];

    /// <summary>The context that ends the reports which may come from a match.</summary>
    AnalyticsParam[] AnyContext => matchId != 0 ? MatchContext : PlayerContext;

    AnalyticsParam[] PlayerContext => [("player_level", Levels.MaxWonLevel()), .. StateContext];

    /// <summary>
    /// Read afresh on each use, so the numbers are those at sending time. Levels throws before
    /// Init, while a missing inventory only gives a null count, which Track leaves out.
    /// </summary>
    AnalyticsParam[] StateContext =>
    [
        ("state_level", Levels.LastPlayedLevel()),
        (Currency.StarInventory, Levels.StarInventory()),
        (Currency.CoinInventory, inventory?.GetStockNumber(new ConsumableCoin())),
        ("cohort_version", ServiceLocator.Find<UserCohortAssignmentManager>().AssignedCohortId()),
        ("server_version", "1"),
        ("market_id", Market.MarketId()),
    ];

    public static OrderedDictionary<string, object?> EmptyParams() => [];

    public static void TrackAdjustEvent(string eventName, OrderedDictionary<string, object?> dic) => Track(new(eventName), dic);

    /// <summary>
    /// The amount must already be in RevenueCurrency, since nothing is converted here.
    /// </summary>
    public static void TrackPurchaseAdjustEvent(string eventName, OrderedDictionary<string, object?> dic, float realMoney) =>
        Track(new(eventName) { Revenue = new(realMoney, RevenueCurrency) }, dic);

    static void Track(AttributionEvent report, OrderedDictionary<string, object?> dic)
    {
        foreach (var (key, value) in dic.Where(entry => entry.Value != null))
        {
            report.PartnerParameters[key] = $"{value}";
        }

        Platform.Attribution.Track(report);
    }

    /// <summary>
    /// A key given twice keeps its first place but takes its last value: amount 5 followed by
    /// amount 8 leaves one entry of 8.
    /// </summary>
    static OrderedDictionary<string, object?> ToSet(AnalyticsParam[] parameters) =>
        parameters.Aggregate(EmptyParams(), (set, pair) => set.SetParam(pair));

    static AnalyticsParam[] Received(object? amount) => [Transaction.Source, ("amount", amount)];

    static AnalyticsParam[] ReceivedIfAny(int amount) => amount == 0 ? [] : Received(amount);

    static AnalyticsParam[] SpentIfAny(int amount) => amount == 0 ? [] : [Transaction.Sink, ("amount", amount)];

    static void LogAppEvent(string name, params (string Name, object Value)[] parameters)
    {
        Log.Info($"App analytics: {name}");
        Platform.AppAnalytics.LogEvent(name, parameters);
    }

    /// <summary>Sends the parameters under the token of the class as which the event was matched.</summary>
    void Report<TEvent>(TEvent _, AnalyticsParam[] parameters) => TrackAdjustEvent(tokens.Of<TEvent>(), ToSet(parameters));
}
