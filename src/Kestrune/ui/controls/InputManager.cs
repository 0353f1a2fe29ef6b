/*
 * Keeps what the on-screen controls report, so that game code can read it without knowing the
 * components that set it. Those components call Press and Release on pointer events and EndFrame
 * in their late update, and write axis or angle values into the fields themselves. Readers go
 * through the static properties, which all lead to one Controls object that the stage hands out by
 * its type.
 */
namespace Kestrune.Ui;

/// <summary>The state of the on-screen controls, shared by all scenes.</summary>
public static class InputManager
{
    public static SteeringWheel Steering => All.Steering;

    public static Joystick JoystickLeft => All.Joysticks[0];

    public static Joystick JoystickRight => All.Joysticks[1];

    public static Button Jump => ButtonOf(InputScreenButton.Type.Jump);

    public static Button Fire => ButtonOf(InputScreenButton.Type.Fire);

    public static Button Accelerate => ButtonOf(InputScreenButton.Type.Accelerate);

    public static Button Boost => ButtonOf(InputScreenButton.Type.Boost);

    public static Button Break => ButtonOf(InputScreenButton.Type.Break);

    static Controls All => Stage.Shared<Controls>();

    public static Button ButtonOf(InputScreenButton.Type type) => All.Buttons[type];

    public class Button
    {
        public float pressTime;
        public bool isPointerDown;
        public bool isPointerHold;
        public bool isPointerUp = true;

        internal void Press() => (isPointerDown, isPointerUp) = (true, false);

        /// <summary>
        /// Leaves the axis and angle values of the derived classes alone, so whoever sets those
        /// must zero them as well.
        /// </summary>
        internal void Release() => (pressTime, isPointerUp, isPointerDown, isPointerHold) = (0, true, false, false);

        /// <summary>
        /// Must run once a frame, since each call adds the frame's time. In the frame of a press
        /// isPointerHold is false and pressTime 0 until this runs; later isPointerDown and
        /// isPointerHold are both true until Release.
        /// </summary>
        internal void EndFrame()
        {
            if (isPointerDown)
            {
                (isPointerHold, pressTime) = (true, pressTime + Time.Delta);
            }
        }
    }

    /// <summary>Both values run from -1 to 1.</summary>
    public sealed class Joystick : Button
    {
        public float horizontalValue;
        public float verticalValue;
    }

    /// <summary>The last turn and the sum of all since the press, in degrees clockwise.</summary>
    public sealed class SteeringWheel : Button
    {
        public float relativeAngle;
        public float totalAngle;
    }

    sealed class Controls
    {
        public SteeringWheel Steering { get; } = new();

        public Joystick[] Joysticks { get; } = [new(), new()];

        /// <summary>
        /// Has an entry for each declared Type, so the lookup in ButtonOf fails only for a value
        /// outside the enum.
        /// </summary>
        public Dictionary<InputScreenButton.Type, Button> Buttons { get; } =
            Enum.GetValues<InputScreenButton.Type>().ToDictionary(type => type, _ => new Button());
    }
}
