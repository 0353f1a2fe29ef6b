using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>A number over time, given by keys; it holds the first value before them and the last after them.</summary>
sealed class KeyCurve
{
    readonly (float Time, float Value, Ease Ease)[] keys;

    /// <summary>Reads a list of <c>[time, value]</c> or <c>[time, value, ease]</c>.</summary>
    public KeyCurve(JsonElement json)
    {
        keys = [.. json.EnumerateArray().Select(key => (key[0].GetSingle(), key[1].GetSingle(), EaseOf(key))).OrderBy(key => key.Item1)];
        if (keys.Length == 0)
        {
            throw new FormatException("there are no keys");
        }
    }

    public float At(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }

    static Ease EaseOf(JsonElement key) =>
        key.GetArrayLength() > 2 ? Enum.Parse<Ease>(key[2].ToString(), ignoreCase: true) : Ease.InOutSine;
}
