using SkiaSharp;

namespace Kestrune.Engine;

public sealed partial class Figure
{
    /// <summary>The figure's sheet, where it stands at rest, in its node's space.</summary>
    public Rect SheetRect => Data is { } data
        ? new Rect(new Vector2(-data.Skeleton.Origin.X, data.Skeleton.Origin.Y - data.Size.Y) * ArtScale, data.Size * ArtScale)
        : default;

    // Parts swing out of their sheet, but not by more than its size.
    internal override Rect? PaintedRect => Data is { } data ? SheetRect.Grown(Math.Max(data.Size.X, data.Size.Y) * ArtScale) : null;

    /// <summary>A figure for the world, where 50 units of its art make one unit.</summary>
    public static Figure InWorld(FigureData? data, string? loop = null) =>
        new() { Data = data, StartingAnimation = loop, ArtScale = Screen.WorldUnit };

    internal override void Prepare(Painter painter)
    {
        var scale = painter.RasterScale();
        for (var i = (Data?.Parts.Length ?? 0) - 1; i >= 0; i--)
        {
            if (Data?.Parts[i] is { } part)
            {
                SpriteRasters.Prefetch(part, scale);
            }
        }
    }

    internal override void Paint(Painter painter)
    {
        if (Data == null || pose == null)
        {
            return;
        }

        // This also readies the parts that are hidden now, and lets other threads share the work of the first frame.
        Prepare(painter);
        var bones = pose.Place(tracks);
        var (parts, origin, sheet) = (Data.Parts, Data.Skeleton.Origin, SKRect.Create(Data.Size.X, Data.Size.Y));
        for (var i = 0; i < bones.Length; i++)
        {
            var (m, alpha) = bones[i];
            if (parts[i] is { } part && alpha > 0.002f)
            {
                painter.Canvas.Save();
                painter.Canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31 - origin.X, m.M12, m.M22, m.M32 - origin.Y, 0, 0, 1));
                painter.DrawSprite(part, sheet, alpha);
                painter.Canvas.Restore();
            }
        }
    }
}
