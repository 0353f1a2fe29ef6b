/*
 * Adds up the turns of a finger round the node's centre and shares them through the steering
 * wheel's state. The input is reported at once and without a limit, while currentAngle is the
 * limited target that the picture approaches in each update. A release zeroes the target, so the
 * picture turns back at the same limited speed.
 */
namespace Kestrune.Ui;

/// <summary>A wheel that is turned by dragging round its node's centre; its picture follows at a limited speed.</summary>
public sealed class InputScreenSteering : Component, IPressHandler, IDragHandler
{
    public required Node steeringTransform;

    /// <summary>In degrees a second.</summary>
    public float steeringSpeed = 10;
    public float maxSteeringAngle = 70;

    Vector2 lastPoint;
    float currentAngle;
    float steeringAngle;

    static InputManager.SteeringWheel Wheel => InputManager.Steering;

    public void OnPointerDown(Pointer pointer)
    {
        (lastPoint, Wheel.relativeAngle, Wheel.totalAngle) = (pointer.In(Node), 0, 0);
        Wheel.Press();
    }

    public void OnDrag(Pointer pointer)
    {
        var point = pointer.In(Node);
        Log.Info(point.ToString());
        // The signed angle between the last two points, seen from the centre. From (1, 0) to (0,
        // -1) the cross product is -1 and the dot product 0, so Atan2 gives -90 degrees and
        // clockwise is 90.
        var clockwise = -float.RadiansToDegrees(MathF.Atan2(Vector2.Cross(lastPoint, point), Vector2.Dot(lastPoint, point)));
        // Counter-clockwise is positive here, unlike in the shared state. A clockwise turn of 90
        // from rest gives -70 with the default limit, while totalAngle becomes 90.
        currentAngle = Math.Clamp(currentAngle - clockwise, -maxSteeringAngle, maxSteeringAngle);
        (lastPoint, Wheel.relativeAngle, Wheel.totalAngle) = (point, clockwise, Wheel.totalAngle + clockwise);
    }

    public void OnPointerUp(Pointer pointer)
    {
        (currentAngle, Wheel.relativeAngle, Wheel.totalAngle) = (0, 0, 0);
        Wheel.Release();
    }

    protected override void OnUpdate()
    {
        var reach = steeringSpeed * Time.Delta;
        // Moves by at most reach and never past the target; at the default speed a full 70 degrees
        // takes seven seconds.
        steeringAngle += Math.Clamp(currentAngle - steeringAngle, -reach, reach);
        steeringTransform.Rotated(steeringAngle);
    }

    protected override void OnLateUpdate() => Wheel.EndFrame();
}
