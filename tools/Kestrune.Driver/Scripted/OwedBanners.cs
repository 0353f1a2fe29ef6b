namespace Kestrune.Driver;

/// <summary>
/// The banners that an ad network has been asked for and not yet given, whichever network it is, so that a test knows whether an
/// answer may still come. A host that is gone gets no answer, and is owed none.
/// </summary>
public sealed class OwedBanners
{
    readonly List<Component> hosts = [];

    /// <summary>Whether a banner is still owed to that host.</summary>
    public bool AreOwedTo(Component host) => hosts.Contains(host) && !host.IsDestroyed;

    public IAdNetwork Keeping(IAdNetwork network) => new Keeper(network, this);

    sealed class Keeper(IAdNetwork network, OwedBanners owed) : IAdNetwork
    {
        public void Initialize(string applicationKey) => network.Initialize(applicationKey);

        public void RequestVideo(string zone, bool cache, Action<AdFill, VideoAd?> answer) => network.RequestVideo(zone, cache, answer);

        public void ShowVideo(VideoAd ad, VideoOptions options, Action<VideoEnding> finished) => network.ShowVideo(ad, options, finished);

        public void RequestBanner(Component host, string zone, Action<AdFill, BannerAd?> answer)
        {
            owed.hosts.Add(host);
            network.RequestBanner(host, zone, (fill, ad) =>
            {
                owed.hosts.Remove(host);
                answer(fill, ad);
            });
        }
    }
}
