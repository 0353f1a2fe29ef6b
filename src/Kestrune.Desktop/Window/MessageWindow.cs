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
    /// <param name="fallback">Told instead, in the system's type, where the game's own type is unreadable or lacks the letters.</param>
    public static bool Show(string title, string message, string button, (string Message, string Button) fallback)
    {
        if (!GameWindow.StartDisplay())
        {
            return false;
        }

        try
        {
            var typeface = GameType();
            if (typeface != null && HasLetters(typeface, message + button))
            {
                return Run(title, message, button, new OneType(typeface), TextDirection.RTL);
            }

            return Run(title, fallback.Message, fallback.Button, new OneType(SKTypeface.Default), TextDirection.LTR);
        }
        finally
        {
            SDL_Quit();
        }
    }

    /// <summary>The game's typeface from its content folder, or nothing where that folder or the font in it cannot be read.</summary>
    static SKTypeface? GameType()
    {
        try
        {
            return SKTypeface.FromFile(Content.PathOf($"fonts/{Font}.ttf"));
        }
        catch (ContentException)
        {
            return null;
        }
    }

    static bool HasLetters(SKTypeface typeface, string text)
    {
        using var font = new SKFont(typeface);
        return typeface.GlyphCount > 0 && font.ContainsGlyphs(string.Concat(text.Where(char.IsLetterOrDigit)));
    }

    static bool Run(string title, string message, string button, FontMapper type, TextDirection direction)
    {
        var scale = Math.Max(SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()), 1);
        var text = Block(type, direction, message, TextSize, Width - (2 * Padding));
        var label = Block(type, direction, button, TextSize, null);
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

    static TextBlock Block(FontMapper type, TextDirection direction, string text, float size, float? width)
    {
        var block = new TextBlock
        {
            FontMapper = type,
            MaxWidth = width,
            BaseDirection = direction,
            Alignment = TextAlignment.Center,
        };
        block.AddText(text, new Style { FontFamily = Font, FontSize = size, TextColor = width == null ? SKColors.White : Ink });
        return block;
    }

    /// <summary>The box's one typeface, whatever family its styles name.</summary>
    sealed class OneType(SKTypeface typeface) : FontMapper
    {
        public override SKTypeface TypefaceFromStyle(IStyle style, bool ignoreFontVariants) => typeface;
    }
}
