/*
 * Checks how a match ends: what a win, a loss or leaving pays, which events it raises, and what
 * survives a kill or a restart. The tests play a level through the inherited driver, note the
 * coins or stocks at a chosen moment, end the match, and compare balances and raised events, often
 * after a restart so that only saved state counts. Two of them run the ending inside
 * DisksOnceDecided, which collects the saved states met on the way, and then restart from each one
 * to see that the outcome is the same. Several depend on acting before the table settles, so the
 * order of waits and taps matters.
 */
namespace Kestrune.Tests;

public sealed class MatchEndTests : MatchTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(12)]
    public void The_draw_pile_pays_card_by_card_while_no_tap_or_key_disturbs_the_win(int cardsLeft)
    {
        // The only table card, a 2, goes on the ace, so one play wins at once and leaves the draw
        // pile untouched.
        var match = Game.OpenLevel(Content.Parse<LevelConfig>($$"""
            { "id": 9900, "chunkId": 1, "levelIndex": 1,
              "type": "StreakReward_4_1xCard", "drawPileNumber": {{cardsLeft}},
              "cardPriorities": [{ "id": 1, "isPredefined": true, "rank": 2, "suit": "Spades" }],
              "drawPileCards": [{ "id": 2, "isPredefined": true, "rank": 1, "suit": "Spades" }] }
            """)).Play(1);
        // Both are taken at the moment of the win, before any tap, so the checks below measure the
        // time and the stock spent from here.
        var (won, stocks) = (Time.Now, (Stock<ConsumableUndo>(), Stock<ConsumableWildCard>()));
        var hud = match.Presenter.hudPresenter;

        foreach (var control in (Node[])[hud.undoObject, hud.wildCardObject, hud.menuObject, match.Presenter.drawPile])
        {
            TapWhereItIs(control);
        }

        // The key comes after the taps and must not cut the payout short either, which the timing
        // below would show.
        Game.Escape().WaitUntil(() => Game.TopPopup != null);

        Assert.IsType<Popup_Win>(Game.TopPopup);
        // Up to 11 cards the wait is half a second per card plus one more, so 0 cards take 0.5 and
        // 11 take 6. With 12 the pace quickens: 13 steps of about 0.4167 seconds, less than 11
        // cards need.
        Assert.Equal(cardsLeft == 12 ? 5.4167 : 0.5 * (cardsLeft + 1), Time.Now - won, 0.04);
        // One reward per card left, numbered from 0 in order, and none for an empty pile.
        Assert.Equal(Enumerable.Range(0, cardsLeft), Raised<DeckCardRewardEvent>().Select(reward => reward.streakNumber));
        Assert.Equal(stocks, (Stock<ConsumableUndo>(), Stock<ConsumableWildCard>()));
        Assert.Single(Raised<ResultWinEvent>());
    }

    /// <summary>Where the bar is hidden, as in the lessons, the labels still rise apart, to where the bar would be.</summary>
    [Theory]
    [InlineData(7, true)]
    [InlineData(14, true)]
    [InlineData(7, false)]
    public void A_card_kept_in_the_draw_pile_shows_the_star_points_it_earns_and_carries_them_to_the_star_bar(int cardsLeft, bool barShown)
    {
        if (!barShown)
        {
            // Registered before the level opens, so that the match is built with the bar already
            // hidden.
            ServiceLocator.Find<BlackboardManager>().Add(new GameSettings { isHudStarAvailable = false, starNumber = 3 });
        }

        var match = Game.OpenLevel(Content.Parse<LevelConfig>($$"""
            { "id": 9900, "chunkId": 1, "levelIndex": 1,
              "type": "StreakReward_4_1xCard", "drawPileNumber": {{cardsLeft}},
              "cardPriorities": [{ "id": 1, "isPredefined": true, "rank": 2, "suit": "Spades" }],
              "drawPileCards": [{ "id": 2, "isPredefined": true, "rank": 1, "suit": "Spades" }] }
            """)).Play(1);
        var starBar = match.Presenter.hudStarBar;
        // Labels already there from playing the card; Look leaves them out so that only those of
        // the draw pile are measured.
        var ofMatches = match.Presenter.Node.AllBelow<RewardIcon>();
        var flights = new Dictionary<RewardIcon, (string Shown, Vector3 Last)>();
        var closest = float.MaxValue;
        Game.Stepped += Look;
        // The extra second after the popup lets the last labels land before their final positions
        // are checked.
        Game.WaitUntil(() => Game.TopPopup != null).Wait(1);
        Game.Stepped -= Look;

        // The order counts: the label seen first must show the points for index 0, the next those
        // for index 1, and so on.
        Assert.Equal(
            Enumerable.Range(0, cardsLeft).Select(index => $"ui/star {starBar.DrawPilePoints(index)}"),
            flights.Values.Select(flight => flight.Shown));
        Assert.True(closest > 0.3f, $"Two labels of the draw pile lay {closest} apart.");
        // The last position seen before a label went must be at the bar, which holds for the
        // hidden bar too.
        Assert.All(flights.Values, flight => Assert.True(Vector3.Distance(flight.Last, starBar.Node.Position) < 0.3f));
        Assert.DoesNotContain(flights.Keys, label => label.Node.IsRunning);

        void Look(TimeSpan _)
        {
            var pile = match.Presenter.Node.AllBelow<RewardIcon>().Except(ofMatches).ToList();
            foreach (var label in pile)
            {
                // Overwritten at each step, so when a label disappears its entry keeps the last
                // text and place it had.
                flights[label] = ($"{label.Node.FindBelow<Image>()!.Sprite!.Name} {label.label.Text}", label.Node.Position);
            }

            // Takes each pair once: three labels a, b and c give a-b, a-c and b-c.
            foreach (var (one, other) in pile.SelectMany((one, index) => pile.Skip(index + 1).Select(other => (one, other))))
            {
                closest = Math.Min(closest, Vector3.Distance(one.Node.Position, other.Node.Position));
            }
        }
    }

    [Fact]
    public void A_shop_opened_while_the_last_card_flies_does_not_follow_to_the_map()
    {
        // Card 9 is only tapped, with no wait for it to land, so the shop opens before the win is
        // shown.
        Game.OpenSample("plain").Play(1, 2, 3, 4, 5, 6, 7, 8).TapCard(9).Game.Tap("Plus");
        Assert.IsType<Popup_Shop>(Game.TopPopup);

        Game.WaitUntil(() => Game.TopPopup is Popup_Win);

        // TopPopup names only the uppermost popup, so the shop is looked up by type in case it
        // still lies underneath.
        Assert.Null(UIManager.Instance.GetPopupInstance<Popup_Shop>());
    }

    [Fact]
    public void A_win_closed_before_its_popup_is_kept_reported_and_not_paid_again()
    {
        var coins = Coins;
        var match = Game.OpenSample("plain").PlayToEnd();
        // Read before the win popup exists: the whole payment must already be in the balance by
        // now, as the last checks compare against it.
        var (paid, cardsLeft) = (Coins, match.Rules.Game.DeckCount);
        Assert.Null(Game.TopPopup);
        // Without cards left over, the count of draw pile rewards at the end would prove nothing.
        Assert.NotEqual(0, cardsLeft);

        Game.Quit().Restart();

        Assert.True(Levels.GetLevelDataById(4).maxStar > 0);
        Assert.True(Levels.GetLevelDataById(5).isUnlocked);
        Assert.True(paid > coins);
        Assert.Equal(paid, Coins);
        Assert.Single(Raised<ResultWinEvent>());
        Assert.Equal(cardsLeft, Raised<DeckCardRewardEvent>().Count);
    }

    [Theory]
    [InlineData("plain", false)]
    [InlineData("plain", true)]
    [InlineData("mission", false)]
    [InlineData("mission", true)]
    [InlineData("bomb", true)]
    public void The_end_of_a_match_is_paid_once_whatever_frame_the_game_is_killed_in(string sample, bool hasBoardEvent)
    {
        // The event has to be served before a restart for the game to start with it.
        if (hasBoardEvent)
        {
            // A streak's juice leaves more than a die's worth, so a win's juice makes a die too.
            var board = BoardFixture.Event();
            board.diceActivities.Add(new() { eventType = LiveOpsDiceEventType.WinChallenge, amount = 3 });
            Game.Device.Serve(board);
            Game.Restart();
            Board.IsStartPopupDisplayed = true;
            BoardFixture.Raise(new LiveOpsDiceAdded(LiveOpsDiceEventType.Streak, LiveOpsDiceEventCurrencyType.DiceJuice));
        }

        // Level 8's win opens level 9, and with it the piggy bank, which then takes its share of the win.
        Enumerable.Range(4, 4).ForEach(level => Saves.Win(level));
        var config = Content.Load<LevelConfig>($"levels/samples/{sample}");
        // A sample that is no challenge takes the place of level 8, so that winning it can open
        // level 9. A challenge keeps its own id.
        if (!config.isChallengeLevel)
        {
            (config.id, config.levelIndex) = (8, Levels.GetLevelDataById(8).Index);
        }

        if (sample == "bomb")
        {
            // With a count of 1 the bomb goes off after a single card, which makes this row the
            // lost match.
            config.cardPriorities.Find(slot => slot.id == 7)!.number = 1;
        }

        // The expected outcome has no double credit left, so a win and a loss both use it up, and
        // a second payment would show in the coins.
        SetStock<ConsumableDoubleCredit>(1);
        var match = Game.OpenLevel(config).Settle();
        var (level, coins, dice) = (Levels.Current, Coins, (Board.DiceCount, Board.DiceJuiceCount));
        var (rounds, cards) = (level.roundWon, match.Rules.Tableau.TableauCards().Select(card => card.id).Order().ToArray());

        var (disks, mostCoins) = DisksOnceDecided(() =>
        {
            // The last card is tapped without settling, so that recording starts while it is still
            // on its way.
            _ = sample == "bomb" ? match.Play(1) : match.Play(cards[..^1]).TapCard(cards[^1]);
            Game.WaitUntil(() => Game.TopPopup is ResultPopup).Wait(4).Escape().WaitForScene(config.isChallengeLevel ? "Hub" : "MapSaga");
        });
        // The undisturbed ending, read back after a restart, is what every recorded disk must lead
        // to.
        Game.Restart().Wait(1);
        var ended = Outcome();

        var isWon = sample != "bomb";
        Assert.NotEmpty(disks);
        // No frame may have shown the player more coins than they end up with.
        Assert.True(ended.Coins > coins && ended.Coins >= mostCoins);
        Assert.Equal((isWon ? rounds + 1 : rounds, 0, isWon), (ended.Rounds, ended.Credits, ended.IsNextOpen));
        // Only the plain sample wins level 8 and so opens the piggy bank; the mission is a
        // challenge and the bomb is lost.
        Assert.Equal(sample == "plain", ended.PiggyBank > 0);
        Assert.Equal(isWon && hasBoardEvent, ended.Dice != dice);
        foreach (var disk in disks)
        {
            // Puts back what a kill at that moment would have left. The restart must then pay
            // whatever was missing and nothing twice.
            Game.Device.Preferences.Reopen(disk);
            Game.Restart().Wait(1);
            Assert.Equal(ended, Outcome());
        }

        (int Coins, int Credits, int Rounds, int Stars, bool IsNextOpen, int PiggyBank, (int, int) Dice) Outcome()
        {
            var played = Levels.GetLevelDataById(level.id);
            // A challenge opens no next level, so it counts as open to fit the same expectation as
            // a win.
            var isNextOpen = played.IsChallengeLevel || Levels.GetLevelDataById(9).isUnlocked;
            var piggyBank = ServiceLocator.Find<PiggyBankManager>().TotalPiggyBankCoins();
            var dice = (Board.DiceCount, Board.DiceJuiceCount);
            return (Coins, Stock<ConsumableDoubleCredit>(), played.roundWon, played.maxStar, isNextOpen, piggyBank, dice);
        }
    }

    [Fact]
    public void A_lesson_that_takes_over_the_win_keeps_its_dice_and_coins_whatever_frame_the_game_is_killed_in()
    {
        Game.Device.Serve(BoardFixture.Event());
        Game.Restart();
        Board.IsStartPopupDisplayed = true;
        var match = Game.OpenSample("plain").Settle();
        // Switches off the game's own win handling after the deal, as a lesson does, so no result
        // popup appears.
        new StageSettingsInitializer { gameSettings = [StageSettingsInitializer.GameSetting.Of<GameWinSetting>(false)] }.SetupSettings();
        var before = Outcome();

        var (disks, _) = DisksOnceDecided(() => match.PlayToEnd().Game.Wait(4));
        // Taken from the running game, not after a restart, so the disks must give back exactly
        // what the player last saw.
        var won = Outcome();

        Assert.Null(Game.TopPopup);
        Assert.True(won.Coins > before.Coins && won.Dice != before.Dice);
        Assert.NotEmpty(disks);
        foreach (var disk in disks)
        {
            Game.Device.Preferences.Reopen(disk);
            Game.Restart().Wait(1);
            Assert.Equal(won, Outcome());
        }

        // The coins count the credits that play paid and the streak coins that were still in the air.
        (int Coins, (int, int) Dice) Outcome() => (Coins, (Board.DiceCount, Board.DiceJuiceCount));
    }

    [Fact]
    public void Streak_coins_that_are_still_in_the_air_are_paid_on_leaving()
    {
        var match = Game.OpenSample("plain").Settle();
        var coins = Coins;
        // The coins are awarded but not yet in the balance when the match is left straight away.
        match.Rules.Game.AddCoinReward(100);

        Game.Escape().Tap("common.yes").WaitForScene("MapSaga").Restart();

        Assert.Equal(coins + 100, Coins);
    }

    [Fact]
    public void Streak_coins_that_land_behind_the_result_popup_survive_a_kill()
    {
        var match = Game.OpenSample("plain").DrawAll();
        Game.WaitUntil(() => Game.CanTap("match.endGame"));
        match.Rules.Game.AddCoinReward(100);
        Game.Tap("match.endGame").WaitForPopup<Popup_Lose>();
        // Read once the popup is open and before the coins land, so the 100 must still be missing
        // here.
        var coins = Coins;

        Game.Wait(4).Restart();

        Assert.Equal(coins + 100, Coins);
    }

    [Fact]
    public void Two_bombs_lose_the_match_once_and_nothing_plays_during_the_blast()
    {
        // The edit works on the loaded config that OpenSample then uses. Bombs 7 and 8 both go off
        // after the first card.
        Content.Load<LevelConfig>("levels/samples/bomb").cardPriorities
            .FindAll(slot => slot.id is 7 or 8)
            .ForEach(slot => (slot.type, slot.number) = (nameof(BombCard), 1));
        var match = Game.OpenSample("bomb").Play(1).TapCard(2);

        // The blast is still running here, so the popup must not have come yet.
        Game.Wait(1.8f);
        Assert.Null(Game.TopPopup);
        Game.Wait(3).WaitForPopup<Popup_Lose>();

        // The tap on card 2 fell into the blast, so card 1 is still on top of the discard pile.
        Assert.Equal(1, match.Rules.Game.TargetCard.id);
        Assert.Single(Raised<ResultLoseEvent>());
    }

    [Fact]
    public void A_bomb_s_loss_is_paid_when_the_window_closes_in_the_blast()
    {
        Content.Load<LevelConfig>("levels/samples/bomb").cardPriorities.Find(slot => slot.id == 7)!.number = 1;
        var coins = Coins;
        var match = Game.OpenSample("bomb").Play(1);
        Assert.True(match.IsDecided && Game.TopPopup == null);

        Game.Quit().Restart();

        // The loss's total counts the credits that play paid, and the end pays the rest.
        var paid = Assert.Single(Raised<ResultLoseEvent>()).amount;
        // With a loss of zero the next check would pass without any payment.
        Assert.True(paid > 0);
        Assert.Equal(coins + paid, Coins);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void Giving_up_lists_the_credits_doubled_by_a_double_credit_and_pays_what_play_has_not(int doubleCredits, int factor)
    {
        SetStock<ConsumableDoubleCredit>(doubleCredits);
        var match = Game.OpenSample("plain").Play(1, 2).DrawAll();
        var (coins, credits) = (Coins, match.Rules.Stats.TableauCredits());

        match.GiveUp().Game.WaitForPopup<Popup_Lose>();

        var loss = Raised<ResultLoseEvent>().Single();
        Assert.Equal((1, credits * factor), (loss.pageNumber, loss.amount));
        Game.Restart();
        // The balance already holds the plain credits, so only the doubling is added: with 500
        // credits and factor 2 the popup lists 1000 and the balance grows by 500. One double
        // credit is used if there was one: 2 + 1 - 2 leaves 1, and 0 + 1 - 1 leaves 0.
        Assert.Equal((coins + (credits * (factor - 1)), doubleCredits + 1 - factor), (Coins, Stock<ConsumableDoubleCredit>()));
    }

    [Theory]
    [InlineData("knkn", 9, 0)]
    [InlineData("4nrb", 5, 0)]
    [InlineData("4nrb", 1, 2)]
    public void A_challenge_needs_both_its_cards_and_its_mission(string objective, int cardsPlayed, int outcome)
    {
        Content.Load<LevelConfig>("levels/samples/mission").objective = objective;
        var match = Game.OpenSample("mission").Play([.. Enumerable.Range(1, cardsPlayed)]);
        // If the plays alone have decided the match, there is nothing left to give up.
        if (!match.IsDecided)
        {
            match.DrawAll().GiveUp();
        }

        Game.WaitForPopup<Popup_ChallengeLose>();

        Assert.Equal(outcome, Raised<ResultLoseEvent>().Single().pageNumber);
        Assert.Empty(Raised<ResultWinEvent>());
    }

    [Fact]
    public void Leaving_in_the_deal_pays_nothing_and_the_match_does_not_start_behind_the_map()
    {
        var coins = Coins;
        Game.OpenSample("plain");

        // No wait for the deal comes before this. The five seconds on the map give a match that
        // was left running time to start and be noticed.
        Game.Escape().Tap("common.yes").WaitForScene("MapSaga").Wait(5);

        Assert.Equal(new InMatchBackEvent("core_campaign", 0), Raised<InMatchBackEvent>().Single());
        Assert.Empty(Raised<LevelFinishedLoadingGameEvent>());
        Assert.Equal((coins, false), (Coins, ServiceLocator.Has<GameController>()));
    }

    [Fact]
    public void Minimising_the_window_saves_the_credits_and_reports_the_state_of_the_match()
    {
        var match = Game.OpenSample("plain").Play(1);
        var coins = Coins;

        Game.Stage.SetPaused(true);
        Game.Stage.SetPaused(false);
        // The second pause comes with the draw pile empty, so it must report a lost match where
        // the first reported one in play.
        match.DrawAll().Game.Stage.SetPaused(true);

        Assert.Equal([new(0, "match", "in_match"), new AppMinimizeEvent(8, "result_lose", "end_match")], Raised<AppMinimizeEvent>());
        Game.Restart();
        Assert.Equal(coins, Coins);
    }

    /// <summary>
    /// Looked up at each use, so that after a restart the tests read the manager registered then.
    /// </summary>
    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    static LiveOpsBoardManager Board => ServiceLocator.Find<LiveOpsBoardManager>();

    /// <summary>Runs <paramref name="playOn"/> and keeps every disk that a kill after a frame or a save leaves, once decided.</summary>
    /// <returns>Those disks, and the most coins that the player held in any of those frames.</returns>
    (List<IReadOnlyDictionary<string, object>> Disks, int MostCoins) DisksOnceDecided(Action playOn)
    {
        var (disks, mostCoins) = (new List<IReadOnlyDictionary<string, object>>(), 0);
        var preferences = Game.Device.Preferences;
        Game.Stepped += KeepAfterFrame;
        // A save can happen in the middle of a frame, so it is recorded as well as the state after
        // each frame.
        preferences.Flushed += Keep;
        playOn();
        Game.Stepped -= KeepAfterFrame;
        preferences.Flushed -= Keep;
        return (disks, mostCoins);

        void KeepAfterFrame(TimeSpan _) => Keep();

        void Keep()
        {
            var disk = Game.Device.Preferences.OnDisk;
            // Nothing is kept until the match is decided. From the first disk on, recording goes
            // on even when the presenter has gone with its scene.
            if (disks.Count == 0 && Scenes.Find<GamePresenter>()?.IsDecided != true)
            {
                return;
            }

            mostCoins = Math.Max(mostCoins, Coins);
            // Compares references, so a disk is skipped only when it is the very object kept last.
            if (disks.Count == 0 || disks[^1] != disk)
            {
                disks.Add(disk);
            }
        }
    }
}
