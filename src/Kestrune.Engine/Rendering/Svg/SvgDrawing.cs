/*
 * Walks an SVG element tree and paints it, handing each element's resolved style down to its
 * children. Draw applies the transform, the clip and, where needed, a layer; then it paints a
 * shape or recurses, and masks last. InnerBounds and AreaOf walk the same tree through ChildrenOf,
 * to size that layer and to build clip paths. The brush and the caches are shared by the whole
 * walk, so an instance serves one thread at a time, until Dispose.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>One drawing of an SVG document. What it cannot draw is a <see cref="FormatException"/>.</summary>
sealed partial class SvgDrawing(SvgDocument document) : IDisposable
{
    static readonly XName LinkedHref = XName.Get("href", "http://www.w3.org/1999/xlink");
    /// <summary>
    /// These are skipped as children but can still be reached by reference.
    /// </summary>
    static readonly HashSet<string> Undrawn =
        ["defs", "title", "desc", "metadata", "linearGradient", "radialGradient", "pattern", "clipPath", "mask"];

    readonly Dictionary<XElement, SKPath> outlines = [];
    readonly SKPaint brush = new() { IsAntialias = true };

    public void Draw(SKCanvas canvas, XElement element, SvgStyle inherited)
    {
        var (style, opacity, saved) = (inherited.Within(element), element.Number("opacity", 1), canvas.Save());
        canvas.Concat(element.Transform());
        if (element.Text("clip-path") is { } clip)
        {
            Clip(canvas, Referred(clip));
        }

        // A shape painted once can fade by its paint; anything that overlaps itself needs a layer, which is slow.
        var (children, mask) = (ChildrenOf(element), element.Text("mask"));
        if (mask != null || (opacity < 1 && (children != null || (style.Strokes && style.Fill != SvgStyle.None))))
        {
            using var fade = new SKPaint { ColorF = new(0, 0, 0, opacity) };
            canvas.SaveLayer(InnerBounds(element, style), fade);
            // The layer now carries the opacity; applied again to a masked shape, 0.5 would become
            // 0.25.
            opacity = 1;
        }

        if (children == null)
        {
            DrawShape(canvas, OutlineOf(element), style, opacity);
        }

        foreach (var child in children ?? [])
        {
            Draw(canvas, child, style);
        }

        if (mask != null)
        {
            ApplyMask(canvas, Referred(mask));
        }

        // This also closes the layer, if one was opened, which is when its fade takes effect.
        canvas.RestoreToCount(saved);
    }

    /// <summary>A rectangle of the parent's space that holds all that the element paints.</summary>
    public SKRect Bounds(XElement element, SvgStyle inherited) =>
        element.Transform().MapRect(InnerBounds(element, inherited.Within(element)));

    public void Dispose()
    {
        brush.Dispose();
        foreach (var made in outlines.Values.Concat<IDisposable>(shaders.Values))
        {
            made.Dispose();
        }
    }

    static IEnumerable<XElement> Drawn(XElement parent) => parent.Elements().Where(child => !Undrawn.Contains(child.Name.LocalName));

    SKRect InnerBounds(XElement element, SvgStyle style)
    {
        // A stroke reaches half its width, but a miter corner up to four times that at Skia's
        // default limit, and a square cap's corner about 0.71 widths. A width of 4 thus gives 8 or
        // 3.
        var reach = style.Strokes ? style.StrokeWidth * (style.Join == "miter" ? 2 : 0.75f) : 0;
        var parts = ChildrenOf(element)?.Select(child => Bounds(child, style)).Where(box => !box.IsEmpty);
        // Empty boxes were dropped above, as a union with one at (0, 0) would stretch the bounds
        // to the origin.
        var bounds = parts?.DefaultIfEmpty().Aggregate(SKRect.Union) ?? SKRect.Inflate(OutlineOf(element).Bounds, reach, reach);
        if (element.Text("clip-path") is not { } clip)
        {
            return bounds;
        }

        using var area = AreaOf(Referred(clip));
        return SKRect.Intersect(bounds, area.Bounds);
    }

    /// <summary>Null for a shape.</summary>
    IEnumerable<XElement>? ChildrenOf(XElement element) => element.Name.LocalName switch
    {
        "svg" or "g" or "pattern" or "clipPath" or "mask" => Drawn(element),
        "use" => [UsedBy(element)],
        _ => null,
    };

    XElement UsedBy(XElement use)
    {
        var used = Referred(use.Text("href") ?? use.Attribute(LinkedHref)?.Value ?? "");
        // A use that names itself or an element around it would make Draw recurse without end.
        return use.AncestorsAndSelf().Contains(used) ? throw new FormatException($"\"{used.Text("id")}\" uses itself") : used;
    }

    /// <summary>The element that "#id" or "url(#id)" names.</summary>
    XElement Referred(string reference) => document.Find(reference[(reference.IndexOf('#') + 1)..].TrimEnd(')'));

    /// <summary>
    /// The cache owns these paths, so callers must not dispose them.
    /// </summary>
    SKPath OutlineOf(XElement shape) => outlines.TryGetValue(shape, out var outline) ? outline : outlines[shape] = shape.Outline();

    /// <summary>
    /// Returns a new path in the parent's space, for the caller to dispose; strokes and colours
    /// play no part in it.
    /// </summary>
    SKPath AreaOf(XElement element)
    {
        using var builder = new SKPathBuilder();
        var transform = element.Transform();
        if (ChildrenOf(element) is not { } children)
        {
            builder.AddPath(OutlineOf(element), in transform);
            return builder.Detach();
        }

        var area = new SKPath();
        foreach (var child in children)
        {
            using var part = AreaOf(child);
            using var before = area;
            // The first part is copied because it is disposed after this pass, as is the previous
            // area.
            area = before.IsEmpty ? new SKPath(part) : before.Op(part, SKPathOp.Union);
        }

        using (area)
        {
            builder.AddPath(area, in transform);
            builder.FillType = area.FillType;
            return builder.Detach();
        }
    }

    void Clip(SKCanvas canvas, XElement clip)
    {
        using var area = AreaOf(clip);
        canvas.ClipPath(area, antialias: true);
    }

    void ApplyMask(SKCanvas canvas, XElement mask)
    {
        // Luminance becomes alpha, and DstIn multiplies what lies beneath by it: white keeps,
        // black or unpainted erases. Draw must have opened a layer for the element, or the erasing
        // would reach what was painted earlier.
        using var luminance = SKColorFilter.CreateLumaColor();
        using var keep = new SKPaint { BlendMode = SKBlendMode.DstIn, ColorFilter = luminance };
        canvas.SaveLayer(keep);
        Draw(canvas, mask, document.RootStyle);
        canvas.Restore();
    }
}
