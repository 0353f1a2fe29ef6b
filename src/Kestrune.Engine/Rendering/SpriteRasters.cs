using System.Collections.Concurrent;
using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>Pictures rasterised once per size. Over the budget, those not drawn for a while are dropped.</summary>
static class SpriteRasters
{
    const long BudgetBytes = 28 << 20;
    const long IdleMilliseconds = 1500;

    static readonly ConcurrentDictionary<(Sprite Sprite, float Scale), SpriteRaster> Rasters = new();
    static long bytes;

    // The library keeps the tiles of every pattern that it has drawn, which a picture drawn once has no use for.
    static SpriteRasters() => SKGraphics.SetResourceCacheTotalByteLimit(2 << 20);

    public static SpriteRaster Get(Sprite sprite, float scale)
    {
        if (!Rasters.TryGetValue((sprite, scale), out var raster))
        {
            var made = new SpriteRaster(sprite, scale);
            raster = Rasters.GetOrAdd((sprite, scale), made);
            if (raster == made && Interlocked.Add(ref bytes, made.Bytes) > BudgetBytes)
            {
                DropIdle();
            }
        }

        raster.LastUsed = Environment.TickCount64;
        return raster;
    }

    public static void Prefetch(Sprite sprite, float scale) => Get(sprite, scale).Prefetch();

    public static void DropIdle()
    {
        // Large ones go first: one backdrop frees as much as a hundred icons, which will be wanted again sooner.
        var idleBefore = Environment.TickCount64 - IdleMilliseconds;
        foreach (var (key, raster) in Rasters.Where(pair => pair.Value.IsReady).OrderByDescending(pair => pair.Value.Bytes))
        {
            if (bytes > BudgetBytes && raster.LastUsed < idleBefore && Rasters.TryRemove(key, out _))
            {
                Interlocked.Add(ref bytes, -raster.Bytes);
                raster.Dispose();
            }
        }
    }
}
