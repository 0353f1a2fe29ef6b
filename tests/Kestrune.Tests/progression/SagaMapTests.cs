/*
 * Drives the saga map in a running game and checks where the pin stands, which nodes take a tap,
 * which popups open and what is saved. Many tests start from a prepared save, book a win with
 * Saves.Win and call ReturnTo with the intents a match would leave. Where the moment of saving
 * matters, OpenWinnable puts a small deal in a level's place, so that the win is really played
 * before the game is restarted or quit. Other tests check the campaign's content against the map
 * and compare drawn pixels.
 */
using SkiaSharp;
using static Kestrune.Tests.ProgressionPlay;

namespace Kestrune.Tests;

public sealed class SagaMapTests
{
    [Fact]
    public void After_a_challenge_the_pin_stands_on_the_highest_won_level()
    {
        using var game = GameDriver.Start(Saves.AtLevel(30).With(() => Saves.Win(Saves.ChallengeId(2, 1)))).Wait(1);

        // Level 30 is open but not won, so the pin belongs on 29 even though the latest win was in
        // a pyramid.
        Assert.True(game.PinStandsOn(29));
        Assert.True(game.CanTap("Level 30"));
        var hud = game.Find<MapHudPresenter>();
        Assert.Equal(("1", "16"), (hud.passedChallengeLabel.Text, hud.totalChallengeLabel.Text));
    }

    [Fact]
    public void Locked_nodes_and_wheels_open_nothing()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);

        // Level 4 is the one to play in this save, so 5 is still locked, and 7 is a lucky wheel
        // not yet reached.
        game.Tap("Level 5").Tap("Level 7").Wait(1);

        Assert.Null(game.TopPopup);
        Assert.True(game.PinStandsOn(4));
        Assert.Contains("باید مراحل قبل رو تمام کنید.", game.ShownTexts);
        Assert.False(game.CanTap("Challenges"));
    }

    [Fact]
    public void Scrolling_to_the_end_and_back_keeps_five_portions_loaded_at_most()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial).Wait(1);
        var map = game.Find<MapSagaPresenter>();
        var portions = Scenes.FindAll<MapPortionPresenter>();
        // Gives up after 300 turns, so a node that never becomes tappable cannot hang the test;
        // the steps after each call then fail instead.
        void ScrollUntil(Action scroll, string node)
        {
            for (var turn = 0; turn < 300 && !game.CanTap(node); turn++)
            {
                scroll();
                // The middle portion is the one whose centre lies nearest to X = 0 in world space.
                var middle = portions.MinBy(portion => MathF.Abs(portion.Node.ToWorld(portion.Node.Rect.Center.WithZ(0)).X))!.index;
                // Checked in both directions after each scroll: portions within two of the middle
                // must be set up and active, all others must not. A middle of 5 means 3 to 7; at
                // either end of the road fewer than five remain.
                Assert.All(portions, portion =>
                    Assert.Equal(Math.Abs(portion.index - middle) <= 2, portion.IsChunksSetup && portion.nodes.Active));
            }
        }

        game.Wheel(-6).Wait(2);
        ScrollUntil(() => game.Wheel(-2).Step(10), "End sign");
        game.Wait(1).Tap("End sign");
        Assert.Contains("مراحل جدید به زودی اضافه می‌شوند.", game.ShownTexts);
        ScrollUntil(() => game.Drag(Screen.Size * new Vector2(0.3f, 0.6f), Screen.Size * new Vector2(0.6f, 0.6f)), "Level 1");

        Assert.True(game.Wait(2).PinStandsOn(4));
        // Back at the start, the first chunk's house has its figure, while the last one's, passed
        // on the way, must have been let go.
        Assert.NotNull(map.GetAllChunkIconsInMap()[0].houseFigure.Data);
        Assert.Null(map.GetAllChunkIconsInMap()[^1].houseFigure.Data);
    }

    [Theory]
    [InlineData(true, 5)]
    [InlineData(false, 4)]
    public void The_last_match_can_ask_for_the_next_level_or_a_retry(bool next, int offered)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial).Wait(1);
        Saves.Win(4);
        var events = EventRecord.Start();

        var popup = game.ReturnTo(SceneName.MapSaga, next ? new NextLevel() : new RetryLevel()).WaitForPopup<Popup_LevelStart>();

        Assert.Equal($"{offered}", popup.levelIndexLable.Text);
        // Level 5 has not been played and shows no stars; a retry offers level 4 with the three
        // stars of the win just booked.
        Assert.Equal(next ? 0 : 3, popup.starObjects.Count(star => star.Active));
        Assert.True(game.PinStandsOn(offered));
        Assert.True(game.Escape().CanTap("Level 1"));
        Assert.Contains(new MatchInfoOpenEvent(offered, "ondemand", "core_campaign"), events);
        Assert.Contains(new MatchInfoCloseEvent(offered, "button", "core_campaign"), events);
    }

    [Fact]
    public void No_node_takes_a_tap_while_the_pin_travels_on_from_the_wheel()
    {
        using var game = GameDriver.Start(Saves.AtLevel(6)).Wait(1);
        Saves.Win(6);
        game.ReturnTo(SceneName.MapSaga, new LuckyWheel()).WaitForPopup<Popup_LuckyWheel>();
        Assert.True(game.PinStandsOn(7));

        // No popup on top means the wheel has been left and the start popup for level 8 is yet to
        // come, which is the stretch in which nodes must ignore taps.
        game.SpinFreeWheelAndLeave().WaitUntil(() => game.TopPopup == null);

        Assert.False(game.CanTap("Level 2"));
        Assert.Equal("8", game.WaitForPopup<Popup_LevelStart>().levelIndexLable.Text);
        game.Escape().Tap("Level 7");
        Assert.Contains("این گردونه شانس رو استفاده کردید.", game.ShownTexts);
        game.Restart();
        Assert.Equal((1, true), (Level(7).maxStar, Level(8).isUnlocked));
    }

    /// <summary>
    /// Pairs each wheel of the road with a kill and with a close, which gives twelve cases.
    /// </summary>
    public static TheoryData<int, bool> WheelsOfTheRoad()
    {
        var cases = new TheoryData<int, bool>();
        foreach (var wheel in (int[])[7, 18, 33, 54, 73, 97])
        {
            cases.Add(wheel, false);
            cases.Add(wheel, true);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(WheelsOfTheRoad))]
    public void A_wheel_left_behind_by_a_kill_or_a_close_on_the_win_before_it_is_spun_from_its_node(int wheel, bool isClosed)
    {
        using var game = GameDriver.Start(Saves.AtLevel(wheel - 1));
        var (match, cards) = OpenWinnable(game, wheel - 1);
        match.Play(cards);
        game.WaitForPopup<Popup_Win>();

        // Quit lets the game go through its closing before it starts again, whereas Restart alone
        // stands for a kill.
        _ = isClosed ? game.Quit().Restart() : game.Restart();
        // The win before it has already unlocked the wheel, but with no star it counts as unspun,
        // and the level behind it stays locked.
        Assert.Equal((true, 0, false), (Level(wheel).isUnlocked, Level(wheel).maxStar, Level(wheel + 1).isUnlocked));
        game.Wait(1).Tap($"Level {wheel}").WaitForPopup<Popup_LuckyWheel>();
        Assert.True(game.PinStandsOn(wheel));
        game.SpinFreeWheelAndLeave();

        Assert.Equal($"{wheel + 1}", game.WaitForPopup<Popup_LevelStart>().levelIndexLable.Text);
        // The number of rounds won is read before the restart, so the comparison below shows that
        // starting again neither loses the spin nor counts it twice.
        var spun = (Level(wheel).maxStar, Level(wheel).roundWon, Level(wheel + 1).isUnlocked);
        game.Restart();
        Assert.Equal((1, spun.roundWon, true), (Level(wheel).maxStar, Level(wheel).roundWon, Level(wheel + 1).isUnlocked));
        game.Wait(1).Tap($"Level {wheel}");
        Assert.Contains("این گردونه شانس رو استفاده کردید.", game.ShownTexts);
    }

    [Fact]
    public void Wheel_7_is_spun_once_and_level_8_opens_whatever_frame_after_the_win_before_it_the_game_is_killed_in()
    {
        using var game = GameDriver.Start(Saves.AtLevel(6));
        var (match, cards) = OpenWinnable(game, 6);
        var disks = new List<IReadOnlyDictionary<string, object>>();
        // Collects each distinct state of the saved preferences while the game runs. A new state
        // is recognised by reference, so frames that wrote nothing add no entry.
        void Keep(TimeSpan _)
        {
            var disk = game.Device.Preferences.OnDisk;
            // A missing presenter gives null, which is not false, so states are kept both once the
            // match is decided and after its scene is gone. Only those from an undecided match are
            // left out.
            if (Scenes.Find<GamePresenter>()?.IsDecided != false && (disks.Count == 0 || disks[^1] != disk))
            {
                disks.Add(disk);
            }
        }

        game.Stepped += Keep;
        match.Play(cards).Game.WaitForPopup<Popup_Win>();
        // Taken between the win and the spin, so it holds the goods without any prize of the
        // wheel.
        var unspun = Goods();
        game.Wait(4).Tap("Next").WaitForPopup<Popup_LuckyWheel>();
        game.SpinFreeWheelAndLeave().WaitForPopup<Popup_LevelStart>();
        game.Stepped -= Keep;

        var wereSpun = new List<bool>();
        foreach (var disk in disks)
        {
            // Puts the preferences back to one collected state, so that the restart begins as if
            // the game had been killed just after that write.
            game.Device.Preferences.Reopen(disk);
            game.Restart().Wait(1);
            wereSpun.Add(Level(7).maxStar > 0);
            // A state without the spin must hold no prize either and must still offer the wheel. A
            // state with it must go straight on to level 8. Both ways end at the same popup and
            // the same saved result.
            if (!wereSpun[^1])
            {
                Assert.Equal(unspun, Goods());
                game.Tap("Level 7").WaitForPopup<Popup_LuckyWheel>();
                game.SpinFreeWheelAndLeave();
            }
            else
            {
                game.Tap("Level 8");
            }

            Assert.Equal("8", game.WaitForPopup<Popup_LevelStart>().levelIndexLable.Text);
            game.Restart();
            Assert.Equal((1, true), (Level(7).maxStar, Level(8).isUnlocked));
        }

        // Distinct keeps the order of first appearance, so this needs the first state to be unspun
        // and at least one later state to be spun. Otherwise one branch of the loop would have
        // gone untested.
        Assert.Equal([false, true], wereSpun.Distinct());

        // Sorted, so that two inventories with the same goods give the same text whatever order
        // they are listed in.
        static string Goods() => string.Join(", ", ServiceLocator.Find<ConsumableInventory>().GetInventoryItems()
            .Select(stock => $"{stock.Key.GetType().Name} {stock.Value}").Order());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chunk_whose_last_level_was_won_before_a_kill_or_a_close_ends_at_the_next_start(bool isClosed)
    {
        using var game = GameDriver.Start(Saves.AtLevel(10));
        var (match, cards) = OpenWinnable(game, 10);
        match.Play(cards);
        game.WaitForPopup<Popup_Win>();

        _ = isClosed ? game.Quit().Restart() : game.Restart();
        // Winning level 10 does not open the next chunk by itself; level 11 is unlocked only after
        // the chunk's finish has been shown, here at the next start.
        Assert.False(Level(11).isUnlocked);
        game.WaitForPopup<Popup_ChunkFinish>();
        game.Escape().Wait(4);

        Assert.True(game.PinStandsOn(11));
        game.Restart();
        Assert.True(Level(11).isUnlocked && ServiceLocator.Find<ChunkManager>().GetChunkDataByIndex(1)!.isFinished);
    }

    /// <summary>Opens a small deal that the cards answered win, in the place of a campaign level.</summary>
    static (MatchDriver Match, int[] Cards) OpenWinnable(GameDriver game, int level)
    {
        // The sample takes over the ids and position of the real level, so its win is booked as
        // that level's.
        var placed = Level(level).config;
        var sample = Content.Load<LevelConfig>("levels/samples/plain");
        (sample.id, sample.chunkId, sample.levelIndex) = (placed.id, placed.chunkId, placed.levelIndex);
        var match = game.OpenLevel(sample).Settle();
        return (match, [.. match.Rules.Tableau.TableauCards().Select(card => card.id).Order()]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_opening_popup_hands_over_to_the_next_exactly_once(bool byEscape)
    {
        const string UpdateAndOffer = """
            {"msg": "ok", "data": {"status": "UPDATE", "serverTimeUtc": "1800000000",
             "cohortConfig": {"isActive": true, "date": {"_dateTime": "2099-01-01"}}}}
            """;

        // A start without coins sets off the wait for the custom offer.
        var broke = Saves.AtLevel(14).WithCoins(0).With(() => { });
        using var game = GameDriver.Launch(broke, device => device.Http.Answer(UpdateAndOffer));
        // The clock moves two days so that a daily reward is due. The intents can be added only
        // once the BlackboardManager exists, and must be there before the map opens.
        game.MoveClock(TimeSpan.FromDays(2)).WaitForScene("Splash").WaitUntil(ServiceLocator.Has<BlackboardManager>);
        Array.ForEach<BlackboardItem>([new RateUs(), new RetryLevel()], ServiceLocator.Find<BlackboardManager>().Add);
        List<Type> opened = [];
        UIManager.Instance.OnOpenState += popup => opened.Add(popup.GetType());
        // Waits for one popup of the chain, checks that no other is open besides
        // Popup_CoinRewardFlow, and leaves it by Escape or by tapping the buttons in turn. The
        // calls below therefore also fix the order of the popups.
        void Leave<T>(params string[] buttons)
            where T : UIState
        {
            game.WaitForPopup<T>();
            Assert.Single(Scenes.FindAll<UIState>(), open => open is not Popup_CoinRewardFlow);
            _ = byEscape ? game.Escape() : buttons.Aggregate(game, (driver, button) => driver.Wait(2).Tap(button));
        }

        Leave<Popup_UpdateAvailable>("Close");
        Leave<Popup_DailyReward>("dailyReward.open", "common.collect");
        Leave<Popup_RateUs>("common.later");
        Leave<Popup_SpecialOfferLiveOps>("Close");
        Leave<Popup_CustomOffer>("Close");
        Leave<Popup_LevelStart>("Close");

        // The list equals its distinct values only if no type of popup was opened twice.
        Assert.Equal(opened.Distinct(), opened);
        Assert.True(game.CanTap("Level 14"));
    }

    [Fact]
    public void The_update_reward_hands_over_to_the_next_popup()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial).Wait(1);
        var updates = ServiceLocator.Find<UpdateManager>();
        updates.SetIsRewardAvailable(true);

        game.ReturnTo(SceneName.MapSaga, new RetryLevel()).WaitForPopup<Popup_UpdateReward>();
        game.Tap("common.collect").WaitForPopup<Popup_LevelStart>();

        Assert.True(game.Escape().CanTap("Level 4"));
    }

    [Fact]
    public void An_exit_question_beneath_the_levels_popup_does_not_follow_into_the_match()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);

        // There is deliberately no wait for the popup before Escape: once the popup is up, Escape
        // closes it, as other tests here show, and there would be no Play to tap.
        game.Tap("Level 2").Escape().Tap("Play").WaitForMatch();

        Assert.Null(game.TopPopup);
    }

    [Fact]
    public void A_saved_star_count_out_of_range_does_not_stop_the_map()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial.With(() => Saves.Win(2, stars: 7)));

        // The wait is the check itself: the map must have loaded and the popup opened despite the
        // 7 stars saved.
        game.Tap("Level 2").WaitForPopup<Popup_LevelStart>();
    }

    [Fact]
    public void Coming_back_from_a_loss_skips_the_opening_popups()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial).Wait(1).MoveClock(TimeSpan.FromDays(2));
        var events = EventRecord.Start();

        game.ReturnTo(SceneName.MapSaga, new BackToMap());

        Assert.True(game.CanTap("Level 4"));
        Assert.Contains(new MapOpenEvent("campaign", 1, "ondemand"), events);
        // Coming back without the intent does open the daily reward, which proves that it was due
        // all along and that BackToMap held it back.
        game.ReturnTo(SceneName.MapSaga).WaitForPopup<Popup_DailyReward>();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chunk_ends_with_its_epilogue_and_its_house_restored(bool isLastChunk)
    {
        var roadsEnd = Content.List("levels/campaign").Count();
        // The pin moves on from 10 to 11, but at the end of the road there is no further node, so
        // it stays on the last level.
        var (lastLevel, pinEndsOn) = isLastChunk ? (roadsEnd, roadsEnd) : (10, 11);
        using var game = GameDriver.Start(Saves.AtLevel(lastLevel)).Wait(1);
        Saves.Win(lastLevel);
        // Taken before the map opens, so that the checks stay with the chunk being finished even
        // if the current one changes.
        var chunk = ServiceLocator.Find<ChunkManager>().Current;

        game.ReturnTo(SceneName.MapSaga, new NextLevel()).WaitForPopup<Popup_ChunkFinish>();
        Assert.Contains(game.ShownTexts, text => text.Contains(chunk.config.characterName));
        game.Escape().Wait(4);

        var house = game.Find<MapSagaPresenter>().GetChunkIconOf(chunk)!;
        Assert.Equal(("after", "after"), (house.houseFigure.Current()?.Name, house.characterFigure.Current()?.Name));
        Assert.True(game.PinStandsOn(pinEndsOn));
        Assert.True(game.CanTap($"Level {pinEndsOn}") && game.CanTap("Harvest"));
        game.Restart().Wait(1);
        // A chunk with a pyramid must have unlocked it; having none is accepted only for the last
        // chunk.
        Assert.True(ServiceLocator.Find<PyramidManager>().GetPyramidDataByChunkId(chunk.id)?.isUnlocked ?? isLastChunk);
        Assert.False(game.CanTap("story.skip"));
    }

    [Fact]
    public void A_streaming_node_shows_the_house_that_its_bundle_names()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var file = Path.GetTempFileName();
        // The name says chunk 1 while the id is 6, so the house expected below shows that the id
        // decides.
        var bundle = new AssetBundle { format = AssetBundle.Format, assets = [new() { name = "Assets/Bundles/Chunk_1.prefab", id = 6 }] };
        File.WriteAllText(file, RecordJson.Write(bundle));

        var node = Scenes.Root.Child("Streamed").Add(new ChunkStreamingNode { bundlePath = file }).Node;
        game.Step(3);
        File.Delete(file);

        // Same compares references, so the node must hold the very figure object that Load
        // returns.
        Assert.Same(FigureData.Load("house-6"), node.FindBelow<ChunkIcon>()?.houseFigure.Data);
    }

    [Fact]
    public void The_campaign_fits_its_map()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var levels = ServiceLocator.Find<LevelManager>();
        var campaign = levels.GetAllLevelDataSortedByChunkAndLevelIndex();

        // Compares order as well as content: the nodes on the map, inactive ones included, must
        // follow the campaign's order without a gap or an extra.
        Assert.Equal(campaign.Select(level => level.id),
            Scenes.Root.AllBelow<LevelNodeIcon>(includeInactive: true).Select(node => node.levelId));
        Assert.All(campaign, level => Assert.Equal(level.id, levels.GlobalNumberOf(level)));
        // A wheel is never first or last in its chunk, nor followed by another wheel. The check
        // for the last place comes first, so a level with the next id is there to be looked up.
        Assert.All(campaign.Where(level => level.IsLuckyWheel), wheel =>
            Assert.True(wheel.Index > 1 && !levels.IsLastLevelOfChunk(wheel) && !Level(wheel.id + 1).IsLuckyWheel));
        Assert.All(ServiceLocator.Find<ChunkManager>().GetAllData(), chunk =>
        {
            var config = chunk.config;
            Assert.NotEmpty(config.prologueStoryConfig.dialogues);
            Assert.NotEmpty(config.epilogueStoryConfig.dialogues);
            // Except leaves the names that the figure lacks, so an empty result means that each
            // configured animation exists.
            Assert.Empty(new[] { config.beforeAnimation, config.afterAnimation }
                .Concat([config.beforeInDialogueAnimation, config.afterInDialogueAnimation])
                .Except(chunk.LoadCharacterFigure().AnimationNames));
            Assert.Empty(new[] { config.houseBeforeState, config.houseAfterState, config.houseAfterStateIdle, config.houseHarvestAnimation }
                .Except(chunk.LoadHouseFigure().AnimationNames));
        });
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 600)]
    [InlineData(720, 1100)]
    public void The_harvest_and_a_full_piggy_bank_are_drawn_apart_at_any_window_size(int width, int height)
    {
        var full = Saves.HubOpen.With(() => ServiceLocator.Find<PiggyBankManager>().SetTotalPiggyBankCoins(1_000_000));
        using var game = GameDriver.Start(full).Wait(1);
        game.Stage.Resize(width, height);
        var hud = game.Step().Find<MapHudPresenter>();
        var (harvest, piggy) = (hud.harvestButtonObject.Add(new CanvasGroup()), hud.piggyBankButton.Node.Add(new CanvasGroup()));
        // Both buttons have to be showing and the harvest ready to tap, or the pixel comparison
        // would have nothing to compare.
        Assert.True(harvest.Node.IsRunning && hud.harvestButtonObject.Get<HarvestButton>()!.Interactable && piggy.Node.IsRunning);

        // What each of them covers while their animations run, the harvest's rays and the full bank's sway and glow among it.
        var (byHarvest, byPiggy) = (new bool[width * height], new bool[width * height]);
        for (var frame = 0; frame < 8; frame++)
        {
            // The three drawings of a round are made without a step between them, so they differ
            // only in which button is visible. Eight rounds, 0.2 seconds apart, cover 1.6 seconds
            // of animation.
            var bare = Drawn(game.Wait(0.2f), shown: null);
            Mark(byHarvest, Drawn(game, shown: harvest), bare);
            Mark(byPiggy, Drawn(game, shown: piggy), bare);
        }

        // Without this, a button that drew nothing would pass the overlap check for free.
        Assert.True(byHarvest.Contains(true) && byPiggy.Contains(true));
        Assert.Equal(0, Enumerable.Range(0, byHarvest.Length).Count(i => byHarvest[i] && byPiggy[i]));

        // Draws the stage with at most one of the two buttons visible; null matches neither and
        // hides both. Both are visible again before it returns, so the game steps on unchanged.
        SKColor[] Drawn(GameDriver game, CanvasGroup? shown)
        {
            (harvest.Alpha, piggy.Alpha) = (shown == harvest ? 1 : 0, shown == piggy ? 1 : 0);
            using var surface = SKSurface.Create(new SKImageInfo(width, height));
            game.Stage.Draw(surface.Canvas);
            using var bitmap = SKBitmap.FromImage(surface.Snapshot());
            (harvest.Alpha, piggy.Alpha) = (1, 1);
            return bitmap.Pixels;
        }

        static void Mark(bool[] covered, SKColor[] drawn, SKColor[] bare)
        {
            for (var i = 0; i < covered.Length; i++)
            {
                // Marks add up over the rounds, so a pixel touched in any one of them counts as
                // covered, even if the two buttons reach it at different times.
                covered[i] |= drawn[i] != bare[i];
            }
        }
    }
}
