/*
 * Carries fill and stroke settings down the SVG tree as an immutable value. Within derives a
 * child's style from its parent's: an attribute present on the element wins, and an absent one
 * keeps the inherited value.
 */
using System.Xml.Linq;

namespace Kestrune.Engine;

/// <summary>The presentation attributes that an SVG element hands down to its children.</summary>
readonly record struct SvgStyle()
{
    public const string None = "none";

    /// <summary>
    /// These initialisers run for new SvgStyle() but not for default(SvgStyle), which would leave
    /// the strings null.
    /// </summary>
    public string Fill { get; init; } = "#000";
    public float FillOpacity { get; init; } = 1;
    public string FillRule { get; init; } = "nonzero";
    public string Stroke { get; init; } = None;
    public float StrokeOpacity { get; init; } = 1;
    public float StrokeWidth { get; init; } = 1;
    public string Cap { get; init; } = "butt";
    public string Join { get; init; } = "miter";
    public string Dashes { get; init; } = None;

    /// <summary>
    /// A stroke colour with a width of 0 still counts as no stroke.
    /// </summary>
    public bool Strokes => Stroke != None && StrokeWidth > 0;

    public SvgStyle Within(XElement element) => Refused(element) is { } refused
        ? throw new FormatException($"the attribute \"{refused.Name}\" is not supported")
        : new()
        {
            Fill = element.Text("fill") ?? Fill,
            FillOpacity = element.Number("fill-opacity", FillOpacity),
            FillRule = element.Text("fill-rule") ?? FillRule,
            Stroke = element.Text("stroke") ?? Stroke,
            StrokeOpacity = element.Number("stroke-opacity", StrokeOpacity),
            StrokeWidth = element.Number("stroke-width", StrokeWidth),
            Cap = element.Text("stroke-linecap") ?? Cap,
            Join = element.Text("stroke-linejoin") ?? Join,
            Dashes = element.Text("stroke-dasharray") ?? Dashes,
        };

    /// <summary>
    /// Within reads plain attributes alone, so settings given through these three would be lost;
    /// they are refused instead.
    /// </summary>
    static XAttribute? Refused(XElement element) => element.Attribute("style") ?? element.Attribute("class") ?? element.Attribute("filter");
}
