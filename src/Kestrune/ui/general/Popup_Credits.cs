namespace Kestrune.Ui;

/// <summary>Who made the game, and its version.</summary>
public sealed class Popup_Credits : UIState
{
    public Popup_Credits Setup() => this;
}
