namespace Kestrune.Ui;

/// <summary>One pointer that rests in place for a while.</summary>
public sealed class Gesture_Hold : Gesture_Base
{
    /// <summary>In seconds.</summary>
    public float startThreshold = 2;

    /// <summary>In pixels.</summary>
    public float cancelThreshold = 20;

    /// <summary>Whether a pointer that drifts away starts over where it is, and keeps the touch claimed in that frame.</summary>
    public bool continuesHold = true;

    float holdTime;
    Vector3 firstPoint = Nowhere;

    public override GestureManager.Type Type => GestureManager.Type.Hold;

    public override bool Recognize()
    {
        if (touchCount != 1 || !TouchHold(0))
        {
            StartOver(touchCount == 1 && TouchDown(0) ? TouchPosition(0) : Nowhere);
            return false;
        }

        if (!IsWithin(cancelThreshold, firstPoint))
        {
            StartOver(continuesHold ? TouchPosition(0) : Nowhere);
            return continuesHold;
        }

        holdTime += Time.Delta;
        return holdTime >= startThreshold && Activate();
    }

    public override void DoUpdate(Gesture_Base? hooker)
    {
        if (hooker != this)
        {
            StartOver(Nowhere);
        }
    }

    void StartOver(Vector3 point) => (holdTime, firstPoint) = (0, point);
}
