/*
 * Gives the size, slice borders and drawing of SVG pictures under art/, with one cached instance
 * per name. Load runs the constructor, which reads attributes of the root tag alone. Groups, Draw
 * and InkOf reach the XML through With, which takes the tree from Read, wraps it in a short-lived
 * SvgDrawing and passes on the chosen element with the root's style. The tree is weakly held, so a
 * later call may parse the file again.
 */
using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>One SVG file. Only its first tag is read until something is drawn from it.</summary>
sealed class SvgSheet
{
    static readonly ConcurrentDictionary<string, SvgSheet> Loaded = new();

    readonly string name;

    // The XML is needed only while pictures are being rasterised from it.
    readonly WeakReference<SvgDocument?> document = new(null);

    SvgSheet(string name)
    {
        this.name = name;
        try
        {
            using var reader = Open();
            // Skips the declaration and any comments, so that GetAttribute reads from the root
            // element.
            reader.MoveToContent();
            // Exactly four numbers must match: "0 0 64 32" gives 64 by 32, while a missing
            // attribute yields an empty array and throws. The catch below adds the file name.
            Size = SvgValues.Numbers(reader.GetAttribute("viewBox")) is [0, 0, > 0 and var width, > 0 and var height]
                ? new(width, height)
                : throw new FormatException("the viewBox must read \"0 0 width height\".");
            Slice = SvgValues.Numbers(reader.GetAttribute("data-slice")) is { Length: 4 } borders ? new(borders) : Vector4.Zero;
            IsSoft = reader.GetAttribute("data-soft") == "true";
        }
        catch (Exception error) when (error is FormatException or XmlException)
        {
            throw Fault(error);
        }
    }

    public Vector2 Size { get; }

    public Vector4 Slice { get; }

    public bool IsSoft { get; }

    public IReadOnlyCollection<string> Groups
    {
        get
        {
            List<string> ids = [];
            With(null, (_, root, _) => ids.AddRange(root.Elements(root.Name.Namespace + "g").Attributes("id").Select(id => id.Value)));
            return ids;
        }
    }

    /// <summary>
    /// A constructor that throws stores nothing, so the next Load of that name tries again.
    /// </summary>
    public static SvgSheet Load(string name) => Loaded.GetOrAdd(name, static name => new(name));

    /// <summary>Draws one group, or with none the whole file.</summary>
    public void Draw(SKCanvas canvas, string? group) => With(group, (drawing, element, style) => drawing.Draw(canvas, element, style));

    /// <summary>The part of the view box that a group paints. For a figure's part that is little, which keeps its raster small.</summary>
    public SKRect InkOf(string? group)
    {
        var ink = SKRect.Create(Size.X, Size.Y);
        if (group != null)
        {
            // Two units are added on each side before clipping to the view box: bounds from 10 to
            // 30 become 8 to 32.
            With(group, (drawing, element, style) => ink.Intersect(SKRect.Inflate(drawing.Bounds(element, style), 2, 2)));
        }

        return ink;
    }

    /// <summary>
    /// The drawing is disposed as soon as the work returns, so the callback must not keep it.
    /// </summary>
    void With(string? group, Action<SvgDrawing, XElement, SvgStyle> work)
    {
        try
        {
            var source = Read();
            using var drawing = new SvgDrawing(source);
            work(drawing, group == null ? source.Root : source.Find(group), source.RootStyle);
        }
        catch (Exception error) when (error is FormatException or XmlException)
        {
            throw Fault(error);
        }
    }

    ContentException Fault(Exception error) => new($"art/{name}.svg: {error.Message}", error);

    /// <summary>
    /// CloseInput makes disposing the reader close the file stream too.
    /// </summary>
    XmlReader Open() => Content.PathOf($"art/{name}.svg") is var file && File.Exists(file)
        ? XmlReader.Create(File.OpenRead(file), new() { CloseInput = true, IgnoreWhitespace = true })
        : throw new ContentException($"There is no picture art/{name}.svg.");

    SvgDocument Read()
    {
        // Concurrent callers wait here and share one parse. The returned strong reference keeps
        // the tree alive while the caller works.
        lock (document)
        {
            if (!document.TryGetTarget(out var read))
            {
                using var reader = Open();
                document.SetTarget(read = new(XElement.Load(reader)));
            }

            return read;
        }
    }
}
