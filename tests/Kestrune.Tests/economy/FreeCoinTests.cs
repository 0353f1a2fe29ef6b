/*
 * Checks the ways to earn free coins: social links, invitations, videos with their waiting times,
 * and the offers of free entries and cards. Most tests tap a tile in the popup, let the scripted
 * device open, refuse or delay the link, and compare coins, raised events and opened links.
 * Waiting times are tested by moving the clock, and restarts show what was saved. The last tests
 * call the ad items directly, on a stock and harvest set by StartWithHarvestOf1000.
 */
namespace Kestrune.Tests;

public class FreeCoinTests : EconomyTest
{
    /// <summary>
    /// Looked up at each use, so no test holds on to the values of a game that was restarted.
    /// </summary>
    static CreditConfigurer Values => Find<CreditManager>().Values;

    [Theory]
    [InlineData("channel", "org.thunderdog.challegram", 1000, false)]
    [InlineData("photo", "com.instagram.android", 1000, false)]
    [InlineData("chat", "com.whatsapp", 300, true)]
    [InlineData("sms", "", 200, true)]
    [InlineData("survey", "", 1500, false)]
    public void A_social_reward_survives_a_crash_in_mid_flight_and_only_shares_pay_again(string tile, string app, int reward, bool repeats)
    {
        // Starting at zero coins makes the total equal to the reward.
        Start(Saves.HubOpen.WithCoins(0), device => device.OtherApps.Installed.Add(app)).Tap("Free coins");

        DoubleTap($"freeCoin.{tile}");
        // The restart comes while the coins are still flying, so they count only if they were
        // saved by then.
        Restart().MoveClock(TimeSpan.FromHours(23.9)).Tap("Free coins").Tap($"freeCoin.{tile}");
        Assert.Equal(reward, Coins);
        // The double tap opens one link. The tap after the restart opens a second, which pays
        // nothing within the day; the finished survey opens none.
        Assert.Equal(tile == "survey" ? 1 : 2, Device.OtherApps.Links.Count);

        // Completes the 24 hours. Chat then stands at 600 and sms at 400, while the other tiles
        // keep their single reward.
        Game.MoveClock(TimeSpan.FromHours(0.1)).Tap($"freeCoin.{tile}").Wait(4);
        Assert.Equal(repeats ? 2 * reward : reward, Coins);
    }

    // Only the tiles that name packages test for an app; the others open their link and, where it does not open, say that instead.
    [Theory]
    [InlineData("channel", "com.instagram.android")]
    [InlineData("photo", "org.telegram.messenger")]
    [InlineData("chat", "")]
    public void A_missing_app_pays_and_counts_nothing_and_says_the_app_was_not_found(string tile, string otherApp)
    {
        Start(Saves.HubOpen.WithCoins(0), device => device.OtherApps.Installed.Add(otherApp)).Tap("Free coins");
        Game.Tap($"freeCoin.{tile}").Step();

        Assert.Contains(Texts.Get("freeCoin.appNotFound"), Game.ShownTexts);
        Assert.DoesNotContain(Texts.Get("common.linkNotOpened"), Game.ShownTexts);
        Assert.Equal((0, 0), (Coins, Platform.Preferences.GetInt("NumberOfInvitation")));
        Assert.Empty(Device.OtherApps.Links);
    }

    [Theory]
    [InlineData("channel", "org.telegram.messenger")]
    [InlineData("photo", "com.instagram.android")]
    [InlineData("chat", "com.whatsapp")]
    [InlineData("sms", "")]
    [InlineData("survey", "")]
    public void A_link_that_does_not_open_pays_nothing_and_says_so(string tile, string app)
    {
        // The tuple with a discard fits both settings into one expression, as Add returns a value
        // nobody needs.
        Start(Saves.HubOpen.WithCoins(0), device => (device.OtherApps.OpensLinks, _) = (false, device.OtherApps.Installed.Add(app)));
        Game.Tap("Free coins").Tap($"freeCoin.{tile}").Step();
        Assert.Contains(Texts.Get("common.linkNotOpened"), Game.ShownTexts);
        Assert.DoesNotContain(Texts.Get("freeCoin.appNotFound"), Game.ShownTexts);

        // Long enough for coins to land if any had been sent off.
        Game.Wait(4);
        Assert.Equal((0, 0, 0), (Coins, Raised<InvitationEvent>().Count, Raised<PollEvent>().Count));

        Device.OtherApps.OpensLinks = true;
        // The clock has not moved, so a payment now proves that the failed try started no waiting
        // time.
        Restart().Tap("Free coins").Tap($"freeCoin.{tile}").Wait(4);
        Assert.True(Coins > 0);
    }

    [Theory]
    [InlineData("survey", true)]
    [InlineData("survey", false)]
    [InlineData("chat", true)]
    [InlineData("sms", false)]
    public void A_late_answer_pays_once_when_the_link_opened_and_says_so_when_not(string tile, bool opens)
    {
        Start(Saves.HubOpen.WithCoins(0), device => (device.OtherApps.AnswersLater, _) = (true, device.OtherApps.Installed.Add("com.whatsapp")));
        // The second tap comes while the first link is still unanswered and must not open another,
        // hence the single link below.
        Game.Tap("Free coins").Tap($"freeCoin.{tile}").Wait(1).Tap($"freeCoin.{tile}").Wait(1);
        Assert.Equal((0, 1), (Coins, Device.OtherApps.Links.Count));
        Assert.DoesNotContain(Texts.Get("common.linkNotOpened"), Game.ShownTexts);

        Device.OtherApps.Answer(opens);
        Assert.Equal(!opens, Game.Step().ShownTexts.Contains(Texts.Get("common.linkNotOpened")));
        // Tries again after the answer. A refused link opens once more, and an opened share does
        // too but pays nothing; only the finished survey stays at one link.
        Game.Tap($"freeCoin.{tile}").Wait(4);
        Device.OtherApps.Answer(opens);
        Game.Wait(4);

        var reward = tile switch { "survey" => Values.rateReward, "chat" => Values.whatsappReward, _ => Values.smsReward };
        Assert.Equal(opens ? reward : 0, Coins);
        // A repeated share is reported with the amount 0, so only invitations that paid are
        // counted.
        Assert.Equal(opens ? 1 : 0, Raised<PollEvent>().Count + Raised<InvitationEvent>().Count(report => report.amount > 0));
        Assert.Equal(opens && tile == "survey" ? 1 : 2, Device.OtherApps.Links.Count);
    }

    [Theory]
    [InlineData("survey", 1500, 0)]
    [InlineData("sms", 200, 2)]
    public void Two_answers_from_a_popup_opened_twice_pay_once(string tile, int reward, int reports)
    {
        Start(Saves.HubOpen.WithCoins(0), device => device.OtherApps.AnswersLater = true);
        // The first popup closes with its link unanswered, and the new one opens a second link, so
        // two answers are outstanding.
        Game.Tap("Free coins").Tap($"freeCoin.{tile}").Escape().Wait(1).Tap("Free coins").Tap($"freeCoin.{tile}");

        Device.OtherApps.Answer(true);
        Game.Wait(4);

        // Both sms answers are reported, yet just one brings coins. The survey raises no
        // invitation at all.
        Assert.Equal((reward, reports, 2), (Coins, Raised<InvitationEvent>().Count, Device.OtherApps.Links.Count));
    }

    [Fact]
    public void An_invitation_is_reported_when_its_coins_land_even_if_the_popup_has_closed()
    {
        // The popup closes right after the tap, while the coins are on their way; a second later
        // nothing may be reported yet.
        Start().Tap("Free coins").Tap("freeCoin.sms").Escape().Wait(1);
        Assert.Empty(Raised<InvitationEvent>());

        // The first coins have landed by now. The second invitation pays nothing, so it has no
        // flight to wait for and is reported within one step.
        Game.Wait(2).Tap("Free coins").Tap("freeCoin.sms").Step();

        Assert.Equal([new("invitation_sms", Values.smsReward, 1), new("invitation_sms", 0, 2)], Raised<InvitationEvent>());
        Assert.Equal("sms:?body=" + Values.shareText, Device.OtherApps.Links[0]);
    }

    [Fact]
    public void Videos_keep_their_cool_down_and_daily_limit_across_restarts_until_midnight()
    {
        const string Button = "Free coin video";
        Start();
        var before = Coins;
        for (var video = 1; video <= 5; video++)
        {
            Game.Tap(Button).Step(4);
            Assert.Equal((before + (1000 * video), false), (Coins, Game.CanTap(Button)));
            // One minute short of the two hours, and after a restart, the button must still
            // refuse. The extra 1.1 seconds give it time to update.
            Assert.False(Restart().MoveClock(TimeSpan.FromMinutes(119)).Wait(1.1f).CanTap(Button));
            Game.MoveClock(TimeSpan.FromMinutes(1)).Wait(1.1f);
        }

        var toMidnight = Device.Clock.UtcNow.Date.AddDays(1) - Device.Clock.UtcNow;
        // Two hours have passed since the fifth video, so it is now the daily limit that keeps the
        // button shut.
        Assert.Equal((before + 5000, false), (Coins, Game.CanTap(Button)));
        // The remaining time therefore runs to the next midnight in UTC and no longer counts the
        // two hours.
        Assert.Equal(toMidnight, Find<AdManager>().GetFreeCoinAdItem().RemainingTime());

        Assert.True(Game.MoveClock(toMidnight).Wait(1.1f).CanTap(Button));
        // Reads the saved text itself, as the counter's return to zero has to reach the save and
        // not just the running game.
        Assert.Contains("""{"dailyAdCounter":0,"lastAdWatchTime":"-62135596800",""", (string)Game.Saved.Values["FreeCoinAdItem"]);
        Assert.True(Restart().Wait(1).CanTap(Button));
    }

    [Fact]
    public void The_maps_video_button_keeps_the_cool_down_begun_in_the_popup()
    {
        // The position is taken while the map is uncovered, to tap the same spot later whether or
        // not the button accepts it.
        var spot = Start().Wait(1).PointOn(Scenes.FindNode("Free coin video")!)!.Value;

        Game.Tap("Free coins").Tap("freeCoin.video").Step(3).Escape().TapAt(spot).Wait(4);

        // A second video here would mean that the map's button ignored the wait begun in the
        // popup.
        Assert.Single(Device.Ads.Shown);
    }

    [Fact]
    public void The_video_tiles_read_the_clock_whatever_the_frames()
    {
        Start().Tap("Free coin video").Step(4);
        var map = Game.Find<FreeCoinAdItemPresenter>();
        Countdowns.AssertCountsByTheClock(Game, map.timerText, Find<AdManager>().GetFreeCoinAdItem().RemainingTime, TimeSpan.FromHours(1));

        var tile = VideoTile(Scenes.Root.Child("Tile"));
        tile.Setup(100, () => { });
        // Starts the tile's wait, without which there would be no countdown to compare.
        tile.ClaimItem();
        Countdowns.AssertCountsByTheClock(Game, tile.timerText, Find<CreditManager>().AdvertisementRemainingTime, TimeSpan.FromHours(1));
    }

    [Fact]
    public void The_interval_tile_takes_taps_and_announces_itself_only_when_its_wait_is_over()
    {
        Start();
        var (tile, taps) = (VideoTile(Scenes.Root.Child("Tile")), 0);
        tile.Setup(100, () => taps++);
        tile.ClaimItem();
        // This tap falls into the wait and must not reach the callback.
        tile.OnButton();
        Assert.Equal(("02:00:00", 0), (tile.timerText.Text, taps));

        Game.MoveClock(TimeSpan.FromHours(2)).Wait(3);
        tile.OnButton();

        // The one counted tap is the one after the wait. The events are counted since the start of
        // the game.
        Assert.Equal((true, 1, 2), (tile.coinPanel.Active, taps, Raised<AdReadyEvent>().Count));
    }

    [Theory]
    [InlineData(1500, 2, 1, 0, true)]
    [InlineData(1501, 2, 1, 0, false)]
    [InlineData(1500, 2, 1, 1, false)]
    [InlineData(1500, 3, 1, 0, false)]
    [InlineData(1500, 1, 2, 0, false)]
    public void A_free_entry_is_for_a_poor_player_past_both_level_bounds(int coins, int minChunk, int minIndex, int entries, bool isOffered)
    {
        // 1500 coins are still few enough and 1501 are not. The bounds apply separately: chunk 1
        // with index 2 is refused although chunk 2 with index 1 is accepted. One entry in stock
        // also rules the offer out.
        StartWithHarvestOf1000(coins);
        Inventory.Add(new ConsumableLevelEntry(), entries);
        var item = Find<AdManager>().GetFreeLevelEntryAdItem();
        item.SetMinLevel(minChunk, minIndex);
        item.NoActiveCustomOffer = false;

        Assert.Equal(isOffered, item.IsAvailable());
    }

    [Fact]
    public void Free_cards_rest_after_a_purchase_while_in_stock_and_at_the_limit()
    {
        StartWithHarvestOf1000(coins: 0);
        var item = Find<AdManager>().GetFreeMoreCardsAdItem();
        Action[] steps =
        [
            () => Find<ShopManager>().ShopItemPurchased(new SmallShopItemConfig()),
            () => Game.MoveClock(TimeSpan.FromMinutes(60)),
            item.Apply,
            () => Inventory.Consume(new ConsumableMoreCards(), 1),
            item.Apply,
            () => Inventory.Consume(new ConsumableMoreCards(), 1),
        ];

        // Each step runs just before its check. The purchase blocks the cards until 60 minutes
        // have passed, and the first Apply blocks them by filling the stock, until that card is
        // used. After the second Apply, using up the card no longer helps, as the limit is
        // reached. ToList runs the steps exactly once.
        Assert.Equal([false, true, false, true, false, false], steps.Select(step =>
        {
            step();
            return item.IsAvailable();
        }).ToList());
    }

    void StartWithHarvestOf1000(int coins)
    {
        Start();
        SetStock<ConsumableCoin>(coins);
        var harvests = Find<HarvestManager>();
        // Tops up what the characters yield to 1000 in all: if they gave 300, 700 would be passed.
        harvests.Init(3600, 1000 - harvests.GetCharactersHarvestAmount());
    }

    /// <summary>
    /// The initializer fills the fields before Add receives the item, so the tile is complete when
    /// it joins the node.
    /// </summary>
    static CreditVideoItem VideoTile(Node node) => node.Add(new CreditVideoItem
    {
        coinPanel = node.Child("Coins"),
        timerPanel = node.Child("Timer"),
        coinSprite = "social/video-coin",
        withouCoinSprite = "social/video",
        icon = node.Picture("social/video"),
        coinText = node.Label("", TextStyle.Light),
        timerText = node.Label("", TextStyle.Light),
    });
}
