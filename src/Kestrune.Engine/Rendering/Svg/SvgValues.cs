/*
 * Turns the text of SVG attributes into numbers, colours, enum values, matrices and paths. Number
 * and Numbers feed the larger readers, Transform and Outline, and all number parsing ends in
 * Parse. Text that cannot be read raises a FormatException, while a missing number takes a
 * fallback.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>Reads the values of SVG attributes.</summary>
static partial class SvgValues
{
    public static string? Text(this XElement element, string name) => element.Attribute(name)?.Value;

    /// <summary>
    /// A trailing percent sign divides by 100, so "50%" gives 0.5. The fallback covers a missing
    /// attribute only; an empty one fails in Parse.
    /// </summary>
    public static float Number(this XElement element, string name, float fallback = 0) => element.Text(name) switch
    {
        null => fallback,
        [.. var percent, '%'] => Parse(percent) / 100,
        var text => Parse(text),
    };

    /// <summary>
    /// Dropping empty entries lets "1, 2" count as two numbers. Null gives an empty array, which
    /// callers can match by length.
    /// </summary>
    public static float[] Numbers(string? text) =>
        Array.ConvertAll((text ?? "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries), Parse);

    /// <summary>
    /// The length check admits #rgb and #rrggbb and keeps out the longer forms with alpha that
    /// SKColor.TryParse would accept.
    /// </summary>
    public static SKColor Colour(string text) => text is ['#', ..] and { Length: 4 or 7 } && SKColor.TryParse(text, out var colour)
        ? colour
        : throw new FormatException($"\"{text}\" is no colour; write #rrggbb");

    public static T Keyword<T>(string text)
        where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: true, out var value) ? value : throw new FormatException($"\"{text}\" is not supported");

    public static SKMatrix Transform(this XElement element, string name = "transform")
    {
        var matrix = SKMatrix.Identity;
        foreach (Match step in TransformStep().Matches(element.Text(name) ?? ""))
        {
            // PreConcat makes the step written last act on a point first: "translate(10,0)
            // scale(2)" takes x = 3 to 6 and then to 16. The matrix case reorders its values
            // because SVG lists them by column and SKMatrix takes them by row.
            matrix = matrix.PreConcat((step.Groups[1].Value, Numbers(step.Groups[2].Value)) switch
            {
                ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                ("skewX", [var degrees]) => SKMatrix.CreateSkew(float.TanPi(degrees / 180), 0),
                ("skewY", [var degrees]) => SKMatrix.CreateSkew(0, float.TanPi(degrees / 180)),
                ("matrix", [var a, var b, var c, var d, var e, var f]) => new SKMatrix(a, c, e, b, d, f, 0, 0, 1),
                _ => throw new FormatException($"\"{step.Value}\" is no transform"),
            });
        }

        // The x and y of a use element act like a final translate, so its own transform applies to
        // the shifted content.
        return element.Name.LocalName == "use"
            ? matrix.PreConcat(SKMatrix.CreateTranslation(element.Number("x"), element.Number("y")))
            : matrix;
    }

    /// <summary>The outline of a shape element.</summary>
    public static SKPath Outline(this XElement shape)
    {
        using var builder = new SKPathBuilder();
        switch (shape.Name.LocalName)
        {
            case "path":
                return SKPath.ParseSvgPathData(shape.Text("d") ?? "") ?? throw new FormatException($"\"{shape.Text("d")}\" is no path");
            case "circle" or "ellipse":
                // r stands in for whichever radius is missing, so a circle with r = 5 gets 5 for
                // both, and an ellipse uses its own.
                var (rx, ry) = (shape.Number("rx", shape.Number("r")), shape.Number("ry", shape.Number("r")));
                builder.AddOval(SKRect.Create(shape.Number("cx") - rx, shape.Number("cy") - ry, 2 * rx, 2 * ry));
                break;
            case "rect":
                // A single given corner radius serves for both axes; with neither, both are 0 and
                // the corners are square.
                builder.AddRoundRect(shape.Box(), shape.Number("rx", shape.Number("ry")), shape.Number("ry", shape.Number("rx")));
                break;
            case "line":
                builder.AddPoly([new(shape.Number("x1"), shape.Number("y1")), new(shape.Number("x2"), shape.Number("y2"))], close: false);
                break;
            case "polygon" or "polyline":
                // Pairs up the numbers. A lone last number serves as both x and y, since xy[^1] is
                // then xy[0].
                var corners = Numbers(shape.Text("points")).Chunk(2).Select(xy => new SKPoint(xy[0], xy[^1]));
                builder.AddPoly([.. corners], close: shape.Name.LocalName == "polygon");
                break;
            default:
                throw new FormatException($"<{shape.Name.LocalName}> is not supported");
        }

        // Detach moves the path out of the builder, which is disposed here; the caller owns the
        // result.
        return builder.Detach();
    }

    public static SKRect Box(this XElement element) =>
        SKRect.Create(element.Number("x"), element.Number("y"), element.Number("width"), element.Number("height"));

    /// <summary>
    /// The invariant culture keeps "0.5" readable on machines whose decimal sign is a comma.
    /// </summary>
    static float Parse(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Group 1 is the step's name and group 2 its arguments up to the closing bracket.
    /// </summary>
    [GeneratedRegex(@"(\w+)\s*\(([^)]*)\)")]
    private static partial Regex TransformStep();
}
