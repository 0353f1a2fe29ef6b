/*
 * Translates between the game's ad callbacks and Platform.Ads. A filled video is kept in loadedAds
 * under its unit, ShowAd looks it up there, and it is removed when the show ends or a later
 * request for that unit fails. Banners are converted and handed over without being stored.
 */
namespace Advertisement;

/// <summary>The player for the platform's ad network; it holds at most one video per unit.</summary>
public class TapsellAdvertisementPlayer : AdvertisementPlayer
{
    readonly Dictionary<int, VideoAd> loadedAds = [];

    public override void RequestAd(
        int unitIndex, Action onSuccessCallback, Action<AdRequestResult>? onFailureCallback, bool catchAdThenShow) =>
        Platform.Ads.RequestVideo(GetUnitNameByIndex(unitIndex), catchAdThenShow, (fill, ad) =>
        {
            IsAdAvailable = ad != null;
            if (ad != null)
            {
                (loadedAds[unitIndex], LastLoadedUnitIndex) = (ad, unitIndex);
                // Called after the ad is stored, because the callback may show it at once, as
                // AdPlayerManager does.
                onSuccessCallback();
                return;
            }

            // A failed request also drops a video still held from an earlier one for this unit.
            RemoveAd(unitIndex);
            // NoAd leaves logLine null and so writes no log entry. NoNetwork, for example, logs
            // the player's name followed by onNoNetwork and reports NoConnection; fills not listed
            // become UnknownError.
            var (result, logLine) = fill switch
            {
                AdFill.NoAd => (AdRequestResult.NoAdAvailable, null),
                AdFill.NoNetwork => (AdRequestResult.NoConnection, "onNoNetwork"),
                AdFill.Expiring => (AdRequestResult.NoAdReady, "onExpiring"),
                _ => (AdRequestResult.UnknownError, "onError"),
            };
            if (logLine != null)
            {
                Log.Info(PlayerName + logLine);
            }

            onFailureCallback?.Invoke(result);
        });

    public override void ShowAd(int unitIndex, Action<AdShowResult>? onSuccessCallback, Action<AdRequestResult>? onFailureCallback)
    {
        // A show never fetches: without a stored video it fails with NoAdReady, so RequestAd must
        // have succeeded first.
        if (!loadedAds.TryGetValue(unitIndex, out var ad))
        {
            LastLoadedUnitIndex = -1;
            onFailureCallback?.Invoke(AdRequestResult.NoAdReady);
            return;
        }

        Platform.Ads.ShowVideo(ad, new VideoOptions(), ending =>
        {
            onSuccessCallback?.Invoke(ending.Completed ? AdShowResult.Finished : AdShowResult.Skipped);
            // The reward listener needs both Completed and Rewarded, while the Finished result
            // above needs only Completed.
            if (ending is { Completed: true, Rewarded: true })
            {
                OnRewardListenerCallback?.Invoke(unitIndex);
            }

            // One show uses up the video, completed or skipped, so the next needs a new request.
            RemoveAd(unitIndex);
        });
    }

    /// <summary>
    /// Takes the zone's name rather than a unit index; the wrapper has already looked it up.
    /// </summary>
    public override void RequestNativeAdBanner(
        Component host, string unitId, Action<NativeBanner> onSuccess, Action<AdRequestResult> onFailure) =>
        Platform.Ads.RequestBanner(host, unitId, (fill, ad) =>
        {
            if (ad != null)
            {
                onSuccess(BannerOf(ad));
                return;
            }

            onFailure(fill switch
            {
                AdFill.NoAd => AdRequestResult.NoAdAvailable,
                AdFill.NoNetwork => AdRequestResult.PlatformNotAvailable,
                _ => AdRequestResult.UnknownError,
            });
        });

    protected override void InternalInit(string adToken) => Platform.Ads.Initialize(adToken);

    static NativeBanner BannerOf(BannerAd ad) => new()
    {
        available = true,
        title = ad.Title,
        desc = ad.Description,
        callToAction = ad.CallToAction,
        icon = ad.Icon,
        image = ad.Landscape,
        onClicked = ad.ReportClick,
    };

    void RemoveAd(int unitIndex)
    {
        loadedAds.Remove(unitIndex);
        LastLoadedUnitIndex = -1;
    }
}
