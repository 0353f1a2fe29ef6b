using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Kestrune.Desktop;

namespace Kestrune.Tools;

/// <summary>Kills the game's process while it writes, again and again in one data folder, and looks at what the next start loads.</summary>
/// <remarks>
/// Odd kills hit the program <c>kestrune</c> in the writes of its start-up. Even kills hit the same desktop game run by this tool,
/// which moves coins from the purse to the piggy bank and saves in every frame, saying how far it has got. By turns a kill comes soon
/// after a write to any file of the folder, or in the middle of one: that write puts down only part of its bytes and the process dies
/// in it, from inside (<c>TornWrite.c</c>). Either way it is whatever the store calls its files and however it writes them, and the
/// next start reads the very files that the kill left, and so does a start that finds the current save lost, from the copy of the one
/// before. In every other four kills the analytics journal is first filled to a little under its cap, so that the reports of the start
/// pass it and the kill hits the journal's cut, or comes soon after it. A run in which no process died in a write has tried nothing,
/// and fails.
/// </remarks>
sealed class CrashesCommand(string folder, WriteTearer tearer)
{
    const int Wealth = 1_000_000;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // A start that finds nothing new to write writes nothing, so the program is given this long to save before it is killed anyway.
    static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(10);

    // A start writes a few times, to its saves and its reports, and the program's kill follows one of its first writes at random.
    const int StartWrites = 8;

    // A start writes about five times before it rests on the map, so the program is torn in one of its first five writes.
    const int TornStartWrites = 5;

    // The game that moves coins is torn in one of its first writes: those of its start, or the saves of its first frames on the map.
    const int PlayWrites = 24;

    readonly SavedGame original = Saves.HubOpen.WithCoins(Wealth);

    // The program keeps the machine's clock, behind which the save's moments may lie ahead; those it reads as its time, by either clock.
    readonly DateTime begun = DateTime.UtcNow < DateTime.Now ? DateTime.UtcNow : DateTime.Now;
    readonly SortedDictionary<string, int> killedAfterWriting = new(StringComparer.Ordinal);
    int moved;
    string[] journal = [];
    int quietStarts;
    int earlierCopies;
    int fullJournals;
    int fillers;

    static ConsumableInventory Inventory => ServiceLocator.Find<ConsumableInventory>();

    static PiggyBankManager Piggy => ServiceLocator.Find<PiggyBankManager>();

    public static System.CommandLine.Command Create()
    {
        var kills = Trials.Count("--kills", 20, "How often to kill the game.");
        var seed = Trials.Seed(kills);
        Option<string> victim = new("--victim") { Hidden = true };
        System.CommandLine.Command command = new("crashes", "Kill the game while it saves; needs a display, and cc to build the write tearer.")
        {
            kills, seed, victim,
        };
        command.SetAction(given =>
            given.GetValue(victim) is { } folder ? SaveForEver(folder) : Run(given.GetValue(kills), given.GetValue(seed)));
        return command;
    }

    static int Run(int kills, int firstSeed)
    {
        using var scratch = new ScriptedPlatform();
        using var tearer = WriteTearer.Build();
        if (tearer == null)
        {
            return 2;
        }

        var crashes = new CrashesCommand(scratch.Folder, tearer);
        crashes.Install();
        var faults = Trials.Run(
            firstSeed, kills, threads: 1, crashes.Crash, seed => $"crashes --kills {seed - firstSeed + 1} --seed {firstSeed}");

        // Without a torn write the run has not tried the store at its weakest, and would pass a save that writes over its own file.
        if (tearer.Idle is { } idle)
        {
            Console.WriteLine($"FAULT {idle}\nRepeat with: crashes --kills {kills} --seed {firstSeed}\n");
            faults++;
        }

        Console.WriteLine(new JsonObject
        {
            ["kills"] = kills,
            ["killedAfterWriting"] = Counts(crashes.killedAfterWriting),
            ["killedInWriting"] = Counts(tearer.Torn),
            ["quietStarts"] = crashes.quietStarts,
            ["earlierCopies"] = crashes.earlierCopies,
            ["fullJournals"] = crashes.fullJournals,
            ["faults"] = faults,
        }.ToJsonString());
        return faults > 0 ? 1 : 0;
    }

    static JsonObject Counts(SortedDictionary<string, int> counts) =>
        new(counts.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)entry.Value)));

    static int SaveForEver(string folder)
    {
        ConsoleLog.Start(LogLevel.Error);
        using var game = new DesktopGame(folder, new());
        while (game.RunFrame())
        {
            if (Scenes.CurrentIndex > 0 && ServiceLocator.Has<LevelManager>())
            {
                Inventory.Consume(new ConsumableCoin(), 1);
                Piggy.SetTotalPiggyBankCoins(Piggy.TotalPiggyBankCoins() + 1);
                ServiceLocator.Find<PersistentDataManager>().Save();
                Console.WriteLine(Piggy.TotalPiggyBankCoins());
            }
        }

        return 0;
    }

    void Install()
    {
        using var preferences = FilePreferences.Open(folder);
        original.Values.ForEach(entry => preferences.Values[entry.Key] = entry.Value);
        preferences.Flush();
        moved = 0;
    }

    /// <summary>A fault leaves the folder as it found it, so that it counts once and the kills after it start afresh.</summary>
    void Crash(int seed)
    {
        try
        {
            KillAndRestart(seed);
        }
        catch
        {
            Array.ForEach(Directory.GetFiles(folder), File.Delete);
            Install();
            throw;
        }
    }

    void KillAndRestart(int seed)
    {
        var (random, isProgram, tearing, filling) = (Trials.RandomOf(seed), seed % 2 != 0, seed / 2 % 2 != 0, seed / 4 % 2 != 0);
        if (filling)
        {
            FillJournal(Trials.RandomOf(~seed));
        }

        ProcessStartInfo start = isProgram
            ? new(Path.Combine(AppContext.BaseDirectory, "kestrune"), ["--data-dir", folder])
            : new(Path.Combine(AppContext.BaseDirectory, "Kestrune.Tools"), ["crashes", "--victim", folder]);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        if (tearing)
        {
            // A quarter of the torn writes put down nothing at all, as a kill just as the write begins. Where the journal was filled,
            // the torn write is its cut: the first write of a quarter of its cap or more, which no save and no report comes near.
            var (at, keep) = (random.Next(1, (isProgram ? TornStartWrites : PlayWrites) + 1), random.Chance(0.25) ? 0 : random.Next(1, 1000));
            tearer.Arm(start, folder, filling ? 1 : at, keep, filling ? JournalCheck.Cap / 4 : 0);
        }

        journal = JournalCheck.WholeLines(Journal);

        using var process = Process.Start(start)!;
        var complaints = process.StandardError.ReadToEndAsync();
        var output = tearing ? process.StandardOutput.ReadToEndAsync() : null;
        string? miss;
        try
        {
            if (tearing)
            {
                miss = process.WaitForExit(isProgram ? StartPatience : Patience) ? null : isProgram ? Unsaved : Untorn;
            }
            else
            {
                for (var saves = isProgram ? 0 : random.Next(1, 6); saves > 0; saves--)
                {
                    moved = process.StandardOutput.ReadLineAsync().WaitAsync(Patience).Result is { } line ? int.Parse(line) : moved;
                }

                var delay = TimeSpan.FromMilliseconds(3 * Math.Pow(random.NextDouble(), 3));
                miss = isProgram
                    ? KillAfterWrites(process, random.Next(1, StartWrites + 1), delay, StartPatience)
                    : KillAfterWrites(process, 1, delay, Patience);
            }
        }
        finally
        {
            // A game left running after a fault would go on saving into the folder of every kill after it.
            if (!process.HasExited)
            {
                process.Kill();
                process.WaitForExit();
            }
        }

        if (tearing && miss == null && tearer.Record(complaints.Result) == null)
        {
            miss = $" (it ended by itself with code {process.ExitCode})";
        }

        if (isProgram && miss == Unsaved)
        {
            (miss, quietStarts) = (null, quietStarts + 1);
        }

        moved = (output?.Result ?? process.StandardOutput.ReadToEnd()).Split('\n').SkipLast(1).Select(int.Parse).LastOrDefault(moved);

        if (miss != null || complaints.Result.Contains("[Error]") || complaints.Result.Contains("[Exception]"))
        {
            throw new DriverException($"The game did not start and save cleanly{miss}: {complaints.Result}");
        }

        CheckNextStart(mayHaveMovedMore: !isProgram);
    }

    /// <summary>
    /// Kills the process soon after its <paramref name="writes"/>th write to a file of the folder, or once <paramref name="patience"/>
    /// has passed if fewer come, and answers why it could not, if it could not.
    /// </summary>
    string? KillAfterWrites(Process process, int writes, TimeSpan delay, TimeSpan patience)
    {
        using var written = new BlockingCollection<string>();
        using var watcher = new FileSystemWatcher(folder) { NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.Size };
        watcher.Changed += (_, change) => written.TryAdd(change.Name ?? "");
        watcher.EnableRaisingEvents = true;
        string? last = null;
        var deadline = Stopwatch.StartNew();
        while (writes-- > 0 && written.TryTake(out var file, Max(patience - deadline.Elapsed, TimeSpan.Zero)))
        {
            last = file;
        }

        var began = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(began) < delay)
        {
        }

        var exited = process.HasExited;
        process.Kill();
        process.WaitForExit();
        if (last != null)
        {
            // A file that is there no more was renamed or removed before the kill, such as one that stood in for another.
            var landing = File.Exists(Path.Combine(folder, last)) ? last : GoneByTheKill;
            killedAfterWriting[landing] = killedAfterWriting.GetValueOrDefault(landing) + 1;
        }

        return exited ? $" (it ended by itself with code {process.ExitCode})"
            : last == null ? Unsaved
            : null;
    }

    /// <summary>
    /// Fills the journal with reports to less short of its cap than the shortest report of the game's, so that the start's first
    /// report passes the cap and the journal keeps only its newest half: a start after the first writes only a few. A line that a
    /// kill cut short goes first, as the game drops it too.
    /// </summary>
    void FillJournal(Random random)
    {
        var journal = new StringBuilder(string.Concat(JournalCheck.WholeLines(Journal).Select(line => line + "\n")));
        var (size, room) = (Encoding.UTF8.GetByteCount(journal.ToString()), JournalCheck.Cap - random.Next(1, 120));
        while (Filler(random) is var report && size + report.Length + 1 <= room)
        {
            journal.Append(report).Append('\n');
            (size, fillers) = (size + report.Length + 1, fillers + 1);
        }

        File.WriteAllText(Journal, journal.ToString());
        fullJournals++;
    }

    string Filler(Random random) =>
        $$$"""{"time":"2027-01-10T08:00:00Z","service":"app","report":{"name":"filler","parameters":[{"name":"number","value":{{{fillers}}}},{"name":"padding","value":"{{{new string('x', random.Next(100, 400))}}}"}]}}""";

    static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    const string Unsaved = " (it wrote nothing in time)";

    // The game saves in every frame on the map, so its torn write comes within a second or two.
    const string Untorn = " (none of its writes was torn in time)";

    string Journal => Path.Combine(folder, "analytics.jsonl");

    const string GoneByTheKill = "(gone by the kill)";

    /// <summary>
    /// The next start must load the state of just before or just after the save that the kill hit, and the copy kept of the save
    /// before, which a start falls back on if the current one is lost, must load an earlier state. The journal is
    /// <see cref="JournalCheck">checked</see> too.
    /// </summary>
    void CheckNextStart(bool mayHaveMovedMore)
    {
        JournalCheck.Require(journal, JournalCheck.WholeLines(Journal));
        var earlier = EarlierCopy.Load(folder);
        var left = Directory.GetFiles(folder);
        var before = moved;
        using (var preferences = FilePreferences.Open(folder))
        {
            if (Directory.GetFiles(folder).Except(left).ToArray() is [var aside, ..])
            {
                throw new DriverException($"The kill left a damaged file, which the next start set aside as {Path.GetFileName(aside)}.");
            }

            var (coins, piggy) = Start(new(preferences.Values), "The kill changed");
            moved = piggy;
            if (coins + piggy != Wealth || (piggy != before && !(mayHaveMovedMore && piggy == before + 1)))
            {
                throw new DriverException($"{before} coins had been moved, but the start found {piggy} in the bank and {coins} in the purse.");
            }
        }

        earlierCopies += earlier == null ? 0 : 1;
        if (earlier != null && Start(earlier, "The kill changed, in the copy kept of the save before,") is var (earlierCoins, earlierPiggy) && (earlierCoins + earlierPiggy != Wealth || earlierPiggy > moved))
        {
            throw new DriverException(
                $"{moved} coins had been moved, but the copy kept of the save before holds {earlierPiggy} in the bank and {earlierCoins} in the purse.");
        }
    }

    /// <summary>Starts the game from a save, and answers the coins that it finds in the purse and in the piggy bank.</summary>
    (int Coins, int Piggy) Start(SavedGame save, string changed)
    {
        using var game = GameDriver.Launch(save);
        var loaded = SavedState.AfterLoading(game);
        game.WaitForScene(nameof(SceneName.MapSaga));

        // A start may also begin the day's count of free videos afresh, and save that.
        string[] expected =
            ["ConsumableInventory.dataList.Coin", "PiggyBankManager.", "LOBoardEvent.", "FreeCoinAdItem.", .. SavedState.DecidedAtStart];
        var changes = SavedState.Changes(original, loaded).Outside(expected).Where(change => !change.IsMovedBackToTheClock(begun));
        SavedState.Require(changes, changed);
        return (Inventory.GetStockNumber(new ConsumableCoin()), Piggy.TotalPiggyBankCoins());
    }
}
