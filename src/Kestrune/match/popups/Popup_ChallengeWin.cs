namespace Kestrune.Match;

/// <summary>The end of a won challenge: a fanfare that gives way to the stars and the reward.</summary>
public sealed class Popup_ChallengeWin : WinPopup
{
    public required Node startContent;
    public required Node winContent;
    public required Label creditCollected;
    public required Label levelClearanceReward;
    public required Label endChallengeReward;
    public required Label totalReward;

    /// <summary>Shown when a double credit doubled the reward.</summary>
    public required Node doubleCredit;

    public Popup_ChallengeWin Init(GamePresenter gamePresenter, RewardController rewardController)
    {
        Keep(gamePresenter, rewardController);
        return this;
    }

    public void Setup(StatsController statsController)
    {
        winContent.Scaled(0).Active = true;
        this.Sequence()
            .AppendInterval(1.4f)
            .Append(startContent.ScaleTo(0, 0.4f))
            .Append(winContent.ScaleTo(1.1f, 0.5f))
            .Append(winContent.ScaleTo(1, 0.25f))
            .OnComplete(SetLabels);
        ShowStars();
        Report();
    }

    public void NextLevel()
    {
        if (!IsInEditMode)
        {
            Choose(gamePresenter.NextLevel);
        }
    }

    public void Retry() => Choose(gamePresenter.Retry);

    public override void Back()
    {
        base.Back();
        gamePresenter.BackToMap(isClosed: true, winStatus: true);
    }

    void Choose(Action<bool> leave)
    {
        base.Back();
        leave(true);
        Sounds.PlayGeneralClick();
    }

    void SetLabels()
    {
        var rewards = (ChallengeLevelRewardController)rewardController;
        Count(creditCollected, rewards.CreditsCollected());
        Count(levelClearanceReward, rewards.levelClearenceRewardWin);
        // Two parts with fractions, each rounded up, can come to a coin more than the total; the mission's line shows what the total
        // leaves, so that the lines add up to it.
        var rest = UndoubledTotal - RoundedUp(rewards.CreditsCollected()) - RoundedUp(rewards.levelClearenceRewardWin);
        Count(endChallengeReward, Math.Max(0, rest));
        Count(totalReward, Win.Total);
        doubleCredit.Active = IsDoubled;
    }
}
