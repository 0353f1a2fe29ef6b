/*
 * Follows the game from launch to the map: the documents it writes and restores, how long the
 * splash stays, which settings win, and what a second start or a change of scene repeats. A test
 * launches through GameDriver, sets up the device in the arrange callback or edits loaded settings
 * before time runs on, and then reads the outcome from ServiceLocator, Scenes and the saved
 * values. Settings must be changed before the start-up chain reaches them, so those edits stand
 * ahead of the first wait.
 */
namespace Kestrune.Tests;

public sealed class StartUpTests
{
    /// <summary>
    /// What a first start has to write. The check finds only listed documents that are missing, so
    /// a new document goes untested until it is added here.
    /// </summary>
    static readonly string[] Documents =
    [
        "CohortData", "Profile", "UpdateManager", "LiveOpsManager", "ConsumableInventory", "Levels", "Chunks", "pyramids", "Harvest",
        "Credit", "DailyReward", "SoundSetting", "CustomOfferManager", "LiveOpsSpecialOffer", "PiggyBankManager", "ShopManager",
        "FreeCoinAdItem", "FreeLevelEntryAdItem", "FreeDoubleHarvestAdItem", "FreeMoreCardsAdItem", "LOBoardEvent", "Tutorial",
    ];

    /// <summary>
    /// Without a network the start must fall back on its own answers, in the usual time. Some
    /// documents are then changed and saved, and the relaunch must leave them as they were.
    /// </summary>
    [Fact]
    public void A_first_start_without_a_network_writes_every_document_and_a_restart_restores_them()
    {
        using var game = GameDriver.Launch(arrange: device => device.Http.IsOnline = false).AllowError("No network");
        Assert.InRange(SecondsOnSplash(game), 2.95, 3.1);
        Assert.Empty(Documents.Except(game.Saved.Values.Keys));
        Assert.True(game.Device.Analytics.CollectionEnabled);
        Assert.Single(game.Logged, line => line.Message == "Assigning Cohort locally");

        ServiceLocator.Find<ProfileManager>().SetProfile(new(7, 12));
        ServiceLocator.Find<SoundManager>().ChangeMusicSetting(0.25f);
        ServiceLocator.Find<ConsumableInventory>().Add(new ConsumableUndo(), 77);
        ServiceLocator.Find<PersistentDataManager>().Save();
        var before = game.Saved.Values;
        game.Relaunch().WaitForScene("Splash").Wait(1);

        // The live-ops document holds only this run's answer.
        Assert.All(Documents.Except(["LiveOpsManager"]), key => Assert.Equal(before[key], game.Saved.Values[key]));
        // The restart has to take the cohort from its document; this line in the log would mean
        // that it drew a new one.
        Assert.DoesNotContain(game.Logged, line => line.Message == "Assigning Cohort locally");
    }

    [Fact]
    public void A_disk_full_of_damaged_documents_still_starts_and_keeps_their_texts()
    {
        // An opening brace and the bare name, such as {Levels, is not valid JSON, and it differs
        // per document, so a backup stored under the wrong key would show.
        var disk = Documents.ToDictionary(key => key, object (key) => "{" + key);
        using var game = GameDriver.Launch(new(disk)).AllowError("cannot be read").WaitForScene("MapSaga");

        // The live-ops document is written before it is ever read.
        Assert.All(Documents.Except(["LiveOpsManager"]), key => Assert.Equal(disk[key], game.Saved.Values[SavedDocument.BackupKey(key)]));
    }

    [Fact]
    public void Unavailable_analytics_stay_off_and_do_not_hold_the_splash()
    {
        using var game = GameDriver.Launch(arrange: device => device.Analytics.Readiness = AppAnalyticsStatus.UnavailableDisabled);
        game.AllowError("dependencies: UnavailableDisabled");

        Assert.InRange(SecondsOnSplash(game), 2.95, 3.1);
        Assert.False(game.Device.Analytics.CollectionEnabled);
    }

    /// <summary>
    /// The server hands out transfers that are never answered, so the requests end only by their
    /// time limit.
    /// </summary>
    [Fact]
    public void A_slow_chain_hands_over_as_soon_as_it_ends()
    {
        using var game = GameDriver.Launch(arrange: device => device.Http.Server = _ => new HttpTransfer()).AllowError("Time Out");
        Content.Load<ServerConnectionConfigurer>("config/foundation/server-connection").timeOut = 2;
        List<string> heardOnSplash = [];
        game.Step();
        FoundationFixture.Listen(evt => heardOnSplash.AddRange(Scenes.CurrentName == "Splash" ? [evt.GetType().Name] : []));

        // Longer than the three seconds or so of the other starts, so here it is the chain, and
        // not the usual stay, that holds the splash.
        Assert.InRange(SecondsOnSplash(game), 4, 4.2);
        // Drops what was heard before the first load event. Exactly two names may remain, so any
        // other event between the end of loading and the hand-over fails the test.
        Assert.Equal(
            [nameof(FirstLoadEvent), nameof(SplashSceneFinishedGameEvent)],
            heardOnSplash.SkipWhile(name => name != nameof(FirstLoadEvent)));
    }

    /// <summary>
    /// The device's seed decides the draw, which makes the 16 installs repeatable. Distinct and
    /// Order reduce them to one line per cohort and card image; a cohort that no seed reached would
    /// be missing from the list.
    /// </summary>
    [Fact]
    public void New_installs_are_spread_over_the_four_card_styles()
    {
        Assert.Equal(
            ["1 cards/coloured#spades-1", "2 cards/flat#spades-1", "3 cards/key#spades-1", "4 cards/original#spades-1"],
            Enumerable.Range(1, 16).Select(StyleOfInstall).Distinct().Order());

        static string StyleOfInstall(int seed)
        {
            using var game = GameDriver.Launch(arrange: device => device.Seed = seed).WaitForScene("Splash");
            var cohort = ServiceLocator.Find<UserCohortAssignmentManager>().AssignedCohortId();
            return $"{cohort} {new CardConfigsController().Find(0).image?.Name}";
        }
    }

    [Theory]
    [InlineData(false, "cohort")]
    [InlineData(true, "live-ops")]
    public void The_cohorts_set_goes_over_the_default_and_the_live_ops_set_over_both(bool isLiveOpsOn, string expected)
    {
        using var game = GameDriver.Launch();
        var fake = Content.Load<FakeLiveOpsServerCommunicatorConfigurer>("config/foundation/fake-live-ops-server");
        (fake.useFakeServer, fake.availabilityRequestResult) = (true, isLiveOpsOn ? RequestResult.Success : RequestResult.Fail);
        Content.Load<LiveOpsManagerConfigurer>("config/liveops/period").liveOpsConfigurations.Add(OnlyTip("live-ops"));
        // Adds the tip to each cohort, since the test does not fix which one is drawn, and puts it
        // last, behind what the cohort already sets.
        Content.Load<UserCohortAssignmentManagerConfigurer>("config/foundation/cohorts").cohortConfigs
            .ForEach(cohort => cohort.scriptableConfigurers = [.. cohort.scriptableConfigurers, OnlyTip("cohort")]);

        game.WaitForScene("Splash").Wait(1);

        // With live-ops refused only the cohort's tip lies over the default. With live-ops granted
        // both sets apply, and the later one must win.
        Assert.Equal(expected, ServiceLocator.Find<HintManager>().GetHintConfig((int)SceneName.Game)!.text);

        static HintManagerConfigurer OnlyTip(string text) => new() { configs = [new() { text = text }] };
    }

    [Fact]
    public void The_intro_plays_once_per_install_and_can_be_skipped()
    {
        using var game = GameDriver.Launch().WaitForScene("Splash");
        Assert.NotNull(Scenes.Find<TitleAnimation>());

        game.Tap("common.skip");
        Assert.Null(Scenes.Find<TitleAnimation>());

        // The first run has reached the map before the relaunch, and the saved state carries over,
        // so the second splash must come up without the intro.
        game.WaitForScene("MapSaga").Relaunch().WaitForScene("Splash");
        Assert.Null(Scenes.Find<TitleAnimation>());
    }

    [Fact]
    public void A_return_to_the_first_scene_builds_nothing_again()
    {
        using var game = GameDriver.Start();
        var events = ServiceLocator.Find<EventManager>();

        Scenes.Load((int)SceneName.Main);
        game.Wait(1);

        // Reloading the first scene must reuse the services: the same event manager object, and
        // still a single sound manager.
        Assert.Same(events, ServiceLocator.Find<EventManager>());
        Assert.Single(Scenes.FindAll<SoundManager>());
    }

    [Theory]
    [InlineData(SceneLoadingManager.LoadingType.Scene, 2, 2.1)]
    [InlineData(SceneLoadingManager.LoadingType.Popup, 0.1, 0.3)]
    public void A_loading_screen_stays_until_the_new_scene_is_ready(SceneLoadingManager.LoadingType type, double least, double most)
    {
        using var game = GameDriver.Start();
        var loading = ServiceLocator.Find<SceneLoadingManager>();
        var (oldScene, start) = (Scenes.Root, Time.Now);
        loading.loadingType = type;

        loading.GoToScene(SceneName.MapSaga, SceneName.MapSaga);
        // Goes back while the load is under way, which must not stop it. The last bar in the tree
        // is taken as the loading screen's.
        var bar = game.Step().Escape().Stage.Tree.AllBelow<FillingBarIcon>()[^1];
        // The game goes from the map to the map, so the name alone would match at once; the
        // changed root shows that the new scene is in place.
        game.WaitUntil(() => Scenes.Root != oldScene && Scenes.CurrentName == "MapSaga");

        Assert.InRange(Time.Now - start, least, most);
        Assert.InRange(bar.fillingImage.FillAmount, SceneLoad.Ready, 1);
        game.WaitUntil(() => bar.IsDestroyed, limit: 2);
    }

    /// <summary>
    /// Measures by the game's clock, from the step that first sees the splash to the one that first
    /// sees the map. Call it before the splash is over, or the first wait has nothing left to find.
    /// </summary>
    static double SecondsOnSplash(GameDriver game)
    {
        game.WaitUntil(() => Scenes.CurrentName == "Splash");
        var start = Time.Now;
        game.WaitUntil(() => Scenes.CurrentName == "MapSaga");
        return Time.Now - start;
    }
}
