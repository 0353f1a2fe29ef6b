/*
 * Keeps two callbacks and runs one of them when the player answers. Both buttons and the back key
 * end in Answer. Setup must come first, since an answer given before it only closes the popup.
 */
namespace Kestrune.Ui;

/// <summary>A yes-or-no question; the back key answers no.</summary>
public sealed class Popup_Confirmation : UIState
{
    public required Label messageLabel;
    public required Node normalPopup;
    public required Node withBanner;

    Action? yesCallback;
    Action? noCallback;

    /// <summary>An empty message keeps the layout's own question.</summary>
    public Popup_Confirmation Setup(string? message, Action yesCallback, Action noCallback)
    {
        (this.yesCallback, this.noCallback) = (yesCallback, noCallback);
        if (!string.IsNullOrEmpty(message))
        {
            messageLabel.Text = message;
        }

        return this;
    }

    public Popup_Confirmation SetWithBanner()
    {
        (normalPopup.Active, withBanner.Active) = (false, true);
        return this;
    }

    public void OnClickYesButton() => Answer(yesCallback);

    public void OnClickNoButton() => Answer(noCallback);

    public override void Back() => OnClickNoButton();

    void Answer(Action? callback)
    {
        callback?.Invoke();
        // The base class's Back closes the popup; this class's own would answer no and call Answer
        // again without end.
        base.Back();
    }
}
