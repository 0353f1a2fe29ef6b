namespace Kestrune.Engine;

/// <summary>One play of an animation on one of a figure's tracks.</summary>
public sealed class TrackEntry
{
    internal const double Tolerance = 1e-5;

    internal TrackEntry(int track, FigureAnimation animation, bool loop) => (Track, Animation, Loop) = (track, animation, loop);

    /// <summary>Raised at the end of a one-shot, and at the end of every round of a loop.</summary>
    public event Action? Completed;

    public int Track { get; }

    /// <summary>The animation's name; empty for an empty entry.</summary>
    public string Name => Animation.Name;

    public float Duration => Animation.Duration;

    public bool Loop { get; }

    public float Speed { get; set; } = 1;

    /// <summary>How much this entry overrides the tracks below it, from 0 to 1.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>The seconds of the animation that have been played, over all rounds.</summary>
    public double Time { get; set; }

    /// <summary>Whether it has reached its end at least once.</summary>
    public bool IsComplete => Time >= Duration - Tolerance;

    internal FigureAnimation Animation { get; }

    internal TrackEntry? Next { get; set; }

    /// <summary>The <see cref="Time"/> at which <see cref="Next"/> takes over.</summary>
    internal double HandoverTime { get; set; }

    internal int RoundsReported { get; set; }

    internal int Rounds => Loop && Duration > 0 ? (int)((Time + Tolerance) / Duration) : IsComplete ? 1 : 0;

    internal float PoseTime => Loop && Duration > 0 ? (float)(Time % Duration) : IsComplete ? Duration : (float)Time;

    public TrackEntry OnComplete(Action? callback)
    {
        Completed += callback;
        return this;
    }

    internal void RaiseCompleted() => Log.Guard(Completed);
}
