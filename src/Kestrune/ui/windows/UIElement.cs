namespace Duskell.EngineGame.Presentation.UI;

/// <summary>The base of the window manager's components.</summary>
public class UIElement : Component
{
    /// <summary>Removes the component and leaves its node.</summary>
    public void Destroy() => Remove();

    protected virtual void InternalOnDestroy()
    {
    }

    protected sealed override void OnDestroy() => InternalOnDestroy();
}
