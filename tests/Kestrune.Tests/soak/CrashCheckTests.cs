using System.Diagnostics;
using System.Text;
using Kestrune.Tools;

namespace Kestrune.Tests;

/// <summary>The crash check's judges, shown what a kill leaves after a faulty write, so that no change can blind one of them unseen.</summary>
public sealed class CrashCheckTests : IDisposable
{
    readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("kestrune-crash-check-");

    string Folder => Path.Combine(scratch.FullName, "data");

    string Journal => Path.Combine(Folder, "analytics.jsonl");

    public CrashCheckTests() => Directory.CreateDirectory(Folder);

    public void Dispose() => scratch.Delete(recursive: true);

    [Fact]
    public void The_crash_check_loads_the_copy_of_the_save_before_and_finds_it_torn_beside_a_whole_save()
    {
        void Save(int coins)
        {
            using var store = FilePreferences.Open(Folder);
            store.Values["coins"] = coins;
            store.Flush();
        }

        Save(1);
        Assert.Null(EarlierCopy.Load(Folder));
        Save(2);
        Assert.Equal(1, EarlierCopy.Load(Folder)!.Values["coins"]);

        // A save that copies the one before over its old copy in place, killed half-way, tears whatever the store keeps beside it.
        foreach (var file in Directory.GetFiles(Folder).Where(file => Path.GetFileName(file) is not (EarlierCopy.CurrentFile or "lock")))
        {
            var bytes = File.ReadAllBytes(file);
            File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
        }

        var fault = Assert.Throws<DriverException>(() => EarlierCopy.Load(Folder));
        Assert.Matches("^The copy kept of the save before is damaged: .* sets it aside as preferences.damaged-1.json.$", fault.Message);

        // A start reads only the current save, which is whole, and the folder is as the kill left it.
        using var start = FilePreferences.Open(Folder);
        Assert.Equal(2, start.Values["coins"]);
        Assert.DoesNotContain(Directory.GetFiles(Folder), file => file.Contains("damaged"));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.6)]
    [InlineData(0.3)]
    public void The_crash_check_finds_reports_lost_from_a_journal_rewritten_in_place(double share)
    {
        var analytics = new AnalyticsJournal(Journal, new ScriptedClock());
        for (var report = 0; report < 43; report++)
        {
            analytics.LogEvent("level_start", ("level", report));
        }

        // Read, cut to nothing and written anew with one report more, it is torn in that write.
        var before = JournalCheck.WholeLines(Journal);
        var rewritten = File.ReadAllBytes(Journal).Concat(Encoding.UTF8.GetBytes($"{before[^1]}\n")).ToArray();
        File.WriteAllBytes(Journal, rewritten[..(int)(rewritten.Length * share)]);

        var fault = Assert.Throws<DriverException>(() => JournalCheck.Require(before, JournalCheck.WholeLines(Journal)));
        Assert.StartsWith("The analytics journal held 43 reports in ", fault.Message);
    }

    [Fact]
    public void The_crash_check_lets_the_journal_cut_its_last_line_short_and_let_its_oldest_reports_go_past_its_cap()
    {
        var analytics = new AnalyticsJournal(Journal, new ScriptedClock());
        var (padding, report) = (new string('x', 400), 0);
        while (new FileInfo(Journal) is var file && (!file.Exists || file.Length < JournalCheck.Cap - 2_000))
        {
            analytics.LogEvent("filler", ("number", report++), ("padding", padding));
        }

        var before = JournalCheck.WholeLines(Journal);
        File.AppendAllText(Journal, """{"time":"2027-01-10T08:00:00Z","serv""");
        JournalCheck.Require(before, JournalCheck.WholeLines(Journal));

        for (var more = 0; more < 10; more++)
        {
            analytics.LogEvent("filler", ("number", report++), ("padding", padding));
        }

        var after = JournalCheck.WholeLines(Journal);
        Assert.InRange(after.Length, 10, before.Length / 2 + 10);
        JournalCheck.Require(before, after);

        // Past its cap, the journal keeps its newest half; keeping less is a loss, as of 60 kB of its oldest reports, and so is a cut
        // torn before its newest reports.
        foreach (var torn in new[] { after[(after.Length / 2)..], after[(60_000 / after[0].Length)..], after[..^13] })
        {
            var fault = Assert.Throws<DriverException>(() => JournalCheck.Require(before, torn));
            Assert.StartsWith($"The analytics journal held {before.Length} reports in ", fault.Message);
        }
    }

    /// <summary>
    /// What a next start may load after a kill in each kind of booking: the holdings before it, or all of it. The win's piggy bank
    /// has room for 200 coins, and the board event gives it 30 juice: with 40 in the meter that leaves 70, or, where the meter holds
    /// 60, a die and 10.
    /// </summary>
    [Fact]
    public void The_crash_check_takes_a_booking_on_the_disk_whole_or_not_at_all()
    {
        Booked before = new(Coins: 1000, Goods: 30, Piggy: 10, Dice: 5, Juice: 40, Pin: 3, Prizes: 2, Wins: 11, Stars: 20, Bought: "monday");
        Terms open = new(PiggyRoom: 200, WinJuice: 30);
        Terms shut = new(PiggyRoom: 0, WinJuice: 0);
        var won = before with { Wins = 12, Coins = 1480, Piggy = 58, Juice = 70 };
        (Booking Kind, Terms Terms, Booked Loaded, bool IsWhole)[] cases =
        [
            (Booking.Move, open, before with { Coins = 999, Piggy = 11 }, true),
            (Booking.Move, open, before with { Coins = 999 }, false),
            (Booking.Move, open, before with { Piggy = 11 }, false),
            (Booking.Win, open, won, true),
            (Booking.Win, open, won with { Dice = 6, Juice = 10 }, true),
            (Booking.Win, open, won with { Stars = 22 }, true),
            (Booking.Win, open, won with { Piggy = 210 }, true),
            (Booking.Win, shut, won with { Piggy = 10, Juice = 40 }, true),
            (Booking.Win, open, before with { Wins = 12 }, false),
            (Booking.Win, open, won with { Wins = 11 }, false),
            (Booking.Win, open, won with { Coins = 1000 }, false),
            (Booking.Win, open, won with { Piggy = 10 }, false),
            (Booking.Win, open, won with { Piggy = 211 }, false),
            (Booking.Win, open, won with { Juice = 40 }, false),
            (Booking.Win, open, won with { Juice = 10 }, false),
            (Booking.Win, open, won with { Dice = 6 }, false),
            (Booking.Win, open, won with { Dice = 6, Juice = 40 }, false),
            (Booking.Win, open, won with { Stars = 19 }, false),
            (Booking.Win, open, won with { Pin = 4 }, false),
            (Booking.Win, shut, won with { Juice = 40 }, false),
            (Booking.Win, shut, won with { Piggy = 10 }, false),
            (Booking.Win, open, won with { Goods = 29 }, true),
            (Booking.Win, open, won with { Goods = 31 }, false),
            (Booking.Win, open, won with { Prizes = 3 }, false),
            (Booking.Roll, open, before with { Pin = 7, Dice = 4 }, true),
            (Booking.Roll, open, before with { Pin = 9 }, true),
            (Booking.Roll, open, before with { Pin = 7, Dice = 4, Coins = 1100, Prizes = 3 }, true),
            (Booking.Roll, open, before with { Pin = 8, Dice = 5, Goods = 33, Prizes = 3 }, true),
            (Booking.Roll, open, before with { Dice = 4 }, false),
            (Booking.Roll, open, before with { Pin = 7 }, false),
            (Booking.Roll, open, before with { Pin = 9, Dice = 4 }, false),
            (Booking.Roll, open, before with { Pin = 12, Dice = 4 }, false),
            (Booking.Roll, open, before with { Pin = 7, Dice = 4, Coins = 1100 }, false),
            (Booking.Roll, open, before with { Pin = 7, Dice = 4, Prizes = 3 }, true),
            (Booking.Roll, open, before with { Pin = 7, Dice = 3, Prizes = 3 }, false),
            (Booking.Roll, open, before with { Pin = 7, Dice = 4, Bought = "tuesday" }, false),
            (Booking.Roll, open, before with { Pin = 7, Dice = 4, Juice = 70 }, false),
            (Booking.Purchase, open, before with { Coins = 57000, Goods = 69, Dice = 25, Bought = "tuesday" }, true),
            (Booking.Purchase, open, before with { Coins = 57000, Dice = 25, Bought = "tuesday" }, false),
            (Booking.Purchase, open, before with { Coins = 57000, Goods = 69, Dice = 25 }, false),
            (Booking.Purchase, open, before with { Goods = 69, Bought = "tuesday" }, false),
            (Booking.Purchase, open, before with { Coins = 57000, Goods = 69, Dice = 25, Bought = "tuesday", Wins = 12 }, false),
            (Booking.Purchase, open, before with { Coins = 57000, Goods = 69, Dice = 25, Bought = "tuesday", Juice = 70 }, false),
        ];

        foreach (var (kind, terms, loaded, isWhole) in cases)
        {
            Assert.Null(CrashesCommand.Judge(before, kind, terms, before));
            var fault = CrashesCommand.Judge(before, kind, terms, loaded);
            Assert.True(isWhole == (fault == null), $"{kind}, {before.Against(loaded)}: {fault ?? "taken for whole"}");
            Assert.StartsWith(
                isWhole ? "The next start found other holdings" : $"A kill in a {kind} left half of it",
                CrashesCommand.Judge(before, isWhole ? null : kind, terms, loaded));
        }

        // A roll past the board's last tile completes a lap, whose prizes may be dice and goods; a tile prize claimed is one more.
        var nearTheEnd = before with { Pin = 21 };
        Assert.Null(CrashesCommand.Judge(nearTheEnd, Booking.Roll, open, nearTheEnd with { Pin = 1, Dice = 6, Coins = 9000 }));
        Assert.NotNull(CrashesCommand.Judge(nearTheEnd, Booking.Roll, open, nearTheEnd with { Pin = 4, Dice = 6, Coins = 9000 }));
    }

    /// <summary>
    /// A purchase saved in two writes, killed after the second, leaves the whole of it in the current save and its first half in the
    /// copy kept of the save before, which a start loads where the current save is lost.
    /// </summary>
    [Fact]
    public void The_crash_check_finds_the_first_half_of_a_booking_in_the_copy_of_the_save_before()
    {
        Booked before = new(Coins: 1000, Goods: 30, Piggy: 10, Dice: 5, Juice: 40, Pin: 3, Prizes: 2, Wins: 11, Stars: 20, Bought: "monday");
        var (goods, recorded) = (before with { Coins = 57000, Goods = 69, Dice = 25 }, before with { Coins = 57000, Goods = 69, Dice = 25, Bought = "tuesday" });
        HashSet<Booked> whole = [before];

        Assert.Null(CrashesCommand.Judge(before, Booking.Purchase, default, recorded));
        Assert.Null(CrashesCommand.JudgeEarlier(whole, before, Booking.Purchase, default, before));
        Assert.Null(CrashesCommand.JudgeEarlier(whole, before, Booking.Purchase, default, recorded));
        Assert.Matches("^The copy kept of the save before holds what no save held whole, .*: coins 1000, then 57000, .* last purchase monday.$", CrashesCommand.JudgeEarlier(whole, before, Booking.Purchase, default, goods));

        // Once the booking is over, its first half is no whole state either, though the next booking is under way.
        whole.Add(recorded);
        Assert.NotNull(CrashesCommand.JudgeEarlier(whole, recorded, Booking.Roll, default, goods));

        // A win saved with its coins and round first, and its piggy bank's share after, leaves that first half in the copy.
        Terms room = new(PiggyRoom: 500, WinJuice: 0);
        var won = recorded with { Coins = 57480, Wins = 12 };
        Assert.Null(CrashesCommand.JudgeEarlier(whole, recorded, Booking.Win, room, won with { Piggy = 58 }));
        Assert.NotNull(CrashesCommand.JudgeEarlier(whole, recorded, Booking.Win, room, won));
    }

    [Fact]
    public void The_write_tearer_tears_a_write_in_a_folder_reached_through_a_link_and_says_when_it_tore_none()
    {
        var link = Path.Combine(scratch.FullName, "link");
        Directory.CreateSymbolicLink(link, Folder);
        using var tearer = WriteTearer.Build();
        Assert.True(tearer != null, "The write tearer needs a C compiler, cc.");

        // Three writes to one file, of two, ten and two bytes.
        string? Tear(int at, long leastBytes = 0)
        {
            ProcessStartInfo start = new("sh", ["-c", "printf ab > written; printf 0123456789 >> written; printf cd >> written"])
            {
                WorkingDirectory = link,
                RedirectStandardError = true,
            };
            tearer.Arm(start, link, at, keepThousandths: 500, leastBytes);
            using var process = Process.Start(start)!;
            var complaints = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return tearer.Record(complaints);
        }

        Assert.Null(Tear(at: 4));
        Assert.Matches("^No process died in a write, though 1 was set to: ", tearer.Idle);

        Assert.Equal("written", Tear(at: 2));
        Assert.Equal("ab01234", File.ReadAllText(Path.Combine(Folder, "written")));

        // Counting only the writes of five bytes or more, it lets the short one by and tears the long one.
        Assert.Equal("written", Tear(at: 1, leastBytes: 5));
        Assert.Equal("ab01234", File.ReadAllText(Path.Combine(Folder, "written")));
        Assert.Null(tearer.Idle);
    }
}
