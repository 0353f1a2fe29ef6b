/*
 * Counts up the amounts of a lost level after a delay, then leaves by a retry or to the map. Init
 * must come before Setup, whose delayed SetLabels reads what Init kept.
 */
namespace Kestrune.Match;

/// <summary>Shows what a lost campaign level has paid.</summary>
public sealed class Popup_Lose : ResultPopup
{
    public required Label creditsCollectedLabel;
    public required Label levelClearanceRewardLabel;
    public required Label totalRewardLabel;
    public required Node doubleCredit;

    public Popup_Lose Init(GamePresenter gamePresenter, RewardController rewardController)
    {
        Keep(gamePresenter, rewardController);
        return this;
    }

    public void Setup() => DelayCall(LabelDelay, SetLabels);

    public void Retry()
    {
        // Skips this class's own Back, which would add a BackToMap entry and leave for the map.
        base.Back();
        gamePresenter.Retry(winStatus: false);
    }

    public override void Back()
    {
        base.Back();
        ServiceLocator.Find<BlackboardManager>().Add(new BackToMap());
        gamePresenter.BackToMap(isClosed: true, winStatus: false);
    }

    void SetLabels()
    {
        Count(creditsCollectedLabel, rewardController.CreditsCollected());
        Count(levelClearanceRewardLabel, rewardController.LevelClearanceReward());
        // Doubling follows the rounding, so 7.2 pays 8, or 16 when doubled.
        Count(totalRewardLabel, RoundedUp(rewardController.ActualRewardAmount()) * (gamePresenter.WasLossDoubled ? 2 : 1));
        doubleCredit.Active = gamePresenter.WasLossDoubled;
    }
}
