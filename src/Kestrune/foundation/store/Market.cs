namespace Kestrune.Foundation;

/// <summary>The app store that this build is made for.</summary>
public static class Market
{
    public static int MarketId() => AppSettings.Current.marketId;
}
