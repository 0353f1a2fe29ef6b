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
    const string Placeholder = """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 64 64"><rect width="64" height="64" fill="#f0f" opacity=".5"/></svg>""";

    static readonly ConcurrentDictionary<string, SvgSheet> Loaded = new();

    readonly string name;
    readonly Lazy<XElement> root;
    readonly Lazy<Dictionary<string, XElement>> owners;

    SvgSheet(string name)
    {
        this.name = name;
        root = new(() => XElement.Load(Open()));
        owners = new(IndexOwners);
        using var reader = Open();
        reader.MoveToContent();
        Size = Numbers(reader.GetAttribute("viewBox")) is [0, 0, > 0 and var width, > 0 and var height]
            ? new(width, height)
            : throw new ContentException($"art/{name}.svg: the viewBox must read \"0 0 width height\".");
        Slice = Numbers(reader.GetAttribute("data-slice")) is { Length: 4 } borders ? new(borders) : Vector4.Zero;
    }

    public Vector2 Size { get; }

    public Vector4 Slice { get; }

    public IReadOnlyCollection<string> Groups =>
        [.. root.Value.Elements().Where(element => element.Name.LocalName == "g").Select(Id).OfType<string>()];

    public static SvgSheet Load(string name) => Loaded.GetOrAdd(name, static name => new(name));

    public (SKPicture Picture, SKRect Ink) Record(string? group)
    {
        var svg = new XElement(root.Value.Name, root.Value.Attributes(), group == null || !Exists ? root.Value.Elements() : GroupWithWhatItUses(group));
        svg.SetAttributeValue("width", Size.X);
        svg.SetAttributeValue("height", Size.Y);
        using var document = new SKSvg();
        using var recorder = new SKPictureRecorder();
        var box = SKRect.Create(Size.X, Size.Y);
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
            var row = probe.GetPixelSpan().Slice(y * probe.RowBytes, probe.Width);
            if (row.IndexOfAnyExcept((byte)0) is >= 0 and var first)
            {
                var line = new SKRect((first - 1) * 2, (y - 1) * 2, (row.LastIndexOfAnyExcept((byte)0) + 2) * 2, (y + 2) * 2);
                ink = ink.IsEmpty ? line : SKRect.Union(ink, line);
            }
        }

        return SKRect.Intersect(ink, box);
    }

    [GeneratedRegex("""(?:href="#|url\(#)([^")]+)""")]
    private static partial Regex Reference();

    bool Exists => File.Exists(Content.PathOf($"art/{name}.svg"));

    XmlReader Open()
    {
        if (!Exists)
        {
            Log.Warning($"There is no picture art/{name}.svg.");
            return XmlReader.Create(new StringReader(Placeholder));
        }

        return XmlReader.Create(Content.PathOf($"art/{name}.svg"));
    }

    /// <summary>For each id, the definition or top-level element in which it stands.</summary>
    Dictionary<string, XElement> IndexOwners()
    {
        Dictionary<string, XElement> index = [];
        foreach (var owner in root.Value.Elements().SelectMany(top => top.Name.LocalName == "defs" ? top.Elements() : [top]))
        {
            foreach (var id in owner.DescendantsAndSelf().Select(Id).OfType<string>())
            {
                index.TryAdd(id, owner);
            }
        }

        return index;
    }

    XElement[] GroupWithWhatItUses(string group)
    {
        List<XElement> needed = [owners.Value.GetValueOrDefault(group) ?? throw new ContentException($"art/{name}.svg has no group \"{group}\".")];
        for (var i = 0; i < needed.Count; i++)
        {
            foreach (Match reference in Reference().Matches(needed[i].ToString(SaveOptions.DisableFormatting)))
            {
                if (owners.Value.TryGetValue(reference.Groups[1].Value, out var used) && !needed.Contains(used))
                {
                    needed.Add(used);
                }
            }
        }

        return [new XElement(root.Value.Name.Namespace + "defs", needed.Skip(1)), needed[0]];
    }
}
