/*
 * Fills the win popup from the match's booked win and leads the player onward. Init has to come
 * first, because the base class throws on reading a presenter or reward controller that was not
 * given. Setup then shows the stars at once, leaves the labels for a delayed call, raises the
 * result events, and slides in the piggy bank only if the booking holds coins for it. Setup also
 * stores whether the next level offers the lucky wheel; that flag later diverts the exits to the
 * wheel instead of their usual target.
 */
namespace Kestrune.Match;

/// <summary>The end of a won campaign level: its stars, its coins and the piggy bank's share.</summary>
public sealed class Popup_Win : WinPopup
{
    const int FlyingCoins = 20;

    public required Func<PiggyBankPresenter> piggyBankTemplate;
    public required Label creditsCollectedLabel;
    public required Label levelClearanceRewardLabel;
    public required Label totalRewardLabel;
    public required Node doubleCredit;
    public required Node coinImage;
    public required Func<Node> coinTemplate;
    public required Node coinsParent;
    public Action? onDisableRetryButton;

    /// <summary>Invoked when the piggy bank has taken coins and starts to slide in.</summary>
    public Action? onPiggyBankShown;

    /// <summary>
    /// Null until ShowPiggyBank spawns it, so a win without piggy bank coins leaves it null.
    /// </summary>
    PiggyBankPresenter? piggyBankIcon;
    bool isNextLevelAvailableLuckyWheel;

    public Popup_Win Init(GamePresenter gamePresenter, RewardController rewardController)
    {
        Keep(gamePresenter, rewardController);
        return this;
    }

    public void Setup(StatsController statsController)
    {
        ShowStars();
        isNextLevelAvailableLuckyWheel = Levels.IsNextLevelAvailableLuckyWheel();
        DelayCall(LabelDelay, SetLabels);
        Report();
        if (Win.PiggyBankCoins is { } coins)
        {
            ShowPiggyBank(coins);
        }
    }

    public void DisableRetryButton() => onDisableRetryButton?.Invoke();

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
        if (isNextLevelAvailableLuckyWheel)
        {
            LuckyWheel(closeStatus: true, winStatus: true);
            return;
        }

        base.Back();
        gamePresenter.BackToMap(isClosed: true, winStatus: true);
    }

    public void LuckyWheel(bool closeStatus, bool winStatus)
    {
        base.Back();
        gamePresenter.LuckyWheel(closeStatus, winStatus);
        Sounds.PlayGeneralClick();
    }

    /// <summary>
    /// The coins are spawned in one go; the random delays in FlyCoin spread them out. Without an
    /// icon the loop ends before its first coin.
    /// </summary>
    public void AnimatePiggyBankCoins()
    {
        for (var i = 0; i < FlyingCoins && piggyBankIcon != null; i++)
        {
            FlyCoin(coinImage.Position, piggyBankIcon.figure.Node.Position);
        }
    }

    /// <summary>
    /// Shared by the next and retry buttons. The wheel takes precedence, and then the given action
    /// is not run.
    /// </summary>
    void Choose(Action<bool> leave)
    {
        if (isNextLevelAvailableLuckyWheel)
        {
            LuckyWheel(closeStatus: false, winStatus: true);
            return;
        }

        base.Back();
        leave(true);
        Sounds.PlayGeneralClick();
    }

    void SetLabels()
    {
        // The level's line is what the total, before a double credit doubled it, leaves after the credits collected: never less than
        // what the stars earn beyond the credits.
        var collected = RoundedUp(rewardController.CreditsCollected());
        Count(creditsCollectedLabel, collected);
        // For a doubled total of 90 the undoubled one is 45; 29.2 credits round up to 30, so this
        // line counts to 15 while the total counts to 90.
        Count(levelClearanceRewardLabel, UndoubledTotal - collected);
        Count(totalRewardLabel, Win.Total);
        doubleCredit.Active = IsDoubled;
    }

    void ShowPiggyBank(int addedCoins)
    {
        piggyBankIcon = Node.Spawn(piggyBankTemplate);
        piggyBankIcon.Setup(addedCoins, sourceAnchorPosX: 400, destAnchorPosX: 600, piggyBankIcon.SetLabels);
        onPiggyBankShown?.Invoke();
    }

    void FlyCoin(Vector3 from, Vector3 to)
    {
        var coin = coinsParent.Spawn(coinTemplate);
        coin.Add(new Canvas { OverrideSorting = true, SortingLayer = CardLayers.Ui, SortingOrder = 1001 });
        coin.Position = from;
        coin.LocalScale *= 60;
        // The bend lies 30 to 60 percent along the way and is raised by a random height, so the
        // coins fly on different arcs.
        var bend = Vector3.Lerp(from, to, EffectsRandom.Range(0.3f, 0.6f)) + new Vector3(0, EffectsRandom.Range(0.3f, 2.6f), 0);
        var (seconds, delay) = (EffectsRandom.Range(1.5f, 2.5f), EffectsRandom.Range(0, 0.2f));
        coin.ScaleTo(30, seconds).Delay(delay);
        // Shrinking and flight share their seconds and delay, so the coin reaches its final scale
        // on arrival, when it is destroyed.
        coin.MoveThrough([bend, to], seconds).Delay(delay).Ease(Ease.InSine).OnComplete(coin.Destroy);
    }
}
