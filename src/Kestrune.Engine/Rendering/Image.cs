using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>The edge, or the turn from the top, from which a partly filled image grows.</summary>
public enum FillFrom { Left, Right, Bottom, Top, Clockwise }

/// <summary>A picture that fills its node's rectangle, sliced if it has borders; without a picture, a plain colour.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public bool PreserveAspect { get; set; }

    /// <summary>The share of the picture that shows, from 0 to 1.</summary>
    public float FillAmount { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public FillFrom FillFrom { get; set; }

    /// <summary>A plain colour ends on whole pixels, so that two which adjoin show no seam.</summary>
    public bool HasHardEdges { get; set; }

    internal override Rect? PaintedRect => HitRect;

    public void SetNativeSize() => Node.Size = (Sprite?.Size * ArtScale) ?? Node.Size;

    internal override void Paint(Painter painter)
    {
        var box = Box(painter);
        if (FillAmount < 1)
        {
            ClipToFill(painter.Canvas, box);
        }

        if (Sprite == null)
        {
            PaintPlain(painter.Canvas, box, painter.Brush(Color.White));
        }
        else if (Sprite.Slice == Vector4.Zero || PreserveAspect)
        {
            painter.DrawSprite(Sprite, box);
        }
        else
        {
            PaintSliced(painter, Sprite, box);
        }
    }

    internal override void Prepare(Painter painter)
    {
        if (Sprite != null && Sprite.Slice == Vector4.Zero && Box(painter) is { IsEmpty: false } box)
        {
            SpriteRasters.Prefetch(Sprite, painter.RasterScale(Math.Max(box.Width / Sprite.Size.X, box.Height / Sprite.Size.Y)));
        }
    }

    // Edges go to whole pixels first, or two colours that adjoin could share a row of pixels.
    void PaintPlain(SKCanvas canvas, SKRect box, SKPaint brush)
    {
        var toPixels = canvas.TotalMatrix;
        brush.IsAntialias = !HasHardEdges;
        if (!HasHardEdges || toPixels is not { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0, Persp2: 1 })
        {
            canvas.DrawRect(box, brush);
            return;
        }

        var pixels = toPixels.MapRect(box);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawRect(new SKRect(Whole(pixels.Left), Whole(pixels.Top), Whole(pixels.Right), Whole(pixels.Bottom)), brush);
        canvas.Restore();

        // Two edges that meet may differ by rounding noise; both must still land on the same pixel, halves going up.
        static float Whole(float pixel) => MathF.Floor(MathF.Round(pixel, 2) + 0.5f);
    }

    private protected virtual SKRect Box(Painter painter) =>
        PreserveAspect && Sprite != null ? painter.Rect.AspectFit(new SKSize(Sprite.Size.X, Sprite.Size.Y)) : painter.Rect;

    // A box lower than the picture shrinks all the borders alike, so that round ends stay round.
    static void PaintSliced(Painter painter, Sprite sprite, SKRect box)
    {
        var (slice, size) = (sprite.Slice, sprite.Size);
        var isStrip = size.X >= 2 * size.Y;
        var shrink = Math.Min(1, Math.Min(box.Width / (slice.X + slice.Z), box.Height / (isStrip ? size.Y : slice.Y + slice.W)));
        if (shrink is not > 0)
        {
            return;
        }

        var image = SpriteRasters.Get(sprite, painter.RasterScale(shrink)).Image;
        var (across, down) = (image.Width / size.X, image.Height / size.Y);
        ReadOnlySpan<float> fromX = [0, slice.X * across, (size.X - slice.Z) * across, image.Width];
        ReadOnlySpan<float> fromY = [0, slice.Y * down, (size.Y - slice.W) * down, image.Height];
        ReadOnlySpan<float> toX = [box.Left, box.Left + (slice.X * shrink), box.Right - (slice.Z * shrink), box.Right];
        ReadOnlySpan<float> toY = [box.Top, box.Top + (slice.Y * shrink), box.Bottom - (slice.W * shrink), box.Bottom];
        for (var cell = 0; cell < 9; cell++)
        {
            var (y, x) = Math.DivRem(cell, 3);
            painter.DrawImage(image, new(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]), new(toX[x], toY[y], toX[x + 1], toY[y + 1]));
        }
    }

    void ClipToFill(SKCanvas canvas, SKRect box)
    {
        if (FillFrom == FillFrom.Clockwise)
        {
            using var sector = new SKPathBuilder();
            sector.MoveTo(box.MidX, box.MidY);
            sector.ArcTo(SKRect.Inflate(box, box.Width, box.Height), -90, 360 * FillAmount, forceMoveTo: false);
            using var path = sector.Detach();
            canvas.ClipPath(path, antialias: true);
            return;
        }

        var (width, height) = (box.Width * FillAmount, box.Height * FillAmount);
        canvas.ClipRect(FillFrom switch
        {
            FillFrom.Left => box with { Right = box.Left + width },
            FillFrom.Right => box with { Left = box.Right - width },
            FillFrom.Top => box with { Bottom = box.Top + height },
            _ => box with { Top = box.Bottom - height },
        });
    }
}

/// <summary>A picture in the world, centred on its node and always at its native size.</summary>
public sealed class SpriteView : Image
{
    public SpriteView() => ArtScale = Screen.WorldUnit;

    public override Rect HitRect => new(NativeSize * ArtScale / -2, NativeSize * ArtScale);

    Vector2 NativeSize => Sprite?.Size ?? Vector2.Zero;

    private protected override SKRect Box(Painter painter) =>
        SKRect.Create(NativeSize.X / -2, NativeSize.Y / -2, NativeSize.X, NativeSize.Y);
}
