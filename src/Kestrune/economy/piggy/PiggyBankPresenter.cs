namespace Kestrune.Economy;

/// <summary>The piggy bank's icon: a button on the map, and a visitor that slides in when coins go into it.</summary>
public sealed class PiggyBankPresenter : Component
{
    const float FullReminderSeconds = 8;

    public required Figure figure;
    public required Label coinLabel;
    public required IntCounter intCounter;
    public string idleAnimation = "idle";
    public string coinAddAnimation = "coin-add";
    public string fullAnimation = "full";

    static PiggyBankManager Bank => ServiceLocator.Find<PiggyBankManager>();

    /// <summary>Shows the bank as it was before the coins went in; with a position or a callback it also slides in and out.</summary>
    public void Setup(int coinsToAdd, float sourceAnchorPosX, float destAnchorPosX, Action? onIconPlacedAction)
    {
        StopRoutines();
        var wasFull = Bank.WasPiggyBankFull(coinsToAdd);
        if (wasFull)
        {
            ShowFullAnimation();
            Repeat(FullReminderSeconds, FullReminderSeconds, ShowFullAnimation);
        }
        else
        {
            figure.Play(0, idleAnimation);
        }

        coinLabel.Text = Money.Grouped(Bank.TotalPiggyBankCoins() - (wasFull ? 0 : coinsToAdd));
        if (sourceAnchorPosX != 0 || destAnchorPosX != 0 || onIconPlacedAction != null)
        {
            this.Sequence()
                .Insert(0.5f, Node.MoveAnchoredXTo(sourceAnchorPosX, 0.5f))
                .InsertCallback(2, onIconPlacedAction)
                .Insert(4.5f, Node.MoveAnchoredXTo(destAnchorPosX, 0.5f));
        }
    }

    public void SetLabels()
    {
        figure.Play(0, Bank.IsPiggyBankFull() ? fullAnimation : coinAddAnimation);
        intCounter.StartCounter(Bank.TotalPiggyBankCoins(), coinLabel);
    }

    public void HudPiggyBankButtonCallback()
    {
        ServiceLocator.Find<SoundManager>().PlayGeneralClick();
        var popup = UIManager.Instance.OpenPopup<Popup_PiggyBank>();
        popup.Emptied += () => Setup(0, 0, 0, null);
        popup.Setup();
    }

    public void ShowFullAnimation() => figure.Play(0, fullAnimation);
}
