/*
 * Plays whole matches on sample levels and on small levels written as JSON, and checks that the
 * rules and the table agree throughout. A test opens a level, moves through the match driver, and
 * calls AssertTableShowsTheRules at points where the table should have caught up. Play and Draw
 * make moves for the tests that care about rules, while raw taps from TapWhereItIs probe moments
 * when input should be ignored or may overlap an animation. The JSON levels are cut down to the
 * few cards that force one special case.
 */
namespace Kestrune.Tests;

public sealed class MatchPlayTests : MatchTest
{
    /// <summary>
    /// Samples without a line are played in the order in which the rules list their cards. The
    /// others need their own order, and their lines skip some ids, so the match must be won without
    /// those cards being played.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("big-card")]
    [InlineData("bomb")]
    [InlineData("value-changer")]
    [InlineData("lock-cloud")]
    [InlineData("butterfly")]
    [InlineData("scrolling")]
    [InlineData("mission")]
    [InlineData("purple-x", 1, 2, 3, 4, 5, 10, 7, 8, 9)]
    [InlineData("rope", 1, 2, 3, 5, 7, 8, 6)]
    [InlineData("bird", 1, 2, 3, 6, 7, 8, 9)]
    public void Each_mechanic_is_won_with_every_move_taken_back_once(string sample, params int[] line)
    {
        // Each move but the last is undone once, and the stock covers these undos so that none
        // depends on coins.
        SetStock<ConsumableUndo>(50);
        var match = Game.OpenSample(sample);
        line = line.Length > 0 ? line : [.. match.Rules.Tableau.TableauCards().Select(card => card.id)];

        // The last card is kept out of the loop because playing it wins the match, after which
        // there is no undo to check.
        foreach (var id in line[..^1])
        {
            // Counted before the move, so an undo that brings back too few or too many cards fails
            // even if table and rules agree with each other.
            var cards = match.Settle().Rules.Tableau.TableauCardCount();
            AssertTableShowsTheRules(match.Play(id).Undo());
            Assert.Equal(cards, match.Rules.Tableau.TableauCardCount());
            AssertTableShowsTheRules(match.Play(id));
        }

        Assert.True(match.Play(line[^1]).Rules.IsWon);
    }

    [Fact]
    public void A_ladder_stage_replaces_the_cards_left_over_and_the_last_stage_wins()
    {
        var level = Content.Load<LevelConfig>("levels/samples/ladder");
        // The added card is never played, so it is still on the table when its stage ends. The
        // edit has to come before the level is opened, which finds it through the shared loaded
        // config.
        level.stages[0].cardPriorities.Add(new() { id = 11, position = new(7, 0, 0) });
        var match = Game.OpenSample("ladder").Play(1, 2, 4, 5);
        var leftOver = match.View(11);

        // A wild card is bought before cards 3 and 6 so that each can be played whatever the
        // target was.
        match.BuyWildCard().Play(3).BuyWildCard().Play(6);

        AssertTableShowsTheRules(match);
        Assert.True(leftOver.IsDestroyed);
        Assert.True(match.Presenter.ladderGoal.flag.IsRunning);
        Assert.False(Game.CanTap("Undo"));
        Assert.True(match.PlayToWin().Rules.IsWon);
    }

    [Theory]
    [InlineData("plain", 2.8f)]
    [InlineData("scrolling", 3.3f)]
    [InlineData("rope", 2.3f)]
    public void The_deal_takes_its_time_and_no_tap_counts_before_it_ends(string sample, float seconds)
    {
        var wildCards = Stock<ConsumableWildCard>();
        var match = Game.OpenSample(sample);
        var (start, deck) = (Time.Now, match.Rules.Game.DeckCount);

        // Keeps tapping until 0.15 seconds before the expected end of the deal. The start is then
        // required within the next 0.2 seconds, so a deal that is clearly shorter or longer than
        // the given time fails.
        while (Time.Now - start < seconds - 0.15f)
        {
            TapWhereItIs(match.Presenter.drawPile);
            TapWhereItIs(match.Presenter.wildCardSourceLocation);
            TapWhereItIs(match.View(1).Node);
        }

        Assert.False(match.Rules.Game.HasStarted);
        Assert.True(Game.Wait(0.2f).Find<GamePresenter>().gameController.HasStarted);
        // Just one card has left the deck, the one the match itself turns over, so none of the
        // taps on the pile drew. The unchanged stock shows the same for the wild card.
        Assert.Equal((deck - 1, wildCards), (match.Settle().Rules.Game.DeckCount, Stock<ConsumableWildCard>()));
        Assert.Single(Raised<LevelFinishedLoadingGameEvent>());
    }

    [Fact]
    public void A_card_that_overtakes_a_lock_opener_still_lies_on_top()
    {
        // Cards 2 and 3 are tapped without a Settle between them, so 3 can land while 2 is still
        // busy with the lock.
        var match = Game.OpenSample("lock-cloud").Play(1).TapCard(2).TapCard(3);

        Assert.Equal(3, match.Rules.Game.TargetCard.id);
        AssertTableShowsTheRules(match);
    }

    [Fact]
    public void Boosters_run_in_turn_and_the_tornado_is_taken_back_whole()
    {
        // Taken before the level is opened, as the baseline that the stocks must return to at the
        // end.
        var stocks = (Stock<ConsumableSafshecan>(), Stock<ConsumableWildBooster>(), Stock<ConsumableTornado>());
        var match = Game.OpenSample("scrolling", new ConsumableSafshecan(), new ConsumableWildBooster(), new ConsumableTornado());
        // Counted before the boosters have run. The check further down finds three cards fewer
        // once the table has settled.
        var cards = match.Rules.Tableau.TableauCardCount();
        var tornado = match.View(match.Rules.Game.DeckCards().OfType<TornadoCard>().Single().id);
        Assert.Equal(0, tornado.back.Alpha);

        AssertTableShowsTheRules(match);
        Assert.Equal(cards - 3, match.Rules.Tableau.TableauCardCount());
        Assert.Equal(3, match.Presenter.tableau.AllBelow<CardPresenter>().Count(view => view.back.Sprite == view.wildCardSprite));
        Assert.Equal(1, tornado.back.Alpha);

        // Stops with the tornado on top of the deck but not yet drawn, so that its draw can be
        // checked and undone separately.
        while (match.Rules.Game.DeckCards()[0] is not TornadoCard)
        {
            match.Draw();
        }

        SetStock<ConsumableUndo>(1);
        AssertTableShowsTheRules(match.Draw());
        Assert.True(match.Rules.Tableau.TableauCardCount() < cards - 3);
        // The deck can be empty once the tornado has been drawn, hence FirstOrDefault here where
        // the loop above could index.
        while (match.Rules.Game.DeckCards().FirstOrDefault() is not TornadoCard)
        {
            AssertTableShowsTheRules(match.Undo());
        }

        // Undoing the tornado brings back the cards it took and puts one tornado into stock. The
        // next draw spends it again, which brings all three stocks back to their first values.
        Assert.Equal((cards - 3, stocks.Item3 + 1), (match.Rules.Tableau.TableauCardCount(), Stock<ConsumableTornado>()));
        match.Draw();
        Assert.Equal(stocks, (Stock<ConsumableSafshecan>(), Stock<ConsumableWildBooster>(), Stock<ConsumableTornado>()));
        Assert.True(match.PlayToWin().Rules.IsWon);
    }

    [Fact]
    public void A_flower_that_lies_open_from_the_start_feeds_its_bird_when_safshecan_takes_it()
    {
        // Card 1 is face up from the start and feeds bird 2, which needs one flower. Once the
        // booster takes card 1 the match is won without a single move.
        var level = Content.Parse<LevelConfig>("""
            { "id": 9900, "chunkId": 1, "levelIndex": 1,
              "type": "StreakReward_4_1xCard", "drawPileNumber": 2, "cardPriorities": [
                { "id": 1, "isFacedUp": true, "isFlower": true, "birdCardId": 2 },
                { "id": 2, "position": [3, 0], "type": "BirdCard", "number": 1 }] }
            """);

        Game.OpenLevel(level, new ConsumableSafshecan()).Game.WaitForPopup<Popup_Win>();

        Assert.Single(Raised<LevelFinishGameEvent>());
    }

    [Fact]
    public void A_ladder_card_that_opens_a_lock_still_climbs()
    {
        // One lock wants red and the other black, so card 1 opens exactly one of them whatever its
        // colour. One closed lock must remain while the ladder moves from stage 0 to stage 1.
        var match = Game.OpenLevel(Content.Parse<LevelConfig>("""
            { "id": 9900, "chunkId": 1, "levelIndex": 1,
              "type": "StreakReward_4_1xCard", "drawPileNumber": 4, "isLadder": true, "isLockCloud": true,
              "stages": [{ "cardPriorities": [{ "id": 1, "type": "LadderCard" }] }, { "cardPriorities": [{ "id": 2 }] }],
              "lockCloudConfig": [{ "lockPosX": 4, "cloudDirection": "Right",
                "locks": [{ "isColor": true, "color": "Red" }, { "isColor": true, "color": "Black" }] }] }
            """));

        AssertTableShowsTheRules(match.BuyWildCard().Play(1));

        Assert.Equal((1, 1), (match.Rules.Ladder!.CurrentStage, match.Rules.LockClouds!.LockClouds[0].ClosedLocks.Count));
    }

    [Fact]
    public void With_no_card_in_play_neither_boosters_nor_a_wild_target_lock_the_match()
    {
        // The only card lies behind a closed lock, so the boosters find nothing to act on and the
        // wild card has nothing to take. A draw onto a wild target, refused elsewhere, must go
        // through here or the match would be stuck.
        var match = Game.OpenLevel(
            Content.Parse<LevelConfig>("""
                { "id": 9900, "chunkId": 1, "levelIndex": 1,
                  "type": "StreakReward_4_1xCard", "drawPileNumber": 4, "isLockCloud": true,
                  "cardPriorities": [{ "id": 1, "position": [5, 0] }],
                  "lockCloudConfig": [{ "lockPosX": 2, "cloudDirection": "Right", "locks": [{ "isRank": true, "rank": 2 }] }] }
                """),
            new ConsumableSafshecan(),
            new ConsumableWildBooster());

        Assert.Equal(3, match.BuyWildCard().Draw().Rules.Game.DeckCount);
        Assert.Contains(Game.Logged, line => line.Message == "doing next");
    }

    [Theory]
    [InlineData("mixed", 1)]
    [InlineData("mixed", 2)]
    [InlineData("purple-x", 3)]
    [InlineData("rope", 4)]
    [InlineData("bird", 5)]
    [InlineData("lock-cloud", 6)]
    [InlineData("ladder", 7)]
    [InlineData("scrolling", 8)]
    [InlineData("mission", 9)]
    [InlineData("butterfly", 10)]
    [InlineData("bomb", 11)]
    public void Frantic_taps_keep_the_table_true_and_end_the_match_once(string sample, int seed)
    {
        // The seed fixes the whole sequence of taps, so a failing case can be run again as it was.
        var random = new RandomGenerator(seed);
        // Enough coins that the random purchases do not end in the shop, which would cover the
        // table.
        SetStock<ConsumableCoin>(1_000_000);
        ConsumableBooster[] boosters = seed % 2 == 0 ? [new ConsumableWildBooster(), new ConsumableTornado()] : [];
        var match = Game.OpenSample(sample, boosters).Settle();
        var (presenter, hud) = (match.Presenter, match.Presenter.hudPresenter);

        for (var tap = 1; tap <= 500 && !match.IsDecided; tap++)
        {
            // Of 20 equally likely numbers, 7 play a possible move, 3 draw, 1 buys a wild card, 1
            // opens the discard pile and 8 undo. With no move to make, the first 7 fall through to
            // the draw pile as well, and picking from an empty list is avoided.
            TapWhereItIs(random.Range(0, 20) switch
            {
                < 7 when match.Moves is [_, ..] moves => match.View(moves[random.Range(0, moves.Count)].id).Node,
                < 10 => presenter.drawPile,
                10 => hud.wildCardObject,
                11 => presenter.showDiscardedCards,
                _ => hud.undoObject,
            });
            // Between 0 and 24 frames pass, so taps can fall in the middle of an animation.
            Game.Step(random.Range(0, 25));
            if (tap % 25 == 0)
            {
                // The fan moves discarded cards off their usual place, so it must be closed before
                // their positions are compared.
                presenter.HideDiscardedCards();
                AssertTableShowsTheRules(match);
            }
        }

        presenter.HideDiscardedCards();
        match.PlayToEnd().Game.Wait(8);
        Assert.Single(Raised<LevelFinishGameEvent>());
    }

    [Theory]
    [InlineData(false, 9)]
    [InlineData(true, 6)]
    public void Developer_keys_need_the_developer_option_and_cope_with_empty_piles(bool isDeveloper, int cardsLeft)
    {
        LaunchOptions.Current = new() { Dev = isDeveloper };
        // Opened after the option is set, so that the match starts with it in force.
        var match = Game.OpenSample("plain");

        Game.PressKey(Key.Space).PressKey(Key.S).PressKey(Key.F);
        // The second F comes after the table has settled and drives the key against an empty pile.
        // The log line checked below appears only when the developer option is on.
        match.Settle().Game.PressKey(Key.F);

        Assert.Equal(cardsLeft, match.Settle().Rules.Tableau.TableauCardCount());
        Assert.Equal(isDeveloper, Game.Logged.Exists(line => line.Message == "no more objects in the stack"));
    }

    [Fact]
    public void The_match_at_rest_allocates_nothing()
    {
        // Four seconds is longer than the idle hint's delay, so the hint is already up when the
        // measuring begins.
        Game.OpenSample("mixed").Settle().Game.Wait(4);

        // Only the few frames in which a timer fires, such as the hint's, may allocate.
        var allocated = Enumerable.Range(0, 120).Select(_ =>
        {
            // The two readings enclose only the frame step, so what LINQ itself allocates around
            // them is not counted.
            var before = GC.GetAllocatedBytesForCurrentThread();
            Game.Stage.Step(GameDriver.FrameTime);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.InRange(allocated.Count(bytes => bytes > 0), 0, 3);
    }
}
