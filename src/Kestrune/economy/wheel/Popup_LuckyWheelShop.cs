/*
 * Shows what the player would give up and the price, then runs one of two callbacks, depending on
 * whether the player stays or leaves.
 */
namespace Kestrune.Economy;

/// <summary>The last word to a player who is about to leave the premium wheel unspun.</summary>
public sealed class Popup_LuckyWheelShop : UIState
{
    public required Label messageLabel;
    public required Label priceLabel;

    Action? spinCallback;
    Action? closeCallback;

    public void Setup(int coinAmount, int price, Action? spinCallback, Action? closeCallback)
    {
        (this.spinCallback, this.closeCallback) = (spinCallback, closeCallback);
        messageLabel.Text = Texts.Format("wheel.lastChance", Money.Grouped(coinAmount));
        priceLabel.Text = Texts.Format("wheel.onlyFor", Money.Grouped(price));
    }

    public void OnClickSpinButton()
    {
        // Bypasses Back, which would run the leaving callback.
        Close();
        spinCallback?.Invoke();
    }

    public override void Back()
    {
        // The dialog handles its own Back before the callback closes the wheel beneath.
        base.Back();
        closeCallback?.Invoke();
    }
}
