using SkiaSharp;

namespace Kestrune.Engine;

public sealed partial class Stage
{
    const int SettlingFrames = 3;

    static readonly TimeSpan Patience = TimeSpan.FromMilliseconds(8);

    readonly DrawList drawList = new();
    int drawingsOfScene;
    Node? drawnScene;
    Painter? painter;

    /// <summary>The names of the sorting layers from back to front; the first is every graphic's default.</summary>
    public string[] SortingLayers { get; init; } = ["Default", "UI"];

    /// <summary>The window's size in pixels.</summary>
    public Vector2 WindowSize { get; private set; } = new(1280, 720);

    /// <summary>The part of the window between the bars.</summary>
    public Rect Viewport { get; private set; } = new(Vector2.Zero, new(1280, 720));

    internal SpriteRasters Rasters { get; } = new();

    internal Camera? Camera { get; set; }

    internal bool HasDrawn => painter != null;

    public void Resize(int width, int height)
    {
        WindowSize = Vector2.Max(new(width, height), new(16));
        var widest = WindowSize.Y * Screen.DesignedWidth / Screen.DesignedHeight;
        var tallest = WindowSize.X * Screen.TallestHeight / Screen.DesignedWidth;
        var size = Vector2.Round(Vector2.Min(WindowSize, new(widest, tallest)));
        Viewport = new(Vector2.Truncate((WindowSize - size) / 2), size);
    }

    /// <summary>Paints the current frame over the whole window.</summary>
    /// <param name="hurried">
    /// Whether a crowded popup may take a few frames to appear whole, rather than hold one up. A new scene always appears whole.
    /// </param>
    public void Draw(SKCanvas canvas, bool hurried = false)
    {
        canvas.Clear(SKColors.Black);
        var saved = canvas.Save();
        canvas.Translate(Viewport.Min.X, Viewport.Min.Y);
        canvas.ClipRect(SKRect.Create(Viewport.Width, Viewport.Height));
        if (Camera.Main?.Background is { } background && background != Color.Black)
        {
            canvas.Clear(background.ToSkia());
        }

        painter ??= new();
        painter.Canvas = canvas;
        (drawingsOfScene, drawnScene) = (drawnScene == Switcher.Root ? drawingsOfScene + 1 : 0, Switcher.Root);
        painter.Patience = hurried && drawingsOfScene > SettlingFrames ? Patience : TimeSpan.MaxValue;
        drawList.Paint(Tree, painter);
        Rasters.EndDrawing();
        canvas.RestoreToCount(saved);
    }

    /// <summary>The current frame as a PNG file's bytes.</summary>
    public byte[] Screenshot()
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)WindowSize.X, (int)WindowSize.Y));
        Draw(surface.Canvas);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>The topmost graphic that takes the pointer at a screen position.</summary>
    public Graphic? HitTest(Vector2 screen) =>
        new Rect(Vector2.Zero, Viewport.Size).Contains(screen) ? drawList.HitTest(Tree, screen) : null;
}
