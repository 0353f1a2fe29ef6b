using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>A picture's pixels at one scale. A large one is drawn in bands, so that several threads can share the work.</summary>
sealed class SpriteRaster : IDisposable
{
    const float LongestSide = 4096;
    const int PixelsPerBand = 100_000;
    const int MostBands = 8;
    const int StripWidth = 320;

    readonly Sprite sprite;
    readonly Lazy<SKBitmap> pixels;
    readonly Lazy<bool>[] bands;
    readonly Lazy<SKImage> image;
    readonly SKImageInfo info;
    SKImage[]? strips;
    bool isQueued;

    public SpriteRaster(Sprite sprite, float scale)
    {
        (this.sprite, Area) = (sprite, sprite.Ink.IsEmpty ? SKRect.Create(1, 1) : sprite.Ink);
        scale = Math.Min(scale, LongestSide / Math.Max(Area.Width, Area.Height));
        info = Painter.RasterInfo(Area.Width * scale, Area.Height * scale);
        pixels = new(() => new SKBitmap(info));
        var count = Math.Clamp(info.Width * info.Height / PixelsPerBand, 1, MostBands);
        bands = [.. Enumerable.Range(0, count).Select(band => new Lazy<bool>(() => DrawBand(band)))];
        image = new(Finish);
    }

    /// <summary>The part of the picture's view box that the pixels cover.</summary>
    public SKRect Area { get; }

    public int Bytes => info.BytesSize;

    public bool IsReady => image.IsValueCreated;

    /// <summary>The number of the drawing that last asked for it.</summary>
    public int LastUsed { get; set; }

    /// <summary>The pixels; if they are not ready, every processor helps to make them now.</summary>
    public SKImage Image
    {
        get
        {
            if (!IsReady && bands.Length > 1)
            {
                Parallel.ForEach(bands, band => _ = band.Value);
            }

            return image.Value;
        }
    }

    /// <summary>The same pixels as upright strips, so that a backdrop that scrolls in becomes textures a little at a time.</summary>
    public SKImage[] Strips => strips ??= CutStrips();

    /// <summary>Has one other thread make the pixels.</summary>
    public void Prefetch()
    {
        if (!isQueued && !IsReady)
        {
            isQueued = true;
            ThreadPool.QueueUserWorkItem(static image => Log.Contain(image, static image => _ = image.Value), image, preferLocal: false);
        }
    }

    public void Dispose()
    {
        Array.ForEach(strips ?? [], strip => strip.Dispose());
        image.Value.Dispose();
    }

    SKImage[] CutStrips()
    {
        using var whole = Image.PeekPixels();
        return [.. Enumerable.Range(0, (info.Width + StripWidth - 1) / StripWidth).Select(index =>
        {
            using var part = whole.ExtractSubset(SKRectI.Create(index * StripWidth, 0, StripWidth, info.Height));
            return SKImage.FromPixels(part);
        })];
    }

    /// <summary>Draws one band and tells whether it is opaque.</summary>
    bool DrawBand(int band)
    {
        var (top, bottom) = (info.Height * band / bands.Length, info.Height * (band + 1) / bands.Length);
        using var surface = SKSurface.Create(info.WithSize(info.Width, bottom - top), pixels.Value.GetAddress(0, top), info.RowBytes);
        surface.Canvas.Clear();
        surface.Canvas.Translate(0, -top);
        surface.Canvas.Scale(info.Width / Area.Width, info.Height / Area.Height);
        surface.Canvas.Translate(-Area.Left, -Area.Top);
        sprite.Draw(surface.Canvas);
        var drawn = MemoryMarshal.Cast<byte, uint>(pixels.Value.GetPixelSpan()[(top * info.RowBytes)..(bottom * info.RowBytes)]);
        return !drawn.ContainsAnyInRange(0u, 0xFDFFFFFF);
    }

    // A backdrop that is known to be opaque is drawn without blending, which software OpenGL does much faster.
    SKImage Finish()
    {
        var isOpaque = bands.Count(band => band.Value) == bands.Length;
        using var pixmap = new SKPixmap(isOpaque ? info.WithAlphaType(SKAlphaType.Opaque) : info, pixels.Value.GetPixels());
        return SKImage.FromPixels(pixmap, static (_, bitmap) => ((SKBitmap)bitmap).Dispose(), pixels.Value);
    }
}
