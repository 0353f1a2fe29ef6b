/*
 * Checks what the player sees during a match: the controls, star bar, hints, streak dots, mission
 * icons and the fanned discard pile. All but the mission icon test open a sample level through the
 * Game driver inherited from MatchTest, which hands back a match driver whose calls can be
 * chained. They then compare scene nodes with fixed values or, through AssertTableShowsTheRules,
 * with the state of the rules. Some expectations hold only between two waits, so the lengths of
 * those waits are part of the test.
 */
namespace Kestrune.Tests;

public sealed class MatchHudTests : MatchTest
{
    [Fact]
    public void Match_settings_hide_their_controls_for_one_match_only()
    {
        // The settings must be added before the level is opened, and they are added just once, so
        // the second opening below shows that the first match used them up.
        ServiceLocator.Find<BlackboardManager>().Add(new GameSettings
        {
            isUndoAvailable = false,
            isWildCardAvailable = false,
            isStreakAvailable = false,
            isEndGameAvailable = false,
            isHudStarAvailable = false,
            starNumber = 3,
        });
        string[] controls = ["Undo", "Wild Card", "More Cards", "match.endGame", "Streak", "Star Bar"];

        var match = Game.OpenSample("plain").DrawAll();
        Assert.All(controls, name => Assert.Null(Scenes.FindNode(name)));
        Assert.Equal((3, false), (match.Presenter.hudStarBar.EarnedStar, match.Presenter.CanUndo));
        Assert.Empty(Raised<EndMatchActivatedEvent>());

        match = Game.OpenSample("plain").DrawAll();
        Assert.All(controls, name => Assert.NotNull(Scenes.FindNode(name)));
        Assert.Equal((1, true), (match.Presenter.hudStarBar.EarnedStar, match.Presenter.CanUndo));
    }

    [Fact]
    public void Star_points_follow_the_chunk_and_stars_need_more_than_their_threshold()
    {
        var presenter = Game.OpenSample("plain").Presenter;
        var (bar, reward) = (presenter.hudStarBar, (MatchRewardController)presenter.rewardController);
        (Chunk.chunkModifier, Chunk.levelEntryPrice) = (1.5f, 300);
        reward.SetRewardModifier(1);
        bar.Init(reward, new());
        Assert.Equal((45, 90, 135), (bar.oneStarThreshold, bar.twoStarThreshold, bar.threeStarThreshold));

        GameEvent[] scoring = [Match(0), Match(5), Match(10), Match(99), Streak(4), Streak(5), Streak(6), Streak(7)];
        // With a modifier of 1.5, a credit of 5 comes to 7.5 and counts as 7, so the fraction is
        // dropped, while a credit of 0 still gives 1 point. Selecting PointsOf adds to the bar as
        // it goes, so the order of the events matters.
        Assert.Equal([1, 7, 15, 75, 5, 7, 15, 0], scoring.Select(PointsOf));
        Assert.Equal([0, 5, 7, 11, 0], Enumerable.Range(0, 5).Select(bar.RewardEarnedStar));

        // Brings the total to exactly 135, the third threshold. Two stars show that reaching a
        // threshold is not enough, although the third image still fills completely.
        bar.AddPoint(135 - bar.totalPoint);
        Assert.Equal(2, bar.EarnedStar);
        Assert.Equal([true, true, false], bar.starIcons.Select(icon => icon.Active));
        Assert.Equal(0, Game.Wait(0.45f).Find<HudStarBar>().starImages[0].FillAmount);
        Assert.Equal(1, Game.Wait(2).Find<HudStarBar>().starImages[2].FillAmount);
        // One point more, 136, earns the third star. The draw is recorded after it, so the first
        // Undo takes back only the draw and the second takes back the point.
        bar.AddPoint(1);
        bar.OnDiscardFromDeck();
        bar.Undo();
        Assert.Equal(3, bar.EarnedStar);
        bar.Undo();
        Assert.Equal(2, bar.EarnedStar);

        static GameEvent Match(int credit) => new CardMatchScoreAppliedEvent(new NormalCard(), 1, credit);
        static GameEvent Streak(int length) => new StreakDoneEvent(length, "", 0);
        // Answers the gain from one event rather than the running total, which is why the total is
        // read before and after.
        int PointsOf(GameEvent scored)
        {
            var before = bar.totalPoint;
            bar.OnEvent(scored, null);
            return bar.totalPoint - before;
        }
    }

    [Fact]
    public void The_idle_hint_points_at_a_match_else_at_the_draw_pile_and_hides_on_a_move()
    {
        var match = Game.OpenSample("plain").Settle();
        var pointer = Game.Find<InGameHinter>().pointer;
        // Nothing at 2.8 seconds and a pointer at 3.1 pin the idle delay between the two.
        Assert.False(Game.Wait(2.8f).Find<InGameHinter>().pointer.Active);

        Game.Wait(0.3f);
        Assert.Equal((true, match.View(1).Node.Position), (pointer.Active, pointer.Position));

        match.TapDrawPile();
        Assert.False(pointer.Active);
        Game.Wait(3.1f);
        Assert.Equal((true, match.Presenter.drawPile.Position), (pointer.Active, pointer.Position));
    }

    [Fact]
    public void The_guiding_hint_shows_at_once_and_reports_when_no_match_is_left()
    {
        var match = Game.OpenSample("bird").Play(1);
        var reports = 0;
        var hint = Scenes.Root.Add(new MatchCardHint { pointer = Scenes.Root.Spawn(HintPointer.Template), onNoMatch = () => reports++ });

        hint.Setup();
        Assert.Equal((true, match.View(2).Node.Position), (hint.pointer.Active, hint.pointer.Position));

        match.Play(2).Draw().Game.Wait(3);
        Assert.Equal((false, 1), (hint.pointer.Active, reports));
    }

    [Fact]
    public void A_match_made_just_after_a_draw_keeps_its_streak_dot()
    {
        // The last three taps follow each other with no Settle between them, so the matches are
        // made close behind the draw.
        var match = Game.OpenSample("plain").Draw().Draw().TapDrawPile().TapCard(1).TapCard(2);

        AssertTableShowsTheRules(match);
        Assert.Equal(2, match.Rules.Streak.Run.Count);
        AssertTableShowsTheRules(match.Draw().Undo());
    }

    [Fact]
    public void Power_ups_bought_in_the_pause_menus_shop_show_on_their_buttons()
    {
        SetStock<ConsumableUndo>(0);
        var labels = Game.OpenSample("plain").Settle().Presenter.hudPresenter.undoLabels;

        Game.Tap("Menu").Tap("pause.shop").Wait(0.5f).Tap("bundle_starter").Step(3);

        Assert.Equal((false, true, $"{Stock<ConsumableUndo>()}"), (labels.PriceTag.Active, labels.StockBadge.Active, labels.Stock.Text));
    }

    [Fact]
    public void Mission_steps_are_drawn_by_their_conditions()
    {
        var bar = MissionStreakBar.Under(Scenes.Root.Canvas().Node, default, 400);

        var icons = bar.Setup(MissionParser.TryParseMission("7hbcqn")).BuildStreak();

        // The part of a sprite's name after the # tells which icon was chosen.
        Assert.Equal(["hearts-7", "black", "clubs", "rank-12"], icons.Select(icon => icon.Require<Image>().Sprite!.Name.Split('#')[1]));
    }

    [Fact]
    public void Peeking_at_the_discard_pile_ends_with_the_next_move_and_a_tap_on_the_fan_draws()
    {
        var match = Game.OpenSample("plain").Play(1, 2);
        Game.Tap("Show Discarded");
        Assert.Equal(0.6f, match.View(2).Node.LocalPosition.X, 0.05f);
        Assert.Equal(2, match.Presenter.peekIndex.Node.Children.Count);

        // Read before the tap, because the draw takes the first card off the deck and that card is
        // the expected target.
        var deck = match.Rules.Game.DeckCards();
        // Deck cards are laid out towards negative X, so the last one lies furthest left, and a
        // point 0.6 beyond it is off its centre on the side of the fan.
        Game.TapAt(Camera.WorldToScreen(match.View(deck[^1].id).Node.Position - new Vector3(0.6f, 0, 0)));

        AssertTableShowsTheRules(match);
        Assert.Equal((deck[0], true), (match.Rules.Game.TargetCard, Game.CanTap("Show Discarded")));
        Assert.Equal(0, match.View(2).Node.LocalPosition.X, 0.05f);
        Assert.Empty(match.Presenter.peekIndex.Node.Children);
    }
}
