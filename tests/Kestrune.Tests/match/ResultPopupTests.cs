/*
 * Checks how a match ends: the popups for won and lost levels and challenges, the coins and
 * credits they book, and the ways out of them. A test plays a sample to its result, waits for the
 * popup and compares its labels with Coins, the stocks and the recorded result events. Restarting
 * the game in between shows what had already been saved. CoinsJustBeforeTheWin supplies the
 * balance that a payment is measured against, and Number turns a label back into a figure.
 */
namespace Kestrune.Tests;

public sealed class ResultPopupTests : MatchTest
{
    /// <summary>
    /// Looked up on each use, so reads after a restart go to the manager of the restarted game.
    /// </summary>
    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void A_win_is_booked_and_paid_at_once_and_a_double_credit_is_spent_even_if_the_game_dies(int credits, int factor)
    {
        SetStock<ConsumableDoubleCredit>(credits);
        var match = Game.OpenSample("plain");
        var before = CoinsJustBeforeTheWin(() => match.PlayToEnd());
        var popup = Game.WaitForPopup<Popup_Win>();
        // The reward is rounded up before it is doubled: 10.2 becomes 11 and then 22, not 21.
        var paid = factor * (int)MathF.Ceiling(match.Presenter.rewardController.WinReward());
        var stars = match.Presenter.hudStarBar.EarnedStar;
        Assert.Equal(stars, popup.starObjects.Count(star => star.Active));
        Assert.Equal(paid, Assert.Single(Raised<ResultWinEvent>()).amount);

        // Restarts with the popup still open and no button pressed, so the reward, the stars and
        // the spent credit must have been saved by then.
        Game.Restart();
        Assert.Equal((before + paid, Math.Max(credits - 1, 0)), (Coins, Stock<ConsumableDoubleCredit>()));
        // The plain sample counts as level 4 here, so winning it must unlock level 5.
        Assert.Equal(stars, Levels.GetLevelDataById(4).maxStar);
        Assert.True(Levels.GetLevelDataById(5).isUnlocked);
    }

    [Theory]
    [InlineData("plain", true)]
    [InlineData("plain", false)]
    [InlineData("mission", true)]
    [InlineData("mission", false)]
    public void The_total_rolls_up_to_the_doubled_reward_that_the_counter_gained_and_no_second_credit_is_spent(string sample, bool isWon)
    {
        // With two credits in stock, exactly one must be left. A second one spent by the popup
        // would leave none.
        SetStock<ConsumableDoubleCredit>(2);
        // Read before the level is opened, so the gain includes the coins collected during the
        // match.
        var before = Coins;
        var match = Game.OpenSample(sample);
        _ = isWon ? match.Play([.. Enumerable.Range(1, 9)]) : match.Play(1, 2).DrawAll().GiveUp();
        Game.WaitUntil(() => Game.TopPopup is ResultPopup);
        if (Game.TopPopup is Popup_ChallengeLose)
        {
            // A lost challenge first shows its conditions, and the totals follow only after they
            // are confirmed.
            Game.Wait(1.1f).Tap("common.ok");
        }

        // Lets the total finish rolling, since a label read earlier could show a figure on the
        // way.
        Game.Wait(4);
        // The four popups keep their labels under different names, so each is mapped by hand, and
        // an unknown popup stops the test.
        var (total, badge) = Game.TopPopup switch
        {
            Popup_Win win => (win.totalRewardLabel, win.doubleCredit),
            Popup_Lose lose => (lose.totalRewardLabel, lose.doubleCredit),
            Popup_ChallengeWin win => (win.totalReward, win.doubleCredit),
            Popup_ChallengeLose lose => (lose.totlaReward, lose.doubleCredit),
            var other => throw new InvalidOperationException($"{other} is not a result popup."),
        };
        var reward = isWon ? Raised<ResultWinEvent>()[0].amount : Raised<ResultLoseEvent>()[0].amount;
        Assert.Equal(($"{reward:N0}", true, 1), (total.Text, badge.Active, Stock<ConsumableDoubleCredit>()));
        Assert.Equal(before + reward, Coins);
    }

    [Fact]
    public void The_piggy_bank_slides_in_takes_its_share_and_leaves()
    {
        Enumerable.Range(4, 5).ForEach(level => Saves.Win(level));
        Game.OpenSample("plain").PlayToEnd().Game.WaitForPopup<Popup_Win>();
        // The piggy bank is caught at rest at X 400 and, a second later, back out at 600. A change
        // to the length of its animation would need new waits here.
        var piggy = Game.Wait(4.2f).Find<PiggyBankPresenter>();
        var share = ServiceLocator.Find<PiggyBankManager>().TotalPiggyBankCoins();
        Assert.True(share > 0);
        Assert.Equal(($"{share}", 400), (piggy.coinLabel.Text, piggy.Node.AnchoredPosition.X));
        Assert.Equal(600, Game.Wait(1).Find<PiggyBankPresenter>().Node.AnchoredPosition.X);
        Assert.Empty(Game.Find<Popup_Win>().coinsParent.Children);
    }

    [Theory]
    [InlineData("Next")]
    [InlineData("Retry")]
    [InlineData("Close")]
    public void Every_way_out_of_a_win_before_a_wheel_leads_to_the_wheel(string button)
    {
        // Picks the level directly before the first lucky wheel, because winning that one is what
        // makes the wheel due.
        var last = Levels.GetAllLevelDataSortedByChunkAndLevelIndex().TakeWhile(level => !level.IsLuckyWheel).Last();
        // The second argument of Range is a count, so this wins levels 4 up to the one before it:
        // with id 10, levels 4 to 9.
        Enumerable.Range(4, last.id - 4).ForEach(id => Saves.Win(id));
        var level = Content.Load<LevelConfig>("levels/samples/plain");
        (level.id, level.levelIndex) = (last.id, last.Index);
        Game.OpenLevel(level).PlayToEnd().Game.WaitForPopup<Popup_Win>();

        Game.Tap(button).WaitForScene("MapSaga").WaitForPopup<Popup_LuckyWheel>();
        Assert.Equal(button == "Close" ? 1 : 0, Raised<ResultChoiceEvent>().Count);
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("mission")]
    public void Next_does_nothing_while_a_level_is_tried_from_the_editor(string sample)
    {
        Game.OpenSample(sample).Play(1, 2, 3, 4, 5, 6, 7, 8, 9);
        // Set after the win and before the tap, so only the Next button meets the edit mode.
        ServiceLocator.Find<TestEditorManager>().isInEditMode = true;
        // Accepts any kind of win popup, as the two samples end in different ones.
        Assert.IsAssignableFrom<WinPopup>(Game.Wait(8).Tap("Next").Wait(1).TopPopup);
    }

    [Fact]
    public void A_challenge_win_pays_double_and_lists_the_doubled_total()
    {
        SetStock<ConsumableDoubleCredit>(1);
        var match = Game.OpenSample("mission");
        var before = CoinsJustBeforeTheWin(() => match.Play(1, 2, 3, 4, 5, 6, 7, 8, 9));
        var popup = Game.WaitForPopup<Popup_ChallengeWin>();
        Game.Wait(6);

        var parts = Number(popup.creditCollected) + Number(popup.levelClearanceReward) + Number(popup.endChallengeReward);
        Assert.Equal(2 * parts, Number(popup.totalReward));
        // The credits of the match are taken out of the earlier balance and are part of the
        // popup's total, so the two add up without counting them twice.
        Assert.Equal((before + Number(popup.totalReward), 0, true), (Coins, Stock<ConsumableDoubleCredit>(), popup.doubleCredit.Active));
        Assert.Single(Raised<LiveOpsDiceAdded>(), dice => dice.eventType == LiveOpsDiceEventType.WinChallenge);
    }

    [Fact]
    public void A_challenge_loss_marks_its_conditions_and_then_lists_the_part_that_was_earned()
    {
        Game.OpenSample("mission").Play(1, 2, 3, 4, 5).DrawAll().GiveUp();
        var popup = Game.WaitForPopup<Popup_ChallengeLose>();
        Node[] marks = [popup.check1, popup.unCheck1, popup.redLine1, popup.check2, popup.unCheck2, popup.redLine2];
        // Has to come before the wait, while none of the marks has been revealed.
        Assert.DoesNotContain(marks, mark => mark.Active);
        Game.Wait(1.1f);
        // The first condition is crossed out as failed and the second is ticked. The order follows
        // the array above.
        Assert.Equal([false, true, true, true, false, false], marks.Select(mark => mark.Active));

        Game.Tap("common.ok").Wait(4);
        Assert.Equal((0, Raised<ResultLoseEvent>()[0].amount), (Number(popup.levelClearaneReward), Number(popup.totlaReward)));
        Assert.True(Number(popup.endChallengeReward) > 0);
        Game.Tap("Back").WaitForScene("Hub");
    }

    [Fact]
    public void The_mission_must_be_acknowledged_and_a_double_tap_shows_its_tracker_once()
    {
        Game.OpenSample("mission").Game.WaitForPopup<Popup_ShowMission>();
        Assert.IsType<Popup_ShowMission>(Game.Escape().Wait(1).TopPopup);
        // The second tap comes right after the first, and a start handled twice would load the
        // mission display twice.
        Game.Tap("mission.start").Tap("mission.start").Wait(2);
        Assert.Null(Game.TopPopup);
        Assert.Single(Raised<InGameMissionHudLoaded>());
    }

    [Fact]
    public void The_menu_leaves_a_match_for_the_map_and_the_map_for_good()
    {
        Game.OpenSample("plain").Settle().Game.Tap("Menu").Wait(0.5f);
        Assert.False(Game.CanTap("pause.exit"));
        Game.Tap("pause.shop").WaitForPopup<Popup_Shop>();
        Game.Escape().Tap("pause.backToMap").WaitForScene("MapSaga").Tap("Settings").Wait(0.5f);
        Assert.Single(Raised<InMatchBackEvent>());
        Assert.False(Game.CanTap("pause.backToMap"));

        // Set just before leaving, so the restart shows that quitting kept even the latest change.
        SetStock<ConsumableCoin>(123);
        Assert.True(Game.Tap("pause.exit").Stage.QuitRequested);
        Game.Restart();
        Assert.Equal(123, Coins);
    }

    /// <summary>
    /// Removes the thousands separators, so "1,250" gives 1250. Text that is not a number throws.
    /// </summary>
    static int Number(Label label) => int.Parse(label.Text.Replace(",", ""));

    /// <summary>Plays to the win and answers the coins of the frame before it, less the credits of the match so far.</summary>
    /// <remarks>A streak's coins can still be in the air when the last card lands; the win pays them, and they count as credits.</remarks>
    int CoinsJustBeforeTheWin(Action play)
    {
        var coins = 0;
        void Look(TimeSpan _)
        {
            // Overwrites the figure on each frame while the match is undecided, so the value left
            // is from the last such frame. With 1040 coins, 40 of them credits, it is 1000.
            if (Scenes.Find<GamePresenter>() is { IsDecided: false } presenter)
            {
                coins = Coins - presenter.Rules.Stats.TableauCredits();
            }
        }

        Game.Stepped += Look;
        play();
        // Stops watching before the answer is returned, so later frames do no needless work.
        Game.Stepped -= Look;
        return coins;
    }
}
