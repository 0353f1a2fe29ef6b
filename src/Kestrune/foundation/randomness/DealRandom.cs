namespace Kestrune.Foundation;

/// <summary>The generator of the rules and the dealer, seeded anew for each match; effects use <see cref="EffectsRandom"/>.</summary>
public static class DealRandom
{
    /// <summary>A number from 0 to 1.</summary>
    public static float Value => Generator.NextFloat();

    /// <summary>The seed that the dealer gave for the present match.</summary>
    public static int LastSeed => Stage.Shared<State>().Seed;

    internal static RandomGenerator Generator => Stage.Shared<State>().Generator;

    public static void Seed(int seed) => Stage.Share(new State { Seed = seed, Generator = GeneratorFor(seed) });

    /// <summary>A whole number from min to just below max; min if they are equal.</summary>
    public static int Range(int min, int max) => Generator.Range(min, max);

    // The generator's draws are linear in its seed, so neighbouring seeds are scattered first, or they would deal alike.
    static RandomGenerator GeneratorFor(int seed)
    {
        var bits = (uint)seed;
        bits = (bits ^ (bits >> 16)) * 0x7FEB352D;
        bits = (bits ^ (bits >> 15)) * 0x846CA68B;
        return new((int)(bits ^ (bits >> 16)));
    }

    sealed class State
    {
        public int Seed { get; init; }

        public RandomGenerator Generator { get; init; } = GeneratorFor(Stage.Current.Services.Seed);
    }
}
