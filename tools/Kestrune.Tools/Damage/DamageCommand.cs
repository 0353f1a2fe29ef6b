/*
 * Declares the damage command and runs its cases, one for each seed. Create builds the options and
 * passes their parsed values to Run, which lets Trials call back with a seed to try a case. The
 * cases share one Coverage, whose counts are printed with the number of faults as a single line of
 * JSON.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Kestrune.Tools;

/// <summary>Starts the game from damaged documents, preferences files and info replies.</summary>
static class DamageCommand
{
    public static System.CommandLine.Command Create()
    {
        var cases = Trials.Count("--cases", 500, "How many cases to try.");
        var (seed, threads) = (Trials.Seed(cases), Trials.Threads());
        var inputs = Trials.Count("--inputs", 40, "How many random inputs follow each start.", least: 0);
        System.CommandLine.Command command = new("damage", "Truncate, garble and mistype the saves and the server's reply.")
        {
            cases, seed, threads, inputs,
        };
        command.SetAction(given => Run(given.GetValue(cases), given.GetValue(seed), given.GetValue(threads), given.GetValue(inputs)));
        return command;
    }

    static int Run(int cases, int firstSeed, int threads, int inputs)
    {
        var tally = new Coverage();
        // The second callback spells out how to repeat one seed: seed 7 with 40 inputs gives
        // "damage --cases 1 --inputs 40 --seed 7".
        var faults = Trials.Run(
            firstSeed, cases, threads,
            seed => new DamageCase(seed, tally).Try(inputs),
            seed => $"damage --cases 1 --inputs {inputs} --seed {seed}");
        JsonObject report = new() { ["cases"] = cases, ["faults"] = faults };
        foreach (var name in new[] { "documents", "files", "replies", "keptAside", "fromEarlier", "lost" })
        {
            report[name] = tally[name];
        }

        Console.WriteLine(report.ToJsonString());
        // One fault or twenty give the same exit code of 1; the number itself is only in the
        // report.
        return faults > 0 ? 1 : 0;
    }
}
