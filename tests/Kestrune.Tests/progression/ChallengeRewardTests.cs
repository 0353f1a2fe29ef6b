namespace Kestrune.Tests;

public sealed class ChallengeRewardTests
{
    // An entry of 100, a quarter of the reward for a loss and a mission bonus of one half; 8 matches earn 40 and each card left 10.
    [Theory]
    [InlineData(2, true, true, true, 130, 60)]
    [InlineData(2, false, true, true, 70, 20)]
    [InlineData(2, false, true, false, 60, 20)]
    [InlineData(2, false, false, true, 50, 0)]
    [InlineData(2, false, false, false, 40, 0)]
    [InlineData(0, true, true, true, 40, 0)]
    public void Level_and_mission_pay_their_own_shares(int stars, bool won, bool cleared, bool missionDone, float payout, float levelPart)
    {
        using var campaign = new Campaign();
        campaign.OpenPyramid(1);
        campaign.Win(Campaign.ChallengeId(1, 1));
        ServiceLocator.Register(new BoosterManager());
        var rules = new MatchRules(new(Content.Load<LevelConfig>("levels/samples/plain"), 1), new HeadlessPresenter());
        rules.DealCards(null);
        var rewards = new ChallengeLevelRewardController(rules.Stats, rules.Game, new GameSettings(), new FixedStars(stars));
        rewards.SetRewardModifier(0.5f);
        rewards.Init(campaign.Chunks);

        // Unlike a campaign level's, these credits are paid while the controller is switched off.
        rewards.SetActiveness(false);
        Enumerable.Range(0, 8).ToList().ForEach(id => rewards.CalculateScoreForMatch(new NormalCard(id)));
        rewards.CalculateRewardAmount(won, cleared, missionDone);

        Assert.Equal(40, Coins);
        Assert.Equal(payout + (won ? 10 * rules.Game.DeckCount : 0), rewards.ActualRewardAmount(), 0.001f);
        Assert.Equal(levelPart, rewards.LevelClearanceReward(), 0.001f);
    }

    sealed class FixedStars(int stars) : StarBar
    {
        public int EarnedStar => stars;

        public void Init(RewardController rewardController, GameSettings gameSettings) { }

        public void AddPoint(int point) { }

        public int RewardEarnedStar(int star) => 0;

        public void SetShown(bool isShown) { }
    }
}
