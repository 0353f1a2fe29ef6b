/*
 * Turns a drag into two axis values and moves the stick and base pictures to match. A press sets
 * the centre from which the pull is measured, or keeps the resting one; each drag limits the pull
 * to MovementRange and reports it as a fraction of that range. A release puts the pictures back
 * and zeroes the values. The joystick's state is shared, so readers need no reference to this
 * component.
 */
namespace Kestrune.Ui;

public enum JoystickHand { Left, Right }

[Flags]
public enum ControlMovementDirection { Horizontal = 1, Vertical = 2, Both = Horizontal | Vertical }

/// <summary>A stick over a base, two siblings with the same anchor, that sets one of the <see cref="InputManager"/>'s joysticks.</summary>
public sealed class InputScreenJoystick : Component, IPressHandler, IDragHandler
{
    public JoystickHand hand;
    public float MovementRange = 50;
    public bool HideOnRelease;

    /// <summary>Whether the base follows a finger that leaves the range; it needs <see cref="SnapsToFinger"/>.</summary>
    public bool MoveBase = true;
    public bool SnapsToFinger = true;
    public ControlMovementDirection JoystickMoveAxis = ControlMovementDirection.Both;
    public required Image JoystickBase;
    public required Image Stick;

    Vector2 initialStickPosition;
    Vector2 intermediateStickPosition;
    Vector2 initialBasePosition;

    InputManager.Joystick joystick => hand == JoystickHand.Right ? InputManager.JoystickRight : InputManager.JoystickLeft;

    /// <summary>
    /// A mask that takes a locked axis out of the pull before its length is measured: with
    /// Horizontal alone, a pull of (30, 40) becomes (30, 0) and counts as 30 long.
    /// </summary>
    Vector2 Axes => new(
        JoystickMoveAxis.HasFlag(ControlMovementDirection.Horizontal) ? 1 : 0,
        JoystickMoveAxis.HasFlag(ControlMovementDirection.Vertical) ? 1 : 0);

    public void OnPointerDown(Pointer pointer)
    {
        if (SnapsToFinger)
        {
            JoystickBase.Node.Position = Stick.Node.Position = pointer.WorldPosition;
            // The centre is now under the finger, so the pull starts at zero and nothing needs to
            // be reported until the first drag.
            intermediateStickPosition = Stick.Node.AnchoredPosition;
        }
        else
        {
            // The centre stays at rest here, so a press away from it is already a pull and must be
            // reported at once.
            OnDrag(pointer);
        }

        joystick.Press();
        Show(true);
    }

    public void OnDrag(Pointer pointer)
    {
        // Placing the stick under the finger first converts the world position to an anchored one,
        // in which the centre and the range are kept.
        Stick.Node.Position = pointer.WorldPosition;
        var pull = (Stick.Node.AnchoredPosition - intermediateStickPosition) * Axes;
        // The part of the pull beyond the range. With a range of 50, a pull of (80, 0) gives an
        // excess of (30, 0), which leaves (50, 0) and reports (1, 0). A zero pull is not
        // normalized, which would give NaN.
        var excess = pull.Length() > MovementRange ? pull - (Vector2.Normalize(pull) * MovementRange) : Vector2.Zero;
        if (MoveBase && SnapsToFinger)
        {
            JoystickBase.Node.AnchoredPosition += excess;
            // The centre moves with the base, so the stick below ends at the finger on the free
            // axes; without this step it stops at the edge of the range.
            intermediateStickPosition += excess;
        }

        Stick.Node.AnchoredPosition = intermediateStickPosition + pull - excess;
        Report(Vector2.Clamp((pull - excess) / MovementRange, -Vector2.One, Vector2.One));
    }

    public void OnPointerUp(Pointer pointer)
    {
        JoystickBase.Node.AnchoredPosition = initialBasePosition;
        Stick.Node.AnchoredPosition = intermediateStickPosition = initialStickPosition;
        joystick.Release();
        // Release does not touch the axis values, so they would keep the last pull without this.
        Report(Vector2.Zero);
        Show(false);
    }

    protected override void OnCreate()
    {
        // The resting places must be read before a press moves the pictures, as each release
        // returns to them.
        intermediateStickPosition = initialStickPosition = Stick.Node.AnchoredPosition;
        initialBasePosition = JoystickBase.Node.AnchoredPosition;
        Show(false);
    }

    protected override void OnLateUpdate() => joystick.EndFrame();

    void Report(Vector2 value) => (joystick.horizontalValue, joystick.verticalValue) = (value.X, value.Y);

    void Show(bool isPressed) => JoystickBase.Node.Active = Stick.Node.Active = isPressed || !HideOnRelease;
}
