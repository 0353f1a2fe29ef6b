/*
 * Turns an SVG file under art/, or one group of it, into a recorded SKPicture with the rectangle
 * it paints. Load caches a sheet per name after reading only the root tag. Record takes the tree
 * and its id index from Read, assembles a smaller SVG holding the group and the definitions it
 * refers to, and lets SKSvg render that text. InkOf then measures the result on a half-size
 * bitmap.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Kestrune.Engine;

/// <summary>One SVG file. Only its first tag is read until something is drawn from it.</summary>
sealed partial class SvgSheet
{
    static readonly ConcurrentDictionary<string, SvgSheet> Loaded = new();

    readonly string name;

    // The XML is many times larger than the drawing made from it, so it is kept only while in use.
    readonly WeakReference<Source?> source = new(null);

    SvgSheet(string name)
    {
        this.name = name;
        using var reader = Open();
        reader.MoveToContent();
        // The pattern needs an origin of 0 0 and positive sides, so Size can be divided by and is
        // never empty.
        Size = Numbers(reader.GetAttribute("viewBox")) is [0, 0, > 0 and var width, > 0 and var height]
            ? new(width, height)
            : throw new ContentException($"art/{name}.svg: the viewBox must read \"0 0 width height\".");
        Slice = Numbers(reader.GetAttribute("data-slice")) is { Length: 4 } borders ? new(borders) : Vector4.Zero;
    }

    public Vector2 Size { get; }

    public Vector4 Slice { get; }

    /// <summary>
    /// Only direct children of the root count, and groups without an id drop out at OfType.
    /// </summary>
    public IReadOnlyCollection<string> Groups =>
        [.. Read().Root.Elements().Where(element => element.Name.LocalName == "g").Select(Id).OfType<string>()];

    public static SvgSheet Load(string name) => Loaded.GetOrAdd(name, static name => new(name));

    public (SKPicture Picture, SKRect Ink) Record(string? group)
    {
        var (root, owners) = Read();
        // The root's attributes come along so that the view box and inherited styles still apply.
        // Elements that already have a parent are cloned, which leaves the cached tree unchanged.
        var svg = new XElement(root.Name, root.Attributes(), group == null ? root.Elements() : GroupWithWhatItUses(group, owners));
        // Overrides any width and height in the file, so that one picture unit equals one view box
        // unit.
        svg.SetAttributeValue("width", Size.X);
        svg.SetAttributeValue("height", Size.Y);
        using var document = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var box = SKRect.Create(Size.X, Size.Y);
        // Replaying into a separate recorder gives a picture that outlives the SKSvg disposed on
        // return. If FromSvg gives null, the recording stays blank.
        document.FromSvg(svg.ToString(SaveOptions.DisableFormatting))?.Playback(recorder.BeginRecording(box));
        var picture = recorder.EndRecording();
        return (picture, group == null ? box : InkOf(picture, box));
    }

    static string? Id(XElement element) => element.Attribute("id")?.Value;

    static float[] Numbers(string? text) =>
        [.. (text ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(number => float.Parse(number, CultureInfo.InvariantCulture))];

    // A figure's part covers little of its sheet; finding that little keeps its raster small.
    static SKRect InkOf(SKPicture picture, SKRect box)
    {
        // The extra pixel covers what the halving cuts off: a width of 101 gives 51 pixels, enough
        // for 102 units. Alpha8 stores one byte per pixel.
        using var probe = new SKBitmap(new SKImageInfo((int)(box.Width / 2) + 1, (int)(box.Height / 2) + 1, SKColorType.Alpha8));
        using (var canvas = new SKCanvas(probe))
        {
            canvas.Clear();
            canvas.Scale(0.5f);
            canvas.DrawPicture(picture);
        }

        var ink = SKRect.Empty;
        for (var y = 0; y < probe.Height; y++)
        {
            // Rows start RowBytes apart, which may be more than Width, so the slice leaves out any
            // padding.
            var row = probe.GetPixelSpan().Slice(y * probe.RowBytes, probe.Width);
            if (row.IndexOfAnyExcept((byte)0) is >= 0 and var first)
            {
                // Adds one probe pixel on each side, then doubles back to sheet units. With first
                // 10, last 20 and y 5 the rectangle runs from 18 to 44 across and from 8 to 14
                // down.
                var line = new SKRect((first - 1) * 2, (y - 1) * 2, (row.LastIndexOfAnyExcept((byte)0) + 2) * 2, (y + 2) * 2);
                // A union with the empty rectangle would stretch the ink to the origin, so the
                // first painted row is taken as it is.
                ink = ink.IsEmpty ? line : SKRect.Union(ink, line);
            }
        }

        return SKRect.Intersect(ink, box);
    }

    /// <summary>
    /// Captures the id in href="#id" and url(#id). It relies on the double quotes that XElement
    /// writes around attributes.
    /// </summary>
    [GeneratedRegex("""(?:href="#|url\(#)([^")]+)""")]
    private static partial Regex Reference();

    XmlReader Open() => Content.PathOf($"art/{name}.svg") is var file && File.Exists(file)
        ? XmlReader.Create(File.OpenRead(file), new() { CloseInput = true })
        : throw new ContentException($"There is no picture art/{name}.svg.");

    Source Read()
    {
        if (!source.TryGetTarget(out var read))
        {
            using var reader = Open();
            var root = XElement.Load(reader);
            // The tree and its index share one weak target, so they are collected and rebuilt
            // together.
            source.SetTarget(read = new(root, IndexOwners(root)));
        }

        return read;
    }

    /// <summary>For each id, the definition or top-level element in which it stands.</summary>
    static Dictionary<string, XElement> IndexOwners(XElement root)
    {
        Dictionary<string, XElement> index = [];
        // Children of defs are owners in their own right, so using one gradient does not pull in
        // the whole defs block.
        foreach (var owner in root.Elements().SelectMany(top => top.Name.LocalName == "defs" ? top.Elements() : [top]))
        {
            foreach (var id in owner.DescendantsAndSelf().Select(Id).OfType<string>())
            {
                // If an id occurs twice, the first in document order wins.
                index.TryAdd(id, owner);
            }
        }

        return index;
    }

    XElement[] GroupWithWhatItUses(string group, Dictionary<string, XElement> owners)
    {
        List<XElement> needed = [owners.GetValueOrDefault(group) ?? throw new ContentException($"art/{name}.svg has no group \"{group}\".")];
        // The list grows while it is walked, so references of references are followed too. The
        // Contains check ends cycles, and ids missing from the index are passed over.
        for (var i = 0; i < needed.Count; i++)
        {
            foreach (Match reference in Reference().Matches(needed[i].ToString(SaveOptions.DisableFormatting)))
            {
                if (owners.TryGetValue(reference.Groups[1].Value, out var used) && !needed.Contains(used))
                {
                    needed.Add(used);
                }
            }
        }

        // Everything but the group goes into defs, where it can be referred to without being
        // painted itself.
        return [new XElement(needed[0].Name.Namespace + "defs", needed.Skip(1)), needed[0]];
    }

    sealed record Source(XElement Root, Dictionary<string, XElement> Owners);
}
