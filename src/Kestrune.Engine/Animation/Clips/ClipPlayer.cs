namespace Kestrune.Engine;

/// <summary>Plays clips on its node and the nodes below it, one at a time. A finished clip leaves its last pose.</summary>
/// <remarks>A play that is cut short by another, or by <see cref="Stop"/>, never completes.</remarks>
public sealed class ClipPlayer : Component
{
    readonly Queue<(Clip Clip, Action? OnComplete)> queue = new();
    ClipRun? run;

    /// <summary>Raised with the name of each of a clip's events as it is passed.</summary>
    public event Action<string>? EventReached;

    /// <summary>The clip that plays from the start and after each trigger's clip.</summary>
    public Clip? DefaultClip { get; init; }

    /// <summary>The clips that <see cref="Trigger"/> plays, by name.</summary>
    public Dictionary<string, Clip> Triggers { get; init; } = [];

    public Clip? Current => run?.Clip;

    public bool IsPlaying => run != null;

    /// <summary>Stops whatever plays or waits, and shows the clip's first pose at once.</summary>
    public void Play(Clip clip, Action? onComplete = null) => Replace(new(clip, Node, onComplete));

    public void PlayReversed(Clip clip, Action? onComplete = null) => Replace(new(clip, Node, onComplete) { IsReversed = true });

    /// <summary>Plays the clip, blending into it from the present pose.</summary>
    public void CrossFade(Clip clip, float seconds) => Replace(new(clip, Node, null) { FadeSeconds = seconds });

    /// <summary>Plays the clip when those before it have ended, or now if there are none.</summary>
    public void Queue(Clip clip, Action? onComplete = null)
    {
        queue.Enqueue((clip, onComplete));
        PlayNextIfIdle(0);
    }

    public void Trigger(string name)
    {
        Play(Triggers.GetValueOrDefault(name) ?? throw new ArgumentException($"{Node.Path} has no trigger \"{name}\"."));
        if (DefaultClip != null)
        {
            Queue(DefaultClip);
        }
    }

    public void Stop()
    {
        run = null;
        queue.Clear();
    }

    protected override void OnStart()
    {
        if (DefaultClip != null && run == null)
        {
            Play(DefaultClip);
        }
    }

    protected internal override void OnUpdate()
    {
        if (run is not { } playing)
        {
            return;
        }

        playing.Elapsed += Time.Delta;
        playing.Pose();
        while (run == playing && playing.NextEvent() is { } name)
        {
            Log.Guard((EventReached, name), static call => call.EventReached?.Invoke(call.name));
        }

        if (run == playing && playing.IsOver)
        {
            run = null;
            PlayNextIfIdle(playing.Elapsed - playing.Clip.Length);
            playing.OnComplete?.Invoke();
        }
    }

    void Replace(ClipRun next)
    {
        queue.Clear();
        run = next;
        next.Pose();
    }

    void PlayNextIfIdle(double headStart)
    {
        if (run == null && queue.TryDequeue(out var next))
        {
            run = new(next.Clip, Node, next.OnComplete) { Elapsed = Math.Max(headStart, 0) };
            run.Pose();
        }
    }
}
