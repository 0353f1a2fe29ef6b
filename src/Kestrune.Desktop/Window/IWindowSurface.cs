using SkiaSharp;

namespace Kestrune.Desktop;

/// <summary>A way to get painted frames into the window.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>What does the drawing, for the log.</summary>
    string Description { get; }

    /// <summary>The canvas of the next frame, for a window of that many pixels.</summary>
    SKCanvas Begin(int width, int height);

    void Present(bool verticalSync);
}
