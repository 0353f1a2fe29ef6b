namespace LiveOps.Scripts.Presentation.PopUps;

/// <summary>Tells that a six has won another die.</summary>
public sealed class Popup_LiveopsDice6Prize : UIState;

/// <summary>Tells, the first time the dice run out, how to get more.</summary>
public sealed class Popup_LiveopsDiceEnd : UIState;

/// <summary>Explains the match's dice meter.</summary>
public sealed class Popup_LiveopsDiceJuiceTutorial : UIState;
