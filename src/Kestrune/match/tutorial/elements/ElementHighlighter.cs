namespace Kestrune.Match;

/// <summary>Lifts an element of a canvas above the tutorial's overlay.</summary>
public class ElementHighlighter : Component
{
    /// <summary>Above every popup and the overlay, below the tutor.</summary>
    public const int LiftedOrder = 500;

    public required ElementFinder elementFinder;
    public bool clickable;
    public string sortingLayerName = CardLayers.Ui;
    public int sortingOrder = LiftedOrder;

    /// <summary>The steps that put the element back as it was.</summary>
    protected Action? restore;

    public void Highlight()
    {
        if (elementFinder.Find() is { } element)
        {
            Lift(element);
        }
        else
        {
            Log.Error("Could not found element to highlight.");
        }
    }

    public void DeHighlight()
    {
        restore?.Invoke();
        restore = null;
    }

    protected virtual void Lift(Node element)
    {
        if (element.Get<Canvas>() is { OverrideSorting: var originalOverrideSorting, SortingLayer: var originalSortingLayerName } own)
        {
            restore += () => (own.OverrideSorting, own.SortingLayer) = (originalOverrideSorting, originalSortingLayerName);
        }

        if (element.Get<CanvasGroup>() is { BlocksPointer: var blocked, IgnoreParentGroups: var ignored } ownGroup)
        {
            Log.Warning("Element already had CanvasGroup.");
            restore += () => (ownGroup.BlocksPointer, ownGroup.IgnoreParentGroups) = (blocked, ignored);
        }

        var (canvas, group) = (Ensure<Canvas>(element), Ensure<CanvasGroup>(element));
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, sortingLayerName, sortingOrder);
        (group.BlocksPointer, group.IgnoreParentGroups) = (clickable, true);
        Ensure<ScrollGuard>(element);
    }

    /// <summary>The element's component of a kind; a missing one is added for as long as the highlight lasts.</summary>
    protected T Ensure<T>(Node element)
        where T : Component, new()
    {
        if (element.Get<T>() is not { } component)
        {
            component = element.Add(new T());
            restore += component.Remove;
        }

        return component;
    }

    /// <summary>Keeps drags and the wheel from a scroll view above, which could carry the only clickable thing off the screen.</summary>
    sealed class ScrollGuard : Component, IDragHandler, IWheelHandler
    {
        public void OnDrag(Pointer pointer)
        {
        }

        public void OnWheel(Vector2 notches)
        {
        }
    }
}
