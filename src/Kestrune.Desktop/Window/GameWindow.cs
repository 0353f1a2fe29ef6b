using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>The window cannot be opened or drawn into; the message is meant for the player.</summary>
public sealed class WindowException(string message) : Exception(message);

/// <summary>The native window: it hands its events to a stage and shows the stage's frames.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const int IconSize = 128;
    const int IdleWakeMilliseconds = 250;
    const int ResizeSettleMilliseconds = 200;

    static readonly Vector2 OpeningSize = new(1280, 720);
    static readonly PosixSignal[] EndingSignals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];

    readonly SDL_Window* window;
    readonly IWindowSurface surface;
    readonly InputForwarder input = new();
    readonly PosixSignalRegistration[] signals;
    volatile bool closeRequested;
    bool keepsScreenAwake;
    Vector2 pixels;
    ulong settlesAt;

    public GameWindow(string title, Sprite icon)
    {
        StartVideo(title);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, GlSurface.StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        window = Create(title, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window != null && GlSurface.TryCreate(window) is { } gl)
        {
            surface = gl;
        }
        else
        {
            SDL_DestroyWindow(window);
            window = Create(title, 0);
            surface = window != null ? new RasterSurface(window) : throw new WindowException($"cannot open a window: {SDL_GetError()}");
        }

        Log.Info($"Drawing with {surface.Description}.");
        SetIcon(icon);
        SDL_SetWindowMinimumSize(window, 480, 270);
        SDL_ShowWindow(window);
        signals = Array.ConvertAll(EndingSignals, signal => PosixSignalRegistration.Create(signal, Close));
    }

    /// <summary>Whether the player closed the window, or the system asked the program to end.</summary>
    public bool CloseRequested => closeRequested;

    public bool IsMinimised { get; private set; }

    /// <summary>What does the drawing: OpenGL or the processor.</summary>
    public string Renderer => surface.Description;

    /// <param name="wait">Whether to sleep a moment if there is no event.</param>
    public void HandleEvents(Stage stage, bool wait)
    {
        SDL_Event e;
        for (bool any = wait ? SDL_WaitEventTimeout(&e, IdleWakeMilliseconds) : SDL_PollEvent(&e); any; any = SDL_PollEvent(&e))
        {
            // The window's own close request is taken as well as the quit that the library derives from it, so a close never
            // depends on how many windows the library counts as open.
            if (e.Type is SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED)
            {
                closeRequested = true;
            }

            input.Forward(e, stage, SDL_GetWindowPixelDensity(window));
        }

        IsMinimised = (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;
        FollowSize(stage);
        FollowWishes(stage);
    }

    public void Show(Stage stage, bool verticalSync)
    {
        var canvas = surface.Begin((int)pixels.X, (int)pixels.Y);
        var zoom = Math.Min(pixels.X / stage.WindowSize.X, pixels.Y / stage.WindowSize.Y);
        var margin = (pixels - (stage.WindowSize * zoom)) / 2;
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(zoom, zoom, margin.X, margin.Y));
        stage.Draw(canvas, hurried: true);
        surface.Present(verticalSync);
    }

    public void Dispose()
    {
        Array.ForEach(signals, signal => signal.Dispose());
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    static void StartVideo(string title)
    {
        SDL_SetHint(SDL_HINT_APP_NAME, title);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR, "0");

        // With XInput2 a quick click comes twice under window managers that catch a press and then pass it on.
        // Without it, an X11 touch screen still works, as one finger.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");

        if (!StartDisplay())
        {
            throw new WindowException("there is no display to open the window on.");
        }
    }

    /// <summary>Starts the window library on a display that is there. False where there is none, and then the library said nothing.</summary>
    internal static bool StartDisplay()
    {
        var named = SDL_GetHint(SDL_HINT_VIDEO_DRIVER) != null;
        if (!named)
        {
            switch (Displays.Offered())
            {
                case Displays.Offer.None:
                    return false;
                case Displays.Offer.X11:
                    SDL_SetHint(SDL_HINT_VIDEO_DRIVER, Displays.X11Driver);
                    break;
            }
        }

        // With no display SDL falls back on a driver that shows nothing, which only someone who names it can want.
        return SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) && !(SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev" && !named);
    }

    static SDL_Window* Create(string title, SDL_WindowFlags flags)
    {
        var display = SDL_GetPrimaryDisplay();
        var size = OpeningSize * Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
        {
            size *= Math.Min(1, Math.Min(room.w / size.X, room.h / size.Y));
        }

        flags |= SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        return SDL_CreateWindow(title, (int)size.X, (int)size.Y, flags);
    }

    void Close(PosixSignalContext signal)
    {
        // A second signal is let through, so that a game that hangs can still be ended.
        signal.Cancel = !closeRequested;
        closeRequested = true;
    }

    void SetIcon(Sprite icon)
    {
        using var bitmap = icon.ToBitmap(IconSize, IconSize);
        var image = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PIXELFORMAT_RGBA32, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(window, image);
        SDL_DestroySurface(image);
    }

    // All art is rasterised anew for a new size, so while an edge is being dragged the old size is only zoomed.
    void FollowSize(Stage stage)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (Vector2.Max(new(width, height), Vector2.One) is var size && size != pixels)
        {
            (pixels, settlesAt) = (size, pixels == default ? 0 : SDL_GetTicks() + ResizeSettleMilliseconds);
        }

        if (!IsMinimised && pixels != stage.WindowSize && SDL_GetTicks() >= settlesAt)
        {
            stage.Resize(width, height);
        }
    }

    void FollowWishes(Stage stage)
    {
        if (stage.Input.WantsText != SDL_TextInputActive(window))
        {
            _ = stage.Input.WantsText ? SDL_StartTextInput(window) : SDL_StopTextInput(window);
        }

        if (stage.KeepScreenAwake != keepsScreenAwake)
        {
            keepsScreenAwake = stage.KeepScreenAwake;
            _ = keepsScreenAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
        }
    }
}
