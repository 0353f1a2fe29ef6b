namespace Kestrune.Ui;

/// <summary>Two pointers that move together. It measures the pan when it is made the hooker, but never claims a touch itself.</summary>
public sealed class Gesture_Pan : Gesture_Base
{
    /// <summary>In pixels; the pan does not use it.</summary>
    public float fingersDistance = 50;
    public bool relative;

    readonly Vector3[] firstPos = new Vector3[2];

    public override GestureManager.Type Type => GestureManager.Type.Pan;

    public override bool Recognize()
    {
        if (touchCount == 2)
        {
            Array.Fill(firstPos, Nowhere);
        }

        return false;
    }

    public override void DoUpdate(Gesture_Base? hooker)
    {
        if (hooker != this)
        {
            return;
        }

        manager.panVector = (TouchPosition(0) - firstPos[0] + TouchPosition(1) - firstPos[1]) / 2;
        if (relative)
        {
            (firstPos[0], firstPos[1]) = (TouchPosition(0), TouchPosition(1));
        }
    }
}
