using SkiaSharp;
using Topten.RichTextKit;

namespace Kestrune.Engine;

/// <summary>A logical text after bidi ordering, letter joining and wrapping.</summary>
sealed class ShapedText
{
    // The lines' boxes reach this far above and below a baseline, in font sizes; chosen so that Persian looks centred.
    const float Ascent = 0.9f;
    const float Descent = 0.32f;

    // The shaper keeps caches that are not safe to share between threads.
    static readonly Lock Shaper = new();

    readonly TextBlock block;
    readonly TextStyle style;
    readonly float fontSize;

    public ShapedText(string text, TextStyle style, float fontSize, float? wrapWidth)
    {
        (this.style, this.fontSize, Drawn) = (style, fontSize, WithPersianNumerals(text));
        var direction = StartsRightToLeft(text) ? TextDirection.RTL : TextDirection.LTR;
        block = new() { FontMapper = Fonts.Mapper, MaxWidth = wrapWidth, BaseDirection = direction, Alignment = TextAlignment.Left };
        lock (Shaper)
        {
            block.AddText(Drawn, new Style { FontFamily = style.Font, FontSize = fontSize });
            block.Layout();
        }

        SplitsWord = block.Lines.Skip(1).Any(line => line.Start > 0 && !char.IsWhiteSpace(text[line.Start - 1]));
        var width = block.Lines.Select(line => Extent(line).Width).DefaultIfEmpty().Max();
        Size = new(width, fontSize * ((Math.Max(block.Lines.Count - 1, 0) * style.LineSpacing) + Ascent + Descent));
    }

    public Vector2 Size { get; }

    /// <summary>The characters that are drawn, one for each of the text's.</summary>
    public string Drawn { get; }

    /// <summary>Whether a line ends inside a word, for want of room.</summary>
    public bool SplitsWord { get; }

    public int LineCount => block.Lines.Count;

    /// <summary>The index in the logical text of each drawn glyph's character, line by line and left to right.</summary>
    public IEnumerable<int> VisualOrder => block.Lines.SelectMany(line =>
        Inked(line).OrderBy(run => run.XCoord).SelectMany(run => run.Clusters.ToArray()));

    /// <summary>The glyphs, with the block's upper left corner at the origin and each line aligned from 0 (left) to 1 (right).</summary>
    public SKTextBlob? Glyphs(float alignment)
    {
        using var builder = new SKTextBlobBuilder();
        foreach (var (row, line) in block.Lines.Index())
        {
            var (left, width) = Extent(line);
            var baseline = fontSize * (Ascent + (row * style.LineSpacing));
            var shift = new SKPoint(((Size.X - width) * alignment) - left, baseline - line.YCoord - line.BaseLine);
            foreach (var run in Inked(line))
            {
                using var font = new SKFont(run.Typeface, fontSize);
                (font.Subpixel, font.Hinting, font.Edging) = (true, SKFontHinting.None, SKFontEdging.Antialias);
                builder.AddPositionedRun(run.Glyphs.AsSpan(), font, [.. run.GlyphPositions.Select(position => position + shift)]);
            }
        }

        return builder.Build();
    }

    static IEnumerable<FontRun> Inked(TextLine line) =>
        line.Runs.Where(run => run.RunKind != FontRunKind.TrailingWhitespace && run.Glyphs.Length > 0);

    static (float Left, float Width) Extent(TextLine line) =>
        (Inked(line).Select(run => run.XCoord).DefaultIfEmpty().Min(), Inked(line).Sum(run => run.Width));

    static bool StartsRightToLeft(string text) =>
        text.FirstOrDefault(char.IsLetter) is (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFEFC');

    // Digits are drawn Persian, and a comma between two of them as the Persian thousands separator.
    static string WithPersianNumerals(string text) => string.Create(text.Length, text, (drawn, logical) =>
    {
        for (var i = 0; i < logical.Length; i++)
        {
            var c = logical[i];
            var groups = c == ',' && i > 0 && i < logical.Length - 1 && char.IsAsciiDigit(logical[i - 1]) && char.IsAsciiDigit(logical[i + 1]);
            drawn[i] = char.IsAsciiDigit(c) ? (char)('۰' + c - '0') : groups ? '٬' : c;
        }
    });
}
