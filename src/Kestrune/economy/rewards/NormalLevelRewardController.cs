namespace Kestrune.Economy;

/// <summary>The rewards of a campaign match: a win pays a share of the entry value by its stars, a loss the credits collected.</summary>
/// <remarks>The credits collected count towards a win's reward. Where they come to more, the win pays them and each star's tenth of the
/// entry value on top, so that no line of the popup is below 0 and every star is worth its coins.</remarks>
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
        actualRewardAmount = creditsCollected;
        if (isWon)
        {
            AddDrawPileStarPoints();
            var value = RewardModifier() * ServiceLocator.Find<LevelManager>().EntryValueCurrentLevel();
            var stars = HudStarBar().EarnedStar;
            winReward = value * CoinModifier(stars);
            actualRewardAmount = Math.Max(winReward, creditsCollected + (value * StarBonus(stars)));
        }

        levelClearanceReward = actualRewardAmount - creditsCollected;
    }

    /// <summary>What a number of stars earns beyond the credits collected, however many there were.</summary>
    static float StarBonus(int star) => star is >= 1 and <= 3 ? star / 10f : 0;
}
