/*
 * Builds the command levels and runs it. Run refuses unknown ids, has Examine share the levels
 * among threads, prints the tables and ends with Conclude. Progress goes to the error stream,
 * while tables, complaints and a closing JSON line go to standard output. The exit code is 0 only
 * if no level is invalid or unwinnable; refused ids have a code of their own.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Text.Json;
using Kestrune.Desktop;
using Spectre.Console;

namespace Kestrune.Tools;

/// <summary>Checks every level, solves its first deals and measures how often a fair player wins it.</summary>
static class LevelsCommand
{
    /// <summary>
    /// Least width when the output is redirected, where no terminal gives a useful one.
    /// </summary>
    const int TableWidth = 130;
    const string OnlyRefusal = "--only takes the ids of levels to play";

    public static System.CommandLine.Command Create()
    {
        var seeds = new Option<int>("--seeds") { Description = "Deals that the bot plays of each level.", DefaultValueFactory = _ => 200 }
            .Within(1, int.MaxValue);
        // Four threads at most by default: 8 processors give 4, and 2 give 2.
        var threads = new Option<int>("--threads") { DefaultValueFactory = _ => Math.Min(4, Environment.ProcessorCount) }
            .Within(_ => OptionRanges.Threads);
        Option<int[]> only = new("--only")
        {
            Description = "These level ids, with their lines.",
            AllowMultipleArgumentsPerToken = true,
            CustomParser = LevelIds,
        };
        System.CommandLine.Command command = new("levels", "Check, solve and play every level.") { seeds, threads, only };
        command.SetAction(given =>
            Run(given.GetValue(only) ?? [], given.GetValue(seeds), given.GetValue(threads)));
        return command;
    }

    /// <summary>Which ids are levels is known only once the content is read, so here only words that are no number are refused.</summary>
    static int[] LevelIds(ArgumentResult given)
    {
        // Numbers too large for an int fail here too. Only the first wrong word is named.
        if (given.Tokens.FirstOrDefault(token => !int.TryParse(token.Value, out _)) is { } wrong)
        {
            given.AddError($"{OnlyRefusal}, not '{wrong.Value}'.");
            return [];
        }

        return [.. given.Tokens.Select(token => int.Parse(token.Value))];
    }

    static int Run(int[] only, int seeds, int threads)
    {
        using var table = new HeadlessTable();
        // Lucky levels are not played, so their ids are refused like unknown ones.
        var ids = LevelSet.All.Where(level => !level.IsLuckyLevel()).Select(level => level.id).ToArray();
        // The pattern matches when at least one id is left over. Except also drops repeats, so a
        // wrong id is named once.
        if (only.Except(ids).ToList() is [_, ..] unknown)
        {
            Console.Error.WriteLine($"{OnlyRefusal}, and none has the id {string.Join(" or ", unknown)}.");
            return OptionRanges.Refused;
        }

        var reports = Examine(only.Length > 0 ? only : ids, seeds, threads);
        // Redirected output is widened from 80 to 130, say, but a width of 200 stays; in a
        // terminal the width is unchanged.
        AnsiConsole.Profile.Width = Math.Max(AnsiConsole.Profile.Width, Console.IsOutputRedirected ? TableWidth : 0);
        AnsiConsole.Write(LevelTables.Levels(reports));
        if (only.Length > 0)
        {
            reports.ForEach(PrintLines);
        }
        else if (!reports.Exists(report => report.IsInvalid))
        {
            AnsiConsole.Write(LevelTables.Pyramids(reports));
            AnsiConsole.Write(LevelTables.Chunks(reports));
        }

        return Conclude(reports, isWholeSet: only.Length == 0);
    }

    /// <summary>
    /// The threads take ids from one queue until it is empty, so a slow level does not hold up the
    /// others. Reports arrive in any order and are sorted by id at the end.
    /// </summary>
    static List<LevelReport> Examine(int[] ids, int seeds, int threads)
    {
        ConcurrentQueue<int> waiting = new(ids);
        ConcurrentBag<LevelReport> reports = [];
        var errorStream = AnsiConsole.Create(new() { Out = new AnsiConsoleOutput(Console.Error) });
        errorStream.Progress().AutoClear(true).Start(progress =>
        {
            var bar = progress.AddTask("Levels", maxValue: ids.Length);
            // LongRunning asks for dedicated threads, as the workers stay busy for the whole run.
            // An exception in one of them surfaces from WaitAll.
            Task.WaitAll(Enumerable.Range(0, threads).Select(_ => Task.Factory.StartNew(() => Work(bar), TaskCreationOptions.LongRunning)));
        });
        return [.. reports.OrderBy(report => report.Level.id)];

        // A level holds state while it is played, so each thread reads its own.
        void Work(ProgressTask bar)
        {
            using var table = new HeadlessTable();
            while (waiting.TryDequeue(out var id))
            {
                reports.Add(LevelReport.Of(table, LevelSet.All.First(level => level.id == id), seeds));
                bar.Increment(1);
            }
        }
    }

    static void PrintLines(LevelReport report)
    {
        // An invalid level has no lines, so nothing is printed for it.
        foreach (var (index, line) in report.Lines.Index())
        {
            Console.WriteLine($"Level {report.Level.id}, attempt {index + 1}: {(line == null ? "no line found" : string.Join(' ', line))}");
        }
    }

    static int Conclude(List<LevelReport> reports, bool isWholeSet)
    {
        foreach (var report in reports)
        {
            report.Complaints.ForEach(complaint => Console.WriteLine($"Level {report.Level.id}: {complaint}"));
        }

        // No level counts twice: an invalid one has an empty list of lines, and unwinnable
        // requires a first entry that is null.
        var (invalid, unwinnable) = (reports.Count(report => report.IsInvalid), reports.Count(report => report.IsUnwinnable));
        var campaign = reports.FindAll(report => !report.Level.isChallengeLevel);
        // Lucky levels have no report, so they are added to the campaign's count here, and only
        // when the whole set was examined.
        var wheels = isWholeSet ? LevelSet.All.Count(level => level.IsLuckyLevel()) : 0;
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            campaign = campaign.Count + wheels,
            challenge = reports.Count - campaign.Count,
            invalid,
            unwinnable,
            minWinRate = Math.Round(campaign.Select(report => report.WinRate).DefaultIfEmpty().Min(), 3),
        }));
        // A low win rate is printed as a warning but does not change the exit code.
        return invalid + unwinnable == 0 ? 0 : 1;
    }
}
