namespace Kestrune.Ui;

/// <summary>One kind of gesture; it joins the scene's <see cref="GestureManager"/> when it is created.</summary>
public class Gesture_Base : Component, IComparable<Gesture_Base>
{
    /// <summary>The first point of a gesture that has none.</summary>
    protected static readonly Vector3 Nowhere = new(float.PositiveInfinity, float.PositiveInfinity, 0);

    public GestureManager.State state;

    public virtual GestureManager.Type Type
    {
        get
        {
            Log.Error($"Please override Type property for class {GetType().Name}.");
            return GestureManager.Type.Null;
        }
    }

    public bool IsActivated => state == GestureManager.State.Activated;

    protected GestureManager manager => field ??= GestureManager.instance;

    protected int touchCount => manager.touchCount;

    /// <summary>Whether the gesture claims the touch in this frame.</summary>
    public virtual bool Recognize()
    {
        Log.Error($"Function Recognize() in {GetType().Name} is not exist! Please override this function.");
        return false;
    }

    /// <summary>Runs in each frame in which the gesture is activated, also when another claimed the touch first.</summary>
    public virtual void DoUpdate(Gesture_Base? hooker)
    {
    }

    public int CompareTo(Gesture_Base? other) => other == null ? 1 : Type.CompareTo(other.Type);

    public override string ToString() => $"[{GetType().Name}] state: {state}";

    protected Vector3 TouchPosition(int index) => manager.TouchPosition(index);

    protected bool TouchDown(int index) => manager.TouchDown(index);

    protected bool TouchHold(int index) => manager.TouchHold(index);

    protected bool TouchReleased(int index) => manager.TouchReleased(index);

    protected bool IsWithin(float pixels, Vector3 of) => Vector3.Distance(TouchPosition(0), of) <= pixels * GestureManager.DpiFactor;

    /// <summary>Activates the gesture and answers true, as <see cref="Recognize"/> then does.</summary>
    protected bool Activate()
    {
        state = GestureManager.State.Activated;
        return true;
    }

    protected override void OnCreate() => manager.gestureList.Add(this);

    protected override void OnDestroy() => Scenes.Find<GestureManager>()?.gestureList.Remove(this);
}
