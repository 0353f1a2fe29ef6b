namespace Kestrune.Engine;

/// <summary>Takes up to four numbers straight from where they are to a target.</summary>
sealed class ValueTween(TweenOwner owner, Func<Vector4> read, Action<Vector4> write, Vector4 target, float seconds)
    : Tween(owner, seconds, Engine.Ease.OutQuad)
{
    Vector4 start;

    /// <summary>Whether the numbers are angles that take the shorter way round, unless the tween is relative.</summary>
    public bool IsRotation { get; init; }

    private protected override void Begin()
    {
        start = read();
        if (IsRelative)
        {
            target += start;
        }
        else if (IsRotation)
        {
            start += 360 * Vector4.Round((target - start) / 360);
        }

        if (IsSpeedBased && Duration > 0)
        {
            Duration = Vector4.Distance(start, target) / Duration;
        }
    }

    private protected override void Apply(float progress) => write(progress == 1 ? target : start + ((target - start) * progress));
}
