/*
 * Keeps a bitmap in memory for Skia to paint on; Begin hands out its canvas and Present copies it
 * to the window's surface.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>Paints on the processor and copies each frame to the window, for machines without OpenGL.</summary>
sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    SKBitmap? pixels;
    SKCanvas? canvas;

    public string Description => "the processor";

    public SKCanvas Begin(int width, int height)
    {
        // Bitmap and canvas are reused until the size changes.
        if (canvas == null || pixels?.Info.Size != new SKSizeI(width, height))
        {
            Dispose();
            pixels = new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            canvas = new(pixels);
        }

        return canvas;
    }

    public void Present(bool verticalSync)
    {
        if (pixels != null)
        {
            // The SDL surface only borrows the bitmap's memory, so destroying it leaves the pixels
            // alone. The X in the format means alpha is ignored.
            var frame = SDL_CreateSurfaceFrom(pixels.Width, pixels.Height, SDL_PIXELFORMAT_BGRX32, pixels.GetPixels(), pixels.RowBytes);
            SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
            SDL_DestroySurface(frame);
            SDL_UpdateWindowSurface(window);
        }
    }

    public void Dispose()
    {
        canvas?.Dispose();
        pixels?.Dispose();
    }
}
