/*
 * Runs the two pages that end a lost challenge. Init keeps the presenter and rewards and builds
 * the mission's icons, so it must come before Setup, which fills the first page and marks both
 * conditions after a delay. OnClickOk swaps to the second page, whose amounts are counted once it
 * has grown. Retry and Back both leave with a lost status.
 */
namespace Kestrune.Match;

/// <summary>The end of a lost challenge: which of its two conditions were met, and then what it has paid.</summary>
public sealed class Popup_ChallengeLose : ResultPopup
{
    static readonly Vector3 StampScale = new(3, 3, 1);

    public required Node startContent;
    public required Node loseContent;
    public required MissionStreakBar missionStreakBar;

    /// <summary>The marks of the condition that all cards were removed.</summary>
    public required Node check1, unCheck1, redLine1;

    /// <summary>The marks of the condition that the mission was done.</summary>
    public required Node check2, unCheck2, redLine2;
    public required Label levelName;
    public required Label creditConllected;
    public required Label levelClearaneReward;
    public required Label endChallengeReward;
    public required Label totlaReward;

    /// <summary>Shown when a double credit doubled the reward of the loss.</summary>
    public required Node doubleCredit;

    public Popup_ChallengeLose Init(GamePresenter gamePresenter, RewardController rewardController, Mission mission)
    {
        Keep(gamePresenter, rewardController);
        missionStreakBar.Setup(mission).BuildStreak();
        return this;
    }

    public void Setup(bool allCardsRemoved, bool missionDone)
    {
        levelName.Text = $"{gamePresenter.levelConfig.levelIndex}";
        DelayCall(1, () =>
        {
            Mark(allCardsRemoved, check1, unCheck1, redLine1);
            Mark(missionDone, check2, unCheck2, redLine2);
        });
    }

    public void OnClickOk()
    {
        // The second page is active from the moment the swap begins, so further clicks don't start
        // it again.
        if (loseContent.Active)
        {
            return;
        }

        loseContent.Scaled(0).Active = true;
        // The pages overlap: the first shrinks from 0 to 0.4 while the second grows from 0.3 to
        // 1.2, and only then are the amounts filled in.
        this.Sequence().Insert(0, startContent.ScaleTo(0, 0.4f)).Insert(0.3f, loseContent.ScaleTo(1, 0.9f)).OnComplete(() =>
        {
            startContent.Active = false;
            SetLabels();
        });
    }

    public void Retry()
    {
        // Calls the base directly, since this class's own Back would also leave for the map.
        base.Back();
        gamePresenter.Retry(winStatus: false);
        Sounds.PlayGeneralClick();
    }

    public override void Back()
    {
        base.Back();
        gamePresenter.BackToMap(isClosed: true, winStatus: false);
    }

    void Mark(bool isMet, Node check, Node unCheck, Node redLine)
    {
        var mark = isMet ? check : unCheck;
        // The scales set in the layout are read before they are overwritten, as the tweens end on
        // them. A mark of scale 1 starts at 3 and lands after 1 second; for an unmet condition the
        // red line then draws itself from zero width until 1.6.
        var (markScale, lineScale) = (mark.LocalScale, redLine.LocalScale);
        (mark.Active, mark.LocalScale) = (true, markScale * StampScale);
        var sequence = this.Sequence().Insert(0, mark.ScaleTo(markScale, 1));
        if (!isMet)
        {
            (redLine.Active, redLine.LocalScale) = (true, lineScale with { X = 0 });
            sequence.Insert(1, redLine.ScaleXTo(lineScale.X, 0.6f));
        }
    }

    void SetLabels()
    {
        // The cast throws for another kind of controller, so Init must be given a challenge's
        // rewards.
        var rewards = (ChallengeLevelRewardController)rewardController;
        Count(creditConllected, rewards.CreditsCollected());
        Count(levelClearaneReward, rewards.levelClearenceRewardLose);
        Count(endChallengeReward, rewards.challengeClearenceRewardLose);
        // Rounded before it is doubled: 10.5 becomes 11 and then 22, not 21.
        Count(totlaReward, RoundedUp(rewards.ActualRewardAmount()) * (gamePresenter.WasLossDoubled ? 2 : 1));
        doubleCredit.Active = gamePresenter.WasLossDoubled;
    }
}
