namespace Kestrune.Ui;

/// <summary>Grows its node to full size with a little overshoot when it first shows.</summary>
public sealed class PopIn : Component
{
    public float From { get; init; } = 0.7f;

    public float Delay { get; init; }

    protected override void OnStart()
    {
        var full = Node.LocalScale;
        Node.LocalScale *= From;
        Node.ScaleTo(full, 0.28f).Delay(Delay).Ease(Ease.OutBack);
    }
}

/// <summary>Turns its node for as long as it shows.</summary>
public sealed class Turning : Component
{
    public required float DegreesPerSecond { get; init; }

    protected override void OnUpdate() => Node.Rotated((Node.LocalEuler.Z + (DegreesPerSecond * Time.Delta)) % 360);
}

/// <summary>Lets its node swell and shrink gently, to draw the eye.</summary>
public sealed class Pulse : Component
{
    public float Amount { get; init; } = 0.05f;

    protected override void OnStart() =>
        Node.ScaleTo(Node.LocalScale * (1 + Amount), 0.7f).Ease(Ease.InOutSine).Loops(Tween.Forever, LoopStyle.BackAndForth);
}
