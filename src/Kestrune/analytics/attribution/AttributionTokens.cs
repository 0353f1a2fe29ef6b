namespace Kestrune.Analytics;

/// <summary>The names under which the attribution account knows the game's reports.</summary>
public sealed class AttributionTokens
{
    /// <summary>The tokens by the class name of their event.</summary>
    public required Dictionary<string, string> events;
    public required string firstPurchase;
    public required List<string> FLAG_COMPLETE_LVL;
    public required List<string> FLAG_COMPLETE_LVL_5;

    public static AttributionTokens Current => Content.Load<AttributionTokens>("config/analytics/tokens");

    public string Of<TEvent>() => events[typeof(TEvent).Name];

    /// <summary>The token of a completed global level, if that level is reported.</summary>
    public string? OfLevel(int level) => level switch
    {
        >= 1 and <= 30 => FLAG_COMPLETE_LVL[level - 1],
        >= 35 and <= 100 when level % 5 == 0 => FLAG_COMPLETE_LVL_5[(level - 35) / 5],
        _ => null,
    };
}
