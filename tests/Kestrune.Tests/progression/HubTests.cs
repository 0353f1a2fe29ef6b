/*
 * Plays the challenge hub in a full game started from prepared saves: climbing a pyramid, claiming
 * its rewards and moving between pyramids. InHub starts the game and enters the hub; ReturnTo
 * comes back to it with the blackboard entries that a finished match would leave. Rewards appear
 * as popups and are paid on closing, so coins are read before and after. Restarts in the middle of
 * a flow check that what was earned or paid is already stored.
 */
using static Kestrune.Tests.ProgressionPlay;

namespace Kestrune.Tests;

public sealed class HubTests
{
    static PyramidManager Pyramids => ServiceLocator.Find<PyramidManager>();

    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    [Fact]
    public void A_pyramid_is_climbed_row_by_row_and_pays_every_reward_once()
    {
        using var game = InHub(Saves.AtLevel(30));
        var config = Pyramids.GetPyramidDataById(2).config;
        var index = 0;
        for (var row = 1; row <= 5; row++)
        {
            var before = Coins;
            // Row 1 has places 1 to 5, row 2 has 2 to 5 and so on, so index runs to 15 over the
            // five rows.
            for (var place = row; place <= 5; place++)
            {
                Assert.True(Level(Saves.ChallengeId(2, ++index)).isUnlocked);
                Saves.Win(Saves.ChallengeId(2, index));
            }

            game.ReturnTo(SceneName.Hub, new NextLevel());
            var reward = (int)MathF.Ceiling(config.RowModifier(row) * config.baseRowReward);
            Assert.Contains($"{Money.Grouped(reward)} سکه", game.WaitForPopup<Popup_Message>().messageText.Text);
            // Closing the popup pays the reward; the wait gives the payment and any following
            // popup time to finish.
            game.Tap("common.ok").Wait(1.2f);

            Assert.Equal(before + reward, Coins);
            if (row < 5)
            {
                // The reward message moves as rows are claimed: index 3 after row 1, down to 0
                // after row 4.
                Assert.Equal(4 - row, Page(2).rowRewardMessage.SiblingIndex);
                game.Tap($"Challenge 2-{index + 1}").WaitForPopup<Popup_ChallengeLevelStart>();
                game.Restart().ReturnTo(SceneName.Hub);
            }
        }

        // Taken with row 5 already paid and the completion popup still open, so the difference
        // below is the completion reward alone.
        var (coins, harvest) = (Coins, ServiceLocator.Find<HarvestManager>().CurrentHarvestAmount());
        // Escape, not the confirm button, closes this popup, and the reward must be paid all the
        // same.
        game.Escape().Wait(5);
        Assert.True(Page(2).goldenHeadContainer.Active);
        Assert.Equal($"{Coins:N0}", game.Find<ChallengeHudPresenter>().coinValueLabel.Text);
        game.Restart();
        Assert.Equal(coins + (config.completionPyramidModifier * Pyramids.CorrespondingChunkOfPyramid(2).config.harvestCoin), Coins);
        Assert.Equal(harvest + config.harvestReward, ServiceLocator.Find<HarvestManager>().CurrentHarvestAmount());
        // Winning the top level again must not offer the row or the pyramid reward a second time.
        Saves.Win(Saves.ChallengeId(2, 15));
        Assert.Null(game.ReturnTo(SceneName.Hub, new NextLevel()).TopPopup);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_reward_won_before_a_kill_is_offered_by_the_hub_and_paid_once_whenever_the_claim_is_killed(int row)
    {
        // The rows below are claimed, and the row lacks only its last level, which a real match wins.
        using var game = GameDriver.Start(Saves.AtLevel(30).With(() => ClimbTo(row)));
        var config = Pyramids.GetPyramidDataById(2).config;
        game.OpenLevel(Saves.ChallengeId(2, Ends(row))).PlayToWin();
        Assert.True(Scenes.Find<GamePresenter>()!.Rules.IsWon);

        // The game stops after the win and before the hub is seen, so only the stored isPassed
        // flag can bring the reward back.
        game.Restart();
        Assert.True(Pyramids.GetPyramidDataById(2).Row(row).isPassed);
        var owed = (int)MathF.Ceiling(config.RowModifier(row) * config.baseRowReward);
        // Row 5 completes the pyramid as well, so both rewards are owed and two popups are
        // expected.
        if (row == 5)
        {
            owed += (int)MathF.Ceiling(config.completionPyramidModifier * Pyramids.CorrespondingChunkOfPyramid(2).config.harvestCoin);
        }

        // The first snapshot is the disk before the claim, and Keep adds one for each flush during
        // it. Together they are the states in which a kill could leave the disk.
        var (coins, disks) = (Coins, new List<IReadOnlyDictionary<string, object>> { game.Saved.Values });
        void Keep() => disks.Add(game.Device.Preferences.OnDisk);
        game.Device.Preferences.Flushed += Keep;
        Assert.Equal(row == 5 ? 2 : 1, ClaimInHub(game));
        // Keep must be detached before the loop below: its restarts flush too, and adding to the
        // list during foreach would throw.
        game.Device.Preferences.Flushed -= Keep;
        var claimed = Outcome();

        Assert.Equal((coins + owed, true, row == 5, true), (claimed.Coins, claimed.IsRowFinished, claimed.IsPyramidFinished, claimed.IsNextOpen));
        Assert.True(claimed.Piggy > 0);
        foreach (var disk in disks)
        {
            // Each pass restarts from one snapshot and claims whatever is still offered. The
            // number of popups may differ, but the outcome must not.
            game.Device.Preferences.Reopen(disk);
            game.Restart();
            ClaimInHub(game);
            Assert.Equal(claimed, Outcome());
        }

        Assert.Equal(0, ClaimInHub(game.Restart()));
        Assert.Equal(claimed, Outcome());

        (int Coins, bool IsRowFinished, bool IsPyramidFinished, bool IsNextOpen, int Piggy) Outcome()
        {
            var pyramid = Pyramids.GetPyramidDataById(2);
            // Nothing follows row 5, so it counts as open. For the other rows this is the first
            // level of the next row, such as 2-6 after row 1.
            var isNextOpen = row == 5 || Level(Saves.ChallengeId(2, Ends(row) + 1)).isUnlocked;
            var piggy = ServiceLocator.Find<PiggyBankManager>().TotalPiggyBankCoins();
            return (Coins, pyramid.Row(row).isFinished, pyramid.isFinished, isNextOpen, piggy);
        }
    }

    [Fact]
    public void A_row_reported_for_another_pyramid_pays_nothing_on_this_page()
    {
        using var game = InHub(Saves.AtLevel(30));
        Pyramids.SetCurrentPyramid(2);
        var coins = Coins;

        game.ReturnTo(SceneName.Hub, new RowPassed(pyramidId: 1, currentRow: 1), new NextLevel());

        Assert.Null(game.TopPopup);
        Assert.Equal(coins, Coins);
        Assert.False(Pyramids.GetPyramidDataById(2).Row(1).isFinished);
        // The NextLevel entry is used up even though no reward was due, so it cannot act on a
        // later visit.
        Assert.False(ServiceLocator.Find<BlackboardManager>().Has(new NextLevel()));
    }

    [Fact]
    public void The_first_pyramid_is_one_level_numbered_1_that_pays_both_rewards()
    {
        using var game = InHub(Saves.HubOpen);
        // The only level of pyramid 1 has index 15, yet the popup has to show it as 1, both on a
        // tap and on a retry.
        Assert.Equal("1", game.Tap("Challenge 1-15").WaitForPopup<Popup_ChallengeLevelStart>().levelIndexLable.Text);
        ServiceLocator.Find<LevelManager>().SetCurrentLevel(Saves.ChallengeId(1, 15));
        game.Escape().ReturnTo(SceneName.Hub, new RetryLevel());
        Assert.Equal("1", game.WaitForPopup<Popup_ChallengeLevelStart>().levelIndexLable.Text);

        Saves.Win(Saves.ChallengeId(1, 15));
        // The single win finishes both the row and the pyramid, hence two popups to confirm.
        game.Escape().ReturnTo(SceneName.Hub, new NextLevel()).Tap("common.ok").Tap("common.ok");

        Assert.Null(game.TopPopup);
        Assert.True(Pyramids.GetPyramidDataById(1).isFinished);
        game.Escape().WaitForScene("MapSaga");
    }

    [Theory]
    [InlineData(12, 2)]
    [InlineData(106, 6)]
    public void The_view_stops_at_the_first_locked_pyramid_or_the_last(int nextLevel, int furthest)
    {
        using var game = InHub(Saves.AtLevel(nextLevel));

        // Seven swipes are more than the six pyramids need, so the view stops because of its limit
        // and not for lack of swipes.
        for (var swipe = 0; swipe < 7; swipe++)
        {
            game.Drag(Screen.Size * new Vector2(0.8f, 0.1f), Screen.Size * new Vector2(0.1f, 0.1f)).Wait(1);
        }

        Assert.Equal((furthest, furthest), (Pyramids.Current.Index, ServiceLocator.Find<ChunkManager>().MaxPlayedChunk()));
        Assert.Equal(furthest < 6, game.CanTap("Next pyramid"));
    }

    [Fact]
    public void The_right_arrow_goes_no_further_than_the_unlocked_pyramids()
    {
        using var game = InHub(Saves.AtLevel(30));

        game.Tap("Next pyramid").Wait(1).Tap("Next pyramid").Wait(1);

        // The second tap finds pyramid 3 locked and shows a message, and the current pyramid stays
        // 2. The escape in the text is a zero-width non-joiner, which must match the message
        // exactly.
        Assert.Contains("خانه\u200Cهای", Assert.IsType<Popup_Message>(game.TopPopup).messageText.Text);
        Assert.Equal(2, Pyramids.Current.Index);
        Assert.Null(game.Escape().Tap("Challenge 2-6").TopPopup);
    }

    [Fact]
    public void A_double_click_on_play_within_one_frame_does_not_reach_the_node_beneath()
    {
        using var game = InHub(Saves.AtLevel(30));
        game.Tap("Next pyramid").Wait(1);
        // The node's position is taken before the start popup covers it, since the second click
        // has to land there.
        var node = game.PointOn(Scenes.FindNode("Challenge 2-3")!)!.Value;
        var play = game.Tap("Challenge 2-1").Wait(1).PointOn(Scenes.FindNode("Play")!)!.Value;

        // There is no wait between the two clicks, so both arrive within one frame. The first
        // starts the match, and the second must not open a start popup for 2-3.
        game.Press(play).Release(play).Press(node).Release(node).WaitForMatch();

        Assert.Null(UIManager.Instance.GetPopupInstance<Popup_ChallengeLevelStart>());
    }

    [Fact]
    public void The_recycling_screen_reaches_the_last_pyramid_and_comes_back_with_three_pages()
    {
        using var game = GameDriver.Start(Saves.CampaignWon);
        Scenes.Load("Challenges");

        foreach (var (arrow, arrival) in new[] { ("Next pyramid", "Challenge 6-1"), ("Previous pyramid", "Challenge 1-15") })
        {
            // Five taps lead from the first pyramid to the sixth, and five more lead back. At each
            // end the arrow used can no longer be tapped.
            Enumerable.Range(0, 5).ToList().ForEach(_ => game.Tap(arrow).Wait(1));
            Assert.True(game.CanTap(arrival) && !game.CanTap(arrow));
        }

        // Six pyramids were visited with three pages, so pages are reused and not added.
        Assert.Equal(3, Scenes.FindAll<PyramidPresenter>().Count);
    }

    /// <summary>The place of a row's last level in pyramid 2.</summary>
    static int Ends(int row) => new[] { 5, 9, 12, 14, 15 }[row - 1];

    /// <summary>
    /// Wins every level of pyramid 2 below the last one of the given row and claims each row
    /// completed on the way. For row 1 that is levels 1 to 4 and no claim; for row 5 it is levels 1
    /// to 14 and four claims.
    /// </summary>
    static void ClimbTo(int row)
    {
        for (var index = 1; index < Ends(row); index++)
        {
            Saves.Win(Saves.ChallengeId(2, index));
            // True only at a row's end: level 9 lies in row 2, and Ends(2) is 9.
            if (Ends(Levels.GetRowNumberOfLevel(Saves.ChallengeId(2, index))) == index)
            {
                Pyramids.CurrentPyramidRowFinished(Levels.GetRowNumberOfLevel(Saves.ChallengeId(2, index)));
            }
        }
    }

    /// <summary>Opens the hub from the map and confirms every reward that it offers; returns how many there were.</summary>
    static int ClaimInHub(GameDriver game)
    {
        game.Tap("Challenges").WaitForScene("Hub").Wait(1);
        var claims = 0;
        // A claim can bring up another popup, so the top one is checked again after each wait,
        // until none is left.
        for (; game.TopPopup is Popup_Message; claims++)
        {
            game.Tap("common.ok").Wait(1.2f);
        }

        return claims;
    }

    static GameDriver InHub(SavedGame save) => GameDriver.Start(save).Tap("Challenges").WaitForScene("Hub").Wait(1);

    static PyramidPresenter Page(int index) => Scenes.FindAll<PyramidPresenter>()[index - 1];
}
