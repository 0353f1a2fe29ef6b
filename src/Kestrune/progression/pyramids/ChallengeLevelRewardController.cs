/*
 * Works out what a challenge match pays, from the credits collected and a clearance reward based
 * on the level's entry price. Init must run first, because it reads the price and the pyramid's
 * modifiers that both outcomes need. CalculateRewardAmount then stores the two cleared flags and
 * goes to the win or the loss method. Both get their level and mission parts from ClearanceRewards
 * and leave the total in actualRewardAmount.
 */
namespace Kestrune.Progression;

/// <summary>The rewards of a challenge match: the pyramid splits a reward based on the entry price between a win and a loss.</summary>
public sealed class ChallengeLevelRewardController : MatchRewardController
{
    PyramidConfig config = new();
    int entryValue;
    bool isLevelCleared;
    bool isChallengeCleared;

    public ChallengeLevelRewardController(
        StatsController statsController, GameController gameController, GameSettings gameSettings, StarBar hudStarBar)
        : base(statsController, gameController, gameSettings, hudStarBar)
    {
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
    }

    public float loseReward { get; private set; }

    // The two parts of the payout beside the credits, as the end-of-match popups list them.
    public float levelClearenceRewardWin { get; private set; }

    public float challengeClearenceRewardWin { get; private set; }

    public float levelClearenceRewardLose { get; private set; }

    public float challengeClearenceRewardLose { get; private set; }

    public override void Init(ChunkManager chunkManager)
    {
        var pyramids = ServiceLocator.Find<PyramidManager>();
        config = pyramids.Current.config;
        // Read once per Init, so the price belongs to the level that is current at that moment.
        entryValue = pyramids.EntryValueOfLevel(ServiceLocator.Find<LevelManager>().Current.id);
        base.Init(chunkManager);
    }

    public override void CalculateRewardAmount(bool isWon, bool isLevelCleared, bool isChallengeCleared)
    {
        (this.isLevelCleared, this.isChallengeCleared) = (isLevelCleared, isChallengeCleared);
        if (isWon)
        {
            CalculateWinReward();
        }
        else
        {
            CalculateLoseReward();
        }
    }

    /// <summary>
    /// Pays both clearance parts without looking at the stored flags; the loss method does look at
    /// them.
    /// </summary>
    public void CalculateWinReward()
    {
        creditsCollected = DrawPileCredit() + TableauCredits;
        // The star points are added before ClearanceRewards reads EarnedStar, so that they can
        // count towards the share.
        AddDrawPileStarPoints();
        // With an entry price of 100, a star share of 1, a winModifier of 2 and a divisionModifier
        // of 0.25, the level part is 0.75 x 200 = 150.
        var (levelPart, missionPart) = ClearanceRewards(config.winModifier, 1 - config.divisionModifier);
        (levelClearanceReward, levelClearenceRewardWin, challengeClearenceRewardWin) = (levelPart, levelPart, missionPart);
        actualRewardAmount = winReward = missionPart + (creditsCollected + levelPart);
    }

    public void CalculateLoseReward()
    {
        creditsCollected = TableauCredits;
        var (levelPart, missionPart) = ClearanceRewards(config.loseModifier, config.divisionModifier);
        // If the level was not cleared, levelClearanceReward keeps its earlier value; the total
        // below uses levelClearenceRewardLose, which is then 0.
        levelClearanceReward = isLevelCleared ? levelPart : levelClearanceReward;
        (levelClearenceRewardLose, challengeClearenceRewardLose) = (isLevelCleared ? levelPart : 0, isChallengeCleared ? missionPart : 0);
        actualRewardAmount = loseReward = creditsCollected + levelClearenceRewardLose + challengeClearenceRewardLose;
    }

    // The payout is rounded up, so the order of these float products can be worth a coin.
    (float Level, float Mission) ClearanceRewards(float weight, float share)
    {
        var starShare = CoinModifier(HudStarBar().EarnedStar);
        return (share * (weight * (starShare * entryValue)), RewardModifier() * entryValue * starShare * weight * share);
    }
}
