/*
 * Holds the state common to ad network adapters: name, availability, zones by unit, the showing
 * flag and the reward listener. Subclasses supply the requests and shows, and can override
 * InternalInit to start their network. Init sets the name and availability, while the zones are
 * set by a separate call; a unit without a zone has an empty name.
 */
namespace Advertisement;

/// <summary>The adapter to one ad network.</summary>
public abstract class AdvertisementPlayer : AdvertisementPlayerBase
{
    List<string> unitNames = [];
    bool isShowingAd;

    public string PlayerName { get; private set; } = "";

    public bool IsPlayerAvailable { get; private set; }

    /// <summary>Whether the last request was filled.</summary>
    public bool IsAdAvailable { get; protected set; } = true;

    /// <summary>The unit of the ad that is held; -1 for none.</summary>
    public int LastLoadedUnitIndex { get; set; } = -1;

    protected Action<int>? OnRewardListenerCallback { get; private set; }

    /// <summary>
    /// SetToken runs first, so PlayerName and IsPlayerAvailable are already set when a subclass's
    /// InternalInit runs.
    /// </summary>
    public void Init(string adToken)
    {
        SetToken(adToken);
        InternalInit(adToken);
    }

    /// <summary>
    /// Keeps only whether a key was given, not the key. The name comes from the runtime type, so it
    /// is the subclass's full name.
    /// </summary>
    public void SetToken(string adToken) => (PlayerName, IsPlayerAvailable) = (GetType().FullName!, adToken != "");

    public abstract void RequestAd(
        int unitIndex, Action onSuccessCallback, Action<AdRequestResult>? onFailureCallback, bool catchAdThenShow);

    public abstract void ShowAd(int unitIndex, Action<AdShowResult>? onSuccessCallback, Action<AdRequestResult>? onFailureCallback);

    public abstract void RequestNativeAdBanner(
        Component host, string unitId, Action<NativeBanner> onSuccess, Action<AdRequestResult> onFailure);

    public bool IsShowingAd() => isShowingAd;

    public void SetIsShowingAd(bool isShowing) => isShowingAd = isShowing;

    public void SetRewardCallback(Action<int>? rewardCallback) => OnRewardListenerCallback = rewardCallback;

    public void SetZoneIds(IEnumerable<string> zoneIds) => SetUnitNames(zoneIds);

    /// <summary>
    /// Copies the names into a new list, so later changes to the caller's collection do not reach
    /// the player.
    /// </summary>
    public void SetUnitNames(IEnumerable<string> names) => unitNames = [.. names];

    /// <summary>The zone of an ad unit; empty when it has none.</summary>
    public string GetUnitNameByIndex(int index) => unitNames.ElementAtOrDefault(index) ?? "";

    protected virtual void InternalInit(string adToken) { }

    /// <summary>One filled native ad.</summary>
    public sealed class NativeBanner
    {
        public bool available;
        public string title = "";
        public string desc = "";
        public string callToAction = "";
        public Sprite? icon;
        public Sprite? image;
        public Action? onClicked;
    }
}
