namespace Duskell.EngineGame.Presentation.UI;

/// <summary>The dimming backdrop that lies just under the top popup window.</summary>
public class Panel : Window
{
    public virtual void SetVisible(bool visible) => Node.Active = visible;
}
