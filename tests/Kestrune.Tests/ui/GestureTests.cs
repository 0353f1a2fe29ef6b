/*
 * Feeds pointer presses, moves and releases to the gesture recognisers and the on-screen controls,
 * and reads the results from `GestureManager` and `InputManager`. Gesture tests call `Place` to
 * put a manager and recognisers on the canvas, while control tests add a joystick, wheel or button
 * to a blocker. Input takes effect as frames are stepped, so a press, move or release is followed
 * by a step or wait before anything is asserted. Each test case gets its own game and canvas.
 */
using static Kestrune.Tests.UiFixture;

namespace Kestrune.Tests;

public sealed class GestureTests : IDisposable
{
    readonly GameDriver game = GameDriver.Bare();
    readonly Node canvas = Scenes.Root.Canvas().Node;

    public void Dispose() => game.Dispose();

    // A script is one pointer's story: "down", "up", "+N" (moves N pixels right), "Ns" (rests), "second", "free".
    [Theory]
    [InlineData("down +15 0.5s up", "Tap")]
    [InlineData("down 2.1s up", "Hold Tap")]
    [InlineData("down 0.1s +30 +30 up", "Swipe")]
    [InlineData("down 0.1s second 3s up", "")]
    [InlineData("down 0.1s free 3s up", "Tap")]
    public void Pointer_sequences_are_recognised(string script, string recognised)
    {
        var manager = Place(new Gesture_Tap(), new Gesture_Hold(), new Gesture_Swipe(), new Gesture_Pan());
        List<GestureManager.Type> seen = [];
        var position = Middle;
        foreach (var word in script.Split(' '))
        {
            // The lambdas share `position`, so "+30 +30" goes on from where the last move ended,
            // and a later "up" releases there.
            Action act = word switch
            {
                "down" => () => game.Press(position),
                "up" => () => game.Release(position),
                "second" => () => game.Press(position, pointer: 1),
                "free" => manager.ReleaseAllTouchs,
                ['+', ..] => () => game.MovePointer(position += new Vector2(word.ToInt(0), 0)),
                _ => () => { }
                ,
            };
            act();
            // Only a rest ends in "s": "0.5s" runs 30 frames at 60 a second, and any other word
            // runs one. The active type is noted after each frame, so a gesture active for a
            // single frame is caught too.
            for (var frames = word is [.. var seconds, 's'] ? seconds.ToFloat(0) * 60 : 1; frames > 0; frames--)
            {
                game.Step();
                seen.Add(GestureManager.ActiveType);
            }
        }

        // `Distinct` keeps the order of first appearance, so "Hold Tap" means that the hold came
        // before the tap, however many frames each lasted.
        Assert.Equal(recognised, string.Join(' ', seen.Where(type => type != GestureManager.Type.Null).Distinct()));
    }

    [Theory]
    [InlineData(false, 90)]
    [InlineData(true, 30)]
    public void A_swipe_measures_the_whole_way_or_the_last_frame_until_it_is_released(bool relative, float length)
    {
        Place(new Gesture_Swipe { relative = relative });
        game.Press(Middle).Step();

        // The pointer goes 30 pixels further in each of three frames: the whole way is 90, the
        // last frame's share 30.
        Array.ForEach([30, 60, 90], x => game.MovePointer(Middle + new Vector2(x, 0)).Step());
        Assert.Equal(new(length, 0, 0), GestureManager.SwipeVector);

        game.Release(Middle).Step();
        Assert.Equal(Vector3.Zero, GestureManager.SwipeVector);
    }

    [Fact]
    public void A_hold_that_drifts_starts_its_time_again()
    {
        var hold = new Gesture_Hold();
        Place(hold);

        // The move of 25 pixels restarts the count. Without that the hold would stand at 3.4
        // seconds here; with it, it is at 1.9 and becomes active before 2.1.
        game.Press(Middle).Wait(1.5f).MovePointer(Middle + new Vector2(25, 0)).Wait(1.9f);
        Assert.False(hold.IsActivated);
        game.Wait(0.2f);
        Assert.True(hold.IsActivated);
    }

    /// <summary>
    /// A screen that reports a density of 0 gets factor 1 instead of 0, which would cancel every
    /// distance multiplied by it.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(480, 3)]
    public void Distances_scale_with_the_screens_density(float dpi, float factor)
    {
        game.Device.Hardware = new() { ScreenDpi = dpi };
        game.Relaunch();
        Assert.Equal(factor, GestureManager.DpiFactor);
    }

    /// <summary>
    /// The pull of (60, 80) is 100 pixels long, so its direction is (0.6, 0.8). The stick reaches
    /// 50 pixels, and a movable base follows by the remaining 50, or (30, 40). On the horizontal
    /// axis alone 60 - 50 leaves 10.
    /// </summary>
    [Theory]
    [InlineData(true, ControlMovementDirection.Both, 0.6f, 0.8f, 30, 40)]
    [InlineData(false, ControlMovementDirection.Both, 0.6f, 0.8f, 0, 0)]
    [InlineData(true, ControlMovementDirection.Horizontal, 1, 0, 10, 0)]
    public void A_joystick_pulled_too_far_is_at_full_tilt_and_may_drag_its_base(
        bool moveBase, ControlMovementDirection axes, float x, float y, float baseX, float baseY)
    {
        var area = canvas.Blocker();
        var (socket, stick, state) = (area.Picture("ui/slot", (-300, 0)), area.Picture("ui/dot", (-300, 0)), InputManager.JoystickRight);
        area.Add(new InputScreenJoystick
        {
            hand = JoystickHand.Right,
            JoystickBase = socket,
            Stick = stick,
            MoveBase = moveBase,
            JoystickMoveAxis = axes,
        });

        game.Press(Middle).MovePointer(At(60, 80)).Step();
        Near(new Vector2(x, y), new(state.horizontalValue, state.verticalValue));
        // The base had already jumped from (-300, 0) to the point of the press, so even a fixed
        // base is at (0, 0) here. The release sends it home.
        Near(new Vector2(baseX, baseY), socket.Node.AnchoredPosition);

        game.Release(Middle).Step();
        Assert.Equal((0, true, new(-300, 0)), (state.horizontalValue, state.isPointerUp, socket.Node.AnchoredPosition));
    }

    [Fact]
    public void The_wheel_follows_a_clockwise_turn_slowly_and_no_further_than_its_stop()
    {
        var wheel = canvas.Child("Wheel");
        canvas.Blocker().Add(new InputScreenSteering { steeringTransform = wheel });

        // From the top to the right is a quarter turn clockwise. The input reports all 90 degrees
        // at once, but the wheel turns 10 in a second, and clockwise is negative.
        game.Press(At(0, 100)).MovePointer(At(100, 0)).Wait(1);
        Near(new Vector2(90, -10), new(InputManager.Steering.totalAngle, wheel.LocalEuler.Z));
        game.Wait(10);
        // After eleven seconds it could have reached -90, so -70 is the stop and not a lack of
        // time.
        Assert.Equal(-70, wheel.LocalEuler.Z, 0.01f);
    }

    [Fact]
    public void A_screen_button_counts_how_long_it_is_held()
    {
        var glow = canvas.Picture("ui/glow");
        canvas.Blocker().Add(new InputScreenButton { type = InputScreenButton.Type.Boost, pressImage = glow });

        game.Press(Middle).Wait(0.5f);
        // Jump is read as well, to show that the button feeds only the input of its own type.
        Assert.Equal((true, true, false), (glow.Node.Active, InputManager.Boost.isPointerHold, InputManager.Jump.isPointerHold));
        Assert.Equal(0.5f, InputManager.Boost.pressTime, 0.001f);

        game.Release(Middle).Step();
        Assert.Equal((false, 0), (glow.Node.Active, InputManager.Boost.pressTime));
    }

    /// <summary>
    /// Puts the manager and its recognisers on the same node, the manager first.
    /// </summary>
    GestureManager Place(params Gesture_Base[] gestures)
    {
        var manager = canvas.Add(new GestureManager());
        Array.ForEach(gestures, gesture => canvas.Add(gesture));
        return manager;
    }
}
