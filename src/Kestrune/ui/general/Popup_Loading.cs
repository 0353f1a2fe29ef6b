namespace Kestrune.Ui;

/// <summary>Covers the screen while something is fetched; only its opener can close it.</summary>
public sealed class Popup_Loading : UIState
{
    public Popup_Loading Setup() => this;

    public void DisableLoading() => base.Back();

    public override void Back()
    {
    }
}
