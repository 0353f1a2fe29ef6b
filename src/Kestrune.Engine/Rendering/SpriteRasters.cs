using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>A stage's pictures, rasterised once per size. Over the budget, those that are out of sight are dropped.</summary>
sealed class SpriteRasters : IDisposable
{
    const int BudgetInScreens = 7;

    readonly Dictionary<(Sprite Sprite, float Scale), SpriteRaster> rasters = [];
    long bytes;
    int drawings;
    bool hasGrown;

    // The library keeps the tiles of every pattern that it has drawn, which a picture drawn once has no use for.
    static SpriteRasters() => SKGraphics.SetResourceCacheTotalByteLimit(2 << 20);

    public static SpriteRaster Get(Sprite sprite, float scale) => Stage.Current.Rasters.Find(sprite, scale);

    public static void Prefetch(Sprite sprite, float scale) => Get(sprite, scale).Prefetch();

    public void EndDrawing()
    {
        drawings++;
        if (hasGrown)
        {
            DropIdle();
        }
    }

    /// <summary>Large ones go sooner: one backdrop frees as much as a hundred icons.</summary>
    public void DropIdle()
    {
        hasGrown = false;
        var budget = BudgetInScreens * 4L * Screen.Width * Screen.Height;
        if (bytes <= budget)
        {
            return;
        }

        var idle = rasters.Where(pair => pair.Value.IsReady && pair.Value.LastUsed < drawings - 1);
        foreach (var (key, raster) in idle.OrderByDescending(pair => (long)pair.Value.Bytes * (drawings - pair.Value.LastUsed)))
        {
            if (bytes > budget && rasters.Remove(key))
            {
                bytes -= raster.Bytes;
                raster.Dispose();
            }
        }
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values.Where(raster => raster.IsReady))
        {
            raster.Dispose();
        }
    }

    SpriteRaster Find(Sprite sprite, float scale)
    {
        scale = sprite.IsSoft ? Screen.PixelsPerCanvasUnit * 1.5f : scale;
        if (!rasters.TryGetValue((sprite, scale), out var raster))
        {
            rasters[(sprite, scale)] = raster = new(sprite, scale);
            (bytes, hasGrown) = (bytes + raster.Bytes, true);
        }

        raster.LastUsed = drawings;
        return raster;
    }
}
