/*
 * Answers video and banner requests from the game's own content. Initialize must first receive a
 * non-empty key, or RequestVideo answers with an error and no ad; banners do not depend on the
 * key. A video is shown by opening Popup_HouseVideo, which reports the ending.
 */
namespace Kestrune.Economy;

/// <summary>The ad network of a platform that has none: it shows the game's own short video and banner.</summary>
public sealed class HouseAds : IAdNetwork
{
    bool hasKey;

    public static BannerAd Banner(Action reportClick) => new(
        Texts.Get("ads.bannerTitle"), Texts.Get("ads.bannerText"), Texts.Get("ads.bannerAction"),
        "icons/gift", "offers/cards", reportClick);

    public void Initialize(string applicationKey) => hasKey = applicationKey != "";

    /// <summary>
    /// Answers through Later instead of inside the call; the cache argument has no effect.
    /// </summary>
    public void RequestVideo(string zone, bool cache, Action<AdFill, VideoAd?> answer) =>
        Later.NextFrame(() => answer(hasKey ? AdFill.Filled : AdFill.Error, hasKey ? new(zone) : null));

    public void ShowVideo(VideoAd ad, VideoOptions options, Action<VideoEnding> finished) =>
        UIManager.Instance.OpenPopup<Popup_HouseVideo>().Setup(options, finished);

    public void RequestBanner(Component host, string zone, Action<AdFill, BannerAd?> answer) =>
        host.After(0, () => answer(AdFill.Filled, Banner(() => Log.Info("The house banner was clicked."))));
}
