using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Kestrune.Desktop;

namespace Kestrune.Tools;

/// <summary>Kills the game's process while it saves, again and again in one data folder, and looks at what the next start loads.</summary>
/// <remarks>
/// Odd kills hit the program <c>kestrune</c> in the saves of its start-up. Even kills hit the same desktop game run by this tool,
/// which moves coins from the purse to the piggy bank and saves in every frame, saying how far it has got.
/// </remarks>
sealed class CrashesCommand(string folder)
{
    const int Wealth = 1_000_000;

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    // A start that finds nothing new to write writes nothing, so the program is given this long to save before it is killed anyway.
    static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(10);

    readonly SavedGame original = Saves.HubOpen.WithCoins(Wealth);
    int moved;
    int interrupted;
    int quietStarts;

    string TemporaryFile => Path.Combine(folder, "preferences.tmp");

    static ConsumableInventory Inventory => ServiceLocator.Find<ConsumableInventory>();

    static PiggyBankManager Piggy => ServiceLocator.Find<PiggyBankManager>();

    public static System.CommandLine.Command Create()
    {
        var kills = Trials.Count("--kills", 20, "How often to kill the game.");
        var seed = Trials.Seed(kills);
        Option<string> victim = new("--victim") { Hidden = true };
        System.CommandLine.Command command = new("crashes", "Kill the game while it saves; needs a display.") { kills, seed, victim };
        command.SetAction(given =>
            given.GetValue(victim) is { } folder ? SaveForEver(folder) : Run(given.GetValue(kills), given.GetValue(seed)));
        return command;
    }

    static int Run(int kills, int firstSeed)
    {
        using var scratch = new ScriptedPlatform();
        var crashes = new CrashesCommand(scratch.Folder);
        crashes.Install();
        var faults = Trials.Run(
            firstSeed, kills, threads: 1, crashes.Crash, seed => $"crashes --kills {seed - firstSeed + 1} --seed {firstSeed}");
        Console.WriteLine(new JsonObject { ["kills"] = kills, ["halfWritten"] = crashes.interrupted, ["quietStarts"] = crashes.quietStarts, ["faults"] = faults }.ToJsonString());
        return faults > 0 ? 1 : 0;
    }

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
    }

    void Crash(int seed)
    {
        var (random, isProgram) = (Trials.RandomOf(seed), seed % 2 != 0);
        ProcessStartInfo start = isProgram
            ? new(Path.Combine(AppContext.BaseDirectory, "kestrune"), ["--data-dir", folder])
            : new(Path.Combine(AppContext.BaseDirectory, "Kestrune.Tools"), ["crashes", "--victim", folder]);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        using var process = Process.Start(start)!;
        var complaints = process.StandardError.ReadToEndAsync();
        for (var saves = isProgram ? 0 : random.Next(1, 6); saves > 0; saves--)
        {
            moved = process.StandardOutput.ReadLineAsync().WaitAsync(Patience).Result is { } line ? int.Parse(line) : moved;
        }

        var delay = TimeSpan.FromMilliseconds(3 * Math.Pow(random.NextDouble(), 3));
        var miss = KillInNextSave(process, delay, isProgram ? StartPatience : Patience);
        if (isProgram && miss == Unsaved)
        {
            (miss, quietStarts) = (null, quietStarts + 1);
        }

        moved = process.StandardOutput.ReadToEnd().Split('\n').SkipLast(1).Select(int.Parse).LastOrDefault(moved);
        if (miss != null || complaints.Result.Contains("[Error]") || complaints.Result.Contains("[Exception]"))
        {
            throw new DriverException($"The game did not start and save cleanly{miss}: {complaints.Result}");
        }

        interrupted += File.Exists(TemporaryFile) ? 1 : 0;
        CheckNextStart(mayHaveMovedMore: !isProgram);
    }

    /// <summary>Kills the process soon after it opens the temporary save file, and answers why it could not, if it could not.</summary>
    string? KillInNextSave(Process process, TimeSpan delay, TimeSpan patience)
    {
        using var watcher = new FileSystemWatcher(folder, Path.GetFileName(TemporaryFile));
        var timedOut = watcher.WaitForChanged(WatcherChangeTypes.Created | WatcherChangeTypes.Changed, patience).TimedOut;
        var began = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(began) < delay)
        {
        }

        var exited = process.HasExited;
        process.Kill();
        process.WaitForExit();
        return exited ? $" (it ended by itself with code {process.ExitCode})"
            : timedOut ? Unsaved
            : null;
    }

    const string Unsaved = " (it did not save in time)";

    void CheckNextStart(bool mayHaveMovedMore)
    {
        using var preferences = FilePreferences.Open(folder);
        using var game = GameDriver.Launch(new(preferences.Values));
        var loaded = SavedState.AfterLoading(game);
        game.WaitForScene(nameof(SceneName.MapSaga));
        var (coins, piggy, before) = (Inventory.GetStockNumber(new ConsumableCoin()), Piggy.TotalPiggyBankCoins(), moved);
        moved = piggy;
        if (coins + piggy != Wealth || (piggy != before && !(mayHaveMovedMore && piggy == before + 1)))
        {
            throw new DriverException($"{before} coins had been moved, but the start found {piggy} in the bank and {coins} in the purse.");
        }

        if (Directory.GetFiles(folder, "*damaged*") is [var torn, ..])
        {
            throw new DriverException($"The kill left a damaged file, {torn}.");
        }

        // A start may also begin the day's count of free videos afresh, and save that.
        string[] expected =
            ["ConsumableInventory.dataList.Coin", "PiggyBankManager.", "LOBoardEvent.", "FreeCoinAdItem.", .. SavedState.DecidedAtStart];
        SavedState.Require(SavedState.Changes(original, loaded).Outside(expected), "The kill changed");
    }
}
