namespace Kestrune.Ui;

/// <summary>One pointer that has moved away from where it was pressed, for as long as it is held.</summary>
public sealed class Gesture_Swipe : Gesture_Base
{
    /// <summary>In pixels.</summary>
    public float startThreshold = 20;

    /// <summary>Whether the swipe vector is each frame's movement rather than the whole way.</summary>
    public bool relative;

    bool started;
    bool firstTouch;
    Vector3 firstPos = Nowhere;

    public override GestureManager.Type Type => GestureManager.Type.Swipe;

    public override bool Recognize()
    {
        if (touchCount == 1 && TouchDown(0))
        {
            (firstTouch, firstPos) = (true, TouchPosition(0));
        }
        else if (touchCount != 1 || !firstTouch || TouchReleased(0))
        {
            Cancel();
        }
        else if (TouchHold(0))
        {
            return started ? Activate() : started = !IsWithin(startThreshold, firstPos);
        }

        return false;
    }

    public override void DoUpdate(Gesture_Base? hooker)
    {
        if (hooker != this)
        {
            Cancel();
            return;
        }

        manager.swipeVector = (TouchPosition(0) - firstPos) * GestureManager.DpiFactor;
        firstPos = relative ? TouchPosition(0) : firstPos;
    }

    void Cancel() => (started, firstTouch, firstPos, manager.swipeVector) = (false, false, Nowhere, Vector3.Zero);
}
