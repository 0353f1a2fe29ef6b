namespace Kestrune.Foundation;

/// <summary>Weighted choice by <see cref="DealRandom"/>, shuffling, and numbers that serve as ids.</summary>
public static class MathExtra
{
    /// <inheritdoc cref="RandomGenerator.WeightedRandomIndex"/>
    public static int WeightedRandomIndex(IReadOnlyList<float> weights) => DealRandom.Generator.WeightedRandomIndex(weights);

    /// <summary>An index, as likely as its share of the weights; -1 when none qualifies.</summary>
    public static int WeightedRandomIndex(IReadOnlyList<double> weights)
    {
        var rest = weights.Sum() * DealRandom.Value;
        for (var i = 0; i < weights.Count; i++)
        {
            if (rest <= weights[i])
            {
                return i;
            }

            rest -= weights[i];
        }

        return -1;
    }

    public static T WeightedRandomElement<T>(IReadOnlyList<T> items, Func<T, float> weightFunc) =>
        items[WeightedRandomIndex(items.Select(weightFunc).ToList())];

    public static T Clamp<T>(T value, T min, T max)
        where T : INumber<T> => value < min ? min : value > max ? max : value;

    /// <summary>The device's local time in Unix milliseconds.</summary>
    public static long UniqueNumber() => (long)TimeConvertor.DateTimeToUnixTimeInMilliseconds(Platform.Clock.LocalNow);

    public static string UniqueNumberString() => $"{Platform.Device.UniqueId}{UniqueNumber()}";

    /// <summary>Shuffles by a generator seeded from the clock, which leaves the deal alone.</summary>
    public static void Shuffle<T>(IList<T> list) => new RandomGenerator(Platform.Clock.UtcNow.Ticks.GetHashCode()).Shuffle(list);

    public static IList<T> Swap<T>(IList<T> list, int a, int b)
    {
        (list[a], list[b]) = (list[b], list[a]);
        return list;
    }
}
