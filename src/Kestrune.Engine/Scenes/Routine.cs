namespace Kestrune.Engine;

/// <summary>What a routine waits for before its next step.</summary>
public readonly struct Wait
{
    public static Wait NextFrame => default;

    public static Wait EndOfFrame => new() { AtEndOfFrame = true };

    internal float Duration { get; private init; }

    internal bool AtEndOfFrame { get; private init; }

    internal Func<bool>? Condition { get; private init; }

    /// <summary>Game time, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>The first later frame in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new() { Condition = condition };
}

/// <summary>Work that is spread over frames; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    // Sixty frames of 1/60 s must count as one second, whatever the rounding.
    const double Tolerance = 1e-5;

    readonly IEnumerator<Wait> steps;
    Wait wait;
    double due;
    int waitingSinceFrame;
    bool ended;

    internal Routine(Component owner, IEnumerable<Wait> steps) => (Owner, this.steps) = (owner, steps.GetEnumerator());

    public bool IsDone => ended || Owner.IsDestroyed;

    /// <summary>Whether switching the owner's node off ends the routine too.</summary>
    public bool EndsWhenHidden { get; set; }

    internal Component Owner { get; }

    public void Stop() => ended = true;

    internal static IEnumerable<Wait> Delayed(float seconds, Action callback)
    {
        yield return Wait.Seconds(seconds);
        callback();
    }

    // The calls keep to a timeline of their own, so that the lateness of each frame does not add up. Behind it, as when
    // the interval is shorter than a frame, they come once a frame.
    internal static IEnumerable<Wait> Repeated(float firstAfter, float interval, Action callback)
    {
        var due = Time.Now + firstAfter;
        yield return Wait.Seconds(firstAfter);
        while (true)
        {
            Log.Guard(callback);
            due = Math.Max(due + interval, Time.Now);
            yield return Wait.Seconds((float)(due - Time.Now));
        }
    }

    internal void AdvanceIfDue(bool atEndOfFrame)
    {
        ended |= EndsWhenHidden && !Owner.Node.IsRunning;
        var isDue = atEndOfFrame || (Time.FrameCount > waitingSinceFrame && Time.Now >= due - Tolerance);
        if (!IsDone && wait.AtEndOfFrame == atEndOfFrame && isDue)
        {
            Advance();
        }
    }

    internal void Advance()
    {
        try
        {
            if (wait.Condition?.Invoke() == false)
            {
                return;
            }

            if (steps.MoveNext())
            {
                wait = steps.Current;
                (due, waitingSinceFrame) = (Time.Now + wait.Duration, Time.FrameCount);
                return;
            }
        }
        catch (Exception error) when (Log.IsSurvivable(error))
        {
            Log.Exception(error);
        }

        ended = true;
    }
}

sealed class RoutineRunner
{
    readonly List<Routine> routines = [];

    public int Count => routines.Count;

    public Routine Start(Component owner, IEnumerable<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        routine.Advance();
        return routine;
    }

    public void Stop(Component owner)
    {
        foreach (var routine in routines)
        {
            if (routine.Owner == owner)
            {
                routine.Stop();
            }
        }
    }

    public void Run(bool atEndOfFrame)
    {
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            routines[i].AdvanceIfDue(atEndOfFrame);
        }

        routines.RemoveAll(static routine => routine.IsDone);
    }
}
