using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>
/// Characters drawn left to right just as they are given, without ordering or joining; players' texts use a <see cref="Label"/>.
/// </summary>
public sealed class BasicText : Graphic
{
    const float BaselineBelowMiddle = 0.33f;

    (string Text, TextStyle? Style, float Width) laidOutFor;
    List<(string Text, float Width)> lines = [];

    public string Text { get; set; } = "";

    public required TextStyle Style { get; set; }

    /// <summary>Where the text sits in the node's rectangle: one of the nine <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.TopLeft;

    /// <summary>Whether lines break at the node's width instead of running past it.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Whether lines for which the node has no height are left out.</summary>
    public bool Truncate { get; set; }

    /// <summary>The width of the longest line when none is wrapped.</summary>
    public float PreferredWidth => Text.Split('\n').Max(WidthOf);

    /// <summary>The height that the text needs at the node's width.</summary>
    public float PreferredHeight => Lines.Count * LineHeight;

    internal override Rect? PaintedRect => Wrap && Truncate ? Node.Rect : null;

    float LineHeight => Style.Size * Style.LineSpacing;

    List<(string Text, float Width)> Lines
    {
        get
        {
            var wanted = (Text, Style, Width: Wrap && Node.Size.X > 0 ? Node.Size.X / ArtScale : float.MaxValue);
            if (laidOutFor != wanted)
            {
                using var font = Font();
                laidOutFor = wanted;
                lines = [.. Text.ReplaceLineEndings("\n").Split('\n').SelectMany(line => Break(line, font, wanted.Width))];
            }

            return lines;
        }
    }

    public float WidthOf(string line)
    {
        using var font = Font();
        return font.MeasureText(line);
    }

    internal override void Paint(Painter painter)
    {
        var rect = painter.Rect;
        var count = Truncate ? Math.Clamp((int)((rect.Height + 0.5f) / LineHeight), 1, Lines.Count) : Lines.Count;
        var top = rect.Top + ((rect.Height - (count * LineHeight)) * (1 - Alignment.Y));
        using var font = Font();
        for (var row = 0; row < count; row++)
        {
            var (text, width) = Lines[row];
            var at = new SKPoint(
                rect.Left + ((rect.Width - width) * Alignment.X), top + ((row + 0.5f) * LineHeight) + (Style.Size * BaselineBelowMiddle));
            if (Style.OutlineWidth > 0)
            {
                var outline = painter.Brush(Style.Outline);
                (outline.Style, outline.StrokeWidth, outline.StrokeJoin) =
                    (SKPaintStyle.Stroke, Style.OutlineWidth * 2, SKStrokeJoin.Round);
                painter.Canvas.DrawText(text, at, SKTextAlign.Left, font, outline);
            }

            painter.Canvas.DrawText(text, at, SKTextAlign.Left, font, painter.Brush(Style.Color));
        }
    }

    // A line breaks after the last blank that fits, or within a word that is wider than the room. Blanks at its end take no room.
    static IEnumerable<(string Text, float Width)> Break(string line, SKFont font, float room)
    {
        do
        {
            var length = Math.Max(font.BreakText(line, room + 0.01f), 1);
            if (length < line.TrimEnd(' ').Length)
            {
                length = line.LastIndexOf(' ', length) is > 0 and var blank ? blank + 1 : length;
            }
            else
            {
                length = line.Length;
            }

            var text = line[..length].TrimEnd(' ');
            yield return (text, font.MeasureText(text));
            line = line[length..];
        }
        while (line.Length > 0);
    }

    SKFont Font() => new(Fonts.Get(Style.Font), Style.Size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
}
