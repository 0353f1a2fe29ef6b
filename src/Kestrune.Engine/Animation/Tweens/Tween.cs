namespace Kestrune.Engine;

public enum LoopStyle { Restart, BackAndForth }

/// <summary>A change over time. It runs by itself from the frame in which it is made and dies silently with its owner.</summary>
/// <remarks>Start values are read when the delay is over. Tweens on one property run side by side, so the last to end wins.</remarks>
public abstract class Tween
{
    public const int Forever = -1;

    // Sixty frames of 1/60 s must count as one second, whatever the rounding.
    private protected const double Tolerance = 1e-5;

    readonly TweenOwner owner;
    Func<float, float>? curve;
    Ease ease;
    LoopStyle loopStyle;
    int loops = 1;
    int cycle;
    float delay;
    double elapsed;
    bool hasBegun;
    bool isKilled;
    Action? onStart;
    Action? onUpdate;
    Action? onComplete;

    private protected Tween(TweenOwner owner, float seconds, Ease ease)
    {
        (this.owner, Duration, this.ease) = (owner, Math.Max(seconds, 0), ease);
        Stage.Shared<TweenRunner>().Add(this);
    }

    /// <summary>The seconds of one loop, without the delay.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Whether it still waits or runs.</summary>
    public bool IsActive => !IsComplete && !IsDead;

    public bool IsComplete { get; private set; }

    internal bool IsInSequence { get; set; }

    internal TweenOwner Owner => owner;

    internal float TotalDuration => loops < 0 ? float.PositiveInfinity : delay + (Duration * loops);

    private protected bool IsDead => isKilled || owner.IsGone;

    private protected bool IsSpeedBased { get; private set; }

    private protected bool IsRelative { get; private set; }

    /// <summary>Replaces the default, which is <see cref="Engine.Ease.OutQuad"/> for all but sequences and jumps.</summary>
    public Tween Ease(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Eases by a curve from the share of the time to the share of the way.</summary>
    public Tween Ease(Func<float, float> value)
    {
        curve = value;
        return this;
    }

    public Tween Delay(float seconds)
    {
        delay = Math.Max(seconds, 0);
        return this;
    }

    /// <summary>Plays <paramref name="count"/> times in all, or <see cref="Forever"/>.</summary>
    public Tween Loops(int count, LoopStyle style = LoopStyle.Restart)
    {
        (loops, loopStyle) = (count == 0 ? 1 : count, style);
        return this;
    }

    /// <summary>Reads the given duration as a speed, in units per second.</summary>
    public Tween SpeedBased()
    {
        IsSpeedBased = true;
        return this;
    }

    /// <summary>Reads the target as an offset from the start value.</summary>
    public Tween Relative()
    {
        IsRelative = true;
        return this;
    }

    public Tween OnStart(Action? callback)
    {
        onStart += callback;
        return this;
    }

    public Tween OnUpdate(Action? callback)
    {
        onUpdate += callback;
        return this;
    }

    public Tween OnComplete(Action? callback)
    {
        onComplete += callback;
        return this;
    }

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => isKilled = true;

    /// <summary>Jumps to the end and completes; an endless tween just stops.</summary>
    public void Complete()
    {
        if (loops >= 0)
        {
            AdvanceTo(double.PositiveInfinity);
        }

        Kill();
    }

    internal void Advance(float seconds) => AdvanceTo(elapsed += seconds);

    internal void AdvanceTo(double time)
    {
        if (!IsActive || time < delay - Tolerance)
        {
            return;
        }

        if (!hasBegun)
        {
            hasBegun = true;
            Log.Guard(onStart);
            Begin();
        }

        var (reached, share, isOver) = Locate(time);
        while (cycle < reached && !IsDead)
        {
            Show(1);
            cycle++;
            Show(0);
        }

        Show(share);
        if (!IsDead)
        {
            Log.Guard(onUpdate);
        }

        if (isOver && IsActive)
        {
            IsComplete = true;
            Log.Guard(onComplete);
        }
    }

    /// <summary>Goes back to an earlier time of a looping sequence, without callbacks.</summary>
    internal void RewindTo(double time)
    {
        if (hasBegun && !IsDead && time < TotalDuration + Tolerance)
        {
            (cycle, var share, _) = Locate(time);
            IsComplete = false;
            Show(share);
        }
    }

    /// <summary>Reads the start values.</summary>
    private protected virtual void Begin() { }

    /// <summary>Shows the state at a share of the way, which some eases push beyond 0 and 1.</summary>
    private protected abstract void Apply(float progress);

    (int Cycle, float Share, bool IsOver) Locate(double time)
    {
        if (Duration == 0 || time >= TotalDuration - Tolerance)
        {
            return (Math.Max(loops - 1, 0), 1, loops > 0);
        }

        var cycles = Math.Max(time - delay, 0) / Duration;
        return ((int)cycles, (float)(cycles % 1), false);
    }

    void Show(float share)
    {
        if (!IsDead)
        {
            share = loopStyle == LoopStyle.BackAndForth && cycle % 2 == 1 ? 1 - share : share;
            Apply(curve?.Invoke(share) ?? ease.At(share));
        }
    }
}
