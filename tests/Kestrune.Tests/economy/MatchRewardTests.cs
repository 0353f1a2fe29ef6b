/*
 * Checks the arithmetic of match rewards without playing a match on screen. The constructor fixes
 * the chunk's prices and wires real match rules to a reward controller, a headless presenter and a
 * scripted star bar. Tests then feed matches, coins or draw pile counts into the controller and
 * compare the coins, the events and the parts of the reward. The scripted bar turns points into
 * stars by a simple rule, so the expected sums can be worked out by hand.
 */
namespace Kestrune.Tests;

public class MatchRewardTests : EconomyTest
{
    readonly ScriptedBar bar = new();
    readonly HeadlessPresenter presenter = new();
    readonly MatchRules rules;
    readonly NormalLevelRewardController rewards;

    /// <summary>
    /// Runs before each test case, as xUnit creates a new instance for it. The prices are set
    /// before the rules and the controller are built on them.
    /// </summary>
    public MatchRewardTests()
    {
        Start(Saves.HubOpen.WithCoins(0));
        var chunk = Find<ChunkManager>().Current.config;
        (chunk.tableauCreditSequence, chunk.drawPileSequence) = ([5, 10, 15], [20, 40]);
        (chunk.chunkModifier, chunk.levelEntryPrice) = (1.25f, 200);
        rules = new(new(Content.Load<LevelConfig>("levels/samples/plain"), 1), presenter);
        rewards = new(rules.Stats, rules.Game, new(), bar);
        // With the entry price of 200 this makes the level worth 300, the base of the star shares
        // tested below.
        rewards.SetRewardModifier(1.5f);
        rules.DealCards(rewards);
        rewards.Init(Find<ChunkManager>());
    }

    [Fact]
    public void Credits_rise_with_the_run_and_start_over_after_a_draw()
    {
        // Five matches pay 5 + 10 + 15 + 15 + 15 = 60, as the last step of the sequence repeats.
        // After the reset the next match pays 5 again.
        Match(5);
        rewards.ResetStreakNumber();
        Match(1);
        // Matches made from here on pay nothing and the bar is hidden, but AddCoinReward still
        // counts: 65 + 100 = 165.
        rewards.SetActiveness(false);
        Match(2);
        rewards.AddCoinReward(100);

        Assert.Equal([5, 10, 15, 15, 15, 5], Raised<CardMatchScoreAppliedEvent>().Select(evt => evt.tableauCredit));
        Assert.Equal((165, 165, false), (Coins, rules.Stats.TableauCredits(), bar.IsShown));
    }

    [Fact]
    public void A_loss_pays_the_credits_again_with_the_draw_pile_where_wild_cards_count_double()
    {
        Match(2);
        rules.Game.AddWildCardToDeckRandomPlace(1);
        var deck = rules.Game.DeckCards();
        // The first card is worth 20 and the others 40, and the wild card adds its own value once
        // more. It lands at random, so the sum depends on its place: three cards give 100, plus 20
        // with the wild card first or 40 with it elsewhere.
        var pile = 20 + (40 * (deck.Count - 1)) + (deck[0] is WildCard ? 20 : 40);

        rewards.CalculateRewardAmount(isWon: false, false, false);

        // The 15 are the credits of the two matches. A loss has no clearance or win part, so the
        // credits and the pile make up the whole amount.
        Assert.Equal((15f + pile, 0f, 0f), (rewards.ActualRewardAmount(), rewards.LevelClearanceReward(), rewards.WinReward()));
    }

    // The bar values a rating of n at 100 n, and the chunk's modifier turns that into 406.25 n points. Using at most 0.7 of the
    // draw pile rates 3, at least 0.85 rates 1: each bound is tried at it and a card either side.
    [Theory]
    [InlineData(7, 10, 1218, 270)]
    [InlineData(8, 10, 812, 240)]
    [InlineData(0, 0, 812, 240)]
    [InlineData(17, 20, 406, 210)]
    [InlineData(13, 20, 1218, 270)]
    [InlineData(14, 20, 1218, 270)]
    [InlineData(15, 20, 812, 240)]
    [InlineData(16, 20, 812, 240)]
    [InlineData(18, 20, 406, 210)]
    public void A_win_adds_points_for_the_draw_pile_and_then_pays_by_stars(int used, int total, int points, float reward)
    {
        // Both counts are set by hand, so the rating depends on their ratio. With 0 of 0 there is
        // no ratio, and the expected rating is 2.
        rules.Stats.totalUsedDrawPileCards.SetValue(used);
        rules.Stats.totalDrawPileCards.SetValue(total);

        rewards.CalculateRewardAmount(isWon: true, true, true);

        // Fractions are cut off: a rating of 2 is worth 812.5 points and adds 812. That makes 812
        // / 400 = 2 stars, which pay 0.8 × 300 = 240.
        Assert.Equal(points, bar.Points);
        Assert.Equal(reward, rewards.WinReward(), 0.001f);
        // No card was matched here, so the draw pile is the only credit to subtract.
        Assert.Equal(rewards.ActualRewardAmount() - rewards.DrawPileCredit(), rewards.LevelClearanceReward());
    }

    // The level is worth 1.5 × 200: one star pays 0.7 of it, three 0.9, and beyond the credits collected each star earns a tenth.
    [Theory]
    [InlineData(0, true)]
    [InlineData(0, false)]
    [InlineData(250, false)]
    [InlineData(1000, true)]
    [InlineData(1000, false)]
    public void A_win_pays_more_for_more_stars_and_no_line_below_0_however_many_credits_came_in(int credits, bool keepsPile)
    {
        rewards.AddCoinReward(credits);
        if (!keepsPile)
        {
            rules.Start(() => { });
            // Settles before each look at the deck, so that one discard is finished before the
            // next begins.
            for (presenter.Settle(); rules.Game.DeckCount > 0; presenter.Settle())
            {
                rules.Game.DiscardTheTopCardFromDeck();
            }
        }

        var collected = credits + rewards.DrawPileCredit();
        // The pile brings credit just when it was kept, which makes sure that the case tests what
        // its flag says.
        Assert.Equal(keepsPile, collected > credits);
        var totals = new[] { (17, 20, 1, 210f, 30), (7, 10, 3, 270f, 90) }.Select(win =>
        {
            var (used, total, stars, reward, bonus) = win;
            // Points add up in the bar. Without the reset, the second win would stand at 406 +
            // 1218 = 1624 points and earn four stars.
            bar.Reset();
            rules.Stats.totalUsedDrawPileCards.SetValue(used);
            rules.Stats.totalDrawPileCards.SetValue(total);

            rewards.CalculateRewardAmount(isWon: true, true, true);

            Assert.Equal((stars, reward), (bar.EarnedStar, rewards.WinReward()));
            // The larger amount wins. With 1000 credits and an empty pile, one star gives 1030
            // rather than 210, and three stars give 1090 rather than 270.
            Assert.Equal(Math.Max(reward, collected + bonus), rewards.ActualRewardAmount(), 0.001f);
            Assert.Equal(collected, rewards.CreditsCollected());
            Assert.Equal(rewards.ActualRewardAmount(), rewards.CreditsCollected() + rewards.LevelClearanceReward());
            Assert.True(rewards.LevelClearanceReward() >= bonus - 0.001f);
            return rewards.ActualRewardAmount();
        }).ToList();
        // The win rewards differ by 270 - 210 and the bonuses by 90 - 30, so two more stars are
        // worth 60 coins on either path. The small margin allows for float rounding.
        Assert.True(totals[1] >= totals[0] + 60 - 0.001f);
    }

    [Fact]
    public void Each_undo_of_a_card_streak_takes_back_what_that_application_added()
    {
        var goal = new StreakRewardConfig { streakRewardType = StreakRewardConfig.StreakRewardType.NormalCard, rewardAmount = 2 };
        var before = rules.Game.DeckCards();
        goal.Apply(rules.Game, goal, doubleReward: true);
        goal.Apply(rules.Game, goal, doubleReward: false);
        // The doubled application adds 4 cards and the plain one 2.
        Assert.Equal(before.Count + 6, rules.Game.DeckCount);

        // Undo goes backwards: the first call removes the 2 cards added last, the second the 4 of
        // the doubled application. In the end the deck must hold the same cards in the same order.
        goal.UndoApply(rules.Game, goal);
        Assert.Equal(before.Count + 4, rules.Game.DeckCount);
        goal.UndoApply(rules.Game, goal);
        Assert.Equal(before, rules.Game.DeckCards());
    }

    [Fact]
    public void A_coin_streak_is_rounded_up_never_doubled_and_stays_paid()
    {
        Find<ChunkManager>().Current.config.chunkModifier = 1.234f;
        var goal = new StreakRewardConfig { streakRewardType = StreakRewardConfig.StreakRewardType.Coin, requiredCardNumber = 5 };

        goal.Apply(rules.Game, goal, doubleReward: true);
        presenter.Settle();
        goal.UndoApply(rules.Game, goal);

        // 100 × 1.234 is 123.4, rounded up to 124. Doubling would have paid 247, and the undo
        // takes nothing back.
        Assert.Equal(124, Coins);
        Assert.Equal([new(5, "core_campaign", 124)], Raised<StreakDoneEvent>());
    }

    /// <summary>
    /// Calls the controller directly with new cards, so the credits rise while the table and the
    /// deck of the rules stay as dealt.
    /// </summary>
    void Match(int cards) => Enumerable.Range(0, cards).ForEach(id => rewards.CalculateScoreForMatch(new NormalCard(id)));

    sealed class ScriptedBar : StarBar
    {
        public int Points { get; private set; }

        public bool IsShown { get; private set; } = true;

        /// <summary>
        /// Whole-number division: 406 points are one star, 812 two and 1218 three. There is no
        /// upper limit, so points left over from an earlier win would raise the count.
        /// </summary>
        public int EarnedStar => Points / 400;

        public void Init(RewardController rewardController, GameSettings gameSettings) { }

        public void AddPoint(int point) => Points += point;

        public void Reset() => Points = 0;

        public int RewardEarnedStar(int star) => star * 100;

        public void SetShown(bool isShown) => IsShown = isShown;
    }
}
