/*
 * Checks requests, shows and banner calls through Serves before they reach the wrapped player; a
 * refusal goes to the failure callback instead. For shows it also raises the player's showing flag
 * and wraps both callbacks so that either one lowers it again.
 */
namespace Advertisement;

/// <summary>Stands before a player and turns away the calls that it has no key or no zone for.</summary>
public sealed class AdvertisementPlayerWrapper(AdvertisementPlayer player) : AdvertisementPlayerBase
{
    public string PlayerName => player.PlayerName;

    public bool IsPlayerAvailable => player.IsPlayerAvailable;

    /// <summary>Does nothing: a player is of no use without its zones.</summary>
    public void Init(string adToken) { }

    public void Init(string adToken, IEnumerable<string> zoneIds)
    {
        // The adapter's InternalInit runs inside this call, before the zones are set, so it cannot
        // read them.
        player.Init(adToken);
        player.SetZoneIds(zoneIds);
    }

    public bool IsShowingAd() => player.IsShowingAd();

    public void SetRewardCallback(Action<int>? rewardCallback) => player.SetRewardCallback(rewardCallback);

    public void RequestAd(int unitIndex, Action onSuccessCallback, Action<AdRequestResult>? onFailureCallback, bool catchAdThenShow)
    {
        if (Serves(unitIndex, onFailureCallback))
        {
            player.RequestAd(unitIndex, onSuccessCallback, onFailureCallback, catchAdThenShow);
        }
    }

    public void ShowAd(int unitIndex, Action<AdShowResult>? onSuccessCallback, Action<AdRequestResult>? onFailureCallback)
    {
        // The same wrapped callback serves a refusal and a failure in the player, so the flag is
        // lowered on both paths.
        var onFailure = EndingTheShow(onFailureCallback);
        if (Serves(unitIndex, onFailure))
        {
            player.LastLoadedUnitIndex = unitIndex;
            // Must come before the call: a player that holds no ad can answer at once, and raising
            // the flag afterwards would leave it up.
            player.SetIsShowingAd(true);
            player.ShowAd(unitIndex, EndingTheShow(onSuccessCallback), onFailure);
        }
    }

    public void RequestNativeAdBanner(
        Component host, int unitIndex, Action<AdvertisementPlayer.NativeBanner> onSuccess, Action<AdRequestResult> onFailure)
    {
        if (Serves(unitIndex, onFailure))
        {
            player.RequestNativeAdBanner(host, player.GetUnitNameByIndex(unitIndex), onSuccess, onFailure);
        }
    }

    /// <summary>
    /// Lowers the flag before the callback runs, so code in the callback already sees the show as
    /// over. A null callback still lowers it.
    /// </summary>
    Action<T> EndingTheShow<T>(Action<T>? callback) => result =>
    {
        player.SetIsShowingAd(false);
        callback?.Invoke(result);
    };

    bool Serves(int unitIndex, Action<AdRequestResult>? onRefusal)
    {
        if (!player.IsPlayerAvailable)
        {
            onRefusal?.Invoke(AdRequestResult.PlatformNotAvailable);
            return false;
        }

        // An index outside the list gives an empty name too: with two zones, unit 2 is refused as
        // InvalidUnit.
        if (player.GetUnitNameByIndex(unitIndex) == "")
        {
            player.LastLoadedUnitIndex = -1;
            onRefusal?.Invoke(AdRequestResult.InvalidUnit);
            return false;
        }

        return true;
    }
}
