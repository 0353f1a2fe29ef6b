using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Kestrune.Desktop;

namespace Kestrune.Tools;

/// <summary>Kills the game's process while it writes, again and again in one data folder, and looks at what the next start loads.</summary>
/// <remarks>
/// Odd kills hit the program <c>kestrune</c> in the writes of its start-up. Even kills hit the game run by this tool without a window
/// on the folder's files (<see cref="BookingGame"/>), which books one kind of thing again and again, the kinds by turns, and says what
/// it held at each moment it saved whole and when it begins a booking. By turns a kill comes soon after a write to any file of the
/// folder, or in the middle of one: that write puts down only part of its bytes and the process dies in it, from inside
/// (<c>TornWrite.c</c>). Either way it is whatever the store calls its files and however it writes them, and the next start reads the
/// very files that the kill left, and so does a start that finds the current save lost, from the copy of the one before: each must
/// hold a state that the game held whole, and a booking whole or not at all. In every other four kills of the program the analytics
/// journal is first filled to a little under its cap, so that the reports of the start pass it and the kill hits the journal's cut,
/// or comes soon after it. A run in which no process died in a write, or no kind of booking that it chose was under way at a kill, has
/// tried nothing, and fails.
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

    // The booking game is torn in one of the first writes from its first booking on: a booking writes once or twice, and a
    // purchase that finds its count spoilt writes the earlier copy back after its new file.
    const int BookingWrites = 4;

    // The purchase's count of purchases, read only as a purchase is made: spoilt, it makes that purchase's save put the earlier copy
    // back before it writes the current save.
    const string PurchaseCount = "IsFirstPurchase";

    // The kinds of booking in the turns of the even trials, by half the seed: CI's twelve kills from 8200 begin with a purchase, torn,
    // and come to another four turns later, killed after a write.
    static readonly Booking[] Turns = [Booking.Purchase, Booking.Win, Booking.Roll, Booking.Move];

    readonly SavedGame original = BookingGame.Save(Wealth);

    // The folder as the last kill left it and its next start read it, and what that start held; and every state whole.
    SavedGame reference = null!;
    Booked? held;
    readonly HashSet<Booked> whole = [];
    readonly SortedDictionary<string, int> inFlight = new(StringComparer.Ordinal);
    int earlierRewritesArmed;

    // The program keeps the machine's clock, behind which the save's moments may lie ahead; those it reads as its time, by either clock.
    readonly DateTime begun = DateTime.UtcNow < DateTime.Now ? DateTime.UtcNow : DateTime.Now;
    readonly SortedDictionary<string, int> killedAfterWriting = new(StringComparer.Ordinal);
    string[] journal = [];
    int quietStarts;
    int earlierCopies;
    int fullJournals;
    int fillers;

    public static System.CommandLine.Command Create()
    {
        var kills = Trials.Count("--kills", 20, "How often to kill the game.");
        var seed = Trials.Seed(kills);
        Option<string> victim = new("--victim") { Hidden = true };
        Option<Booking> book = new("--book") { Hidden = true };
        System.CommandLine.Command command = new("crashes", "Kill the game while it saves; needs a display, and cc to build the write tearer.")
        {
            kills, seed, victim, book,
        };
        command.SetAction(given => given.GetValue(victim) is { } folder
            ? BookingGame.Run(folder, given.GetValue(book))
            : Run(given.GetValue(kills), given.GetValue(seed)));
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

        // Without a torn write the run has not tried the store at its weakest, and would pass a save that writes over its own file;
        // without a booking under way at a kill, it has not tried a booking's saves.
        foreach (var idle in (string?[])[tearer.Idle, crashes.Idle(firstSeed, kills), crashes.EarlierCopyUntorn])
        {
            if (idle != null)
            {
                Console.WriteLine($"FAULT {idle}\nRepeat with: crashes --kills {kills} --seed {firstSeed}\n");
                faults++;
            }
        }

        Console.WriteLine(new JsonObject
        {
            ["kills"] = kills,
            ["killedAfterWriting"] = Counts(crashes.killedAfterWriting),
            ["killedInWriting"] = Counts(tearer.Torn),
            ["inFlight"] = Counts(crashes.inFlight),
            ["quietStarts"] = crashes.quietStarts,
            ["earlierCopies"] = crashes.earlierCopies,
            ["fullJournals"] = crashes.fullJournals,
            ["faults"] = faults,
        }.ToJsonString());
        return faults > 0 ? 1 : 0;
    }

    static JsonObject Counts(SortedDictionary<string, int> counts) =>
        new(counts.Select(entry => KeyValuePair.Create(entry.Key, (JsonNode?)entry.Value)));

    /// <summary>Puts the starting save in the folder, as the current save and as the copy of the one before, as after two saves.</summary>
    void Install()
    {
        using (var preferences = FilePreferences.Open(folder))
        {
            original.Values.ForEach(entry => preferences.Values[entry.Key] = entry.Value);
            preferences.Flush();
        }

        File.Copy(Path.Combine(folder, EarlierCopy.CurrentFile), Path.Combine(folder, EarlierCopy.PreviousFile));
        (reference, held) = (original, null);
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

    /// <summary>What a trial's seed makes of it: odd seeds start the program; even ones the booking game, each kind in turn.</summary>
    static (bool IsProgram, Booking Kind, bool Tearing, bool Filling) Plan(int seed) => seed % 2 != 0
        ? (true, default, seed / 2 % 2 != 0, seed / 4 % 2 != 0)
        : (false, Turns[seed / 2 % Turns.Length], seed / 2 / Turns.Length % 2 != 0, false);

    /// <summary>Why the run tried no booking's saves, or those of one kind, or null if each kind it chose was under way at a kill.</summary>
    string? Idle(int firstSeed, int kills)
    {
        var chosen = Enumerable.Range(firstSeed, kills).Select(Plan).Where(plan => !plan.IsProgram).Select(plan => $"{plan.Kind}").Distinct();
        return chosen.Where(kind => !inFlight.ContainsKey(kind)).ToList() is { Count: > 0 } untried
            ? $"No kill came while the game booked a {string.Join(", a ", untried)}, though the run chose {(untried.Count == 1 ? "it" : "them")}."
            : null;
    }

    /// <summary>Why the run tore no rewrite of the earlier copy though it set a purchase to, or null.</summary>
    string? EarlierCopyUntorn => earlierRewritesArmed > 0
        && !tearer.Torn.ContainsKey(EarlierCopy.RewrittenFile) && !tearer.Torn.ContainsKey(EarlierCopy.PreviousFile)
        ? $"No rewrite of the earlier copy was torn, though {earlierRewritesArmed} purchase{(earlierRewritesArmed == 1 ? " was" : "s were")} set to tear it."
        : null;

    void KillAndRestart(int seed)
    {
        var random = Trials.RandomOf(seed);
        var (isProgram, kind, tearing, filling) = Plan(seed);
        if (filling)
        {
            FillJournal(Trials.RandomOf(~seed));
        }

        var spoilt = !isProgram && kind == Booking.Purchase;
        if (spoilt)
        {
            SpoilPurchaseCount();
        }

        ProcessStartInfo start = isProgram
            ? new(Path.Combine(AppContext.BaseDirectory, "kestrune"), ["--data-dir", folder])
            : new(Path.Combine(AppContext.BaseDirectory, "Kestrune.Tools"), ["crashes", "--victim", folder, "--book", $"{kind}"]);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        if (tearing)
        {
            // A quarter of the torn writes put down nothing at all, as a kill just as the write begins. Where the journal was filled,
            // the torn write is its cut: the first write of a quarter of its cap or more, which no save and no report comes near.
            // The booking game counts its writes only from its first booking on.
            // A purchase that finds its count spoilt puts the earlier copy back in its save, once the new file is written and before
            // it takes the current one's place: half the torn purchases tear that second write.
            var (at, keep) = (random.Next(1, (isProgram ? TornStartWrites : BookingWrites) + 1), random.Chance(0.25) ? 0 : random.Next(1, 1000));
            if (spoilt && File.Exists(Path.Combine(folder, EarlierCopy.PreviousFile)) && random.Chance(0.5))
            {
                (at, earlierRewritesArmed) = (2, earlierRewritesArmed + 1);
            }

            tearer.Arm(start, folder, filling ? 1 : at, keep, filling ? JournalCheck.Cap / 4 : 0, gated: !isProgram);
        }

        journal = JournalCheck.WholeLines(Journal);

        using var process = Process.Start(start)!;
        var complaints = process.StandardError.ReadToEndAsync();
        // What the booking game says, kept whole for the judgement and passed on as it comes for the kill's timing.
        using var lines = new BlockingCollection<string>();
        var said = new List<string>();
        var output = Task.Run(() =>
        {
            while (process.StandardOutput.ReadLine() is { } line)
            {
                said.Add(line);
                lines.Add(line);
            }

            lines.CompleteAdding();
        });
        string? miss;
        try
        {
            if (tearing)
            {
                miss = process.WaitForExit(isProgram ? StartPatience : Patience) ? null : isProgram ? Unsaved : Untorn;
            }
            else if (isProgram)
            {
                var delay = TimeSpan.FromMilliseconds(3 * Math.Pow(random.NextDouble(), 3));
                miss = KillAfterWrites(process, random.Next(1, StartWrites + 1), delay, StartPatience);
            }
            else
            {
                // The kill follows one of the first writes of a booking, the first, second or third to begin.
                var delay = TimeSpan.FromMilliseconds(3 * Math.Pow(random.NextDouble(), 3));
                var (bookings, writes) = (random.Next(1, 4), random.Next(1, 4));
                foreach (var line in lines.GetConsumingEnumerable(new CancellationTokenSource(Patience).Token))
                {
                    if (line.StartsWith($"begin {kind} ", StringComparison.Ordinal) && --bookings == 0)
                    {
                        break;
                    }
                }

                miss = KillAfterWrites(process, writes, delay, Patience);
            }
        }
        catch (OperationCanceledException)
        {
            miss = $" (it began no booking within {Patience.TotalSeconds} s)";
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

        output.Wait();
        if (tearing && miss == null && tearer.Record(complaints.Result) == null)
        {
            miss = $" (it ended by itself with code {process.ExitCode})";
        }

        if (isProgram && miss == Unsaved)
        {
            (miss, quietStarts) = (null, quietStarts + 1);
        }

        // A purchase that finds its count spoilt says so, as it should; nothing else may be logged.
        var logged = complaints.Result.Split('\n')
            .Where(line => !(spoilt && line.Contains($"saved value \"{PurchaseCount}\" cannot be read", StringComparison.Ordinal)));
        if (miss != null || logged.Any(line => line.Contains("[Error]") || line.Contains("[Exception]")))
        {
            throw new DriverException($"The game did not start and save cleanly{miss}: {complaints.Result}");
        }

        // The holdings saved at the last rest, and the booking under way after it, if one was.
        var rest = said.FindLastIndex(line => line.StartsWith("rest ", StringComparison.Ordinal));
        var lastBegin = said.FindLastIndex(line => line.StartsWith("begin ", StringComparison.Ordinal));
        var (booking, terms) = lastBegin > rest && said[lastBegin].Split(' ', 3) is [_, var begunKind, var given]
            ? (Enum.Parse<Booking>(begunKind), Terms.Parse(given))
            : ((Booking?)null, default(Terms));
        if (booking != null)
        {
            inFlight[$"{booking}"] = inFlight.GetValueOrDefault($"{booking}") + 1;
        }

        // Every state that the game said it saved is whole, and the copy kept of the save before may hold it.
        var states = said.Where(line => line.Split(' ')[0] is "start" or "whole" or "rest").ToList();
        states.ForEach(line => whole.Add(Booked.Parse(line[(line.IndexOf(' ') + 1)..])));
        if (states.Count > 0)
        {
            var found = Booked.Parse(states[0]["start ".Length..]);
            if (held != null && found != held)
            {
                throw new DriverException($"The booking game started from other holdings than the last start found: {held.Against(found)}.");
            }

            held = rest >= 0 ? Booked.Parse(said[rest]["rest ".Length..]) : found;
        }

        CheckNextStart(booking, terms);
    }

    /// <summary>
    /// Puts a text where the count of purchases belongs in the current save, as damage would, unless one is there already: the
    /// purchase that reads it must then put the earlier copy back as it saves.
    /// </summary>
    void SpoilPurchaseCount()
    {
        var save = Path.Combine(folder, EarlierCopy.CurrentFile);
        var document = JsonNode.Parse(File.ReadAllText(save))!.AsObject();
        if (document[PurchaseCount] is not JsonValue value || !value.TryGetValue<string>(out _))
        {
            document[PurchaseCount] = "spoilt";
            File.WriteAllText(save, document.ToJsonString(new() { WriteIndented = true }));
        }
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
    /// The next start must load the holdings of the last rest, or, where a booking was under way, those with the whole booking: what
    /// it grants and what it records are on the disk together or not at all. A start of the program books nothing, and changes
    /// nothing that it does not decide as it starts. The copy kept of the save before, which a start falls back on if the current one
    /// is lost, must load holdings that were whole too. The journal is <see cref="JournalCheck">checked</see> too.
    /// </summary>
    void CheckNextStart(Booking? booking, Terms terms)
    {
        JournalCheck.Require(journal, JournalCheck.WholeLines(Journal));
        var earlier = EarlierCopy.Load(folder);
        var left = Directory.GetFiles(folder);
        var before = held;
        using (var preferences = FilePreferences.Open(folder))
        {
            if (Directory.GetFiles(folder).Except(left).ToArray() is [var aside, ..])
            {
                throw new DriverException($"The kill left a damaged file, which the next start set aside as {Path.GetFileName(aside)}.");
            }

            SavedGame found = new(new Dictionary<string, object>(preferences.Values));
            var loaded = Start(found, booking == null ? reference : null, "The kill changed");
            if (before != null && Judge(before, booking, terms, loaded) is { } fault)
            {
                throw new DriverException(fault);
            }

            (reference, held) = (found, loaded);
            whole.Add(loaded);
        }

        earlierCopies += earlier == null ? 0 : 1;
        if (earlier != null && JudgeEarlier(whole, before, booking, terms, Start(earlier, null, "The kill changed, in the copy kept of the save before,")) is { } halves)
        {
            throw new DriverException(halves);
        }
    }

    /// <summary>
    /// Why the holdings that the next start loaded are no whole state, or null where they are: those saved before the kill, or, where
    /// a booking was under way, those with the whole of it.
    /// </summary>
    public static string? Judge(Booked before, Booking? booking, Terms terms, Booked loaded) =>
        loaded == before || (booking is { } kind && before.IsWhole(kind, loaded, terms)) ? null
        : booking == null ? $"The next start found other holdings than the game had saved: {before.Against(loaded)}."
        : $"A kill in a {booking} left half of it on the disk: {before.Against(loaded)}.";

    /// <summary>
    /// Why the holdings of the copy kept of the save before are no whole state, or null where they are: one that a save held whole,
    /// or the whole of the booking under way.
    /// </summary>
    public static string? JudgeEarlier(IReadOnlySet<Booked> whole, Booked? before, Booking? booking, Terms terms, Booked kept) =>
        whole.Contains(kept) || (booking is { } kind && before != null && before.IsWhole(kind, kept, terms)) ? null
        : $"The copy kept of the save before holds what no save held whole, as a booking saved in halves leaves it: {(before ?? kept).Against(kept)}.";

    /// <summary>
    /// Starts the game from a save, and answers what it holds. Where <paramref name="since"/> is given, nothing else may have changed
    /// since that save but what a start decides.
    /// </summary>
    Booked Start(SavedGame save, SavedGame? since, string changed)
    {
        using var game = BookingGame.Launch(save);
        var loaded = SavedState.AfterLoading(game);
        game.WaitForScene(nameof(SceneName.MapSaga));

        // A start may also begin the day's count of free videos afresh, and save that.
        string[] expected = ["LOBoardEvent.", "FreeCoinAdItem.", .. SavedState.DecidedAtStart];
        if (since != null)
        {
            var changes = SavedState.Changes(since, loaded).Outside(expected).Where(change => !change.IsMovedBackToTheClock(begun));
            SavedState.Require(changes, changed);
        }

        return Booked.Now(save.Values);
    }
}
