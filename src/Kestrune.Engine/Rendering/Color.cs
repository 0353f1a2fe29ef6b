/*
 * Holds a colour as four floats, reads it from text or a packed number, and turns it into Skia's
 * bytes for drawing. Arithmetic leaves channels unclamped, so a product or blend may leave the
 * range from 0 to 1 until ToSkia clamps it.
 */
using System.Globalization;
using SkiaSharp;

namespace Kestrune.Engine;

/// <summary>A colour with channels from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1) : INamedAsset<Color>
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Load(string name)
    {
        if (name is not ['#', ..] || name.Length is not (7 or 9))
        {
            throw new FormatException($"\"{name}\" is no colour.");
        }

        // Two hex digits give 0 to 255, so "#ff800040" reads as 1, 0.502, 0 and alpha 0.251. A
        // character that is no hex digit makes int.Parse throw a FormatException too.
        float Channel(int at) => int.Parse(name.AsSpan(at, 2), NumberStyles.HexNumber) / 255f;
        return new(Channel(1), Channel(3), Channel(5), name.Length == 9 ? Channel(7) : 1);
    }

    public static Color Hex(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    public static Color Lerp(Color from, Color to, float t) =>
        new(float.Lerp(from.R, to.R, t), float.Lerp(from.G, to.G, t), float.Lerp(from.B, to.B, t), float.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    internal SKColor ToSkia() => new(Byte(R), Byte(G), Byte(B), Byte(A));

    /// <summary>
    /// Adding a half before the cast rounds to the nearest byte: 0.5 gives 127.5, then 128.
    /// </summary>
    static byte Byte(float channel) => (byte)((Math.Clamp(channel, 0, 1) * 255) + 0.5f);
}
