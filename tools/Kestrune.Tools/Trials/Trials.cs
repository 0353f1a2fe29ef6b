/*
 * Runs a trial once for each seed in a row, on several threads, and counts those that throw.
 * Count, Seed and Threads make the command-line options that supply Run's numbers. Run calls each
 * trial through FaultOf, which turns an exception into text, and reports under a lock. RandomOf
 * and the drawing helpers let a trial derive its choices from its seed, so that the same seed
 * draws the same values.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Kestrune.Desktop;

namespace Kestrune.Tools;

/// <summary>Runs trials with consecutive seeds side by side, showing progress and, for each fault, how to repeat it.</summary>
static class Trials
{
    const int StackLines = 14;

    public static Option<int> Count(string name, int usual, string description, int least = 1) =>
        new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual }.Within(least, int.MaxValue);

    /// <summary>The first trial's seed; <paramref name="trialsOf"/> counts the trials that <paramref name="count"/> makes.</summary>
    public static Option<int> Seed(Option<int> count, Func<int, int>? trialsOf = null) =>
        new Option<int>("--seed")
        {
            Description = "The seed of the first trial; each next one counts on from it.",
            DefaultValueFactory = _ => 1,
        }.Within(given => given.Lenient(count) is { } value && (trialsOf?.Invoke(value) ?? value) is var trials and > 1
            ? new(0, int.MaxValue - (trials - 1), $"as the {trials} trials count on from it")
            : new(0, int.MaxValue));

    public static Option<int> Threads() =>
        new Option<int>("--threads")
        {
            Description = "How many games run at once.",
            DefaultValueFactory = _ => Math.Min(3, Environment.ProcessorCount),
        }.Within(_ => OptionRanges.Threads);

    /// <summary>A trial fails by throwing. Answers how many did.</summary>
    public static int Run(int firstSeed, int count, int threads, Action<int> trial, Func<int, string> commandFor)
    {
        // The sum is made in long because in int it would wrap to a negative number and pass: seed
        // 2147483647 with two trials must be refused before any runs.
        ArgumentOutOfRangeException.ThrowIfGreaterThan((long)firstSeed + count - 1, int.MaxValue, "the last seed");
        var (done, faults) = (0, 0);
        var sinceReport = Stopwatch.StartNew();
        // Without buffering a thread takes one seed at a time, so a slow trial does not hold back
        // others already set aside for its thread.
        var seeds = Partitioner.Create(Enumerable.Range(firstSeed, count), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(seeds, new() { MaxDegreeOfParallelism = threads }, seed =>
        {
            // Runs outside the lock; inside it the trials would wait for one another.
            var fault = FaultOf(trial, seed);
            lock (sinceReport)
            {
                if (fault != null)
                {
                    faults++;
                    Console.WriteLine($"FAULT {string.Join('\n', fault.Split('\n').Take(StackLines))}\nRepeat with: {commandFor(seed)}\n");
                }

                // The increment comes first so that it happens for every trial, whether or not a
                // line is due. The last trial to finish always reports.
                if (++done == count || sinceReport.Elapsed.TotalSeconds >= 5)
                {
                    // The long keeps the product from overflowing beyond 21,474,836 trials. The
                    // division rounds down, so 199 of 200 shows as 99%.
                    Console.WriteLine($"{100L * done / count,3}%  {done} of {count} trials, {faults} faults");
                    sinceReport.Restart();
                }
            }
        });
        return faults;
    }

    /// <summary>Neighbouring seeds of <see cref="Random"/> begin alike, so they are scattered first.</summary>
    public static Random RandomOf(int seed) => new((int)(((ulong)seed * (ulong)seed * 0x9E3779B97F4A7C15 + (ulong)seed) >> 33));

    public static bool Chance(this Random random, double share) => random.NextDouble() < share;

    /// <summary>
    /// Entries are equally likely, and an empty list throws.
    /// </summary>
    public static T OneOf<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    public static T Weighted<T>(this Random random, IReadOnlyList<(double Weight, T Choice)> choices)
    {
        var left = random.NextDouble() * choices.Sum(entry => entry.Weight);
        // Takes weights off the drawn amount until it falls below zero. With weights 1 and 3, a
        // draw of 0.5 starts at 2, leaves 1, then -2, and picks the second. The last entry is the
        // fallback should rounding leave a remainder, and reading it makes an empty list throw.
        return choices.FirstOrDefault(entry => (left -= entry.Weight) < 0, choices[^1]).Choice;
    }

    /// <summary>
    /// Catches everything, since an exception that escaped would end the whole parallel loop. A
    /// DriverException gives only its message; others keep their stack, which Run cuts to
    /// StackLines.
    /// </summary>
    static string? FaultOf(Action<int> trial, int seed)
    {
        try
        {
            trial(seed);
            return null;
        }
        catch (Exception error)
        {
            return error is DriverException ? error.Message : error.ToString();
        }
    }
}
