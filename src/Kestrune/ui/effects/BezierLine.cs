/*
 * Bends a line by overwriting the points it already has, so their number stays as the line set it.
 * Each property setter stores its value through Change, which remakes the whole curve; while there
 * is no line, that does nothing.
 */
namespace Veltro;

/// <summary>Lays the points that a line has on a cubic Bezier curve, anew whenever an end or its direction is set.</summary>
public sealed class BezierLine : Component
{
    public Line? liner;

    public Vector3 StartPoint { get; set => Change(ref field, value); }

    public Vector3 StartDirection { get; set => Change(ref field, value); }

    public Vector3 EndPoint { get; set => Change(ref field, value); }

    public Vector3 EndDirection { get; set => Change(ref field, value); }

    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1 - t;
        return (u * u * u * p0) + (3 * u * u * t * p1) + (3 * u * t * t * p2) + (t * t * t * p3);
    }

    public void Remake()
    {
        var points = liner?.Points ?? [];
        for (var i = 0; i < points.Count; i++)
        {
            // Of 5 points, the third gets 2 / 4 = 0.5. A single point divides by 1 instead of 0
            // and lands on StartPoint.
            var t = (float)i / Math.Max(points.Count - 1, 1);
            // The directions are offsets from their own ends, not positions.
            points[i] = CalculateBezierPoint(t, StartPoint, StartPoint + StartDirection, EndPoint + EndDirection, EndPoint);
        }
    }

    protected override void OnCreate() => liner ??= Node.Get<Line>();

    void Change(ref Vector3 handle, Vector3 value)
    {
        handle = value;
        Remake();
    }
}
