namespace Kestrune.Ui;

/// <summary>A message with one button; the back key counts as that button.</summary>
public sealed class Popup_Message : UIState
{
    public required Label messageText;

    Action? onClickOk;

    public Popup_Message Setup(string message, Action? onClickOk = null)
    {
        this.onClickOk = onClickOk ?? this.onClickOk;
        messageText.Text = message;
        return this;
    }

    public void ClickOk() => Back();

    public override void Back()
    {
        onClickOk?.Invoke();
        base.Back();
    }
}
