/*
 * Binds a clip's curves to nodes when it is built, then poses them from Elapsed. ClipPlayer adds
 * to Elapsed, calls Pose, takes events from NextEvent until it gives null, and only then asks
 * IsOver, so that events at the very end are still raised.
 */
namespace Kestrune.Engine;

/// <summary>One play of a clip, bound to the nodes that it moves.</summary>
sealed class ClipRun(Clip clip, Node root, Action? onComplete)
{
    const double Tolerance = 1e-5;

    /// <summary>
    /// Runs parallel to clip.Curves. Inactive nodes are found too, so a clip can switch them on.
    /// </summary>
    readonly (Node Node, float Before)[] targets = Array.ConvertAll(clip.Curves, curve =>
    {
        var node = curve.Node == "" ? root : root.Find(curve.Node, includeInactive: true);
        return node != null
            ? (node, curve.Channel.Read(node))
            : throw new ContentException($"clips/{clip.Name}.json moves \"{curve.Node}\", which is not below {root.Path}.");
    });

    int eventsPassed;

    public Clip Clip => clip;

    public Action? OnComplete => onComplete;

    public bool IsReversed { get; init; }

    public float FadeSeconds { get; init; }

    public double Elapsed { get; set; }

    public bool IsOver => !clip.Loops && Elapsed >= clip.Length - Tolerance;

    public void Pose()
    {
        // At the end the modulo would give 0 and show the first pose, so the length is used
        // instead. In a looping 2 s clip, 5 s elapsed gives 1 s.
        var time = InClip(IsOver ? clip.Length : (float)(Elapsed % clip.Length));
        var weight = Elapsed < FadeSeconds && !IsOver ? (float)Elapsed / FadeSeconds : 1;
        for (var i = 0; i < targets.Length; i++)
        {
            clip.Curves[i].Channel.Write(targets[i].Node, float.Lerp(targets[i].Before, clip.Curves[i].Curve.At(time), weight));
        }
    }

    /// <summary>Takes the next event that is due, if any.</summary>
    public string? NextEvent()
    {
        if (clip.Events.Length == 0)
        {
            return null;
        }

        // With 3 events and 4 passed, lap is 1 and index is 1. In a looping 2 s clip, that event
        // at 0.5 s falls due at 2.5 s.
        var (lap, index) = Math.DivRem(eventsPassed, clip.Events.Length);
        var (time, name) = clip.Events[IsReversed ? ^(index + 1) : index];
        if ((lap > 0 && !clip.Loops) || (lap * clip.Length) + InClip(time) > Elapsed + Tolerance)
        {
            return null;
        }

        eventsPassed++;
        return name;
    }

    float InClip(float time) => IsReversed ? clip.Length - time : time;
}
