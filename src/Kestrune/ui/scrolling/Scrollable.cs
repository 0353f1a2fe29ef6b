/*
 * Turns each drag into a signed step scaled by the node's own size, stores it in Delta and hands
 * it to the subclass's Drag.
 */
namespace Kestrune.Ui;

/// <summary>Turns sideways drags on its node into steps.</summary>
public abstract class Scrollable : Component, IDragHandler
{
    const float DragSpeedRatio = 0.01f;

    public float dragSpeed = 1;

    float scaleFactor = 1;

    /// <summary>The last step.</summary>
    public float Delta { get; private set; }

    public void OnDrag(Pointer pointer)
    {
        // With dragSpeed 1 and scaleFactor 2, a move of 50 gives 0.25.
        Delta = dragSpeed * DragSpeedRatio * pointer.Delta.X / scaleFactor;
        Drag(Delta);
    }

    protected sealed override void OnCreate()
    {
        scaleFactor = Node.LocalScale.X;
        DoAwake();
    }

    protected abstract void DoAwake();

    protected abstract void Drag(float step);
}
