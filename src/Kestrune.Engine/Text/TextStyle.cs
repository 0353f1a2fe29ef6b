namespace Kestrune.Engine;

/// <summary>How a text looks. <c>Font</c> names a file of <c>content/fonts/</c>; sizes are in canvas units.</summary>
public sealed record TextStyle(string Font, float Size, Color Color)
{
    public Color Outline { get; init; } = Color.Black;

    public float OutlineWidth { get; init; }

    /// <summary>How far a shadow in the outline's colour drops.</summary>
    public float ShadowDrop { get; init; }

    /// <summary>The distance between baselines, as a multiple of the size.</summary>
    public float LineSpacing { get; init; } = 1.5f;

    public TextStyle Sized(float size) => this with { Size = size, OutlineWidth = OutlineWidth * MathF.Sqrt(size / Size) };

    public TextStyle Colored(Color color) => this with { Color = color };
}
