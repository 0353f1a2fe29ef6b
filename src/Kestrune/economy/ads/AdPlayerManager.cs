/*
 * Runs a rewarded video in two steps, request then show, with a loading popup open until the show
 * ends or a step fails. Both steps go to the shared AdvertisementManager, whose players are
 * initialized by this constructor. Banner requests pass straight through, without popup or
 * message.
 */
namespace Kestrune.Economy;

/// <summary>Shows rewarded videos behind the loading popup and tells the player why one could not be shown.</summary>
public sealed class AdPlayerManager : Service
{
    /// <summary>
    /// These numbers are positions in a platform's zoneIds, so they must match the order in which
    /// the configuration lists its zones.
    /// </summary>
    const int RewardedVideoUnit = 0;
    const int NativeBannerUnit = 1;

    public AdPlayerManager() => Ads.Initialize();

    static AdvertisementManager Ads => AdvertisementManager.Instance;

    /// <summary>Calls back once: with success only for a video watched to its end, with <c>None</c> for one left early.</summary>
    public void RequestAndShowAd(int id, Action<AdShowResult> onSuccessCallback, Action<AdRequestResult>? onFailureCallback)
    {
        var loading = ServiceLocator.Find<UIManager>().OpenPopup<Popup_Loading>().Setup();
        Ads.RequestAd(RewardedVideoUnit, OnSucceedRequest, OnFailureRequest, catchAdThenShow: false);

        // Shows with the player that the manager's index rests on, which is the one that just
        // filled the request.
        void OnSucceedRequest() => Ads.ShowAd(RewardedVideoUnit, OnSucceedShow, OnFailureRequest);

        void OnSucceedShow(AdShowResult result)
        {
            CloseLoading();
            if (result == AdShowResult.Finished)
            {
                onSuccessCallback(result);
            }
            else
            {
                // Skipped, Failed and Clicked all end here, and no message is logged.
                onFailureCallback?.Invoke(AdRequestResult.None);
            }
        }

        void OnFailureRequest(AdRequestResult code)
        {
            CloseLoading();
            ServiceLocator.Find<InGameMessageLogger>().Log(MessageFor(code));
            onFailureCallback?.Invoke(code);
        }

        void CloseLoading()
        {
            // The popup may be gone by the time the ad player answers, so it is checked before
            // use.
            if (!loading.IsDestroyed)
            {
                loading.DisableLoading();
            }
        }
    }

    public void RequestNativeBannerAd(
        Component host, Action<AdvertisementPlayer.NativeBanner> onSuccess, Action<AdRequestResult> onFailure) =>
        Ads.RequestNativeAdBanner(host, NativeBannerUnit, onSuccess, onFailure);

    static string MessageFor(AdRequestResult code) => code switch
    {
        AdRequestResult.NoAdAvailable or AdRequestResult.NoAdReady => Texts.Get("ads.noVideo"),
        AdRequestResult.NoConnection => Texts.Get("ads.noConnection"),
        _ => Texts.Get("ads.failed"),
    };
}
