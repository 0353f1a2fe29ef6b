namespace Duskell.EngineGame.Presentation.UI;

/// <summary>Marks a node that carries data for the windows around it; it has no behaviour of its own.</summary>
public sealed class UIData : Component;
