/*
 * Checks the seeded generator against fixed values, and the shuffling and weighted choice built on
 * it. The generator tests make their own RandomGenerator, while the last two run in a bare game,
 * where draws for effects must not shift the sequence of DealRandom.
 */
namespace Kestrune.Tests;

public sealed class RandomnessTests
{
    [Theory]
    [InlineData(0, 1559595546, 33, -1353761629)]
    [InlineData(5, 726643700, -3, -1832535046)]
    [InlineData(-5, 726643700, -3, -1832535046)]
    [InlineData(1_900_000_000, 1472305787, 46, 67955268)]
    [InlineData(int.MaxValue, 1559595546, 33, -1353761649)]
    [InlineData(int.MinValue, 1559595546, 33, -1353761649)]
    public void A_seed_fixes_the_sequence_and_an_empty_range_takes_a_draw(int seed, int first, int bounded, int wide)
    {
        var generator = new RandomGenerator(seed);

        Assert.Equal(first, generator.Next());
        // The empty ranges return 3 but still use up a draw each; if they did not, the next two
        // values would come from earlier places in the sequence.
        Assert.All(Enumerable.Range(0, 100), _ => Assert.Equal(3, generator.Range(3, 3)));
        Assert.Equal(bounded, generator.Range(-7, 52));
        Assert.Equal(wide, generator.Range(int.MinValue, int.MaxValue));
    }

    [Fact]
    public void A_snapshot_repeats_what_followed_it()
    {
        var generator = new RandomGenerator(7);
        generator.Next();
        var snapshot = generator.GetState();
        int[] first = [.. Enumerable.Range(0, 80)], second = [.. first];
        generator.Shuffle(first);

        var other = new RandomGenerator(8);
        other.RestoreStateTo(snapshot);
        other.Shuffle(second);

        Assert.Equal(first, second);
        // Without this, a Shuffle that moved nothing would pass the comparison above.
        Assert.NotEqual(first.Order(), first);
    }

    /// <summary>
    /// With weights 0, 0, 5 only index 2 can come up. When all three are zero the choice falls back
    /// to index 0 or 1 and does not give 2. The 300 draws are there to bring up every possible
    /// index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0, 5 }, new[] { 2 })]
    [InlineData(new[] { 1f, 0, 1 }, new[] { 0, 2 })]
    [InlineData(new[] { 0f, 0, 0 }, new[] { 0, 1 })]
    public void Weighted_choice_skips_zeros_and_its_fallback_skips_the_last(float[] weights, int[] possible)
    {
        var generator = new RandomGenerator(1);
        Assert.Equal(possible, Enumerable.Range(0, 300).Select(_ => generator.WeightedRandomIndex(weights)).Distinct().Order());
    }

    [Fact]
    public void Effects_and_tip_shuffles_leave_the_deal_alone()
    {
        using var game = GameDriver.Bare();
        DealRandom.Seed(42);
        var undisturbed = DealRandom.Range(0, int.MaxValue);

        DealRandom.Seed(42);
        EffectsRandom.Range(0, 9);
        MathExtra.Shuffle(new[] { 1, 2, 3 });

        Assert.Equal(undisturbed, DealRandom.Range(0, int.MaxValue));
    }

    [Fact]
    public void A_shuffled_list_never_hands_out_an_item_twice_running()
    {
        using var game = GameDriver.Bare();
        var list = new ShuffledList<int>([1, 2, 3]);

        var items = Enumerable.Range(0, 60).Select(_ => list.Next()).ToList();

        Assert.Equal([1, 2, 3], items.Take(3).Order());
        // Sixty items from a list of three take in the seams between rounds, where a repeat could
        // occur.
        Assert.DoesNotContain(items.Zip(items.Skip(1)), pair => pair.First == pair.Second);
    }
}
