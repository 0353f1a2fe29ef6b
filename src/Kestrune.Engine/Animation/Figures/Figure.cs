namespace Kestrune.Engine;

/// <summary>A jointed picture that plays named animations on numbered tracks; a higher track overrides what it keys.</summary>
/// <remarks>It is always drawn in the pose of its tracks, so a new animation shows at once. It stands still while hidden.</remarks>
public sealed partial class Figure : Graphic
{
    readonly List<TrackEntry?> tracks = [];
    FigurePose? pose;

    public event Action<TrackEntry>? Started;

    /// <summary>Raised for an entry when another takes its track.</summary>
    public event Action<TrackEntry>? Interrupted;

    /// <inheritdoc cref="TrackEntry.Completed"/>
    public event Action<TrackEntry>? Completed;

    /// <summary>Setting it clears the tracks.</summary>
    public FigureData? Data
    {
        get;
        set
        {
            field = value;
            pose = value == null ? null : new(value.Skeleton);
            tracks.Clear();
        }
    }

    /// <summary>Played on track 0 when the figure starts, unless something is on that track by then.</summary>
    public string? StartingAnimation { get; set; }

    public bool StartingLoop { get; set; } = true;

    /// <summary>Multiplies the speed of all tracks.</summary>
    public float Speed { get; set; } = 1;

    /// <summary>While true, time stands still for the figure.</summary>
    public bool IsFrozen { get; set; }

    /// <summary>What is on each track that is in use; a finished one-shot stays there and holds its pose.</summary>
    public IEnumerable<TrackEntry> Tracks => tracks.OfType<TrackEntry>();

    FigureData RequiredData => Data ?? throw new InvalidOperationException($"The figure on {Node.Path} has no data.");

    public TrackEntry? Current(int track = 0) => track < tracks.Count ? tracks[track] : null;

    /// <inheritdoc cref="FigureData.DurationOf"/>
    public float DurationOf(string animation) => RequiredData.DurationOf(animation);

    /// <summary>Replaces what plays and waits on the track.</summary>
    public TrackEntry Play(int track, string animation, bool loop = false) => Begin(new(track, RequiredData.Animation(animation), loop));

    /// <summary>Plays after the track's last entry has ended, or ended its present round.</summary>
    /// <param name="delay">If negative, start so much before that end; if positive, start so long after the last entry's start.</param>
    public TrackEntry Queue(int track, string animation, bool loop = false, float delay = 0) =>
        Enqueue(new(track, RequiredData.Animation(animation), loop), delay);

    /// <summary>Replaces what plays and waits on the track by nothing, so that its channels are at rest at once.</summary>
    public TrackEntry Empty(int track) => Begin(new(track, FigureAnimation.Empty, loop: false));

    public void EmptyAll()
    {
        foreach (var entry in Tracks.ToList())
        {
            Empty(entry.Track);
        }
    }

    /// <summary>The present value of a bone's channel, such as "rotation".</summary>
    public float ValueOf(string bone, string channel)
    {
        var slot = RequiredData.Skeleton.SlotOf(bone, channel);
        return pose!.Evaluate(tracks)[slot];
    }

    protected override void OnStart()
    {
        if (StartingAnimation != null && Data != null && Current() == null)
        {
            Play(0, StartingAnimation, StartingLoop);
        }
    }

    protected internal override void OnUpdate()
    {
        if (!IsFrozen)
        {
            var seconds = Time.Delta * Speed;
            pose?.Advance(seconds);
            for (var track = 0; track < tracks.Count; track++)
            {
                if (tracks[track] is { } entry)
                {
                    Advance(entry, seconds);
                }
            }
        }
    }

    static void Raise(Action<TrackEntry>? handlers, TrackEntry entry) =>
        Log.Guard((handlers, entry), static call => call.handlers?.Invoke(call.entry));

    void Advance(TrackEntry entry, float seconds)
    {
        entry.Time += seconds * entry.Speed;
        if (entry.Rounds > entry.RoundsReported)
        {
            entry.RoundsReported = entry.Rounds;
            entry.RaiseCompleted();
            Raise(Completed, entry);
        }

        if (Current(entry.Track) == entry && entry.Next is { } next && entry.Time >= entry.HandoverTime - TrackEntry.Tolerance)
        {
            var lateBy = entry.Speed > 0 ? Math.Clamp((entry.Time - entry.HandoverTime) / entry.Speed, 0, seconds) : 0;
            next.Time += lateBy * next.Speed;
            Begin(next);
        }
    }

    TrackEntry Enqueue(TrackEntry entry, float delay)
    {
        var last = Current(entry.Track);
        if (last == null && delay <= 0)
        {
            return Begin(entry);
        }

        last ??= Empty(entry.Track);
        while (last.Next != null)
        {
            last = last.Next;
        }

        last.HandoverTime = delay > 0 ? delay : (last.Duration * (last.Loop ? last.Rounds + 1 : 1)) + delay;
        return last.Next = entry;
    }

    TrackEntry Begin(TrackEntry entry)
    {
        while (tracks.Count <= entry.Track)
        {
            tracks.Add(null);
        }

        var replaced = tracks[entry.Track];
        if (entry.Animation == FigureAnimation.Empty)
        {
            pose?.EndBlends();
        }
        else if (replaced is { Time: > 0, Duration: > 0 } && replaced.Animation != entry.Animation && IsRunning)
        {
            pose?.Blend(tracks, replaced.Animation, entry.Animation);
        }

        tracks[entry.Track] = entry;
        if (replaced != null)
        {
            Raise(Interrupted, replaced);
        }

        Raise(Started, entry);
        return entry;
    }
}
