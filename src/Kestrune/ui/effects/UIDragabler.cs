namespace Match3.Presentation;

/// <summary>Keeps its node under the pointer that drags it.</summary>
public sealed class UIDragabler : Component, IDragHandler
{
    public void OnDrag(Pointer pointer) => Node.Position = pointer.WorldPosition;
}
