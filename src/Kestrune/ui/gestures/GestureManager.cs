/*
 * Turns raw pointers into down, hold and released flags, then lets the gestures judge them. In
 * each frame OnUpdate takes the position, advances both pointers' flags, calls Recognize on every
 * gesture, and then DoUpdate on the activated ones. Gestures put themselves into gestureList and
 * write results such as panVector and swipeVector here, where the static properties read them.
 */
namespace Kestrune.Ui;

/// <summary>Asks the scene's gestures in the order of their types each frame; the first to claim the touch is the hooker.</summary>
public sealed class GestureManager : Component
{
    /// <summary>
    /// Seconds for which there has been a hooker without a gap, even if the hooker changed; a frame
    /// without one sets it to 0.
    /// </summary>
    public float touchTime;
    public Vector3 panVector;
    public Vector3 swipeVector;
    public Vector3 currPosition;
    public Vector3 lastPosition;
    public float zoomFactor;
    public float rotateDegree;
    public Type activatedType;
    public BasicText? debugText;
    public readonly List<Gesture_Base> gestureList = [];

    readonly TouchFlags[] touches = new TouchFlags[2];
    bool releaseAllTouchs;

    public enum Type { Null, Pan, Zoom, Rotate, Swipe, Hold, Tap }

    public enum State { Sleep, Activated }

    public static GestureManager instance =>
        Scenes.Find<GestureManager>() ?? throw new InvalidOperationException("No GestureManager runs.");

    public static float TouchTime => instance.touchTime;

    public static float ZoomFactor => instance.zoomFactor;

    public static float RotateDegree => instance.rotateDegree;

    public static Vector3 PanVector => instance.panVector;

    public static Vector3 SwipeVector => instance.swipeVector;

    public static Vector3 CurrentPosition => instance.currPosition;

    public static Vector3 LastPosition => instance.lastPosition;

    public static Type ActiveType => instance.activatedType;

    /// <summary>What distances in pixels are multiplied by: 1 at 96 dpi.</summary>
    public static float DpiFactor => Platform.Hardware.ScreenDpi is > 0 and var dpi ? (dpi / 192) + 0.5f : 1;

    /// <summary>
    /// The second pointer counts only beside the first: pointer 1 alone gives 0.
    /// </summary>
    public int touchCount => !Touches(0) ? 0 : Touches(1) ? 2 : 1;

    /// <summary>Has the first pointer count as released in the next frame.</summary>
    public void ReleaseAllTouchs() => releaseAllTouchs = true;

    public void ResetValues()
    {
        zoomFactor = rotateDegree = touchTime = 0;
        currPosition = lastPosition = panVector = swipeVector = Vector3.Zero;
    }

    /// <summary>Every index has the one pointer position.</summary>
    public Vector3 TouchPosition(int index) => Input.Position.WithZ(0);

    public bool TouchDown(int index) => touches[index].touchDown;

    public bool TouchHold(int index) => touches[index].touchHold;

    public bool TouchReleased(int index) => touches[index].touchFree;

    /// <summary>
    /// The order decides who becomes the hooker, and it is set just here, so gestures should have
    /// joined by now.
    /// </summary>
    protected override void OnStart() => gestureList.Sort();

    protected override void OnUpdate()
    {
        (lastPosition, currPosition) = (currPosition, TouchPosition(0));
        for (var index = 0; index < touches.Length; index++)
        {
            touches[index] = NextFlags(touches[index], index);
        }

        Gesture_Base? hooker = null;
        foreach (var gesture in gestureList)
        {
            gesture.state = State.Sleep;
            // Later gestures are asked even when a hooker is found, since Recognize also keeps
            // their timers and start points up to date.
            hooker = gesture.Recognize() ? hooker ?? gesture : hooker;
        }

        // Activated losers are called too, so that they can start over. A hooker that claimed
        // without activating, such as a drifting Gesture_Hold, is not.
        gestureList.FindAll(gesture => gesture.IsActivated).ForEach(gesture => gesture.DoUpdate(hooker));
        (activatedType, touchTime) = hooker == null ? (Type.Null, 0) : (hooker.Type, touchTime + Time.Delta);
        debugText?.Text = $"dpi: {DpiFactor}\ntype: {activatedType} {Reading()}";
    }

    static bool Touches(int index) => Input.Pointers.Any(pointer => pointer.Id == index);

    TouchFlags NextFlags(TouchFlags last, int index)
    {
        if (releaseAllTouchs)
        {
            // Cleared at once, so only index 0 sees it. A finger still down then gets no flags
            // until a new press begins, as the last arm below keeps empty flags empty.
            releaseAllTouchs = false;
            return new(touchFree: last.touchDown || last.touchHold);
        }

        var phase = Input.Pointers.LastOrDefault(pointer => pointer.Id == index)?.Phase;
        var isHeld = phase is not (null or PointerPhase.Ended);
        // A press goes from down to hold in the next frame, to free when it ends, then to nothing.
        // One that has ended by its second frame goes from down to free without a hold.
        return (last, phase) switch
        {
            ({ touchFree: true }, _) => default,
            ({ touchDown: true }, _) => new(touchHold: isHeld, touchFree: !isHeld),
            (_, PointerPhase.Began) => new(touchDown: true),
            (_, PointerPhase.Ended) => new(touchFree: true),
            _ => isHeld ? last : default,
        };
    }

    object? Reading() => activatedType switch
    {
        Type.Pan => panVector,
        Type.Zoom => zoomFactor,
        Type.Rotate => rotateDegree,
        Type.Swipe => swipeVector,
        Type.Tap => currPosition,
        _ => null,
    };

    /// <summary>Down and free last one frame each; hold lasts between them.</summary>
    readonly record struct TouchFlags(bool touchDown = false, bool touchHold = false, bool touchFree = false);
}
