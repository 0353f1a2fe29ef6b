namespace Kestrune.Ui;

/// <summary>Has no recogniser of its own, and so must not be placed in a scene.</summary>
public sealed class Gesture_Zoom : Gesture_Base
{
    public override GestureManager.Type Type => GestureManager.Type.Zoom;
}
