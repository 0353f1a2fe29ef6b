/*
 * Holds the shared colours as static read-only values that the text styles draw on for fills and
 * outlines, so changing Ivory, Ink, Lapis or DeepTeal also recolours the labels that use those
 * styles.
 */
namespace Kestrune.Ui;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Lapis = Color.Hex(0x1B3A8C);
    public static readonly Color Turquoise = Color.Hex(0x1FB5AD);
    public static readonly Color DeepTeal = Color.Hex(0x0B4A55);
    public static readonly Color Saffron = Color.Hex(0xF2B632);
    public static readonly Color Pomegranate = Color.Hex(0xC4283C);
    public static readonly Color Clay = Color.Hex(0xC98A55);
    public static readonly Color Ivory = Color.Hex(0xFFF8E7);
    public static readonly Color Ink = Color.Hex(0x2B1A12);

    /// <summary>What lies over the scene behind a popup.</summary>
    public static readonly Color Dim = Color.Hex(0x0A1030).WithAlpha(0.66f);
}
