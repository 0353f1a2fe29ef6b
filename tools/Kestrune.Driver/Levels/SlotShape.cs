namespace Kestrune.Driver;

/// <summary>The turned rectangle that a slot's card takes up on the table, in world units.</summary>
public sealed class SlotShape
{
    const float BigScale = 1.26f;

    static readonly Vector2 HalfCard = new(0.7f, 1);

    readonly Vector2[] corners;
    readonly Vector2[] axes;

    public SlotShape(LevelConfig.CardEditorData slot)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(slot.rotation.Z));
        axes = [new(cos, sin), new(-sin, cos)];
        var half = HalfCard * (slot.IsBigCard() ? BigScale : 1);
        var (centre, across, up) = (new Vector2(slot.position.X, slot.position.Y), axes[0] * half.X, axes[1] * half.Y);
        corners = [centre - across - up, centre + across - up, centre + across + up, centre - across + up];
    }

    public Vector2 Min => corners.Aggregate(Vector2.Min);

    public Vector2 Max => corners.Aggregate(Vector2.Max);

    /// <summary>The shortest move that would part two cards; negative when they lie apart.</summary>
    public float Overlap(SlotShape other) => axes.Concat(other.axes).Min(axis =>
    {
        var (mine, theirs) = (Along(axis), other.Along(axis));
        return Math.Min(mine.To - theirs.From, theirs.To - mine.From);
    });

    (float From, float To) Along(Vector2 axis) => (corners.Min(at => Vector2.Dot(at, axis)), corners.Max(at => Vector2.Dot(at, axis)));
}
