/*
 * Spreads the compiling of shaders over the early frames. Drawings lists small samples that differ
 * in pose, opacity, tint and source area, and Step draws one of them per frame on the real canvas
 * before the frame's picture. Once the queue is empty, Step does nothing more.
 */
using SkiaSharp;

namespace Kestrune.Desktop;

/// <summary>Draws each of the engine's kinds of drawing once, unseen, so that shaders compile behind the splash and not in play.</summary>
sealed class ShaderWarmUp
{
    // The first frames should reach the screen as early as they can.
    const int QuietFrames = 5;

    /// <summary>
    /// The fraction keeps the edges off whole pixels.
    /// </summary>
    static readonly SKRect Box = SKRect.Create(0.3f, 0.3f, 20, 20);
    /// <summary>
    /// Upright, turned and in perspective.
    /// </summary>
    static readonly SKMatrix[] Poses = [SKMatrix.Identity, SKMatrix.CreateRotationDegrees(10), SKMatrix.Identity with { Persp0 = 0.001f }];

    readonly Queue<Action<SKCanvas>> left = new(Drawings());
    int frames;

    /// <summary>Draws the next kind, if one is due; the frame's own picture then covers it.</summary>
    public void Step(SKCanvas canvas, GRContext graphics)
    {
        // The 22 drawings run from frame 6 to frame 27.
        if (++frames > QuietFrames && left.TryDequeue(out var draw))
        {
            draw(canvas);
            // Submits the sample at once, so that its cost falls in this frame.
            graphics.Flush();
        }
    }

    static IEnumerable<Action<SKCanvas>> Drawings()
    {
        foreach (var pose in Poses)
        {
            foreach (var colour in new[] { SKColors.White, SKColors.White.WithAlpha(128) })
            {
                // The source is the whole 9 x 9 image here, and only its inner 5 x 5 part in the
                // third variant.
                yield return canvas => Picture(canvas, pose, colour, SKRect.Create(9, 9), tinted: false);
                yield return canvas => Picture(canvas, pose, colour, SKRect.Create(9, 9), tinted: true);
                yield return canvas => Picture(canvas, pose, colour, SKRect.Create(2, 2, 5, 5), tinted: false);
            }
        }

        yield return canvas => Picture(canvas, SKMatrix.Identity, SKColors.White, SKRect.Create(2, 2, 5, 5), tinted: true);
        yield return canvas => Shape(brush => canvas.DrawRect(Box, brush));
        yield return canvas => Shape(brush => canvas.DrawRect(SKRect.Create(20, 20), brush));
        yield return canvas => Shape(brush => canvas.DrawLine(2, 2, 20, 12, brush));
    }

    static void Picture(SKCanvas canvas, SKMatrix pose, SKColor colour, SKRect source, bool tinted)
    {
        // The zeroed pixels are transparent, so the image leaves no mark.
        using var image = SKImage.FromPixelCopy(new SKImageInfo(9, 9, SKColorType.Rgba8888, SKAlphaType.Premul), new byte[9 * 9 * 4]);
        // Halving red keeps the filter from being an identity that changes nothing.
        using var tint = SKColorFilter.CreateColorMatrix([0.5f, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0]);
        using var paint = new SKPaint { Color = colour, ColorFilter = tinted ? tint : null };
        // This matrix stays on the canvas; GameWindow.Show sets its own before the stage draws.
        canvas.SetMatrix(pose);
        canvas.DrawImage(image, source, Box, new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    static void Shape(Action<SKPaint> draw)
    {
        // Half opaque and smoothed, so blending and edge smoothing are exercised; the width and
        // round cap matter to the line.
        using var brush = new SKPaint { Color = SKColors.Gray.WithAlpha(128), IsAntialias = true, StrokeWidth = 5 };
        brush.StrokeCap = SKStrokeCap.Round;
        draw(brush);
    }
}
