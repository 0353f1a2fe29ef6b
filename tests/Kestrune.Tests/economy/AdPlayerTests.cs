/*
 * Checks how a request for a video ad ends for different fills and player lists, and how banners
 * and the house video behave. The tests set the scripted ad device, ask through Request or ShowAd,
 * and let game time pass. Both callbacks go to Note, which writes the outcome as text into one
 * shared list, so a callback that comes twice or not at all shows up in its length.
 */
namespace Kestrune.Tests;

public class AdPlayerTests : EconomyTest
{
    const string NoVideoToast = "در حال حاضر ویدیویی وجود ندارد، بعدا تلاش کنید.";

    /// <summary>
    /// The test framework makes a new instance for each case, so the list starts empty.
    /// </summary>
    readonly List<string> outcomes = [];

    [Theory]
    [InlineData(AdFill.Filled, true, "Finished")]
    [InlineData(AdFill.Filled, false, "None")]
    [InlineData(AdFill.NoAd, true, "NoAdAvailable")]
    [InlineData(AdFill.NoNetwork, true, "NoAdAvailable")]
    [InlineData(AdFill.Error, true, "NoAdAvailable")]
    public void Every_request_ends_once_and_closes_the_loading_popup(AdFill fill, bool watches, string outcome)
    {
        Start();
        (Device.Ads.Fill, Device.Ads.PlayerWatchesToTheEnd) = (fill, watches);

        Request();
        Assert.IsType<Popup_Loading>(Game.TopPopup);
        Game.Wait(0.5f);

        // A filled video that is broken off still ends, with "None", and shows no toast.
        Assert.Equal((outcome, null), (Assert.Single(outcomes), Game.TopPopup));
        Assert.Equal(fill != AdFill.Filled, Game.ShownTexts.Contains(NoVideoToast));
    }

    [Fact]
    public void Showing_without_a_held_video_or_without_players_fails_instead_of_hanging()
    {
        Start();
        // Nothing was requested before, so no video is held and this gives "NoAdReady".
        AdvertisementManager.Instance.ShowAd(0, Note, Note);

        // An entry with an empty token and a null entry both yield no player, so showing and
        // requesting end alike.
        ReplacePlayers(new() { platfromType = nameof(TapsellAdvertisementPlayer), token = "" }, null);
        AdvertisementManager.Instance.ShowAd(0, Note, Note);
        Request();

        Assert.Equal(["NoAdReady", "PlatformNotAvailable", "PlatformNotAvailable"], outcomes);
        Assert.Null(Game.TopPopup);
    }

    [Fact]
    public void A_request_falls_through_to_the_next_player_past_unusable_entries()
    {
        Start().AllowError("Type Not Found -> ");
        Device.Ads.FillOfZone["first"] = AdFill.NoNetwork;

        // The same class twice makes one player only when it is named in full.
        ReplacePlayers(
            new() { platfromType = nameof(Popup_Shop), token = "key", zoneIds = ["unknown"] },
            new() { platfromType = "Advertisement.TapsellAdvertisementPlayer", token = "key", zoneIds = ["first"] },
            new() { platfromType = "Advertisement.TapsellAdvertisementPlayer", token = "key", zoneIds = ["repeated"] },
            new() { platfromType = nameof(TapsellAdvertisementPlayer), token = "key", zoneIds = ["second"] });
        // The shop popup is no player, "first" has no network and "repeated" makes no second
        // player, so the request arrives at "second".
        Request();
        Game.Wait(0.5f);

        Assert.Equal(("Finished", "second"), (Assert.Single(outcomes), Assert.Single(Device.Ads.Shown).Zone));
        Assert.DoesNotContain(NoVideoToast, Game.ShownTexts);
    }

    [Theory]
    [InlineData(AdFill.Filled)]
    [InlineData(AdFill.NoAd)]
    public void A_native_banner_shows_only_when_filled_and_reports_its_clicks(AdFill fill)
    {
        Start().Device.Ads.Fill = fill;

        Scenes.Root.Canvas(order: 500).Node.Spawn(AdLayout.NativeBanner);
        Game.Wait(0.5f).TapAt(Screen.Size / 2);

        Assert.Equal(fill == AdFill.Filled ? 1 : 0, Device.Ads.BannerClicks);
    }

    [Fact]
    public void The_house_video_rewards_only_its_end()
    {
        Start();
        List<bool> rewarded = [];
        // Adds one entry per ending: skipped after 4 seconds, escaped after 1, and played out
        // within 10.
        void Show() => new HouseAds().ShowVideo(new("zone"), new(), ending => rewarded.Add(ending.Rewarded));

        Show();
        Game.Wait(4).Tap("common.skip");
        Show();
        Game.Wait(1).Escape();
        Show();
        Game.Wait(10);

        Assert.Equal([false, false, true], rewarded);
    }

    static void ReplacePlayers(params AdvertisementPlatformData?[] players) =>
        Scenes.Root.Child("Ads").Add(new AdvertisementManager { adPlayersData = [.. players] }).Initialize();

    void Request() => Find<AdPlayerManager>().RequestAndShowAd(0, Note, Note);

    /// <summary>
    /// Generic because the callbacks hand over different outcome types; as text they fit one list.
    /// </summary>
    void Note<T>(T outcome) => outcomes.Add($"{outcome}");
}
