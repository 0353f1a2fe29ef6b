namespace Kestrune.Driver;

/// <summary>An ad network that fills requests and ends videos as a test says, one frame after being asked.</summary>
public sealed class ScriptedAds : IAdNetwork
{
    public string? ApplicationKey { get; private set; }

    public AdFill Fill { get; set; } = AdFill.Filled;

    /// <summary>The zones that answer otherwise than <see cref="Fill"/>.</summary>
    public Dictionary<string, AdFill> FillOfZone { get; } = [];

    public bool PlayerWatchesToTheEnd { get; set; } = true;

    /// <summary>While set, a video that is being shown goes on.</summary>
    public bool IsHolding { get; set; }

    public List<VideoAd> Shown { get; } = [];

    public int BannerClicks { get; private set; }

    public void Initialize(string applicationKey) => ApplicationKey = applicationKey;

    public void RequestVideo(string zone, bool cache, Action<AdFill, VideoAd?> answer) =>
        Later.NextFrame(() => answer(FillOf(zone), FillOf(zone) == AdFill.Filled ? new(zone) : null));

    public void ShowVideo(VideoAd ad, VideoOptions options, Action<VideoEnding> finished)
    {
        Shown.Add(ad);
        Later.When(() => !IsHolding, () => finished(new(PlayerWatchesToTheEnd, PlayerWatchesToTheEnd)));
    }

    public void RequestBanner(Component host, string zone, Action<AdFill, BannerAd?> answer) =>
        host.After(0, () => answer(FillOf(zone), FillOf(zone) == AdFill.Filled ? HouseAds.Banner(() => BannerClicks++) : null));

    AdFill FillOf(string zone) => FillOfZone.GetValueOrDefault(zone, Fill);
}
