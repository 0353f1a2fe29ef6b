namespace Kestrune.Progression;

/// <summary>A strip of the two-map screen, dragged sideways between two bounds. Its deltas are screen pixels.</summary>
public sealed class MapHorizontalScroll : Component, IDragHandler
{
    const float GlideSeconds = 1;

    public required float minX;
    public required float maxX;
    public float speed = 1;

    static float ScaleFactor => Screen.PixelsPerCanvasUnit;

    public void Setup() => Drag(maxX * ScaleFactor);

    public float ClampedDelta(float delta) => Math.Clamp(Node.AnchoredPosition.X + (speed * (delta / ScaleFactor)), minX, maxX);

    public void Drag(float delta) => Node.AnchoredPosition = Node.AnchoredPosition.WithX(ClampedDelta(delta));

    public void OnBeginDrag(Pointer pointer) => Node.KillTweens();

    public void OnDrag(Pointer pointer) => Drag(pointer.Delta.X);

    /// <summary>Glides to a place that is measured from the origin, not from where the strip is.</summary>
    public void DragByTween(float delta)
    {
        Node.KillTweens();
        Node.MoveAnchoredXTo(Math.Clamp(speed * (delta / ScaleFactor), minX, maxX), GlideSeconds);
    }

    public void ScrollToPosition(Vector2 position) => DragByTween(-position.X * ScaleFactor);
}
