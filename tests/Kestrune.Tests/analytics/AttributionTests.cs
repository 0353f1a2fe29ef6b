/*
 * Checks what analytics events become on their way to the attribution client: the token and
 * parameters of each report, the context added about the player and the match, and which reports
 * go out once or not at all. The tests that need a game start a GameDriver, raise events through
 * BoardFixture and read what the device has collected, Tracked for the attribution reports and
 * AppEvents for the app events. Raise returns the reports of a single event, and Brief shortens a
 * report to a line that can be compared. The device's records outlast a restart, so a test can
 * span several runs.
 */
using System.Text.RegularExpressions;

namespace Kestrune.Tests;

public class AttributionTests
{
    // Each report's parameters in order, without "_name" and with the context shortened to its first key.
    const string Match = "match_id=77 …player_level";
    /// <summary>
    /// The context of the events that name no match.
    /// </summary>
    const string Player = "…player_level";
    /// <summary>
    /// The last five arguments of the purchase are the amounts, in the order tumocard, more_card,
    /// free_entry, undo_move and coin: 1, 2, 3, 4 and 500.
    /// </summary>
    const string Goods = "sku=gem sku_price=4.9 sku_exchange_rate=10000 sku_currency_item1=tumocard sku_currency1_amount=1 "
        + "sku_currency_item2=more_card sku_currency2_amount=2 sku_currency_item3=free_entry sku_currency3_amount=3 "
        + "sku_currency_item4=undo_move sku_currency4_amount=4 sku_currency_item5=coin sku_currency5_amount=500";

    /// <summary>
    /// The failed purchase in the mapping takes the same arguments, so both expect the same goods.
    /// </summary>
    static readonly PurchaseSuccessEvent Purchase =
        new("tile", 1, "map", "button", "coin", "gem", "id", 4.9f, 500, null, 10000, 1, 2, 3, 4, 500);

    /// <summary>
    /// Raised in this order within a single game. Purchase comes up once and is reported with
    /// is_first=true; the failed purchase before it doesn't count. Some values are left out when
    /// they say nothing: level -1 gives no item_lvl, and a bonus without a name has no item, step
    /// or amount. &lt;deal&gt; marks the deal code, which is known only once the game runs.
    /// </summary>
    static readonly (AnalyticEvents Event, string Expected)[] Mapping =
    [
        (new ResultWinEvent("id", 90), "feature=difficulty_core page_number=2 page=result_win page_source=ondemand activity_type=end_match "
            + $"activity=result_win activity_step=1 activity_source=core_campaign transaction_id=0 amount=90 {Match}"),
        (new ResultLoseEvent("id", 1, 0), "feature=difficulty_core page_number=1 page=result_lose page_source=button "
            + "activity_type=end_match activity=result_lose activity_step=1 activity_source=core_campaign "
            + $"transaction_id=0 amount=0 {Match}"),
        (new ResultChoiceEvent(3, "p", "s", 2), "feature=difficulty_core page_number=3 page=p page_source=s activity_type=end_match "
            + $"activity_step=2 activity=result_choices activity_source=core_campaign {Match}"),
        (new LoadMatchEvent(1, 4, 100, 1), "feature=difficulty_core page_number=1 page=match page_source=ondemand activity_type=pre_match "
            + $"activity_step=1 activity=load_match activity_source=core_campaign transaction_id=1 amount=100 {Match}"),
        (new EndMatchActivatedEvent(6), "feature=difficulty_core page=match page_source=button activity_type=in_match activity_step=6 "
            + $"activity=end_match_activated activity_source=core_campaign {Match}"),
        (new StreakDoneEvent(5, "s", 0), "feature=difficulty_core page=match page_source=button activity_type=in_match activity_step=5 "
            + $"activity=streak_done activity_source=s {Match}"),
        (new InMatchBackEvent("s", 9), "feature=difficulty_core page=match page_source=button activity_type=in_match "
            + $"activity=in_match_back activity_source=s activity_step=1 {Match}"),
        (new MatchDifficultyConfigEvent("result", 3), "feature=difficulty_core page_type=difficulty_config page=match_seed_number "
            + "page_source=result item_type=game_design_data item_lvl=3 item=match_pre_design activity_type=end_match "
            + $"activity=match_difficulty_config activity_source=core_campaign page_number=4242 activity_step=<deal> {Match}"),
        (new AppMinimizeEvent(0, "p", "t"), "feature=difficulty_core page=p page_source=button activity_type=t activity=app_minimize "
            + $"activity_source=core_campaign {Match}"),
        (new PowerUpEvent(8, "t", 2, "n", 7, 0), "feature=move_efficiency page_number=8 page=match page_source=button item_type=t "
            + $"item_lvl=2 item=n activity_type=in_match activity=powerup activity_source=core_campaign {Match}"),
        (new FailedMoveEvent(8), "feature=move_efficiency page=match page_source=button page_number=8 activity_type=in_match "
            + $"activity=failed_move activity_source=core_campaign {Match}"),
        (new InventoryFailedEvent("entry", -1, "entry", 100), "feature=economy item_type=entry item=entry item_cost=100 "
            + $"activity_type=monetization_trap activity_step=1 activity=inventory_failed activity_source=core_campaign {Match}"),
        (new InventoryFailedEvent("t", 2, "n", 50), "feature=economy item_type=t item=n item_cost=50 activity_type=monetization_trap "
            + $"activity_step=2 activity=inventory_failed activity_source=core_campaign item_lvl=2 {Match}"),
        (new BonusEvent("s", "", -1, "a", 0),
            $"feature=economy page_source=s activity_type=evolution activity=bonus activity_source=a {Match}"),
        (new BonusEvent("s", "n", 0, "a", 5), "feature=economy page_source=s activity_type=evolution activity=bonus activity_source=a "
            + $"item=n activity_step=0 transaction_id=0 amount=5 {Match}"),
        (new StoryDialogueSkipEvent(2, "p", 1), "feature=story page_number=2 page=p page_source=button activity_type=skipable "
            + $"activity_step=1 activity=story_daialogue_skip activity_source=meta {Player}"),
        (new AdCompleteEvent("net", 1), "feature=advertisement page_number=1 page=free_coin page_source=ondemand "
            + $"activity_type=conversion_persuasive activity=ad_complete activity_source=net transaction_id=0 amount=1 {Player}"),
        (new ChunkUnlockEvent("t", 2, 45), "feature=meta_progress page_type=t page_number=2 page=chunk page_source=ondemand "
            + $"activity_type=evolution activity_step=45 activity=chunk_unlock activity_source=meta {Player}"),
        (new MapOpenEvent("t", 1, "s"), "feature=meta_progress page_type=t page_number=1 page=map page_source=s activity_type=evolution "
            + $"activity=map_open activity_source=meta {Player}"),
        (new MatchInfoCloseEvent(4, "s", "a"), "feature=pre_match page=start_match_popup page_source=s activity_type=pre_match "
            + $"activity=match_info_close activity_source=a {Player}"),
        (new InvitationEvent("t", 0, 2), "feature=social page=free_coin page_source=button activity_type=t activity_step=2 "
            + $"activity=invitation activity_source=social {Player}"),
        (new PollEvent(5), "feature=social page_number=general_setting page=free_coin page_source=button activity_type=feedback "
            + $"activity=poll activity_source=social transaction_id=0 amount=5 {Player}"),
        (new RateUsConfirmEvent(5), "feature=social page=map page_source=button activity_type=feedback activity=rate_us_confirm "
            + $"activity_source=social {Player}"),
        (new ShopOpenEvent(2, "p", "s", "a"), "feature=shop page_number=2 page=p page_source=s activity_type=conversion_persuasive "
            + $"activity_step=1 activity=shop_open activity_source=a {Match}"),
        (new PurchaseFailedEvent("tile", 1, "map", "button", "coin", "gem", "id", 4.9f, 500, null, 10000, 1, 2, 3, 4, 500),
            "feature=shop page_number=1 page=map page_source=button activity_type=missing_revenue activity=purchase_failed "
            + $"activity_source=coin {Player} {Goods}"),
        (Purchase, "feature=shop page_number=1 page=map page_source=button activity_type=revenue activity=purchase_success "
            + $"activity_source=coin transaction_id=0 amount=500 {Match} is_first=true revenue=4.9 {Goods}"),
        (new TutorialStartEvent("1"), "feature=flag flag_type=onboarding flag=tutorial_start flag_amount=-1 …state_level"),
    ];

    /// <summary>
    /// Looked up at each use, so that after a restart it is the manager of the game now running.
    /// </summary>
    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    [Fact]
    public void Events_are_reported_under_their_own_tokens_with_their_parameters_in_order()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        // The reports describe the state set up from here on, so it has to be complete before the
        // first event: 4242 comes back as the page_number of the difficulty report and 77 as
        // match_id.
        Levels.OnStartPlayingLevel(4);
        Saves.Win(4, stars: 2);
        DealRandom.Seed(4242);
        ServiceLocator.Find<AdjustAnalyticsManager>().SetMatchId(77);
        // Worked out from the level and settings in force, so the expected code follows a change
        // to the content.
        var deal = StepCodes.Deal(Levels.Current.config, ServiceLocator.Find<DifficultyManager>());

        foreach (var (evt, expected) in Mapping)
        {
            // An event can send more than one report, as a first purchase also sends a flag; its
            // own comes first.
            var report = Raise(game, evt)[0];
            Assert.Equal(expected.Replace("<deal>", $"{deal}"), Brief(report));
            // Tokens are filed under the plain class name, so renaming an event class parts it
            // from its token.
            Assert.Equal(AttributionTokens.Current.events[evt.GetType().Name], report.Token);
        }
    }

    [Fact]
    public void The_context_describes_the_player_and_names_a_match_only_where_there_may_be_one()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial.WithCoins(4321));
        // The game assigns the cohort, so the test asks for it instead of expecting a fixed one.
        var cohort = ServiceLocator.Find<UserCohortAssignmentManager>().AssignedCohortId();

        var tutorial = Raise(game, new TutorialEvent(2, "p", "s", "t"))[0].PartnerParameters;

        // The context closes the report with seven values: player_level, state_level, currency2_0,
        // currency3_3, cohort_version, server_version and market_id. The 4321 coins of the save
        // are the fourth.
        Assert.Equal(
            ["3", "0", $"{Levels.StarInventory()}", "4321", $"{cohort}", "1", $"{Market.MarketId()}"], tutorial.Values.TakeLast(7));
        // A tutorial event whose second argument is empty sends no report.
        Assert.Empty(Raise(game, new TutorialEvent(2, "", "s", "t")));
        // No match has begun in this game. A failed move still carries match_id, as 0, while
        // opening the shop leaves it out; in the mapping, where match 77 is set, the shop's report
        // names it.
        Assert.Equal("0", Raise(game, new FailedMoveEvent(1))[0].PartnerParameters["match_id"]);
        Assert.False(Raise(game, new ShopOpenEvent(1, "p", "s", "a"))[0].PartnerParameters.ContainsKey("match_id"));
    }

    /// <summary>
    /// With three rounds played the codes turn on the wins: none gives 0, 2, 2, one gives 3, 3, 0
    /// and two give 0, 3, 0, so Won alone tells a single win from several. A first round gives 1
    /// for a win, for a loss and for leaving.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, 1)]
    [InlineData(3, 0, 0, 2, 2)]
    [InlineData(3, 1, 3, 3, 0)]
    [InlineData(3, 2, 0, 3, 0)]
    public void Step_codes_tell_attempts_apart(int played, int wins, int won, int lost, int left)
    {
        // The rows differ only in these two counters; the level's config keeps its defaults.
        var level = new LevelManager.LevelData(new()) { roundPlayed = played, roundWon = wins };

        Assert.Equal((won, lost, left), (StepCodes.Won(level), StepCodes.Lost(level), StepCodes.Left(level)));
    }

    /// <summary>
    /// The hundreds are 1 in both rows with linked draw cards and 2 in the row without.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 0, 120)]
    [InlineData(false, 4, 0.5f, 212)]
    [InlineData(true, 2, -0.1f, 101)]
    public void The_deal_code_has_a_digit_for_each_setting(bool isLinked, int minLinked, float aboveGlobal, int code)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var global = ServiceLocator.Find<DifficultyManager>();
        // Both factors are set relative to the global ones, so the expected codes don't depend on
        // the numbers in the content.
        var level = new LevelConfig
        {
            isDrawCardsLinked = isLinked,
            minLinkedCardsInTableau = minLinked,
            difficultyFactor = global.globalDifficultyFactor + aboveGlobal,
            unlinkedFactor = global.globalUnlinkedFactor,
        };

        Assert.Equal(code, StepCodes.Deal(level, global));
    }

    /// <summary>
    /// Raises the same events in two runs, so a flag expected once has to be remembered across the
    /// restart. Of the campaign levels won, 30, 35 and 100 have a flag, while 31, 34, 36 and 105
    /// leave none; the pyramid level is the challenge win.
    /// </summary>
    [Fact]
    public void Flags_go_out_once_across_restarts_and_a_challenge_win_has_none()
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        int[] wins = [Levels.GetPyramidLevels(1)[0].id, 30, 31, 34, 35, 36, 100, 105];

        for (var run = 0; run < 2; run++)
        {
            AnalyticEvents[] events = [new TutorialStartEvent("2"), new TutorialStartEvent("1"), new TutorialFinishEvent("6"), Purchase];
            events.ForEach(BoardFixture.Raise);
            foreach (var level in wins)
            {
                // ResultWinEvent carries no level id; the flag follows the current level, which
                // has to be set before the event is raised.
                Levels.SetCurrentLevel(level);
                BoardFixture.Raise(new ResultWinEvent("id", 1));
            }

            // Writes down what the run has recorded, so that the next run can read back which
            // flags have gone out.
            ServiceLocator.Find<PersistentDataManager>().Save();
            game.Restart();
        }

        Assert.Equal(
            ["tutorial_start", "tutorial_finish", "first_purcahse", "complete_level30", "complete_level35", "complete_level100"],
            ValuesOf(game, "flag_name"));
        // One purchase in each run: the second comes after a restart and still isn't taken for a
        // first one.
        Assert.Equal(["true", "false"], ValuesOf(game, "is_first"));
        Assert.Equal(
            ["tutorial_start", "tutorial_finish", "first_purchase_kestrune", "purchase_success_kestrune", "purchase_success_kestrune"],
            game.Device.Analytics.AppEvents.Select(evt => evt.Name));
        // The first parameter is named after the SKU itself and holds the price.
        Assert.Equal([("gem", 4.9f), ("currency", "USD"), ("value", 4.9f)], game.Device.Analytics.AppEvents[^1].Parameters);
        // Reports without revenue give null, which OfType drops, and Distinct folds the equal
        // amounts of the two purchases into one.
        Assert.Equal([new(4.9f, "USD")], game.Device.Analytics.Tracked.Select(report => report.Revenue).OfType<Revenue>().Distinct());
    }

    [Fact]
    public void Offline_only_the_listed_classes_themselves_are_dropped()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.Device.Http.IsOnline = false;

        Assert.Empty(Raise(game, new MapOpenEvent("campaign", 1, "button")));
        // The class must match exactly: one derived from a listed class is reported even offline.
        Assert.Single(Raise(game, new DerivedMapOpenEvent()));
        Assert.Single(Raise(game, new PollEvent(1)));
    }

    [Fact]
    public void A_client_that_throws_does_not_disturb_a_purchase()
    {
        // The throwing client makes the game log this error, which the driver is told to expect.
        using var game = GameDriver.Start(Saves.HubOpen).AllowError("There was an error in AdjustAnalyticsManager");
        var before = Coins;
        // Set after the start and before the purchase, so that the reports of the purchase meet
        // the throwing client.
        game.Device.Analytics.Broken = true;

        game.Tap("Black friday offer").Tap("common.buy").Wait(1).Restart();

        // Coins now reads the restarted game, so the coins must have been saved and not just
        // handed out.
        Assert.True(Coins > before);
        game.Device.Analytics.Broken = false;
        // The next event gets through, so the failure hasn't switched reporting off.
        Assert.Single(Raise(game, new PollEvent(1)));
    }

    [Fact]
    public void There_are_eighty_distinct_tokens()
    {
        using var game = GameDriver.Bare();
        var tokens = AttributionTokens.Current;
        // The range runs from -1 to 118. OfLevel gives null for a level without a token, and
        // OfType drops those.
        string[] all =
            [.. tokens.events.Values, tokens.firstPurchase, .. Enumerable.Range(-1, 120).Select(tokens.OfLevel).OfType<string>()];

        // A token used twice counts once, so a copied token fails here just as a missing one does.
        Assert.Equal(80, all.Distinct().Count());
        Assert.All(all, token => Assert.Matches("^[a-z0-9]{6}$", token));
        // A name without an event class would leave a token that no event reaches, as tokens are
        // found by class name.
        Assert.All(tokens.events.Keys, name => Assert.NotNull(Catalog.Current.FindClass(name, typeof(AnalyticEvents))));
    }

    /// <summary>
    /// Returns the reports added while the event is raised, an empty list when it is dropped; a
    /// caller that takes [0] needs at least one.
    /// </summary>
    static List<AttributionEvent> Raise(GameDriver game, AnalyticEvents evt)
    {
        var tracked = game.Device.Analytics.Tracked;
        // The list keeps growing through the game, so its length beforehand marks where this
        // event's reports begin.
        var before = tracked.Count;
        BoardFixture.Raise(evt);
        return tracked[before..];
    }

    /// <summary>
    /// Keeps the order in which the reports were sent and passes over those without the key.
    /// </summary>
    static IEnumerable<string> ValuesOf(GameDriver game, string key) =>
        game.Device.Analytics.Tracked.Select(report => report.PartnerParameters.GetValueOrDefault(key)).OfType<string>();

    /// <summary>
    /// Writes a report as key=value pairs in their order and cuts "_name" from the keys, so
    /// flag_name=tutorial_start becomes flag=tutorial_start. The pattern then replaces the context,
    /// from player_level or else state_level up to market_id, by … and its first key; the group
    /// "first" stands in both alternatives and holds whichever key matched. A context with a key
    /// missing or out of order doesn't match, stays in the line and fails the comparison.
    /// </summary>
    static string Brief(AttributionEvent report) => Regex.Replace(
        string.Join(' ', report.PartnerParameters.Select(pair => $"{pair.Key.Replace("_name", "")}={pair.Value}")),
        @"(?:(?<first>player_level)=\d+ state_level|(?<first>state_level))=\d+ currency2_0=\d+ currency3_3=\d+ "
        + @"cohort_version=\S+ server_version=1 market_id=\d+",
        "…${first}");

    /// <summary>
    /// Carries the same values as the dropped event of the offline test, so that the two differ
    /// only in class.
    /// </summary>
    sealed record DerivedMapOpenEvent() : MapOpenEvent("campaign", 1, "button");
}
