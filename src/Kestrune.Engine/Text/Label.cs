using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>The right-to-left label: it holds logical text, and draws it ordered, joined and wrapped, with Persian digits.</summary>
/// <remarks>In a node with a size the text shrinks to fit; in one without, it takes the room that it needs.</remarks>
public sealed class Label : Graphic
{
    const float ShrinkStep = 0.93f;
    const float SmallestShare = 0.45f;
    const int BalancingSteps = 4;

    (string Text, TextStyle? Style, Vector2 Room, bool Wrap) shapedFor;
    ShapedText? shaped;
    (float Scale, float Alignment) rasterisedFor;
    SKImage? raster;

    public string Text { get; set; } = "";

    public required TextStyle Style { get; set; }

    /// <summary>Where the text sits in the node's rectangle, as an <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Whether lines break at the node's width, which they do only where there is height for two.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Whether the text takes the room that it needs and gives its node that size, for the layout group above it.</summary>
    public bool SizesNode { get; set; }

    /// <summary>The size of the text as drawn, in the node's units.</summary>
    public Vector2 TextSize => Shaped.Size * ArtScale;

    /// <summary>The drawn characters, line by line and left to right.</summary>
    public string VisualText => string.Concat(Shaped.VisualOrder.Select(index => Shaped.Drawn[index]));

    internal override Rect? PaintedRect => Node.Rect.Grown((Node.Size.X > 0 ? 20 : 400) * ArtScale);

    ShapedText Shaped
    {
        get
        {
            var wanted = (Text, Style, Room: SizesNode ? Vector2.Zero : Node.Size / ArtScale, Wrap);
            if (shaped == null || shapedFor != wanted)
            {
                (shapedFor, shaped) = (wanted, Fit(wanted.Room));
                DropRaster();
            }

            return shaped;
        }
    }

    float Margin => Style.OutlineWidth + Style.ShadowDrop + (Style.Size * 0.35f);

    internal override void Paint(Painter painter)
    {
        if (Text.Length == 0)
        {
            return;
        }

        var (size, scale, rect) = (Shaped.Size, painter.RasterScale(), painter.Rect);
        if (raster == null || rasterisedFor != (scale, Alignment.X))
        {
            DropRaster();
            (rasterisedFor, raster) = ((scale, Alignment.X), Rasterise(scale));
        }

        var left = rect.Left + ((rect.Width - size.X) * Alignment.X) - Margin;
        var top = rect.Top + ((rect.Height - size.Y) * (1 - Alignment.Y)) - Margin;
        var target = SKRect.Create(left, top, raster.Width / scale, raster.Height / scale);
        painter.DrawImage(raster, SKRect.Create(raster.Width, raster.Height), target);
    }

    protected override void OnDestroy() => DropRaster();

    ShapedText Fit(Vector2 room)
    {
        for (var size = Style.Size; ; size *= ShrinkStep)
        {
            var wraps = Wrap && room.X > 0 && (room.Y <= 0 || room.Y >= size * (1.2f + Style.LineSpacing));
            var text = new ShapedText(Text, Style, size, wraps ? room.X : null);
            var fits = (room.X <= 0 || text.Size.X <= room.X + 0.5f) && (room.Y <= 0 || text.LineCount < 2 || text.Size.Y <= room.Y);
            if (fits || size < Style.Size * SmallestShare)
            {
                return wraps && text.LineCount > 1 && Alignment.X == Anchor.Center.X ? Balanced(text, size) : text;
            }
        }
    }

    // Centred text takes the narrowest width that adds no line, so that no word is left alone on the last one.
    ShapedText Balanced(ShapedText text, float size)
    {
        var tooNarrow = text.Size.X * (text.LineCount - 1) / text.LineCount;
        for (var step = 0; step < BalancingSteps; step++)
        {
            var width = (tooNarrow + text.Size.X) / 2;
            var narrower = new ShapedText(Text, Style, size, width);
            (text, tooNarrow) = narrower.LineCount == text.LineCount && !narrower.SplitsWord ? (narrower, tooNarrow) : (text, width);
        }

        return text;
    }

    SKImage Rasterise(float scale)
    {
        var pixels = (Shaped.Size + new Vector2(2 * Margin)) * scale;
        using var surface = SKSurface.Create(Painter.RasterInfo(pixels.X, pixels.Y));
        using var glyphs = Shaped.Glyphs(Alignment.X);
        if (glyphs != null)
        {
            surface.Canvas.Scale(scale);
            using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeWidth = Style.OutlineWidth * 2 };
            if (Style.OutlineWidth > 0 || Style.ShadowDrop > 0)
            {
                (paint.Style, paint.Color) = (SKPaintStyle.StrokeAndFill, Style.Outline.ToSkia());
                surface.Canvas.DrawText(glyphs, Margin, Margin + Style.ShadowDrop, paint);
                surface.Canvas.DrawText(glyphs, Margin, Margin, paint);
            }

            (paint.Style, paint.Color) = (SKPaintStyle.Fill, Style.Color.ToSkia());
            surface.Canvas.DrawText(glyphs, Margin, Margin, paint);
        }

        return surface.Snapshot();
    }

    void DropRaster()
    {
        raster?.Dispose();
        raster = null;
    }
}
