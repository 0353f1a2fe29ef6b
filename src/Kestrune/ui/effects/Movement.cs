namespace Veltro.Effects;

/// <summary>Pulls its node to a target at a speed that depends on how far along it is, with an optional swerve.</summary>
/// <remarks>It steers the local position to the target's world position, so the node's parent must lie at the world's origin.</remarks>
public sealed class Movement : Base
{
    public required Node target;

    /// <summary>World units a second, by progress.</summary>
    public Curve speed = new(new(0, 1), new(0.5f, 5), new(1, 1));
    public CurvePath curvePath = new();

    /// <summary>Raised in every frame that ends on the target.</summary>
    public Action? OnReachTarget;

    float moveTime;
    float moveTimeMax;
    Vector3 pos;
    Vector3 initPosition;

    float Distance => Vector3.Distance(Node.Position, target.Position);

    protected override void OnStart() => (initPosition, moveTime, moveTimeMax) = (Node.LocalPosition, 0, Distance);

    protected override void OnUpdate()
    {
        var progress = moveTimeMax == 0 ? 1 : 1 - (Distance / moveTimeMax);
        var (way, reach) = (target.Position - initPosition, Time.Delta * speed.Evaluate(progress));
        initPosition = way.Length() <= Math.Max(reach, 0) ? target.Position : initPosition + (Vector3.Normalize(way) * reach);
        if (initPosition == target.Position)
        {
            OnReachTarget?.Invoke();
        }

        if (curvePath.activate)
        {
            moveTime += Time.Delta;
            pos = curvePath.OffsetAt(moveTime * curvePath.speed) * curvePath.weight.Evaluate(progress);
        }

        Node.LocalPosition = initPosition + pos;
    }

    /// <summary>An offset by time, weighted by progress.</summary>
    public sealed class CurvePath
    {
        public bool activate;
        public float speed = 1;
        public Curve x = Curve.Straight(10);
        public Curve y = Curve.Straight(10);
        public Curve z = Curve.Straight(10);
        public Curve weight = new(new(0, 0), new(0.5f, 1), new(1, 0));

        internal Vector3 OffsetAt(float time) => new(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time));
    }
}
