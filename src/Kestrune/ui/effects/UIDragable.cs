namespace Veltro;

/// <summary>Records where its node is being dragged, without moving it.</summary>
public class UIDragable : Base, IPressHandler, IDragHandler
{
    public bool freezed;

    bool stopUpdate = true;

    /// <summary>The one element that is being dragged, if any.</summary>
    public static UIDragable? current => Drag.current;

    /// <summary>The pointer in the parent's space.</summary>
    public Vector2 position { get; private set; }

    /// <summary>The pointer's last movement, in pixels.</summary>
    public Vector2 delta { get; private set; }

    public bool isDragging => current == this;

    static DragState Drag => Stage.Shared<DragState>();

    /// <summary>Ends the drag that is under way, at its next movement.</summary>
    public static void CancelDrag() => Drag.cancelDrag |= current != null;

    public void OnPointerDown(Pointer pointer) => stopUpdate = false;

    public void OnBeginDrag(Pointer pointer) => stopUpdate = false;

    public void OnDrag(Pointer pointer)
    {
        if (Drag.cancelDrag)
        {
            pointer.DropDrag();
            (Drag.cancelDrag, Drag.current) = (false, null);
        }
        else if (!stopUpdate && !freezed)
        {
            (Drag.current, position, delta) = (this, pointer.In(Node.Parent ?? Node), pointer.Delta);
        }
    }

    public void OnPointerUp(Pointer pointer) => (stopUpdate, Drag.cancelDrag, Drag.current) = (true, false, null);

    public void OnEndDrag(Pointer pointer) => OnPointerUp(pointer);

    sealed class DragState
    {
        public UIDragable? current;
        public bool cancelDrag;
    }
}
