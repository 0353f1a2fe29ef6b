namespace Veltro;

/// <summary>Cross-fades to one of several clips by its number.</summary>
public sealed class SimpleAnimation : Component
{
    const float FadeSeconds = 0.1f;

    public required ClipPlayer target;
    public List<AnimationData> animations = [];

    int lastPlayed = -1;

    /// <summary>With <paramref name="once"/>, the clip that was played last does not start again.</summary>
    public AnimationData? PlayById(int id, bool once)
    {
        var entry = animations.Find(animation => animation.id == id);
        if (entry != null && !(once && lastPlayed == id))
        {
            lastPlayed = id;
            target.CrossFade(entry.clip, FadeSeconds);
        }

        return entry;
    }

    public sealed record AnimationData(int id, Clip clip, string name = "");
}
