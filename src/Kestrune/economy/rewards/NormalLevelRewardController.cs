namespace Kestrune.Economy;

/// <summary>The rewards of a campaign match: a win pays a share of the entry value, a loss the credits collected.</summary>
public sealed class NormalLevelRewardController : MatchRewardController
{
    public NormalLevelRewardController(
        StatsController statsController, GameController gameController, GameSettings gameSettings, StarBar hudStarBar)
        : base(statsController, gameController, gameSettings, hudStarBar)
    {
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
    }

    public override void CalculateScoreForMatch(Card card)
    {
        if (!IsDisabledExternally)
        {
            base.CalculateScoreForMatch(card);
        }
    }

    public override void CalculateRewardAmount(bool isWon, bool isLevelCleared, bool isChallengeCleared)
    {
        creditsCollected = DrawPileCredit() + TableauCredits;
        if (isWon)
        {
            AddDrawPileStarPoints();
            var entryValue = ServiceLocator.Find<LevelManager>().EntryValueCurrentLevel();
            winReward = RewardModifier() * entryValue * CoinModifier(HudStarBar().EarnedStar);
        }

        actualRewardAmount = isWon ? winReward : creditsCollected;
        levelClearanceReward = actualRewardAmount - creditsCollected;
    }
}
