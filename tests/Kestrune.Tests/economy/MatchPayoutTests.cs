using System.Globalization;

namespace Kestrune.Tests;

/// <summary>What whole matches pay and what their videos save, played by taps.</summary>
public class MatchPayoutTests : EconomyTest
{
    const int Entry = 400;

    // The sample's nine cards are one run: it meets the four-card goal, which adds a card, and then the five-card coin goal.
    [Fact]
    public void A_won_match_pays_its_credits_and_its_coin_streak_in_play_and_the_rest_of_its_reward_at_the_end()
    {
        var match = OpenPlainMatch().Play(1, 2, 3, 4);
        Assert.Equal((5 + 10 + 15 + 15, 7), (Coins, match.Rules.Game.DeckCount));

        match.Play(5, 6, 7, 8, 9).Game.WaitForPopup<Popup_Win>();

        var share = new[] { 0, 0.7f, 0.8f, 0.9f }[match.Presenter.hudStarBar.EarnedStar];
        var reward = (int)MathF.Ceiling(match.Presenter.rewardController.RewardModifier() * Entry * share);
        DoubleTap("Next").WaitForScene("MapSaga").Wait(3);
        Restart();
        Assert.Equal([new(4, "core_campaign", 0), new(5, "core_campaign", 125)], Raised<StreakDoneEvent>());
        Assert.True(reward > 5 + 10 + (7 * 15) + 125);
        Assert.Equal(reward, Coins);
    }

    [Fact]
    public void Undo_takes_back_a_streaks_card_but_no_coins_and_a_loss_does_not_pay_the_credits_again()
    {
        var match = OpenPlainMatch().Play(1, 2, 3, 4).Undo();
        Assert.Equal((45, 6), (Coins, match.Rules.Game.DeckCount));

        match.DrawAll().GiveUp().Game.WaitForPopup<Popup_Lose>();

        Restart();
        Assert.Equal(45, Coins);
    }

    [Fact]
    public void The_more_cards_video_pays_only_when_watched_and_twice_a_day()
    {
        Start(Saves.AfterTutorial.WithCoins(0), device => device.UsesDesktopStandIns = true);
        for (var video = 0; video < 2; video++)
        {
            var match = Game.OpenSample("plain").DrawAll();
            Game.Tap("Free More Cards").Wait(1).Escape().Wait(1);
            Assert.Equal((0, null), (match.Rules.Game.DeckCount, Game.TopPopup));

            DoubleTap("Free More Cards").Wait(8);
            Assert.Equal((5, 0, 0), (match.Rules.Game.DeckCount, Coins, Stock<ConsumableMoreCards>()));
            Restart();
            Assert.Equal(0, Stock<ConsumableMoreCards>());
        }

        Assert.False(Game.OpenSample("plain").DrawAll().Game.Wait(2).CanTap("Free More Cards"));
        Game.MoveClock(TimeSpan.FromDays(1));
        Assert.True(Restart().OpenSample("plain").DrawAll().Game.Wait(2).CanTap("Free More Cards"));
    }

    [Fact]
    public void The_entry_video_starts_a_level_only_when_watched_and_twice_a_day()
    {
        const string Video = "Play for a video";
        Start(Saves.AtLevel(60).WithCoins(0), device => device.UsesDesktopStandIns = true);
        for (var video = 0; video < 2; video++)
        {
            Game.Tap("Level 60").Tap(Video).Wait(1).Tap("common.skip").Wait(1);
            Assert.IsType<Popup_LevelStart>(Game.TopPopup);

            DoubleTap(Video).WaitForScene("Game");
            Restart();
            Assert.Equal((0, 0), (Coins, Stock<ConsumableLevelEntry>()));
        }

        Game.Tap("Level 60").WaitForPopup<Popup_LevelStart>();
        Assert.False(Game.Wait(1).CanTap(Video));
        Assert.True(Game.Escape().MoveClock(TimeSpan.FromDays(1)).Tap("Level 60").Wait(2).CanTap(Video));
    }

    [Fact]
    public void A_purchase_left_open_when_the_match_ends_does_not_lock_the_shop()
    {
        Start(Saves.AfterTutorial, device => device.UsesDesktopStandIns = true);
        Game.OpenSample("plain").Play(1, 2, 3, 4, 5, 6, 7, 8).TapCard(9).Game.Tap("Plus").Tap("coins_handful");
        Assert.IsType<Popup_TestPurchase>(Game.TopPopup);
        Game.WaitForPopup<Popup_Win>();
        Game.Escape().WaitForScene("MapSaga");
        var before = Coins;

        Game.Tap("Plus").Tap("coins_handful").Tap("common.buy").Step();

        Assert.Equal(Assert.Single(Raised<PurchaseSuccessEvent>()).amount, Coins - before);
    }

    /// <summary>The coin counter before a match, less the entry, plus the total that the win popup lists, is the counter after it.</summary>
    /// <param name="creditShare">When above 0, each card matched from the table pays this share of the entry, which can bring in more
    /// than the win reward.</param>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    // The first challenge as it ships pays a level part and a mission part with fractions of a coin.
    [InlineData(true, 0, true)]
    // Credits beyond the reward, with cards left in the draw pile or with none: the total is the credits and the stars' bonus.
    [InlineData(false, 0, false, 1f)]
    [InlineData(false, 1, false, 1f)]
    [InlineData(false, 0, false, 1f, true)]
    [InlineData(false, 1, false, 0.2f)]
    [InlineData(false, 1, false, 0.2f, true)]
    // A challenge's reward counts its credits, so however many there are, the total is its reward.
    [InlineData(true, 1, false, 1f)]
    public void A_win_moves_the_coin_counter_by_the_total_of_its_popup_and_no_more(
        bool isChallenge, int doubleCredits, bool isShipped = false, float creditShare = 0, bool isPileSpent = false)
    {
        Start(Saves.HubOpen.WithStock(new ConsumableDoubleCredit(), doubleCredits));
        var node = isChallenge ? "Challenge 1-15" : "Level 12";
        if (!isShipped)
        {
            Find<LevelManager>().GetAllLevelData().ForEach(level => LayOutSample(level.config));
            if (isPileSpent)
            {
                // The pile holds the Ace to start on alone, and no streak goal adds cards to it.
                var level = Find<LevelManager>().GetLevelDataById(12).config;
                var goal = new StreakRewardConfig { requiredCardNumber = 20, streakRewardType = StreakRewardConfig.StreakRewardType.Coin };
                (level.drawPileNumber, level.drawPileCards) = (0, [level.drawPileCards[0]]);
                (level.streakRewardConfigs, level.type) = ([goal], nameof(StreakReward_5_Coin));
            }
        }

        if (isChallenge)
        {
            Game.Tap("Challenges").WaitForScene("Hub");
        }

        var before = Counter();
        Game.Tap(node).WaitUntil(() => Game.TopPopup is LevelStartPopup);
        var entry = Number(Game.TopPopup is Popup_LevelStart start ? start.levelEntryCoin : Game.Find<Popup_ChallengeLevelStart>().coinText);
        if (creditShare > 0)
        {
            Find<ChunkManager>().Current.config.tableauCreditSequence = [(int)(creditShare * entry)];
        }

        var match = Game.Tap("Play").WaitForMatch();
        Assert.Equal(before - entry, Counter());
        if (isChallenge)
        {
            Game.WaitForPopup<Popup_ShowMission>();
            Game.Tap("mission.start").Wait(2);
        }

        // The sample's first cards make a run, so its credits and a streak's coins are paid during play; the shipped challenge is won
        // by the solver's line.
        _ = isShipped ? match.PlayWinningLine() : match.Play([.. Enumerable.Range(1, 9)]);
        Assert.Equal(isPileSpent, match.Rules.Game.DeckCount == 0);
        match.Game.WaitUntil(() => Game.TopPopup is WinPopup).Wait(6);

        var (lines, total, badge) = Game.TopPopup switch
        {
            Popup_Win win => ([win.creditsCollectedLabel, win.levelClearanceRewardLabel], win.totalRewardLabel, win.doubleCredit),
            Popup_ChallengeWin win => (new[] { win.creditCollected, win.levelClearanceReward, win.endChallengeReward }, win.totalReward,
                win.doubleCredit),
            var other => throw new InvalidOperationException($"{other} is not a win popup."),
        };
        var rewards = match.Presenter.rewardController;
        var (reward, credits) = ((int)MathF.Ceiling(rewards.WinReward()), match.Rules.Stats.TableauCredits());
        var isDoubled = doubleCredits == 1;
        Assert.True(credits > 0);
        Assert.Equal(creditShare > 0 && !isChallenge, credits > reward);
        Assert.Equal(isDoubled, badge.Active);
        // No line is below 0, the lines add up to the total, which a double credit doubles, and the total is all that the match
        // brought in: at least the credits collected and, at a campaign win, the bonus of its stars.
        var factor = isDoubled ? 2 : 1;
        Assert.All(lines, line => Assert.True(Number(line) >= 0, $"{line.Node.Name} reads {line.Text}."));
        Assert.Equal(Number(total), factor * lines.Sum(Number));
        Assert.Equal(factor * (int)MathF.Ceiling(rewards.ActualRewardAmount()), Number(total));
        Assert.True(rewards.ActualRewardAmount() >= Math.Max(reward, rewards.CreditsCollected()));
        var after = before - entry + Number(total);
        Assert.Equal((after, doubleCredits - factor + 1), (Counter(), Stock<ConsumableDoubleCredit>()));
        Restart();
        Assert.Equal(after, Coins);

        int Counter() => Number(Game.WaitUntil(() => Number(Game.Find<HudCoinIcon>().coinLabel) == Coins).Find<HudCoinIcon>().coinLabel);
    }

    static int Number(Label label) =>
        int.Parse(label.Text, NumberStyles.AllowThousands | NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>Puts a sample's tableau in the place of a level, which keeps its number, its chunk and its price.</summary>
    static void LayOutSample(LevelConfig level)
    {
        string[] identity = [nameof(level.id), nameof(level.chunkId), nameof(level.pyramidId), nameof(level.levelIndex)];
        var laidOut = Content.Load<LevelConfig>(level.isChallengeLevel ? "levels/samples/mission" : "levels/samples/plain");
        foreach (var field in typeof(LevelConfig).GetFields().Where(field => !identity.Contains(field.Name)))
        {
            field.SetValue(level, field.GetValue(laidOut));
        }
    }

    MatchDriver OpenPlainMatch()
    {
        Start(Saves.AfterTutorial.WithCoins(0));
        var chunk = Find<ChunkManager>().Current.config;
        (chunk.tableauCreditSequence, chunk.chunkModifier, chunk.levelEntryPrice) = ([5, 10, 15], 1.25f, Entry);
        Content.Load<LevelConfig>("levels/samples/plain").streakRewardConfigs =
        [
            new() { requiredCardNumber = 4, streakRewardType = StreakRewardConfig.StreakRewardType.NormalCard, rewardAmount = 1 },
            new() { requiredCardNumber = 5, streakRewardType = StreakRewardConfig.StreakRewardType.Coin },
        ];
        return Game.OpenSample("plain");
    }
}
