/*
 * Paints one outline in a resolved style: DrawShape lays the fill first and the stroke over it,
 * and for both ShaderFor finds the gradient or pattern, if one is named, before Paint draws with
 * the shared brush. Shaders are cached per element without regard to the shape, then fitted to it
 * by a matrix. A pattern's content goes back through Draw, so painting can nest inside ShaderFor.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Kestrune.Engine;

sealed partial class SvgDrawing
{
    readonly Dictionary<XElement, SKShader> shaders = [];

    void DrawShape(SKCanvas canvas, SKPath outline, SvgStyle style, float opacity)
    {
        // Outlines are cached and one may be drawn under several styles, so the rule is set again
        // each time.
        outline.FillType = style.FillRule == "evenodd" ? SKPathFillType.EvenOdd : SKPathFillType.Winding;
        if (style.Fill != SvgStyle.None)
        {
            // This must precede the brush settings: making a pattern draws its shapes with the
            // same brush and leaves it changed.
            using var shader = ShaderFor(style.Fill, outline);
            brush.Style = SKPaintStyle.Fill;
            Paint(canvas, outline, style.Fill, shader, opacity * style.FillOpacity);
        }

        if (style.Strokes)
        {
            using var shader = ShaderFor(style.Stroke, outline);
            using var dashes = Dashes(style.Dashes);
            (brush.Style, brush.StrokeWidth, brush.PathEffect) = (SKPaintStyle.Stroke, style.StrokeWidth, dashes);
            brush.StrokeCap = SvgValues.Keyword<SKStrokeCap>(style.Cap);
            brush.StrokeJoin = SvgValues.Keyword<SKStrokeJoin>(style.Join);
            Paint(canvas, outline, style.Stroke, shader, opacity * style.StrokeOpacity);
        }
    }

    void Paint(SKCanvas canvas, SKPath outline, string colour, SKShader? shader, float opacity)
    {
        // Under a shader only this colour's alpha counts. The opacity replaces the alpha that a
        // plain colour had.
        brush.ColorF = ((SKColorF)(shader == null ? SvgValues.Colour(colour) : SKColors.Black)).WithAlpha(opacity);
        brush.Shader = shader;
        canvas.DrawPath(outline, brush);
        (brush.Shader, brush.PathEffect) = (null, null);
    }

    /// <summary>The gradient or pattern that a fill or stroke names, laid over a shape; null for a plain colour.</summary>
    SKShader? ShaderFor(string paint, SKPath outline)
    {
        if (!paint.StartsWith("url("))
        {
            return null;
        }

        var source = Referred(paint);
        var isPattern = source.Name.LocalName == "pattern";
        if (!shaders.TryGetValue(source, out var shader))
        {
            shaders[source] = shader = isPattern ? Pattern(source) : Gradient(source);
        }

        // Without user space units a gradient runs from 0 to 1 across the shape's box: with left
        // 10 and width 40, 0.5 falls at 30. The floor of 0.001 keeps the matrix invertible for a
        // flat line, whose box has no height.
        var box = outline.TightBounds;
        var space = isPattern || source.Text("gradientUnits") == "userSpaceOnUse"
            ? SKMatrix.Identity
            : SKMatrix.CreateScaleTranslation(Math.Max(box.Width, 1e-3f), Math.Max(box.Height, 1e-3f), box.Left, box.Top);
        // The source's own transform acts first, then the box. The caller disposes the new shader;
        // the cached one stays.
        return shader.WithLocalMatrix(space.PreConcat(source.Transform(isPattern ? "patternTransform" : "gradientTransform")));
    }

    SKShader Pattern(XElement pattern)
    {
        if (pattern.Text("patternUnits") != "userSpaceOnUse")
        {
            throw new FormatException("a pattern needs patternUnits=\"userSpaceOnUse\"");
        }

        var box = pattern.Box();
        var tile = SKRect.Create(box.Size);
        using var recorder = new SKPictureRecorder();
        // The content is recorded from (0, 0) in the root's style, not the painted shape's; the
        // origin below then moves the grid of tiles to the box's corner.
        Draw(recorder.BeginRecording(tile), pattern, document.RootStyle);
        using var picture = recorder.EndRecording();
        var origin = SKMatrix.CreateTranslation(box.Left, box.Top);
        return picture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, SKFilterMode.Linear, origin, tile);
    }

    // The lengths are given twice over, as there must be an even number of them.
    static SKPathEffect? Dashes(string lengths) =>
        lengths == SvgStyle.None ? null : SKPathEffect.CreateDash(SvgValues.Numbers($"{lengths} {lengths}"), 0);

    static SKShader Gradient(XElement gradient)
    {
        var stops = gradient.Elements().ToArray();
        var offsets = Array.ConvertAll(stops, stop => stop.Number("offset"));
        var colours = Array.ConvertAll(stops, stop =>
            SvgValues.Colour(stop.Text("stop-color") ?? "#000").WithAlpha((byte)MathF.Round(stop.Number("stop-opacity", 1) * 255)));
        return (gradient.Name.LocalName, stops.Length) switch
        {
            ("linearGradient", > 0) => SKShader.CreateLinearGradient(
                new(gradient.Number("x1"), gradient.Number("y1")), new(gradient.Number("x2", 1), gradient.Number("y2")),
                colours, offsets, SKShaderTileMode.Clamp),
            ("radialGradient", > 0) => SKShader.CreateRadialGradient(
                new(gradient.Number("cx", 0.5f), gradient.Number("cy", 0.5f)), gradient.Number("r", 0.5f),
                colours, offsets, SKShaderTileMode.Clamp),
            _ => throw new FormatException($"\"{gradient.Text("id")}\" is no pattern and no gradient with stops"),
        };
    }
}
