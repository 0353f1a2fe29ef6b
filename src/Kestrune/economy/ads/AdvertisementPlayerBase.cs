namespace Advertisement;

/// <summary>Something that can fetch and show the videos of an ad unit.</summary>
public interface AdvertisementPlayerBase
{
    string PlayerName { get; }

    bool IsPlayerAvailable { get; }

    void Init(string adToken);

    void RequestAd(int unitIndex, Action onSuccessCallback, Action<AdRequestResult>? onFailureCallback, bool catchAdThenShow);

    bool IsShowingAd();

    void ShowAd(int unitIndex, Action<AdShowResult>? onSuccessCallback, Action<AdRequestResult>? onFailureCallback);

    /// <summary>Sets the listener that hears the unit of every video that was completed and rewarded.</summary>
    void SetRewardCallback(Action<int>? rewardCallback);
}
