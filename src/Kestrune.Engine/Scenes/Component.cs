namespace Kestrune.Engine;

/// <summary>Behaviour on a node. An exception in any callback is logged, and the frame goes on.</summary>
public class Component
{
    Node? node;
    bool enabled = true;
    bool isCreated;
    bool wasEnabled;

    public Node Node => node ?? throw new InvalidOperationException($"This {GetType().Name} is on no node yet.");

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            Refresh();
        }
    }

    /// <summary>Whether the component is enabled and its node runs.</summary>
    public bool IsRunning => enabled && !IsDestroyed && node?.IsRunning == true;

    public bool IsDestroyed { get; private set; }

    internal bool IsStarted { get; private set; }

    /// <summary>Removes this component and leaves its node.</summary>
    public void Remove()
    {
        node?.Remove(this);
        MarkDestroyed();
    }

    /// <summary>Runs the steps up to their first wait now and the rest in later frames, until they end or this is destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps) => Stage.Current.Routines.Start(this, steps);

    /// <summary>Calls back after some game time; 0 means in the next frame.</summary>
    public Routine After(float seconds, Action callback) => StartRoutine(Routine.Delayed(seconds, callback));

    public Routine Repeat(float firstAfter, float interval, Action callback) =>
        StartRoutine(Routine.Repeated(firstAfter, interval, callback));

    /// <summary>Ends all of this component's routines, delayed calls and repeating calls.</summary>
    public void StopRoutines() => Stage.Current.Routines.Stop(this);

    /// <summary>Once, when the node first runs: parents before children, and all of a scene before any <see cref="OnStart"/>.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the component's first update and before it is first drawn.</summary>
    protected virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    /// <summary>Every frame, after all updates, routines and animations.</summary>
    protected internal virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>At the end of the frame in which it was destroyed, if it had been created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>When the window is minimised (true) or restored (false).</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>When it is added to its node, running or not.</summary>
    private protected virtual void OnAttach() { }

    internal void AttachTo(Node owner)
    {
        node = node == null ? owner : throw new InvalidOperationException($"This {GetType().Name} is already on {node.Path}.");
        IsDestroyed = owner.IsDestroyed;
        OnAttach();
        Refresh();
    }

    internal void Refresh()
    {
        if (!isCreated && !IsDestroyed && node?.IsRunning == true)
        {
            isCreated = true;
            Log.Guard(this, static self => self.OnCreate());
        }

        if (IsRunning == wasEnabled || IsDestroyed)
        {
            return;
        }

        wasEnabled = IsRunning;
        if (wasEnabled)
        {
            Stage.Current.Lifecycle.Enabled(this);
            Log.Guard(this, static self => self.OnEnable());
        }
        else
        {
            Log.Guard(this, static self => self.OnDisable());
        }
    }

    internal void Start()
    {
        IsStarted = true;
        Log.Guard(this, static self => self.OnStart());
    }

    internal void MarkDestroyed()
    {
        if (!IsDestroyed && isCreated)
        {
            Stage.Current.Lifecycle.Destroyed(this);
        }

        IsDestroyed = true;
    }

    internal void FinishDestroying()
    {
        if (wasEnabled)
        {
            Log.Guard(this, static self => self.OnDisable());
        }

        Log.Guard(this, static self => self.OnDestroy());
    }
}
