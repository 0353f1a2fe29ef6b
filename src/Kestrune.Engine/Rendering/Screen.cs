namespace Kestrune.Engine;

/// <summary>The part of the window that shows the game, in pixels from its lower left corner.</summary>
public static class Screen
{
    public const float DesignedWidth = 1024;
    public const float DesignedHeight = 500;

    /// <summary>Backdrops end here; a still taller window gets bars above and below.</summary>
    public const float TallestHeight = 768;

    /// <summary>The world units in one canvas unit.</summary>
    public const float WorldUnit = 0.02f;

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    public static Vector2 Size => Stage.Current.Viewport.Size;

    /// <summary>The screen in canvas units: always 1024 wide.</summary>
    public static Vector2 CanvasSize => Size / PixelsPerCanvasUnit;

    public static float PixelsPerCanvasUnit => Size.X / DesignedWidth;
}
