using SDL;
using SkiaSharp;
using Topten.RichTextKit;
using static SDL.SDL3;

namespace Kestrune.Desktop;

/// <summary>A small window that tells the player why the game cannot open, and waits until it is dismissed.</summary>
/// <remarks>
/// The system's own box is drawn by the window library on X11 with the server's fonts, which join no Persian letters and mostly
/// have none; so the game draws the box itself, in its own type.
/// </remarks>
public static unsafe class MessageWindow
{
    const string Font = "Vazirmatn-Medium";
    const float Width = 520, Padding = 28, TextSize = 19, ButtonWidth = 140, ButtonHeight = 44;

    static readonly SKColor Paper = new(0xFF, 0xF8, 0xE7), Ink = new(0x2B, 0x1A, 0x12), Button = new(0x2E, 0x8B, 0x3E);

    /// <summary>Shows the box until it is closed, by its button, Enter, Escape or the window's own close. False with no display.</summary>
    public static bool Show(string title, string message, string button)
    {
        if (!GameWindow.StartDisplay())
        {
            return false;
        }

        try
        {
            return Run(title, message, button);
        }
        finally
        {
            SDL_Quit();
        }
    }

    static bool Run(string title, string message, string button)
    {
        var scale = Math.Max(SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()), 1);
        var text = Block(message, TextSize, Width - (2 * Padding));
        var label = Block(button, TextSize, null);
        var height = Padding + text.MeasuredHeight + Padding + ButtonHeight + Padding;
        var window = SDL_CreateWindow(title, (int)(Width * scale), (int)(height * scale), SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window == null)
        {
            return false;
        }

        var surface = new RasterSurface(window);
        try
        {
            SDL_ShowWindow(window);
            SDL_RaiseWindow(window);
            var buttonBox = SKRect.Create((Width - ButtonWidth) / 2, height - Padding - ButtonHeight, ButtonWidth, ButtonHeight);
            for (var drawn = false; ;)
            {
                SDL_Event e;
                if (!SDL_WaitEventTimeout(&e, drawn ? 250 : 0))
                {
                    Draw();
                    drawn = true;
                    continue;
                }

                switch (e.Type)
                {
                    case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                        return true;
                    case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.scancode is SDL_Scancode.SDL_SCANCODE_RETURN
                        or SDL_Scancode.SDL_SCANCODE_KP_ENTER or SDL_Scancode.SDL_SCANCODE_ESCAPE or SDL_Scancode.SDL_SCANCODE_SPACE:
                        return true;
                    case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                        when buttonBox.Contains(Unit(e.button.x), Unit(e.button.y)):
                        return true;
                    case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                        Draw();
                        break;
                }
            }

            // The window's coordinates as units of the box, which is Width units wide however large the window is drawn.
            float Unit(float coordinate)
            {
                int points, unused;
                SDL_GetWindowSize(window, &points, &unused);
                return coordinate * Width / Math.Max(points, 1);
            }

            void Draw()
            {
                int pixelWidth, pixelHeight;
                SDL_GetWindowSizeInPixels(window, &pixelWidth, &pixelHeight);
                var canvas = surface.Begin(Math.Max(pixelWidth, 1), Math.Max(pixelHeight, 1));
                canvas.ResetMatrix();
                canvas.Clear(Paper);
                canvas.Scale(pixelWidth / Width);
                text.Paint(canvas, new SKPoint(Padding, Padding));
                using var fill = new SKPaint { Color = Button, IsAntialias = true };
                canvas.DrawRoundRect(buttonBox, ButtonHeight / 2, ButtonHeight / 2, fill);
                label.Paint(canvas, new SKPoint(buttonBox.MidX - (label.MeasuredWidth / 2), buttonBox.MidY - (label.MeasuredHeight / 2)));
                surface.Present(verticalSync: false);
            }
        }
        finally
        {
            surface.Dispose();
            SDL_DestroyWindow(window);
        }
    }

    static TextBlock Block(string text, float size, float? width)
    {
        var block = new TextBlock
        {
            FontMapper = ContentFonts.Mapper, MaxWidth = width, BaseDirection = TextDirection.RTL,
            Alignment = TextAlignment.Center,
        };
        block.AddText(text, new Style { FontFamily = Font, FontSize = size, TextColor = width == null ? SKColors.White : Ink });
        return block;
    }

    /// <summary>The game's typeface from its content folder; the system's fonts may have no Persian letters.</summary>
    sealed class ContentFonts : FontMapper
    {
        public static readonly ContentFonts Mapper = new();

        readonly Dictionary<string, SKTypeface> loaded = [];

        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) =>
            loaded.TryGetValue(style.FontFamily, out var typeface) ? typeface
                : loaded[style.FontFamily] = SKTypeface.FromFile(Content.PathOf($"fonts/{style.FontFamily}.ttf")) ?? SKTypeface.Default;
    }
}
