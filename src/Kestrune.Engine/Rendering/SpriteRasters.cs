using System.Collections.Concurrent;
using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>A picture's pixels, and the part of its view box that they cover.</summary>
sealed record SpriteRaster(SKImage Image, SKRect Area);

/// <summary>Pictures rasterised once per size. Over the budget, those not drawn for a while are dropped.</summary>
static class SpriteRasters
{
    const long BudgetBytes = 24 << 20;
    const long IdleMilliseconds = 3000;
    const float LongestSide = 4096;

    static readonly ConcurrentDictionary<(Sprite Sprite, float Scale), Entry> Entries = new();
    static long bytes;

    // The library keeps the tiles of every pattern that it has drawn, which a picture drawn once has no use for.
    static SpriteRasters() => SKGraphics.SetResourceCacheTotalByteLimit(2 << 20);

    /// <summary>Null for a picture that paints nothing.</summary>
    public static SpriteRaster? Get(Sprite sprite, float scale) => Find(sprite, scale).Raster.Value;

    public static void Prefetch(Sprite sprite, float scale)
    {
        var entry = Find(sprite, scale);
        if (!entry.IsQueued && !entry.Raster.IsValueCreated)
        {
            entry.IsQueued = true;
            ThreadPool.QueueUserWorkItem(static entry => Log.Guard(() => _ = entry.Raster.Value), entry, preferLocal: false);
        }
    }

    static Entry Find(Sprite sprite, float scale)
    {
        var entry = Entries.GetOrAdd((sprite, scale), static key => new(new(() => Rasterise(key.Sprite, key.Scale))));
        entry.LastUsed = Environment.TickCount64;
        return entry;
    }

    static SpriteRaster? Rasterise(Sprite sprite, float scale)
    {
        var (picture, ink) = sprite.Drawing;
        if (ink.IsEmpty)
        {
            return null;
        }

        scale = Math.Min(scale, LongestSide / Math.Max(ink.Width, ink.Height));
        var info = new SKImageInfo((int)MathF.Ceiling(ink.Width * scale), (int)MathF.Ceiling(ink.Height * scale), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(info.Width / ink.Width, info.Height / ink.Height);
        surface.Canvas.Translate(-ink.Left, -ink.Top);
        surface.Canvas.DrawPicture(picture);
        if (Interlocked.Add(ref bytes, info.BytesSize) > BudgetBytes)
        {
            DropIdle();
        }

        return new(surface.Snapshot(), ink);
    }

    public static void DropIdle()
    {
        var idleBefore = Environment.TickCount64 - IdleMilliseconds;
        foreach (var (key, entry) in Entries.ToArray().OrderBy(pair => pair.Value.LastUsed))
        {
            if (bytes > BudgetBytes && entry.LastUsed < idleBefore && entry.Raster is { IsValueCreated: true, Value: { } raster } && Entries.TryRemove(key, out _))
            {
                Interlocked.Add(ref bytes, -raster.Image.Info.BytesSize);
                raster.Image.Dispose();
            }
        }
    }

    sealed class Entry(Lazy<SpriteRaster?> raster)
    {
        public Lazy<SpriteRaster?> Raster => raster;

        public long LastUsed { get; set; } = Environment.TickCount64;

        public bool IsQueued { get; set; }
    }
}
