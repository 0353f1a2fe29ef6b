namespace Kestrune.Analytics;

/// <summary>How often each booster was used in one match.</summary>
public sealed class AnalyticsStatController
{
    public int wildCard;
    public int undo;
    public int moreCard;
}
