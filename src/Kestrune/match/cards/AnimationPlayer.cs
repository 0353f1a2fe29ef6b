namespace Kestrune.Match;

/// <summary>Plays clips on a view, with optional delays and completions; a new play replaces the running and the waiting one.</summary>
public sealed class AnimationPlayer : Component
{
    Routine? waiting;

    ClipPlayer anim => field ??= Node.Get<ClipPlayer>() ?? Node.Add(new ClipPlayer());

    public bool IsPlaying => anim.IsPlaying;

    public void PlayClip(Clip clip, Action? completion = null)
    {
        waiting?.Stop();
        anim.Play(clip, completion);
    }

    public void PlayClip(Clip clip, float delay, Action? completion = null)
    {
        waiting?.Stop();
        waiting = After(delay, () => anim.Play(clip, completion));
    }

    public void PlayClipQueued(Clip clip) => anim.Queue(clip);

    public void PlayClipReversed(Clip clip, Action? completion = null)
    {
        waiting?.Stop();
        anim.PlayReversed(clip, completion);
    }

    public void Stop()
    {
        waiting?.Stop();
        anim.Stop();
    }
}
