using System.Collections.Concurrent;
using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>A picture under <c>content/art/</c>: a whole SVG file ("ui/panel") or one group of a sheet ("cards/key#spades-1").</summary>
public sealed class Sprite : INamedAsset<Sprite>
{
    static readonly ConcurrentDictionary<string, Sprite> Loaded = new();

    readonly Lazy<SKRect> ink;

    Sprite(string name)
    {
        var (file, group) = name.Split('#') is [var path, var id] ? (path, id) : (name, null);
        var sheet = SvgSheet.Load(file);
        (Name, Size, Slice, IsSoft) = (name, sheet.Size, sheet.Slice, sheet.IsSoft);
        Draw = canvas => sheet.Draw(canvas, group);
        ink = new(() => sheet.InkOf(group));
    }

    Sprite(string name, SKPicture picture)
    {
        (Name, Size) = (name, new(picture.CullRect.Width, picture.CullRect.Height));
        Draw = canvas => canvas.DrawPicture(picture);
        ink = new(picture.CullRect);
    }

    public string Name { get; }

    /// <summary>The native size in canvas units.</summary>
    public Vector2 Size { get; }

    /// <summary>The left, top, right and bottom borders that keep their size when the picture is stretched.</summary>
    public Vector4 Slice { get; }

    /// <summary>Whether it is light or haze, which may be enlarged without a larger raster.</summary>
    internal bool IsSoft { get; }

    /// <summary>Draws the picture in the units of its view box, which is slow; any thread may.</summary>
    internal Action<SKCanvas> Draw { get; }

    /// <summary>The part of the view box that the picture paints.</summary>
    internal SKRect Ink => ink.Value;

    public static implicit operator Sprite(string name) => Load(name);

    public static Sprite Load(string name) => Loaded.GetOrAdd(name, static name => new(name));

    /// <summary>A picture from the bytes of a PNG or JPEG file, less a border of so many pixels; null if they hold none.</summary>
    public static Sprite? FromImage(string name, byte[] file, int border = 0)
    {
        using var image = file.Length > 0 ? SKImage.FromEncodedData(file) : null;
        if (image == null || Math.Min(image.Width, image.Height) <= 2 * border)
        {
            return null;
        }

        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(image.Width - (2 * border), image.Height - (2 * border)));
        canvas.DrawImage(image, -border, -border, new SKSamplingOptions(SKFilterMode.Linear));
        return new(name, recorder.EndRecording());
    }

    /// <summary>The opacity of the pixel so far from the picture's lower left corner, at its native size.</summary>
    public float AlphaAt(int x, int y)
    {
        using var pixel = new SKBitmap(1, 1);
        using var canvas = new SKCanvas(pixel);
        canvas.Clear();
        canvas.Translate(-x, y + 1 - Size.Y);
        Draw(canvas);
        return pixel.GetPixel(0, 0).Alpha / 255f;
    }

    /// <summary>The name of every picture under <c>content/art/</c>; of a sheet, its groups.</summary>
    public static IEnumerable<string> AllNames() => Content.List("art", ".svg")
        .Select(path => path["art/".Length..])
        .SelectMany(file => GroupsOf(file) is { Count: > 0 } groups ? groups.Select(group => $"{file}#{group}") : [file]);

    /// <summary>The ids of a sheet's groups.</summary>
    public static IReadOnlyCollection<string> GroupsOf(string sheet) => SvgSheet.Load(sheet).Groups;

    /// <summary>The picture as RGBA pixels with straight alpha, as a window icon needs them.</summary>
    public SKBitmap ToBitmap(int width, int height)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        Draw(canvas);
        return bitmap;
    }

    /// <summary>Frees the pixels of pictures that have not been drawn for a while, as far as memory is short.</summary>
    public static void UnloadUnused() => Stage.Current.Rasters.DropIdle();

    /// <summary>Readies the picture in the background, so that its first showing at native size costs no frame.</summary>
    public void Prefetch()
    {
        if (Stage.Current.HasDrawn)
        {
            SpriteRasters.Prefetch(this, Screen.PixelsPerCanvasUnit);
        }
    }

    public override string ToString() => Name;
}
