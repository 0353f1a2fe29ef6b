namespace Kestrune.Ui;

/// <summary>A smooth curve through keys in rising time; beyond them it holds the nearest value.</summary>
public sealed class Curve(params Curve.Point[] keys)
{
    /// <summary>The straight line from (0, 0) to (<paramref name="end"/>, <paramref name="end"/>).</summary>
    public static Curve Straight(float end) => new(new(0, 0, Slope: 1), new(end, end, Slope: 1));

    public float Evaluate(float time)
    {
        var next = Array.FindIndex(keys, key => key.Time > time);
        if (next <= 0)
        {
            return (next == 0 ? keys[0] : keys[^1]).Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        return float.Lerp(from.Value, to.Value, t * t * (3 - (2 * t))) + (span * t * (1 - t) * ((from.Slope * (1 - t)) - (to.Slope * t)));
    }

    /// <summary>A key, through which the curve runs level unless it has a slope.</summary>
    public readonly record struct Point(float Time, float Value, float Slope = 0);
}
