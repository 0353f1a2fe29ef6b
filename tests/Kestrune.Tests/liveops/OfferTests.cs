/*
 * Checks the three kinds of offer on the map: the live-ops offer, the custom offer and the Black
 * Friday bundle. A test starts a game with a served period or a prepared save, moves the scripted
 * clock, and restarts where a change is picked up at start. Purchases go through the scripted
 * store, whose Asked list tells which bundles were requested and whose IsHolding delays the
 * answer. StartInPeriod and NextOffer bring the game to the point where an offer can be examined.
 */
using static Kestrune.Tests.BoardFixture;

namespace Kestrune.Tests;

public class OfferTests
{
    /// <summary>
    /// One minute more than the configured idle time, so that a single move of the clock by this
    /// span takes the idle timer past its end.
    /// </summary>
    static readonly TimeSpan Idle = TimeSpan.FromMinutes(CustomConfig.customOfferIdleTimeInMinutes + 1);

    static CustomOfferManagerConfigurer CustomConfig => Content.Load<CustomOfferManagerConfigurer>("config/liveops/custom-offer");

    /// <summary>
    /// Looked up at each use, so that a test which restarts the game asks the service registered at
    /// that moment.
    /// </summary>
    static CustomOfferManager Custom => ServiceLocator.Find<CustomOfferManager>();

    /// <summary>
    /// The first popup opens by itself and sells bundle 1, the icon sells 2, the popup after the
    /// restart 3, and the icon 3 again. So the step outlives a restart and stays at the last
    /// bundle.
    /// </summary>
    [Fact]
    public void The_live_ops_offer_pops_up_once_a_run_and_climbs_to_its_last_bundle()
    {
        using var game = StartInPeriod(daysLeft: 20);
        var before = Coins;
        var first = game.WaitForPopup<Popup_SpecialOfferLiveOps>().labels.coinAmount.Text;

        game.Tap("common.buy").WaitUntil(() => game.TopPopup == null);
        Assert.Equal(first, $"{Coins - before:N0}");
        Assert.StartsWith("19 روز 23:59:", game.Find<LiveOpsSpecialOfferIcon>().timer.Text);
        game.Tap("Live-ops offer").Tap("common.buy").Wait(1).Restart().Tap("common.buy").Tap("Live-ops offer").Tap("common.buy");

        Assert.Equal(["liveops_offer_1", "liveops_offer_2", "liveops_offer_3", "liveops_offer_3"], game.Device.Store.Asked);
    }

    /// <summary>
    /// Moving the clock by exactly the time left brings the count to zero. The countdown stops
    /// then, while the icon can still be tapped.
    /// </summary>
    [Fact]
    public void The_festival_countdown_reads_the_clock_and_hides_once_the_period_is_over()
    {
        using var game = StartInPeriod(daysLeft: 2);
        game.ClosePopups();
        var icon = game.Find<LiveOpsSpecialOfferIcon>();
        var end = ServiceLocator.Find<LiveOpsManager>().EndOfLiveOpsDate();

        Countdowns.AssertCountsByTheClock(game, icon.timer, () => end - TimeConvertor.CurrentTime);

        Assert.True(icon.timer.IsRunning);
        game.MoveClock(end - TimeConvertor.CurrentTime).Step();
        Assert.False(icon.timer.IsRunning);
        Assert.True(game.CanTap("Live-ops offer"));
    }

    /// <summary>
    /// Init puts offer 2 in force from the clock's present time, so the offer is running without
    /// waiting for the idle timer. Once its remaining time has passed, the icon can no longer be
    /// tapped.
    /// </summary>
    [Fact]
    public void The_custom_offer_countdown_reads_the_clock_and_goes_with_the_offer()
    {
        using var game = GameDriver.Start(Saves.HubOpen.WithCoins(150)
            .With(() => Custom.Init(new() { currentActiveCustomOffer = 2, activeStartTime = Platform.Clock.LocalNow })));
        game.Wait(1).ClosePopups();

        Countdowns.AssertCountsByTheClock(game, game.Find<SpecialOfferIcon>().timer, Custom.RemainingActiveTime);

        game.MoveClock(Custom.RemainingActiveTime()).Step();
        Assert.False(game.CanTap("Custom offer"));
    }

    /// <summary>
    /// With 30 days left the icon has no running countdown, unlike the periods of 20 days or fewer
    /// in the other tests. The switch is saved explicitly so that the restart reads it; it stops
    /// the popup but not the icon. Without a network no period arrives, and the icon is not offered
    /// either.
    /// </summary>
    [Fact]
    public void The_live_ops_offer_needs_a_period_and_its_switch_stops_only_the_popup()
    {
        using var game = StartInPeriod(daysLeft: 30, new() { Dev = true });
        game.Tap("Close");
        Assert.False(game.Find<LiveOpsSpecialOfferIcon>().timer.IsRunning);
        game.Tap("Dev").Tap("Mute offer");
        ServiceLocator.Find<PersistentDataManager>().Save();

        Assert.Null(game.Restart().Wait(2).TopPopup);
        Assert.True(game.CanTap("Live-ops offer"));
        Assert.True(game.Tap("Dev").Find<LiveOpsSpecialOfferToggleActiveness>().Node.Require<Toggle>().IsOn);

        game.AllowError("No network").Device.Http.IsOnline = false;
        Assert.False(game.Restart().Wait(2).CanTap("Live-ops offer"));
    }

    /// <summary>
    /// The end is fixed at the first start, 3 days ahead: an hour and a restart later the count has
    /// lost that hour instead of beginning anew. 1 + 71 hours make the full 72, after which the
    /// period is inactive.
    /// </summary>
    [Fact]
    public void The_built_in_period_runs_from_the_installs_first_start_and_then_ends()
    {
        using var game = GameDriver.Start(Saves.HubOpen, device =>
            device.Http.Server = new LocalInfoResponder(device.Clock, device.Preferences).Send).Wait(2);
        Assert.StartsWith("2 روز 23:59:", Timer(game));

        Assert.StartsWith("2 روز 22:59:", Timer(game.MoveClock(TimeSpan.FromHours(1)).Restart().Wait(2)));

        game.MoveClock(TimeSpan.FromHours(71)).Restart().Wait(2);
        Assert.False(ServiceLocator.Find<LiveOpsManager>().IsActive());
        Assert.False(game.Find<MapHudPresenter>().liveOpsSpecialOfferIcon.Node.IsRunning);

        static string Timer(GameDriver game) =>
            game.Find<MapHudPresenter>().liveOpsSpecialOfferIcon is { Node.IsRunning: true } icon ? icon.timer.Text : "hidden";
    }

    /// <summary>
    /// The store holds its answer while the player acts, so leaving can overtake the payment. The
    /// callback must come once however the offer ends, and a paid purchase counts even if the
    /// player has left before the answer. The double tap on buy must not make a second purchase.
    /// </summary>
    [Theory]
    [InlineData("back key", true, 0)]
    [InlineData("buy", true, 1)]
    [InlineData("buy", false, 0)]
    [InlineData("buy and leave", true, 1)]
    [InlineData("buy and leave", false, 0)]
    public void An_offer_calls_back_exactly_once(string action, bool pays, int bought)
    {
        using var game = StartInPeriod(daysLeft: 3).Tap("Close");
        var (offers, store, calls) = (ServiceLocator.Find<LiveOpsSpecialOfferManager>(), game.Device.Store, 0);
        (store.PlayerPays, store.IsHolding) = (pays, true);

        offers.ShowOffer("button", () => calls++);
        // The two choices leave out one action each: the back key skips buying, and a plain buy
        // skips Escape, so that "buy and leave" does both.
        _ = action == "back key" ? game : game.Tap("common.buy").Tap("common.buy");
        _ = action == "buy" ? game : game.Escape();
        store.IsHolding = false;
        game.Wait(1);

        Assert.Equal((1, bought, null), (calls, offers.NumberOfPurchasedOffers(), game.TopPopup));
    }

    /// <summary>
    /// Calls the popup's handlers directly, with no frame in between. The second close and the
    /// purchase must have no effect.
    /// </summary>
    [Fact]
    public void A_closed_offer_takes_no_further_tap_in_the_same_frame()
    {
        using var game = StartInPeriod(daysLeft: 3).Tap("Close");
        var calls = 0;
        ServiceLocator.Find<LiveOpsSpecialOfferManager>().ShowOffer("button", () => calls++);
        var popup = game.WaitForPopup<Popup_SpecialOfferLiveOps>();

        popup.OnTapCloseButton();
        popup.OnTapCloseButton();
        popup.OnTapBuyButton();

        // The tuple is evaluated from left to right, so calls is read before the wait: the
        // callback must already have come while the popup was being closed.
        Assert.Equal((1, 0), (calls, game.Wait(1).Device.Store.Asked.Count));
    }

    /// <summary>
    /// The payment is still held when the player closes the popup and enters a match. Coins are
    /// read there, before the store answers, so the difference after the restart is the reward
    /// alone.
    /// </summary>
    [Fact]
    public void A_custom_offer_that_is_paid_for_after_leaving_the_map_still_pays_out()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial.WithCoins(0));
        NextOffer(game);
        game.Device.Store.IsHolding = true;
        game.Tap("Custom offer").Tap("common.buy").Escape().OpenSample("plain");
        var coins = Coins;

        game.Device.Store.IsHolding = false;
        game.Wait(1).Restart();

        Assert.Equal(coins + Custom.GetActiveCustomOfferItemConfig()!.coinReward, Coins);
    }

    /// <summary>
    /// A player without coins gets no offer on the first two starts, since the idle time has not
    /// passed. Then the offers passed over run 2, 1, 1, and buying step 1 takes the icon away and
    /// makes the next offer step 2.
    /// </summary>
    [Fact]
    public void The_custom_offer_waits_for_a_player_who_stays_short_and_follows_the_purchases()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial.WithCoins(0));
        Assert.False(game.Wait(1).CanTap("Custom offer"));
        Assert.False(game.Restart().Wait(1).CanTap("Custom offer"));

        // Passed over, the ladder steps down and stays at its foot; bought, it climbs.
        Assert.Equal([2, 1, 1], new[] { NextOffer(game), NextOffer(game), NextOffer(game) });
        game.Tap("Custom offer").Tap("common.buy").Wait(1);
        Assert.Equal(["custom_offer_1"], game.Device.Store.Asked);
        Assert.False(game.CanTap("Custom offer"));

        // Spending the whole balance leaves the player short again. Even so, the idle time alone
        // does not bring an offer so soon after a purchase; NextOffer also moves past the purchase
        // cooldown.
        ServiceLocator.Find<ConsumableInventory>().Consume(new ConsumableCoin(), Coins);
        ServiceLocator.Find<PersistentDataManager>().Save();
        game.MoveClock(Idle).Restart();
        Assert.False(Custom.IsIdleTimerActive);
        Assert.Equal(2, NextOffer(game));
    }

    /// <summary>
    /// At the threshold a best purchase of 3 leads to offer 4, and 9 leads to 5, the top of the
    /// ladder. One coin above the threshold there is no offer, which is 0. The idle timer is off in
    /// all three cases, though Init was given a running one.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 4)]
    [InlineData(0, 9, 5)]
    [InlineData(1, 3, 0)]
    public void The_first_custom_offer_lies_one_above_the_best_shop_purchase(int coinsAboveThreshold, int shopStep, int offered)
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        var inventory = ServiceLocator.Find<ConsumableInventory>();
        var threshold = (int)(CustomConfig.thresholdFactor * ServiceLocator.Find<HarvestManager>().CurrentHarvestAmount());
        // Adding the difference to the present balance sets it to exactly the threshold plus the
        // tested surplus.
        inventory.Add(new ConsumableCoin(), threshold + coinsAboveThreshold - Coins);

        Custom.Init(new() { maxShopPurchase = shopStep, isIdleTimerActive = true });

        Assert.Equal((offered, false), (Custom.CurrentActiveCustomOffer, Custom.IsIdleTimerActive));
    }

    /// <summary>
    /// The active time of 1501 minutes is 1 day, 1 hour and 1 minute, so a little over a second
    /// later the text starts with 1 day 01:00. Moving the clock by 26 hours goes past that end.
    /// </summary>
    [Fact]
    public void The_custom_offers_icon_counts_its_days_and_hides_at_the_end()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial.WithCoins(0));
        NextOffer(game);
        Custom.SetConfiguration(idleMinutes: 1, activeMinutes: (25 * 60) + 1, thresholdFactor: 1, cooldownMinutes: 1);

        Assert.StartsWith("1 روز 01:00:", game.Wait(1.1f).Find<SpecialOfferIcon>().timer.Text);
        Assert.False(game.MoveClock(TimeSpan.FromHours(26)).Wait(1.1f).CanTap("Custom offer"));
    }

    /// <summary>
    /// Two purchases must pay twice, in coins and in dice on top of the event's 20. The clock is
    /// then set one second past the expiry, and the icon is gone after the next start.
    /// </summary>
    [Fact]
    public void The_black_friday_bundle_costs_what_it_shows_and_sells_until_a_start_after_its_expiry()
    {
        using var game = StartWith(Veteran, Event());
        var (bundle, before) = (ServiceLocator.Find<BlackFridaySpecialOfferManager>().Config, Coins);
        // Without a difference between the two values, the label check below could not tell the
        // price from the discount.
        Assert.NotEqual(bundle.discount, bundle.CurrentPrice);

        game.Tap("Black friday offer");
        var labels = game.WaitForPopup<Popup_SpecialOfferBlackFriday>().labels;
        Assert.Equal(($"{bundle.CurrentPrice:N0}", $"{bundle.mainPrice:N0} تومان"), (labels.currentPrice.Text, labels.mainPrice.Text));
        Assert.Contains("تومان", labels.currentPrice.Node.Parent!.AllBelow<Label>().Select(label => label.Text));
        game.Tap("common.buy").Wait(1).Tap("Black friday offer").Tap("common.buy").Wait(1);

        game.Device.Clock.UtcNow = DateTime.UnixEpoch.AddSeconds(bundle.expireTime + 1);
        game.Restart();
        Assert.Equal((before + (2 * bundle.coinReward), 20 + (2 * bundle.dices)), (Coins, Board.DiceCount));
        Assert.Null(Scenes.Find<BlackFridaySpecialOfferIcon>());
    }

    // The count is read off the clock at each step and ends at zero, where the icon stays until a start finds the offer expired.
    [Theory]
    [InlineData(30 * 24, null, "")]
    [InlineData(184, "7 روز 15:59:", "7 روز 14:59:")]
    [InlineData(0.5, "00:29:", "00:00:00")]
    public void The_black_friday_icon_counts_down_its_last_weeks_and_says_only_limited_before(
        double hoursLeft, string? shown, string anHourLater)
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        var expiry = DateTime.UnixEpoch.AddSeconds(ServiceLocator.Find<BlackFridaySpecialOfferManager>().Config.expireTime);
        // The clock is set relative to the bundle's own expiry and the game restarted, so the
        // cases hold whatever date the config carries. For example, 184 hours are 7 days and 16
        // hours, which read 7 days 15:59 after two seconds.
        game.Device.Clock.UtcNow = expiry - TimeSpan.FromHours(hoursLeft);
        var caption = game.Restart().Wait(2).Find<BlackFridaySpecialOfferIcon>().timerPresenter.timerText;
        if (shown == null)
        {
            Assert.Equal(Texts.Get("offers.limitedTime"), caption.Text);
            return;
        }

        Assert.StartsWith(shown, caption.Text);
        game.MoveClock(TimeSpan.FromHours(1)).Wait(1.1f);
        Assert.StartsWith(anHourLater, caption.Text);
        Assert.True(game.Find<BlackFridaySpecialOfferIcon>().Node.IsRunning);
    }

    /// <summary>
    /// ServePeriod works out the end from the device's clock at each answer, so a restart gets the
    /// full number of days again; to see a period run out, a test has to move the clock without
    /// restarting.
    /// </summary>
    static GameDriver StartInPeriod(int daysLeft, LaunchOptions? options = null) =>
        GameDriver.Start(Saves.HubOpen, device => ServePeriod(device, daysLeft), options);

    /// <summary>Answers every start with a live-ops period that ends in so many days.</summary>
    internal static void ServePeriod(ScriptedPlatform device, int daysLeft) => device.Http.Server = _ => HttpTransfer.Answered($$"""
        {"msg": "ok", "data": {"status": "OK", "config": {},
          "serverTimeUtc": {{new DateTimeOffset(device.Clock.UtcNow).ToUnixTimeSeconds()}},
          "cohortConfig": {"isActive": true, "date": {"_dateTime": "{{device.Clock.UtcNow.AddDays(daysLeft):MM/dd/yyyy HH:mm:ss}}"} } } }
        """);

    /// <summary>Lets every timer run out, comes back until an offer shows, passes it over and tells its step.</summary>
    internal static int NextOffer(GameDriver game)
    {
        // The sum of both times takes the clock past a purchase cooldown as well as past an offer
        // that is still active.
        game.MoveClock(TimeSpan.FromMinutes(CustomConfig.purchaseCooldownTimeInMinutes + CustomConfig.customOfferActiveTimeInMinutes));
        // Dated ahead by Idle, the last daily reward does not fall behind the clock by a whole
        // idle time when the clock is moved again below.
        ServiceLocator.Find<DailyRewardManager>().SetLastDailyRewardTime(Platform.Clock.LocalNow + Idle);
        // The restart reads the saved data, so the changed reward time has to be written first.
        ServiceLocator.Find<PersistentDataManager>().Save();
        game.Restart();
        // If the start above did not bring an offer, one more idle time and another start are
        // needed; an offer already there is left alone, since more time could use it up.
        if (!Custom.IsCustomOfferAvailable())
        {
            game.MoveClock(Idle).Restart();
        }

        game.WaitForPopup<Popup_CustomOffer>();
        // Closing without buying is what counts as passing the offer over, so a further call finds
        // the ladder one step lower, or still at 1.
        game.Tap("Close");
        return Custom.CurrentActiveCustomOffer;
    }
}
