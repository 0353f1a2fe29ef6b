namespace Kestrune.Economy;

/// <summary>Shows the coins that came out of the bank; they are already paid.</summary>
public sealed class Popup_PiggyBankPurchase : UIState
{
    public required Figure figure;
    public required Label coinText;
    public string fullAnimation = "full";

    Action? onDeliverClickedAction;

    public void Setup(int coins, Action onDeliverClickedAction)
    {
        coinText.Text = Money.Grouped(coins);
        this.onDeliverClickedAction = onDeliverClickedAction;
    }

    public void DeliverCoinsButton()
    {
        ServiceLocator.Find<SoundManager>().PlayGeneralClick();
        figure.Play(0, fullAnimation, loop: true);
        Back();
    }

    /// <summary>Delivers too, so that the bank behind does not go on showing coins that it no longer holds.</summary>
    public override void Back()
    {
        onDeliverClickedAction?.Invoke();
        base.Back();
    }
}
