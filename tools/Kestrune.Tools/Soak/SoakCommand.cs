/*
 * Builds the soak command and runs it. Run cuts the inputs into episodes, and Trials.Run gets Play
 * to call with a seed for each; all episodes count into the same Coverage, from which the JSON
 * report is made at the end. An episode draws its random numbers from its seed, so the command
 * line built for a seed can play it again.
 */
using System.CommandLine;
using System.Text.Json.Nodes;

namespace Kestrune.Tools;

/// <summary>Plays the game at random, in many short episodes, and reports what goes wrong and what was reached.</summary>
static class SoakCommand
{
    const int InputsPerEpisode = 1000;

    public static System.CommandLine.Command Create()
    {
        var inputs = Trials.Count("--inputs", 20_000, "How many inputs to make.");
        var (seed, threads) = (Trials.Seed(inputs, EpisodesOf), Trials.Threads());
        Option<string> trace = new("--trace") { Description = "Print every input, and leave a picture of each fault in this folder." };
        trace.Validators.Add(given =>
        {
            if (given.Tokens is [{ Value: var folder }] && FileInTheWay(folder) is { } file)
            {
                given.AddError($"--trace takes a folder for the pictures of faults, and {file} is a file.");
            }
        });
        Option<bool> everywhere = new("--everywhere") { Description = "Also fail when a scene or a reachable popup was not reached." };
        System.CommandLine.Command command = new("soak", "Mix good play with mischief, and watch for errors, freezes and lost progress.")
        {
            inputs, seed, threads, trace, everywhere,
        };
        command.SetAction(given =>
            Run(given.GetValue(inputs), given.GetValue(seed), given.GetValue(threads), given.GetValue(trace), given.GetValue(everywhere)));
        return command;
    }

    static int Run(int inputs, int firstSeed, int threads, string? traceFolder, bool mustReachAll)
    {
        var coverage = new Coverage();
        var episodes = EpisodesOf(inputs);
        var faults = Trials.Run(firstSeed, episodes, threads, Play, seed => $"soak --inputs {InputsPerEpisode} --seed {seed} --trace DIR");
        JsonObject report = new() { ["inputs"] = coverage["input"], ["matches"] = coverage[nameof(SceneName.Game)], ["faults"] = faults };
        coverage.AddTo(report);
        Console.WriteLine(report.ToJsonString());
        return faults > 0 || (mustReachAll && coverage.Missed.Count > 0) ? 1 : 0;

        // The last episode gets what is left: with 2500 inputs, the seed firstSeed + 2 makes
        // min(1000, 2500 - 2000) = 500.
        void Play(int seed)
        {
            // One Random serves the launch options, the save, the mishaps and the play, so a draw
            // added or moved changes what later steps do under the same seed.
            var random = Trials.RandomOf(seed);
            var options = new LaunchOptions { DevScene = random.Chance(0.08) ? random.OneOf(Coverage.DeveloperScenes) : null };
            using var game = GameDriver.Launch(StartingSaves.Pick(random), device => Mishaps.Arrange(device, random), options);
            new Episode(game, random, coverage) { Picture = traceFolder == null ? null : Path.Combine(traceFolder, $"soak-{seed}.png") }
                .Play(Math.Min(InputsPerEpisode, inputs - ((seed - firstSeed) * InputsPerEpisode)));
        }
    }

    /// <summary>The file that stands where the folder or one of the folders above it would be, if any.</summary>
    static string? FileInTheWay(string folder)
    {
        // Climbs from the full path to the root, where GetDirectoryName answers null; an empty
        // name means the current folder. For a/b/c with a file at a/b, it answers the full path of
        // a/b.
        for (var path = Path.GetFullPath(folder.Length == 0 ? "." : folder); path != null; path = Path.GetDirectoryName(path))
        {
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    /// <summary>
    /// Rounds up without overflow near the largest int: 1000 inputs give 1 episode, 1001 give 2,
    /// and zero or fewer give none.
    /// </summary>
    static int EpisodesOf(int inputs) => inputs <= 0 ? 0 : ((inputs - 1) / InputsPerEpisode) + 1;
}
