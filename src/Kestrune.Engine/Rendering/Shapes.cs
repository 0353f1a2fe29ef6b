using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>A rectangle that shades from one colour at the top to another at the bottom.</summary>
public sealed class Gradient : Graphic
{
    (Color Top, Color Bottom, SKRect Rect) shaded;
    SKShader? shader;

    public Color Top { get; set; } = Color.White;

    public Color Bottom { get; set; } = Color.White;

    internal override void Paint(Painter painter)
    {
        var rect = painter.Rect;
        if (shader == null || shaded != (Top, Bottom, rect))
        {
            shaded = (Top, Bottom, rect);
            shader?.Dispose();
            shader = SKShader.CreateLinearGradient(
                new(0, rect.Top), new(0, rect.Bottom), [Top.ToSkia(), Bottom.ToSkia()], SKShaderTileMode.Clamp);
        }

        var brush = painter.Brush(Color.White);
        brush.Shader = shader;
        painter.Canvas.DrawRect(rect, brush);
    }
}

/// <summary>A line through points of the world.</summary>
public class Line : Graphic
{
    public List<Vector3> Points { get; } = [];

    /// <summary>In the node's units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>When set, the segments shade from the first colour to the last.</summary>
    public (Color First, Color Last)? Shading { get; set; }

    internal override void Paint(Painter painter) => Stroke(painter, Color.White, Width);

    /// <summary>Strokes each segment, or with a <paramref name="share"/> below 1 only its beginning.</summary>
    private protected void Stroke(Painter painter, Color color, float width, float share = 1)
    {
        var brush = painter.Brush(color);
        (brush.StrokeWidth, brush.StrokeCap) = (width / ArtScale, SKStrokeCap.Round);
        for (var i = 1; i < Points.Count; i++)
        {
            if (Shading is var (first, last))
            {
                brush.Color = (Color.Lerp(first, last, (i - 0.5f) / (Points.Count - 1)) * color * painter.Tint).ToSkia();
            }

            var from = Node.ToLocal(Points[i - 1]) / ArtScale;
            var to = Vector3.Lerp(from, Node.ToLocal(Points[i]) / ArtScale, share);
            painter.Canvas.DrawLine(from.X, -from.Y, to.X, -to.Y, brush);
        }
    }
}
