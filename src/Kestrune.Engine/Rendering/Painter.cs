using System.Diagnostics;
using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>Paints one graphic after another. A graphic paints in art units around its node's position, with y running down.</summary>
sealed class Painter
{
    static readonly SKSamplingOptions Copied = new(SKFilterMode.Nearest);
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    readonly SKPaint paint = new();
    readonly Dictionary<(SKColor Tint, bool Grey), SKColorFilter> filters = [];
    bool isGrey;

    enum Sight { InView, Near, Far }

    public SKCanvas Canvas { get; set; } = null!;

    /// <summary>The time that this frame has left for graphics that were never drawn; the rest of them wait for the next.</summary>
    public TimeSpan Patience { get; set; }

    /// <summary>The graphic's tint, with the alpha of the groups above it.</summary>
    public Color Tint { get; private set; }

    /// <summary>The node's rectangle.</summary>
    public SKRect Rect { get; private set; }

    /// <summary>The pixels that one art unit covers right now.</summary>
    public float PixelScale { get; private set; }

    public void Prepare(Graphic graphic, in DrawState state, in Projection projection)
    {
        if (Aim(graphic, state, projection) != Sight.Far)
        {
            PrepareGuarded(graphic);
        }
    }

    public void Paint(Graphic graphic, in DrawState state, in Projection projection)
    {
        var sight = Aim(graphic, state, projection);
        if (sight == Sight.Near)
        {
            PrepareGuarded(graphic);
        }

        if (sight != Sight.InView || (!graphic.WasDrawn && Patience < TimeSpan.Zero))
        {
            return;
        }

        var began = Stopwatch.GetTimestamp();
        var saved = Canvas.Save();
        if (state.Clip is { } clip)
        {
            Canvas.ClipRect(SKRect.Create(clip.Min.X, Screen.Height - clip.Max.Y, clip.Width, clip.Height));
        }

        Canvas.Concat(ToPixels(state.World, projection, graphic.ArtScale));
        Log.Contain((graphic, painter: this), static call => call.graphic.Paint(call.painter));
        Canvas.RestoreToCount(saved);
        if (!graphic.WasDrawn)
        {
            (graphic.WasDrawn, Patience) = (true, Patience - Stopwatch.GetElapsedTime(began));
        }
    }

    /// <summary>The resolution to rasterise at, for art laid out at <paramref name="stretch"/> times its native size.</summary>
    /// <remarks>It ignores a node's scale until that would blur or shimmer, so that pops and pulses reuse one raster.</remarks>
    public float RasterScale(float stretch = 1)
    {
        var forLayout = MathF.Ceiling((MathF.Log2(stretch) * 4) - 0.05f) / 4;
        var octaves = forLayout + (PixelScale / Screen.PixelsPerCanvasUnit) switch
        {
            > 2.6f => 2,
            > 1.3f => 1,
            > 0.52f => 0,
            > 0.26f => -1,
            _ => -2,
        };
        return Screen.PixelsPerCanvasUnit * float.Exp2(Math.Clamp(octaves, -3, 3));
    }

    /// <summary>The format of a raster. Software OpenGL compiles every shader anew for sides that are powers of two, so none is.</summary>
    public static SKImageInfo RasterInfo(float width, float height)
    {
        return new(Side(width), Side(height), SKColorType.Rgba8888, SKAlphaType.Premul);

        static int Side(float length) => Math.Max((int)MathF.Ceiling(length), 3) is var side && int.IsPow2(side) ? side + 1 : side;
    }

    /// <summary>Draws a picture so that its view box fills <paramref name="box"/>.</summary>
    public void DrawSprite(Sprite sprite, SKRect box, float alpha = 1)
    {
        var stretch = new Vector2(box.Width, box.Height) / sprite.Size;
        var largest = Math.Max(stretch.X, stretch.Y);
        if (!(largest > 0))
        {
            return;
        }

        var raster = SpriteRasters.Get(sprite, RasterScale(largest));
        var (area, image) = (raster.Area, raster.Image);
        var target = SKRect.Create(
            box.Left + (area.Left * stretch.X), box.Top + (area.Top * stretch.Y), area.Width * stretch.X, area.Height * stretch.Y);
        if (image.AlphaType == SKAlphaType.Opaque && MathF.Abs((target.Height * PixelScale / image.Height) - 1) < 0.001f)
        {
            DrawBackdrop(raster, target, alpha);
        }
        else
        {
            DrawImage(image, SKRect.Create(image.Width, image.Height), target, alpha);
        }
    }

    public void DrawImage(SKImage image, SKRect source, SKRect target, float alpha = 1) =>
        Canvas.DrawImage(image, source, target, Smooth, ImagePaint(alpha));

    /// <summary>The shared paint, reset to a tinted colour.</summary>
    public SKPaint Brush(Color color)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.Color = (color * Tint).ToSkia();
        paint.ColorFilter = isGrey ? Filter(SKColors.White) : null;
        return paint;
    }

    static SKMatrix ToPixels(in Matrix4x4 world, in Projection projection, float unit)
    {
        var (focal, center, origin) = (projection.Focal, projection.Center, world.Translation - projection.Eye);
        Vector3 Column(float x, float y, float z) => new Vector3((focal * x) + (center.X * z), (center.Y * z) - (focal * y), z) / origin.Z;
        var right = Column(world.M11, world.M12, world.M13) * unit;
        var down = Column(world.M21, world.M22, world.M23) * -unit;
        var at = Column(origin.X, origin.Y, origin.Z);
        return new(right.X, down.X, at.X, right.Y, down.Y, at.Y, Snap(right.Z), Snap(down.Z), 1);

        // Rounding noise must not put a flat picture on the slow perspective path.
        static float Snap(float slant) => MathF.Abs(slant) < 1e-8f ? 0 : slant;
    }

    void PrepareGuarded(Graphic graphic) => Log.Contain((graphic, painter: this), static call => call.graphic.Prepare(call.painter));

    /// <summary>Sets the painter up for a graphic and tells whether that is in view, within a screen of it, or farther away.</summary>
    Sight Aim(Graphic graphic, in DrawState state, in Projection projection)
    {
        var visible = state.Clip ?? new Rect(Vector2.Zero, Screen.Size);
        var bounds = graphic.PaintedRect is { } painted ? projection.BoundsOnScreen(painted, state.World) : visible;
        if (state.World.M43 <= projection.Eye.Z || !bounds.Overlaps(visible.Grown(Screen.Size.X)))
        {
            return Sight.Far;
        }

        var (rect, unit) = (graphic.Node.Rect, graphic.ArtScale);
        (Tint, isGrey) = (graphic.Color.WithAlpha(graphic.Alpha * state.Alpha), state.IsGrey);
        Rect = new(rect.Min.X / unit, -rect.Max.Y / unit, rect.Max.X / unit, -rect.Min.Y / unit);
        PixelScale = Math.Max(float.Hypot(state.World.M11, state.World.M12), float.Hypot(state.World.M21, state.World.M22))
            * unit * projection.Focal / (state.World.M43 - projection.Eye.Z);
        return bounds.Overlaps(visible) ? Sight.InView : Sight.Near;
    }

    // At its own size a backdrop needs no filtering, which is much of a frame's cost on software OpenGL.
    void DrawBackdrop(SpriteRaster raster, SKRect target, float alpha)
    {
        var (left, unit) = (target.Left, target.Width / raster.Image.Width);
        foreach (var strip in raster.Strips)
        {
            var right = left + (strip.Width * unit);
            Canvas.DrawImage(strip, target with { Left = left, Right = right }, Copied, ImagePaint(alpha));
            left = right;
        }
    }

    SKPaint ImagePaint(float alpha)
    {
        var tint = Tint.WithAlpha(1).ToSkia();
        paint.Reset();
        paint.Color = Color.White.WithAlpha(Tint.A * alpha).ToSkia();
        paint.ColorFilter = tint == SKColors.White && !isGrey ? null : Filter(tint);
        return paint;
    }

    SKColorFilter Filter(SKColor tint)
    {
        if (!filters.TryGetValue((tint, isGrey), out var filter))
        {
            if (filters.Count > 256)
            {
                filters.Clear();
            }

            var (r, g, b) = (tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f);
            filters[(tint, isGrey)] = filter = SKColorFilter.CreateColorMatrix(isGrey
                ? [.. GreyRow(r), .. GreyRow(g), .. GreyRow(b), 0, 0, 0, 1, 0]
                : [r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, 1, 0]);
        }

        return filter;

        static float[] GreyRow(float share) => [0.3f * share, 0.55f * share, 0.11f * share, 0, 0.02f];
    }
}
