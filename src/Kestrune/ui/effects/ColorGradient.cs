namespace Kestrune.Ui;

/// <summary>Colours spread evenly from 0 to 1, with blends between them.</summary>
public sealed class ColorGradient(params Color[] colors)
{
    public Color Evaluate(float fraction)
    {
        var place = (fraction > 0 ? Math.Min(fraction, 1) : 0) * (colors.Length - 1);
        return Color.Lerp(colors[(int)place], colors[(int)MathF.Ceiling(place)], place % 1);
    }
}
