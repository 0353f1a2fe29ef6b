namespace Kestrune.Engine;

/// <summary>A twisted rope between two nodes, which sags under its weight and swings when they move.</summary>
public sealed class Rope : Line
{
    const int Links = 24;
    const float Stiffness = 90;
    const float Damping = 7;

    Vector3 middle;
    Vector3 velocity;

    public Node? From { get; set; }

    public Node? To { get; set; }

    /// <summary>The length at rest, in world units. The rope stretches as needed; a longer one sags more, and at 0 it is gone.</summary>
    public float Length { get; set; } = 1;

    public Color Outline { get; set; } = Color.Hex(0x2B1A12);

    public Color Strand { get; set; } = Color.Hex(0xB9803F);

    public Color Shine { get; set; } = Color.Hex(0xF0CE8E);

    protected internal override void OnLateUpdate()
    {
        if (From is not { IsDestroyed: false } || To is not { IsDestroyed: false } || Length < 0.02f)
        {
            Points.Clear();
            return;
        }

        var (from, to) = (From.Position, To.Position);
        var rest = ((from + to) / 2) - (Vector3.UnitY * Math.Min(Length * 0.5f, 1));
        velocity += (((rest - middle) * Stiffness) - (velocity * Damping)) * Time.Delta;
        middle = Points.Count == 0 ? rest : middle + (velocity * Time.Delta);
        velocity = Points.Count == 0 ? Vector3.Zero : velocity;
        Points.Clear();
        for (var link = 0; link <= Links; link++)
        {
            var t = (float)link / Links;
            Points.Add(Vector3.Lerp(Vector3.Lerp(from, middle, t), Vector3.Lerp(middle, to, t), t));
        }
    }

    internal override void Paint(Painter painter)
    {
        Stroke(painter, Outline, Width * 1.45f);
        Stroke(painter, Strand, Width);
        Stroke(painter, Shine, Width * 0.55f, share: 0.4f);
    }
}
