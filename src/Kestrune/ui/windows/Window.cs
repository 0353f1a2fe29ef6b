namespace Duskell.EngineGame.Presentation.UI;

/// <summary>A node with a canvas of its own that a <see cref="UIManager"/> sorts and gives the back key to.</summary>
public class Window : UIElement
{
    public int SortingOrder => canvas.SortingOrder;

    protected UIManager? uiManager { get; private set; }

    Canvas canvas => Node.Require<Canvas>();

    public void Init(UIManager manager)
    {
        uiManager = manager;
        InternalInit(manager);
    }

    public void SetSortingOrder(int order) => (canvas.OverrideSorting, canvas.SortingOrder) = (true, order);

    public virtual void OnBackButtonPressed()
    {
    }

    protected virtual void InternalInit(UIManager manager)
    {
    }
}
