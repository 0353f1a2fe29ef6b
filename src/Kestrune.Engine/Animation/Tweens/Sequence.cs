namespace Kestrune.Engine;

/// <summary>Tweens, pauses and callbacks on one timeline. It takes over the tweens that it is given.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float At, Tween Tween)> steps = [];
    float lastAppendedAt;
    float shownTime;
    int reached;

    internal Sequence(TweenOwner owner)
        : base(owner, 0, Engine.Ease.Linear) { }

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastAppendedAt = Duration, tween);

    /// <summary>Plays the tween together with the last appended one.</summary>
    public Sequence Join(Tween tween) => Insert(lastAppendedAt, tween);

    public Sequence AppendInterval(float seconds)
    {
        lastAppendedAt = Duration;
        Duration += Math.Max(seconds, 0);
        return this;
    }

    public Sequence AppendCallback(Action? callback) => InsertCallback(lastAppendedAt = Duration, callback);

    public Sequence InsertCallback(float at, Action? callback) => Insert(at, new Sequence(Owner).OnComplete(callback));

    /// <summary>Plays the tween <paramref name="at"/> seconds after the sequence's start.</summary>
    public Sequence Insert(float at, Tween tween)
    {
        if (float.IsInfinity(tween.TotalDuration))
        {
            throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        }

        at = Math.Max(at, 0);
        tween.IsInSequence = true;
        steps.Insert(steps.FindLastIndex(step => step.At <= at) + 1, (at, tween));
        Duration = Math.Max(Duration, at + tween.TotalDuration);
        return this;
    }

    private protected override void Apply(float progress)
    {
        var time = progress * Duration;
        if (time < shownTime)
        {
            RewindSteps(time);
        }
        else
        {
            // Each step finds the earlier ones as they were at its own moment, however long the frame.
            while (reached < steps.Count && steps[reached].At <= time + Tolerance)
            {
                AdvanceSteps(steps[reached++].At);
            }

            AdvanceSteps(progress >= 1 ? double.PositiveInfinity : time);
        }

        shownTime = time;
    }

    void AdvanceSteps(double time)
    {
        for (var i = 0; i < reached && !IsDead; i++)
        {
            steps[i].Tween.AdvanceTo(time - steps[i].At);
        }
    }

    void RewindSteps(float time)
    {
        for (var i = steps.Count - 1; i >= 0; i--)
        {
            steps[i].Tween.RewindTo(time - steps[i].At);
            reached = steps[i].At >= time ? i : reached;
        }
    }
}
