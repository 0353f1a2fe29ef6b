namespace Kestrune.Engine;

public enum PointerPhase { Began, Moved, Stationary, Ended }

/// <summary>A finger, or a mouse button while it is down. Positions are screen pixels, with y running up.</summary>
public sealed class Pointer
{
    internal Pointer(int id, Vector2 position) => (Id, Position, PressPosition) = (id, position, position);

    /// <summary>0 for the left mouse button or the first finger, 1 for the right button or the second finger.</summary>
    public int Id { get; }

    public Vector2 Position { get; internal set; }

    public Vector2 PressPosition { get; }

    /// <summary>The movement of the event being handled.</summary>
    public Vector2 Delta { get; internal set; }

    public PointerPhase Phase { get; internal set; }

    public Vector3 WorldPosition => Camera.ScreenToWorld(Position);

    internal Node? Pressed { get; set; }

    internal Node? Dragged { get; set; }

    internal bool IsDragging { get; set; }

    /// <summary>Lets go of what this pointer drags, which hears no more of it.</summary>
    public void DropDrag() => (Dragged, IsDragging) = (null, false);

    /// <summary>The pointer's position in a node's space.</summary>
    public Vector2 In(Node node) => node.ToLocal(Camera.ScreenToWorld(Position, node.Position.Z)).Flat();
}

/// <summary>Hears presses on its node's graphics and on those below it. Only the nearest such node above the top hit hears them.</summary>
public interface IPressHandler
{
    void OnPointerDown(Pointer pointer) { }

    /// <summary>When the press ends, wherever that is, or when it turns into an ancestor's drag.</summary>
    void OnPointerUp(Pointer pointer) { }

    /// <summary>After <see cref="OnPointerUp"/>, when the pointer was released over the node that it pressed.</summary>
    void OnClick(Pointer pointer) { }
}

public interface IDragHandler
{
    void OnBeginDrag(Pointer pointer) { }

    void OnDrag(Pointer pointer);

    void OnEndDrag(Pointer pointer) { }
}

public interface IWheelHandler
{
    /// <summary>In notches; y is positive away from the player, x to the right.</summary>
    void OnWheel(Vector2 notches);
}
