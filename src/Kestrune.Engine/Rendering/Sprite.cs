using System.Collections.Concurrent;
using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>A picture under <c>content/art/</c>: a whole SVG file ("ui/panel") or one group of a sheet ("cards/key#spades-1").</summary>
public sealed class Sprite : INamedAsset<Sprite>
{
    static readonly ConcurrentDictionary<string, Sprite> Loaded = new();

    readonly SvgSheet sheet;
    readonly Lazy<(SKPicture Picture, SKRect Ink)> drawing;

    Sprite(string name)
    {
        var (file, group) = name.Split('#') is [var path, var id] ? (path, id) : (name, null);
        (Name, sheet) = (name, SvgSheet.Load(file));
        drawing = new(() => sheet.Record(group));
    }

    public string Name { get; }

    /// <summary>The native size in canvas units.</summary>
    public Vector2 Size => sheet.Size;

    /// <summary>The left, top, right and bottom borders that keep their size when the picture is stretched.</summary>
    public Vector4 Slice => sheet.Slice;

    /// <summary>The recorded drawing, and the part of the view box that it paints.</summary>
    internal (SKPicture Picture, SKRect Ink) Drawing => drawing.Value;

    public static implicit operator Sprite(string name) => Load(name);

    public static Sprite Load(string name) => Loaded.GetOrAdd(name, static name => new(name));

    /// <summary>The ids of a sheet's groups.</summary>
    public static IReadOnlyCollection<string> GroupsOf(string sheet) => SvgSheet.Load(sheet).Groups;

    /// <summary>The picture as RGBA pixels with straight alpha, as a window icon needs them.</summary>
    public SKBitmap ToBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        canvas.DrawPicture(Drawing.Picture);
        return bitmap;
    }

    /// <summary>Frees the pixels of pictures that have not been drawn for a while, as far as memory is short.</summary>
    public static void UnloadUnused() => SpriteRasters.DropIdle();

    public override string ToString() => Name;
}
