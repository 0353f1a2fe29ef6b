/*
 * Turns a JSON list of timed values into a lookup by time: the constructor checks and sorts the
 * keys once, and At then finds the two keys around a time and eases between them.
 */
using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>A number over time, given by keys; it holds the first value before them and the last after them.</summary>
sealed class KeyCurve
{
    readonly (float Time, float Value, Ease Ease)[] keys;

    /// <summary>Reads a list of <c>[time, value]</c> or <c>[time, value, ease]</c>.</summary>
    public KeyCurve(JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException($"{json.GetRawText()} is no list of keys");
        }

        // Sorting lets At stop at the first later key. OrderBy is stable, so keys with equal times
        // keep their file order and At jumps to the last of them.
        keys = [.. json.EnumerateArray().Select(KeyOf).OrderBy(key => key.Time)];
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
        // The later key's ease shapes the stretch between the two. Here from.Time <= time <
        // to.Time, so the divisor is above zero.
        return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }

    static (float Time, float Value, Ease Ease) KeyOf(JsonElement key) =>
        key.ValueKind == JsonValueKind.Array && key.GetArrayLength() is 2 or 3
            ? (AnimationJson.NumberOf(key[0]), AnimationJson.NumberOf(key[1]),
                key.GetArrayLength() > 2 ? AnimationJson.NamedOf<Ease>(key[2], "ease") : Ease.InOutSine)
            : throw new FormatException($"{key.GetRawText()} is no key [time, value] or [time, value, ease]");
}
