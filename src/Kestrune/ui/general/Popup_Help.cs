namespace Kestrune.Ui;

/// <summary>The rules and the special cards, on pages with pictures.</summary>
public sealed class Popup_Help : UIState;
