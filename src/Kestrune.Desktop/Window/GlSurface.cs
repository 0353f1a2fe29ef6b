/*
 * Lets Skia draw on the window's own OpenGL frame buffer. TryCreate makes the OpenGL context and
 * Skia's context on top of it, or leaves nothing behind and returns null so that the caller can
 * draw another way. Each frame is then a Begin, which hands out the canvas, and a Present, which
 * sends the drawing off and swaps the buffers.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>Paints straight into the window's OpenGL frame buffer.</summary>
sealed unsafe class GlSurface : IWindowSurface
{
    public const int StencilBits = 8;

    const uint Rgba8 = 0x8058;
    const int TextureBudgetInScreens = 7;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext graphics;
    readonly ShaderWarmUp warmUp = new();
    GRBackendRenderTarget? target;
    SKSurface? surface;
    /// <summary>
    /// Null until the first Present, so that the swap interval is set then whichever way it is
    /// wanted.
    /// </summary>
    bool? isSynced;

    GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext graphics)
    {
        this.window = window;
        this.context = context;
        this.graphics = graphics;
    }

    public string Description => "OpenGL";

    /// <summary>Null where the machine has no usable OpenGL.</summary>
    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            return null;
        }

        // GLX answers any name, and the EGL functions that it hands out would crash.
        using var functions = GRGlInterface.Create(name => name.StartsWith("egl") ? 0 : SDL_GL_GetProcAddress(name));
        if (functions != null && GRContext.CreateGl(functions) is { } graphics)
        {
            return new(window, context, graphics);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKCanvas Begin(int width, int height)
    {
        // The render target has a fixed size, so it is rebuilt only when the window's pixel size
        // changes.
        if (surface == null || target?.Size != new SKSizeI(width, height))
        {
            DropSurface();
            // Four bytes a pixel: at 1280 x 720 the limit is 25,804,800 bytes. The long factor
            // keeps the product from overflowing an int.
            graphics.SetResourceCacheLimit(TextureBudgetInScreens * 4L * width * height);
            target = new(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            // OpenGL counts rows from the bottom of the window.
            surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new WindowException($"cannot draw into a window of {width} x {height} pixels.");
        }

        warmUp.Step(surface.Canvas, graphics);
        return surface.Canvas;
    }

    public void Present(bool verticalSync)
    {
        if (verticalSync != isSynced)
        {
            isSynced = verticalSync;
            SDL_GL_SetSwapInterval(verticalSync ? 1 : 0);
        }

        // Skia queues its drawing, so it must be flushed before the swap to be in this frame.
        graphics.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        DropSurface();
        // Skia frees its OpenGL objects here, which needs the context that is destroyed last.
        graphics.AbandonContext(releaseResources: true);
        graphics.Dispose();
        SDL_GL_DestroyContext(context);
    }

    void DropSurface()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}
