namespace Kestrune.Engine;

/// <summary>Tweens of any value, sequences, and ways to end them. The owner's end is the tween's end.</summary>
public static class Tweens
{
    /// <summary>The tweens that wait or run on this stage; a sequence counts as one.</summary>
    public static int LiveCount => Runner.LiveCount;

    static TweenRunner Runner => Stage.Shared<TweenRunner>();

    public static Sequence Sequence(this Node owner) => new(owner);

    public static Sequence Sequence(this Component owner) => new(owner);

    public static Tween TweenValue(this Node owner, Func<float> read, Action<float> write, float to, float seconds) =>
        Scalar(owner, read, write, to, seconds);

    public static Tween TweenValue(this Component owner, Func<float> read, Action<float> write, float to, float seconds) =>
        Scalar(owner, read, write, to, seconds);

    public static Tween TweenValue(this Node owner, float from, float to, float seconds, Action<float> write) =>
        Scalar(owner, () => from, write, to, seconds);

    public static Tween TweenValue(this Component owner, float from, float to, float seconds, Action<float> write) =>
        Scalar(owner, () => from, write, to, seconds);

    public static Tween TweenValue(this Node owner, Func<Vector3> read, Action<Vector3> write, Vector3 to, float seconds) =>
        new ValueTween(owner, () => new(read(), 0), value => write(value.AsVector3()), new(to, 0), seconds);

    /// <summary>Ends the node's own tweens and sequences, but not those of its components.</summary>
    public static void KillTweens(this Node owner, bool complete = false) => End(owner, complete);

    public static void KillTweens(this Component owner, bool complete = false) => End(owner, complete);

    static ValueTween Scalar(TweenOwner owner, Func<float> read, Action<float> write, float to, float seconds) =>
        new(owner, () => new(read(), 0, 0, 0), value => write(value.X), new(to, 0, 0, 0), seconds);

    static void End(TweenOwner owner, bool complete) => Runner.OwnedBy(owner).ForEach(tween =>
    {
        if (complete)
        {
            tween.Complete();
        }

        tween.Kill();
    });
}
