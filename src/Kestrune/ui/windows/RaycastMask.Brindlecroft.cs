namespace Brindlecroft.EngineGame.Presentation.UI;

/// <summary>The same hit filter, for layouts that name it in this namespace.</summary>
public sealed class RaycastMask : Duskell.EngineGame.Presentation.UI.RaycastMask;
