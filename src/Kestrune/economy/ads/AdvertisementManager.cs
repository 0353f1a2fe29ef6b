/*
 * Keeps the wrapped ad players built from configuration and one index that marks the current
 * player. Initialize must run first, or the list stays empty and requests are refused with
 * PlatformNotAvailable. RequestAd starts at the first player and moves the index on after each
 * failure; ShowAd, banner requests and IsShowingAd then use the player on which the index rests.
 * The index is shared by these calls and keeps its value between them.
 */
namespace Advertisement;

/// <summary>The ad players in their order of preference; a request that one cannot fill falls through to the next.</summary>
public sealed class AdvertisementManager : Component
{
    public List<AdvertisementPlatformData?> adPlayersData = [];

    readonly List<AdvertisementPlayerWrapper> adPlayerList = [];
    int currentPlayerIndex;

    /// <summary>The manager of the running game; where no scene has placed one, a new one without players.</summary>
    public static AdvertisementManager Instance => Stage.Shared<Slot>().Manager is { IsDestroyed: false } known
        ? known
        : Stage.Current.Tree.FindBelow<AdvertisementManager>()
            ?? Stage.Current.Tree.Child(nameof(AdvertisementManager)).Add(new AdvertisementManager());

    public string PlayerName => Node.Name;

    public bool IsPlayerAvailable => !IsAdPlayerListEmpty();

    /// <summary>A manager with the players of <c>content/config/economy/ad-platforms.json</c>, for the start-up object.</summary>
    public static AdvertisementManager Configured() =>
        new() { adPlayersData = Content.Load<List<AdvertisementPlatformData?>>("config/economy/ad-platforms") };

    public void Initialize() => adPlayersData.ForEach(InitializeNewPlayer);

    public void RequestAd(int unitIndex, Action onSuccessCallback, Action<AdRequestResult> onFailureCallback, bool catchAdThenShow)
    {
        if (IsAdPlayerListEmpty())
        {
            onFailureCallback(AdRequestResult.PlatformNotAvailable);
            return;
        }

        ResetCurrentPlayer();
        RequestAdInternal(GetCurrentAdPlayer());

        void RequestAdInternal(AdvertisementPlayerWrapper? player)
        {
            if (player == null)
            {
                onFailureCallback(AdRequestResult.NoAdAvailable);
            }
            else
            {
                // The player's own failure code is dropped and the next player is tried, so the
                // chain ends at the first success or past the end of the list. With two players
                // that both fail, the index goes 0, 1, 2 and the caller hears NoAdAvailable.
                player.RequestAd(unitIndex, onSuccessCallback, _ => RequestAdInternal(GetNextPlayer()), catchAdThenShow);
            }
        }
    }

    public void ShowAd(int unitIndex, Action<AdShowResult> onSuccessCallback, Action<AdRequestResult> onFailureCallback) =>
        UsablePlayer(onFailureCallback)?.ShowAd(unitIndex, onSuccessCallback, onFailureCallback);

    public void RequestNativeAdBanner(
        Component host, int unitIndex, Action<AdvertisementPlayer.NativeBanner> onSuccess, Action<AdRequestResult> onFailure) =>
        UsablePlayer(onFailure)?.RequestNativeAdBanner(host, unitIndex, onSuccess, onFailure);

    /// <summary>
    /// Without a usable player the call yields null, which the comparison turns into false.
    /// </summary>
    public bool IsShowingAd() => UsablePlayer(onNone: null)?.IsShowingAd() == true;

    /// <summary>
    /// Reaches only the players already in the list, so call it after Initialize.
    /// </summary>
    public void SetRewardCallback(Action<int>? rewardCallback) => adPlayerList.ForEach(player => player.SetRewardCallback(rewardCallback));

    public AdvertisementPlayerWrapper? GetCurrentAdPlayer() => adPlayerList.ElementAtOrDefault(currentPlayerIndex);

    public AdvertisementPlayerWrapper? GetNextPlayer()
    {
        currentPlayerIndex++;
        return GetCurrentAdPlayer();
    }

    public void ResetCurrentPlayer() => currentPlayerIndex = 0;

    public AdvertisementPlayerWrapper? GetAdPlayerByName(string name) =>
        IsAdPlayerListEmpty() ? null : adPlayerList.Find(player => player.PlayerName == name);

    /// <summary>
    /// A list counts as empty when none of its players is available, even if it has entries. The
    /// log line is written only when there are no entries at all.
    /// </summary>
    public bool IsAdPlayerListEmpty()
    {
        if (adPlayerList.Count == 0)
        {
            Log.Info("No Player has been initialized");
        }

        return !adPlayerList.Exists(player => player.IsPlayerAvailable);
    }

    /// <summary>
    /// Makes the latest manager the one that Instance returns without searching the tree.
    /// </summary>
    protected override void OnCreate() => Stage.Shared<Slot>().Manager = this;

    void InitializeNewPlayer(AdvertisementPlatformData? data)
    {
        // Skips incomplete entries and players already listed, so a repeated Initialize does not
        // add them twice. The match is against PlayerName, which holds the class's full name.
        if (data == null || data.platfromType == "" || data.token == "" || GetAdPlayerByName(data.platfromType) != null)
        {
            return;
        }

        // Adding to the list is the last step, so a player that cannot be found, created or
        // initialized is logged and left out, and the remaining entries are still processed.
        try
        {
            var type = Catalog.Current.FindClass(data.platfromType, typeof(AdvertisementPlayer))
                ?? throw new ContentException($"There is no ad player named \"{data.platfromType}\".");
            var wrapper = new AdvertisementPlayerWrapper((AdvertisementPlayer)Activator.CreateInstance(type)!);
            wrapper.Init(data.token, data.zoneIds);
            adPlayerList.Add(wrapper);
        }
        catch (Exception error)
        {
            Log.Error($"Type Not Found -> {error.Message}");
        }
    }

    AdvertisementPlayerWrapper? UsablePlayer(Action<AdRequestResult>? onNone)
    {
        // Null means either that no player is available or that the index stands past the last
        // one; both are reported as PlatformNotAvailable.
        var player = IsAdPlayerListEmpty() ? null : GetCurrentAdPlayer();
        if (player == null)
        {
            onNone?.Invoke(AdRequestResult.PlatformNotAvailable);
        }

        return player;
    }

    sealed class Slot
    {
        public AdvertisementManager? Manager { get; set; }
    }
}
