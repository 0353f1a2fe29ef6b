/*
 * Places the pin on a node at once or lets it hop there along a curve, calling back on arrival.
 * Callers open popups and release input in that callback.
 */
namespace Kestrune.Progression;

/// <summary>The player's pin, which hops from node to node.</summary>
public sealed class PinPresenter : Component
{
    const float BEZIER_CONTROL_VECTORS_SIZE_CONSTANT = 4;
    const float MIN_DISTANCE = 0.001f;
    const float TravelSeconds = 0.7f;

    public required Node pinImage;

    public void SetPinPosition(Node destination) => pinImage.Position = destination.Position;

    public void MovePinFromTo(Node source, Node destination, Action onFinish, float delay) =>
        After(delay, () => MovePinFromTo(source, destination, onFinish));

    public void MovePinFromTo(Node source, Node destination, Action onFinish)
    {
        // With source and destination in the same spot, as when the current level is tapped, the
        // callback runs at once without a hop.
        if (Vector3.Distance(source.Position, destination.Position) < MIN_DISTANCE)
        {
            onFinish();
            return;
        }

        // The way is measured on the map, which may still be gliding under the pin.
        var (from, to) = (OnMap(source), OnMap(destination));
        // From x 100 to 300, reach and rise are both 50, so the control points lie at x 150 and
        // 250, each 50 above its end. Leftwards reach turns negative but rise does not, so the arc
        // still bends upward.
        var reach = (to.X - from.X) / BEZIER_CONTROL_VECTORS_SIZE_CONSTANT;
        var rise = MathF.Abs(reach);
        pinImage.MoveLocalAlongBezier([to, from + new Vector3(reach, rise, 0), to + new Vector3(-reach, rise, 0)], TravelSeconds)
            .Ease(Ease.Linear)
            .OnComplete(onFinish);
    }

    Vector3 OnMap(Node node) => pinImage.Parent?.ToLocal(node.Position) ?? node.Position;
}
