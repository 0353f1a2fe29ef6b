/*
 * Arms itself on a press and counts touchTime down from cancelTime while the pointer is held.
 * Running out of time, drifting away or any touch count other than one disarms it. A release while
 * it is still armed activates it.
 */
namespace Kestrune.Ui;

/// <summary>One pointer that is released in time and near where it was pressed.</summary>
public sealed class Gesture_Tap : Gesture_Base
{
    /// <summary>In seconds.</summary>
    public float cancelTime = 20;

    /// <summary>In pixels.</summary>
    public float cancelThreshold = 20;

    bool firstTouch;
    float touchTime = 3;
    Vector3 firstPos = Nowhere;

    public override GestureManager.Type Type => GestureManager.Type.Tap;

    public override bool Recognize()
    {
        if (touchCount != 1)
        {
            Reset();
        }
        else if (TouchDown(0))
        {
            (firstTouch, touchTime, firstPos) = (true, cancelTime, TouchPosition(0));
        }
        else if (firstTouch && TouchHold(0))
        {
            touchTime -= Time.Delta;
            // The distance allowed grows with the screen's density: a threshold of 20 means 20
            // pixels at 96 dpi and 30 at 192.
            if (touchTime <= 0 || !IsWithin(cancelThreshold, firstPos))
            {
                Reset();
            }
        }

        return firstTouch && TouchReleased(0) && Activate();
    }

    public override void DoUpdate(Gesture_Base? hooker)
    {
        if (hooker != this)
        {
            // Another gesture claimed the touch first, so this press is spent.
            Reset();
        }
    }

    void Reset() => (firstTouch, touchTime, firstPos) = (false, 0, Nowhere);
}
