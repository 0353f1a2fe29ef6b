using System.Runtime.InteropServices;

namespace Kestrune.Foundation;

/// <summary>A seeded subtractive generator; deals depend on its exact sequence, and on how many draws each operation takes.</summary>
public sealed class RandomGenerator
{
    const int Modulus = int.MaxValue;
    const int SeedConstant = 161803398;
    const int TableSize = 55;

    // Entry 0 is unused.
    readonly int[] table = new int[TableSize + 1];
    int inext;
    int inextp = 21;

    public RandomGenerator(int seed)
    {
        var previous = table[TableSize] = SeedConstant - (seed == int.MinValue ? Modulus : Math.Abs(seed));
        var current = 1;
        for (var i = 1; i < TableSize; i++)
        {
            table[21 * i % TableSize] = current;
            (previous, current) = (current, Subtract(previous, current));
        }

        for (var pass = 0; pass < 4; pass++)
        {
            for (var i = 1; i <= TableSize; i++)
            {
                table[i] = Subtract(table[i], table[1 + ((i + 30) % TableSize)]);
            }
        }
    }

    /// <summary>A whole number from 0 to just below <see cref="int.MaxValue"/>.</summary>
    public int Next()
    {
        (inext, inextp) = ((inext % TableSize) + 1, (inextp % TableSize) + 1);
        var value = Subtract(table[inext], table[inextp]);
        return table[inext] = value == Modulus ? Modulus - 1 : value;
    }

    public double NextDouble() => Next() * (1.0 / Modulus);

    public float NextFloat() => (float)NextDouble();

    /// <summary>A whole number from min to just below max; an empty range still takes a draw.</summary>
    public int Range(int min, int max)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(min, max);
        var range = (long)max - min;
        return (int)(min + (long)((range <= Modulus ? NextDouble() : NextWideDouble()) * range));
    }

    public float Range(float min, float max) => (float)(NextDouble() * (max - min)) + min;

    public void Shuffle<T>(IList<T> list)
    {
        for (var count = list.Count; count > 1; count--)
        {
            MathExtra.Swap(list, Range(0, count), count - 1);
        }
    }

    /// <summary>One element, by one draw; the default, with no draw, when there are none.</summary>
    public T? RandomElementOf<T>(IReadOnlyList<T>? list) => list is { Count: > 0 } ? list[Range(0, int.MaxValue) % list.Count] : default;

    /// <summary>An index, as likely as its share of the weights; when no weight qualifies, any index but the last.</summary>
    public int WeightedRandomIndex(IReadOnlyList<float> weights)
    {
        // Summed in single precision: a wider sum would deal other cards.
        var rest = weights.Aggregate(0f, static (total, weight) => total + weight) * NextFloat();
        for (var i = 0; i < weights.Count; i++)
        {
            if (rest <= weights[i] && weights[i] > 0)
            {
                return i;
            }

            rest -= weights[i];
        }

        return Range(0, weights.Count - 1);
    }

    public byte[] GetState() => MemoryMarshal.AsBytes<int>([inext, inextp, .. table]).ToArray();

    public void RestoreStateTo(byte[] snapshot)
    {
        var state = MemoryMarshal.Cast<byte, int>(snapshot.AsSpan());
        (inext, inextp) = (state[0], state[1]);
        state[2..].CopyTo(table);
    }

    static int Subtract(int from, int amount) => unchecked(from - amount) is var rest && rest < 0 ? rest + Modulus : rest;

    // One draw has 31 bits, so a second one gives the sign.
    double NextWideDouble()
    {
        var magnitude = Next();
        var signed = Next() % 2 == 0 ? -magnitude : magnitude;
        return (signed + (Modulus - 1.0)) / ((2.0 * Modulus) - 1);
    }
}
