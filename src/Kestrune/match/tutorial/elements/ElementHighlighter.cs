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

    /// <summary>The steps that undo the lift. What the element's owner changes meanwhile, as a control that ends its rise, stays.</summary>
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
        // An own canvas gets its layer and override back; the order it was lifted to stays, as it counts only while overriding.
        if (element.Get<Canvas>() is { OverrideSorting: var overrode, SortingLayer: var layer } own)
        {
            restore += () => (own.OverrideSorting, own.SortingLayer) = (overrode, layer);
        }

        var canvas = Ensure<Canvas>(element);
        (canvas.OverrideSorting, canvas.SortingLayer, canvas.SortingOrder) = (true, sortingLayerName, sortingOrder);

        // Held, not set: the owner's own pointer blocking goes on counting, as a control that ends its rise under the page, and is
        // all that counts again once the page closes.
        if (element.Get<CanvasGroup>() is not null)
        {
            Log.Warning("Element already had CanvasGroup.");
        }

        var group = Ensure<CanvasGroup>(element);
        group.Hold(takesPointer: clickable);
        restore += group.Release;
        Ensure<ScrollGuard>(element);
    }

    /// <summary>Sorts a piece above the overlay, and back afterwards unless its owner has sorted it anew meanwhile.</summary>
    protected void Raise(Sorted piece)
    {
        var (originalSortingLayerName, originalSortingOrder) = (piece.SortingLayer, piece.SortingOrder);
        (piece.SortingLayer, piece.SortingOrder) = (sortingLayerName, sortingOrder);
        restore += () =>
        {
            // A card that has been played meanwhile has been sorted for its flight.
            if ((piece.SortingLayer, piece.SortingOrder) == (sortingLayerName, sortingOrder))
            {
                (piece.SortingLayer, piece.SortingOrder) = (originalSortingLayerName, originalSortingOrder);
            }
        };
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
