/*
 * Plays the board event in a simulated game and checks pin, dice, coins and popups against the
 * numbers in Event(). A test adjusts that config before StartWith, which writes it into the served
 * answer at once, so a later change would not reach the game. Moves go through Roll, which waits
 * until the pin has stopped, or through fakeRandom and a tap on the button when the state in
 * mid-move matters. The Board service holds a roll's result early, while the presenter's labels
 * catch up as the pin stops, and Restart shows what the save has kept.
 */
using static Kestrune.Tests.BoardFixture;

namespace Kestrune.Tests;

/// <summary>
/// Positions follow from a lap of 24 steps: from tile 20 a six leads to 26 - 24 = tile 2 and
/// finishes the lap. Coin totals can be read digit by digit, so 1011 means the prizes of 1, 10 and
/// 1000 were paid once and the 100 was not.
/// </summary>
public class BoardPlayTests
{
    /// <summary>
    /// The announcement already exists while the special offer lies over it, so the test holds on
    /// to its group and follows the alpha: near 0 at first, 0 under the offer, and 1 a second after
    /// the offer is closed.
    /// </summary>
    [Fact]
    public void The_announcement_stays_out_of_sight_until_the_offer_has_closed()
    {
        using var game = GameDriver.Launch(Saves.HubOpen, device => device.Http.Server = new LocalInfoResponder(device.Clock, device.Preferences).Send);
        var announcement = game.WaitForPopup<Popup_LiveopsStart>().group;
        Assert.InRange(announcement.Alpha, 0, 0.2f);

        game.WaitForPopup<Popup_SpecialOfferLiveOps>();
        game.Wait(1);
        Assert.Equal(0, announcement.Alpha);
        game.Tap("Close").Wait(1);
        Assert.Equal(1, announcement.Alpha);
    }

    /// <summary>
    /// Uses the save without the veteran flags, so announcement, tutorial and scripted rolls come
    /// up. The two rolls stop on tiles 3 and 5, the prize tiles: 20 - 2 = 18 dice and 1 + 10 = 11
    /// coins, checked after a restart so that they come from the save.
    /// </summary>
    [Fact]
    public void The_first_visit_explains_the_board_and_leads_to_the_first_two_prizes()
    {
        using var game = StartWith(Saves.HubOpen, Event());
        var before = Coins;
        Assert.Equal("رویداد ویژه با جوایز فراوان!", game.WaitForPopup<Popup_LiveopsStart>().descriptionText.Text);

        game.Tap("board.start").Tap("board.gotIt").Tap("common.next");
        Assert.False(game.CanTap("board.roll"));
        game.Tap("common.next").Tap("common.next").Roll().Tap("common.collect").Roll().Tap("common.collect");

        game.Restart().OpenBoard();
        Assert.Equal((5, 18, before + 11), (Board.CurrentPinIndex, Board.DiceCount, Coins));
        Assert.Empty(IconsOnTiles(game));
        Assert.True(Board.IsFirstTutorialShown);
    }

    /// <summary>
    /// The pin goes 3, then 25 - 24 = 1, then 3 and 5, which pays 1 + 1000 + 10 = 1011. After the
    /// restart it goes to 6 and then 29 - 24 = 5, which closes the second level and pays 10000 +
    /// 100 more, 11111 in total.
    /// </summary>
    [Fact]
    public void Each_prize_is_paid_once_up_to_the_end_of_the_event()
    {
        using var game = StartWith(Veteran, Event()).OpenBoard();
        var (coins, harvest) = (Coins, ServiceLocator.Find<HarvestManager>().CurrentHarvestAmount());

        // Tile 3 pays, and on the next lap it is empty; the first level's prize on tile 5 then lies above the second's.
        Assert.Equal(["Popup_LiveopsGetPrize"], game.Roll(3).ClosePopups());
        Assert.Equal(["Popup_LiveopsLapFinish"], game.Roll(22).ClosePopups());
        Assert.Equal(["x10", "x100"], IconsOnTiles(game));
        Assert.Empty(game.Roll(2).ClosePopups());
        game.Roll(2).ClosePopups();
        Assert.Equal(coins + 1011, Coins);

        // The last Roll leaves its popups open on purpose, because the text of the final one is
        // read before they are closed in order.
        game.Restart().OpenBoard().Roll(1).Roll(23);
        Assert.Equal("70", game.WaitForPopup<Popup_LiveopsAllLapsFinish>().coinsText.Text);
        Assert.Equal("", game.Find<LiveOpsBoardPresenter>().lapCounter.Text);
        Assert.Equal(["Popup_LiveopsLapFinish", "Popup_LiveopsGetPrize"], game.Tap("board.seeIt").ClosePopups());
        game.Tap("To board");

        // A further start must neither pay again nor reopen a popup, and the roll button stays
        // unavailable because the event is done.
        game.Restart().OpenBoard().Wait(3);
        Assert.Equal(coins + 11111, Coins);
        Assert.Equal(harvest + 70, ServiceLocator.Find<HarvestManager>().CurrentHarvestAmount());
        Assert.Null(game.TopPopup);
        Assert.False(game.CanTap("board.roll"));
        Assert.True(game.Find<LiveOpsBoardPresenter>().houseParent.Children[5].Active);
    }

    /// <summary>
    /// Runs on the locally answered config with random rolls that spend dice, so 70 dice are added
    /// first to last until isDone. Popups are closed after each roll because the next tap has to
    /// reach the button. Distinct entries in ClaimedTilePrizes show that no tile prize was claimed
    /// twice.
    /// </summary>
    [Fact]
    public void The_shipped_event_can_be_played_to_its_end()
    {
        using var game = GameDriver.Start(Veteran, device => device.Http.Server = new LocalInfoResponder(device.Clock, device.Preferences).Send);
        game.WaitForPopup<Popup_SpecialOfferLiveOps>();
        game.Escape().OpenBoard();
        Raise(new LiveOpsDiceBought(70));

        while (!Board.CurrentBoardEventData.isDone)
        {
            game.Roll().ClosePopups();
        }

        Assert.NotEmpty(Board.ClaimedTilePrizes);
        Assert.Distinct(Board.ClaimedTilePrizes);
    }

    /// <summary>
    /// The number is fixed at 2, so a second accepted tap would leave the pin on tile 4 instead of
    /// 2. Back and Escape must show the refusal text, and the swipe must leave the board in view,
    /// which is why the roll button can still be tapped.
    /// </summary>
    [Fact]
    public void While_the_pin_moves_there_is_no_second_roll_and_no_way_out()
    {
        using var game = StartWith(Veteran, Event()).OpenBoard();
        game.Find<LiveOpsBoardPresenter>().fakeRandom = 2;

        game.Tap("board.roll").Tap("board.roll").Tap("Back").Escape();
        Assert.Contains("الان نمی‌شه!", game.ShownTexts);
        Assert.True(Swipe(game, -400).CanTap("board.roll"));

        game.Wait(6).Tap("Back").WaitForScene("MapSaga");
        Assert.Equal(2, Board.CurrentPinIndex);
    }

    /// <summary>
    /// The 1 coin prize is moved to tile 2, where a six from tile 20 ends. Quitting must keep the
    /// whole move: 20 + 1 dice for the six, since a given number spends none, and 1 + 1000 coins
    /// for the tile and the finished lap. The two delays quit shortly after the tap and well into
    /// the move.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(3)]
    public void Quitting_in_the_middle_of_a_roll_keeps_the_move_and_its_prizes(float secondsIntoRoll)
    {
        var config = Event();
        config.boardConfig.lapsToLevelUpConfigs[0].tilePrizesForEachLap[0].prizes[0].boardTileIndex = 2;
        using var game = StartWith(Veteran, config).OpenBoard().Roll(20);
        var coins = Coins;
        game.Find<LiveOpsBoardPresenter>().fakeRandom = 6;

        game.Tap("board.roll").Wait(secondsIntoRoll).Quit().Restart();

        Assert.Equal((2, 1, 21, coins + 1001), (Board.CurrentPinIndex, Board.CurrentLapIndex, Board.DiceCount, Coins));
    }

    /// <summary>
    /// Records each new state of the disk during one roll, then starts the game from each of them
    /// in turn. A start may show the state before the roll or the complete result, but no mixture,
    /// such as coins paid with the pin still on its old tile.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_roll_is_kept_whole_whatever_frame_the_game_is_killed_in(bool endsTheEvent)
    {
        // The second of the first two rolls runs from the first prize to the second: a six that ends the lap on tile 2.
        var config = Event();
        var prizes = config.boardConfig.lapsToLevelUpConfigs[0].tilePrizesForEachLap[0].prizes;
        (prizes[0].boardTileIndex, prizes[1].boardTileIndex) = (2, 8);
        // Tile 20 is the starting point for both cases. A six leads to tile 2 of the second level;
        // in the case that ends the event, the 22 that follows makes 24 and stops on tile 0.
        using var game = StartWith(Veteran, config).OpenBoard().Roll(20);
        var (presenter, harvest) = (game.Find<LiveOpsBoardPresenter>(), ServiceLocator.Find<HarvestManager>());
        presenter.fakeRandom = 0;
        if (endsTheEvent)
        {
            // The last level's lap, on a number that spends no die.
            game.Roll(6).ClosePopups();
            presenter.fakeRandom = 22;
        }
        else
        {
            // With this flag cleared and fakeRandom at 0, the next roll is the scripted one, whose
            // length is the distance between the two prizes, 8 - 2 = 6. It spends a die and wins
            // one back, so the count goes 20, 19, 20.
            Board.IsSecondBoardPrizeClaimed = false;
        }

        var before = Outcome();
        var disks = new List<IReadOnlyDictionary<string, object>>();
        // Snapshots are taken after frames and also on each flush, since two flushes within one
        // frame would otherwise leave the first one unseen.
        game.Stepped += KeepAfterFrame;
        game.Device.Preferences.Flushed += Keep;
        game.Tap("board.roll");
        var tumbling = presenter.diceCounter.Text;
        game.Wait(1);

        // The counter shows the die spent as the roll starts, and the six's die once it is at rest.
        Assert.Equal(endsTheEvent ? ("21", "21") : ("19", "20"), (tumbling, presenter.diceCounter.Text));
        game.WaitUntil(presenter.CanChangeState).Wait(3);
        // Recording stops before the restarts below, so that their own saves do not join the list.
        game.Stepped -= KeepAfterFrame;
        game.Device.Preferences.Flushed -= Keep;
        Assert.IsType(endsTheEvent ? typeof(Popup_LiveopsAllLapsFinish) : typeof(Popup_LiveopsLapFinish), game.TopPopup);

        game.Restart().Wait(1);
        var ended = Outcome();
        Assert.Equal(
            endsTheEvent ? (21, 0, 1, true, "1", before.Coins + 10000, before.Harvest + 70) : (20, 2, 1, false, "1", before.Coins + 1001, before.Harvest),
            (ended.Dice, ended.Pin, ended.Level, ended.IsDone, ended.Claimed, ended.Coins, ended.Harvest));
        // Reopening a snapshot and restarting stands for a game killed at that moment. ToList runs
        // the restarts here, one after another, before the comparison.
        var outcomes = disks.Select(disk =>
        {
            game.Device.Preferences.Reopen(disk);
            game.Restart().Wait(1);
            return Outcome();
        }).ToList();

        // A disk from before the roll's save shows the board as it was; every later one, the whole roll.
        Assert.Equal([ended], outcomes.SkipWhile(outcome => outcome == before).Distinct());

        void KeepAfterFrame(TimeSpan _) => Keep();

        void Keep()
        {
            // The comparison is by reference, so a snapshot is added when OnDisk has become
            // another object, and frames without a save add nothing.
            if (disks.Count == 0 || disks[^1] != game.Device.Preferences.OnDisk)
            {
                disks.Add(game.Device.Preferences.OnDisk);
            }
        }

        (int Dice, int Pin, int Level, int Laps, bool IsDone, string Claimed, int Coins, int Harvest, string Goods) Outcome() =>
            (Board.DiceCount, Board.CurrentPinIndex, Board.CurrentLapIndex, Board.CurrentLapsDone, Board.CurrentBoardEventData.isDone,
                string.Join(",", Board.ClaimedTilePrizes), Coins, harvest.CurrentHarvestAmount(), string.Join(", ", ServiceLocator
                    .Find<ConsumableInventory>().GetInventoryItems().Select(stock => $"{stock.Key.GetType().Name} {stock.Value}").Order()));
    }

    /// <summary>
    /// Starts with no dice, so the button is off until one is bought. The given six spends none and
    /// wins one, hence 2. The random rolls after it spend dice until none is left, and the
    /// explanation that appears then must not return after a restart and another purchase.
    /// </summary>
    [Fact]
    public void A_six_wins_a_die_and_running_out_is_explained_only_once()
    {
        var config = Event();
        config.initialDices = 0;
        config.boardConfig.lapsToLevelUpConfigs[0].tilePrizesForEachLap.Clear();
        using var game = StartWith(Veteran, config).OpenBoard();
        Assert.False(game.CanTap("board.roll"));
        Raise(new LiveOpsDiceBought(1));

        Assert.Equal(["Popup_LiveopsDice6Prize"], game.Roll(6).ClosePopups());
        Assert.Equal(2, Board.DiceCount);

        Assert.Contains("Popup_LiveopsDiceEnd", RollUntilOutOfDice());
        game.Restart().OpenBoard();
        Raise(new LiveOpsDiceBought(1));
        Assert.DoesNotContain("Popup_LiveopsDiceEnd", RollUntilOutOfDice());

        // Recurses until HaveAnyDice is false and joins the popup names of all rolls; a six on the
        // way wins another die and makes the run longer.
        List<string> RollUntilOutOfDice() => Board.HaveAnyDice() ? [.. game.Roll().ClosePopups(), .. RollUntilOutOfDice()] : [];
    }

    /// <summary>
    /// Looks at the same move twice: after 3 seconds Board.DiceCount has grown while the label
    /// still shows the old text, and once the presenter accepts a state change the two agree.
    /// </summary>
    [Fact]
    public void A_die_won_on_a_tile_reaches_the_counter_as_the_pin_stops_there()
    {
        var config = Event();
        config.boardConfig.lapsToLevelUpConfigs[0].tilePrizesForEachLap[0].prizes
            .Add(new() { type = LiveOpsBoardPrizeType.Dice, amount = 1, boardTileIndex = 4 });
        using var game = StartWith(Veteran, config).OpenBoard();
        var presenter = game.Find<LiveOpsBoardPresenter>();
        var (dice, shown) = (Board.DiceCount, presenter.diceCounter.Text);

        // A number that spends no die, so that the counter stays as it was while the pin walks.
        presenter.fakeRandom = 4;
        game.Tap("board.roll").Wait(3);
        Assert.True(Board.DiceCount > dice);
        Assert.Equal(shown, presenter.diceCounter.Text);

        game.WaitUntil(presenter.CanChangeState);
        Assert.Equal($"{Board.DiceCount}", presenter.diceCounter.Text);
        Assert.Equal(["Popup_LiveopsGetPrize"], game.ClosePopups());
    }

    // Tile 3 pays 1 coin; the first level, one lap, pays 1,000 more when the pin comes round to the start.
    [Theory]
    [InlineData(3, 1)]
    [InlineData(24, 1000)]
    public void Coins_won_by_a_roll_reach_the_counter_as_the_pin_stops(int steps, int won)
    {
        // Taps the button instead of calling Roll, because 24 steps bring the pin back to index 0
        // and Roll waits for an index that differs from the one before.
        using var game = StartWith(Veteran, Event()).OpenBoard();
        var presenter = game.Find<LiveOpsBoardPresenter>();
        var before = Coins;
        Assert.Equal(Money.Grouped(before), presenter.coinCounter.Text);

        presenter.fakeRandom = steps;
        game.Tap("board.roll").Wait(1.5f);
        Assert.True(Coins >= before + won);
        Assert.Equal(Money.Grouped(before), presenter.coinCounter.Text);

        // The extra 3 seconds let the counter finish; the label is then compared with the full
        // balance, grouped in the same way.
        game.WaitUntil(presenter.CanChangeState).Wait(3);
        Assert.Equal(Money.Grouped(Coins), presenter.coinCounter.Text);
    }

    /// <summary>
    /// The three gains are one die from tile 2, one from the six, and one made from juice: the
    /// streak brings 25, of which 10 become a die and 15 remain. The saved inventory text is
    /// searched for an empty type name, which would show that board goods had been stored there
    /// too.
    /// </summary>
    [Fact]
    public void Dice_and_juice_are_counted_by_the_board_alone_and_leave_no_nameless_goods_in_the_save()
    {
        var config = Event();
        config.boardConfig.lapsToLevelUpConfigs[0].tilePrizesForEachLap[0].prizes
            .Add(new() { type = LiveOpsBoardPrizeType.Dice, amount = 1, boardTileIndex = 2 });
        using var game = StartWith(Veteran, config).OpenBoard();
        var dice = Board.DiceCount;

        // A tile's die, a six's die and a streak's juice, on numbers that spend no die.
        game.Roll(2).ClosePopups();
        game.Roll(6).ClosePopups();
        Raise(new LiveOpsDiceAdded(LiveOpsDiceEventType.Streak, LiveOpsDiceEventCurrencyType.DiceJuice));

        Assert.DoesNotContain("\"consumableType\":\"\"", (string)game.Saved.Values["ConsumableInventory"]);
        game.Restart();
        Assert.Equal((dice + 3, 15), (Board.DiceCount, Board.DiceJuiceCount));
    }

    /// <summary>
    /// The face in front is the one with the smallest Z. Numbers above six wrap round, so 8 shows
    /// face 2; the rolls follow one another on the same die, so each starts from the face left by
    /// the last.
    /// </summary>
    [Fact]
    public void The_die_comes_to_rest_with_the_rolled_face_in_front()
    {
        using var game = StartWith(Veteran, Event()).OpenBoard();
        var die = game.Find<LiveOps3dDicePresenter>();

        foreach (var (number, face) in new[] { (2, 2), (3, 3), (6, 6), (4, 4), (5, 5), (1, 1), (8, 2) })
        {
            die.RollToNumber(number, _ => { });
            game.Wait(0.6f);
            Assert.Equal($"Face {face}", die.faces.MinBy(side => side.Node.Position.Z)!.Node.Name);
        }
    }

    /// <summary>
    /// The steps depend on each other: 40 pixels are too few, a swipe to the right on the board
    /// changes nothing, one to the left opens the yard, a second one stays there, and one to the
    /// right returns.
    /// </summary>
    [Fact]
    public void Only_a_long_swipe_slides_to_the_yard_and_back()
    {
        using var game = StartWith(Veteran, Event()).OpenBoard();

        foreach (var (distance, showsBoard) in new[] { (-40, true), (400, true), (-400, false), (-400, false), (400, true) })
        {
            Assert.Equal(showsBoard, Swipe(game, distance).CanTap("board.roll"));
        }
    }

    /// <summary>
    /// With deadlineDays at 0 a built-in limit applies, which lies between 2.9 and 3.1 days. With 5
    /// the warning still comes at 5.5 days left, so the limit is not exactly 5.0 days. The second
    /// tap checks that the popup does not come back in the same run.
    /// </summary>
    [Theory]
    [InlineData(0, 2.9, true)]
    [InlineData(0, 3.1, false)]
    [InlineData(5, 5.5, true)]
    public void The_timer_warns_once_a_run_when_the_end_is_near(int deadlineDays, double daysLeft, bool warns)
    {
        var config = Event();
        config.deadlineDays = deadlineDays;
        config.endDate = new DateTimeOffset(new ScriptedClock().UtcNow.AddDays(daysLeft)).ToUnixTimeSeconds();
        using var game = StartWith(Veteran, config).OpenBoard();

        Assert.Equal(warns, game.Tap("Event timer").ClosePopups().Contains("Popup_LiveopsTimesUp"));
        Assert.Null(game.Tap("Event timer").TopPopup);
    }

    /// <summary>
    /// With 1.5 days left the first tap opens the warning, whose label is then compared with
    /// Board.GetRemainingTime.
    /// </summary>
    [Fact]
    public void The_warning_counts_down_the_time_left_by_the_clock()
    {
        var config = Event();
        config.endDate = new DateTimeOffset(new ScriptedClock().UtcNow.AddDays(1.5)).ToUnixTimeSeconds();
        using var game = StartWith(Veteran, config).OpenBoard();

        var popup = Assert.IsType<Popup_LiveopsTimesUp>(game.Tap("Event timer").Step().TopPopup);
        Countdowns.AssertCountsByTheClock(game, popup.timer.timerText, Board.GetRemainingTime);
    }

    /// <summary>
    /// The expected text lies two counts below the start, from 2 days 00:00:01 through 2 days
    /// 00:00:00 to 1 day 23:59:59, so the second count has to borrow from minutes, hours and days
    /// at once.
    /// </summary>
    [Fact]
    public void A_started_timer_borrows_from_the_larger_units()
    {
        using var game = GameDriver.Bare();
        var timer = Scenes.Root.Add(new TimerPresenter { timerText = Scenes.Root.Label("", TextStyle.Body) });

        timer.SetTime(days: 2, hours: 0, minutes: 0, seconds: 1);
        timer.StartTimer();
        game.Wait(1.1f);

        Assert.Equal("1 روز 23:59:59", timer.timerText.Text);
    }

    /// <summary>
    /// Drags sideways from the middle of the screen, to the right for positive pixels, and waits
    /// for the slide to end before the caller looks.
    /// </summary>
    static GameDriver Swipe(GameDriver game, float pixels) =>
        game.Drag(Screen.Size / 2, (Screen.Size / 2) + new Vector2(pixels, 0)).Wait(0.6f);

    /// <summary>
    /// Inactive icons are included, so an empty result means that the icons are gone and not merely
    /// hidden.
    /// </summary>
    static IEnumerable<string> IconsOnTiles(GameDriver game) => game.Find<LiveOpsBoardPresenter>().boardTiles
        .SelectMany(tile => tile.AllBelow<LiveOpsPrizePresenter>(includeInactive: true)).Select(icon => icon.prizeNumber.Text);
}
