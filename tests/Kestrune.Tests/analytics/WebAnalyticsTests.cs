/*
 * Checks the hits sent to web analytics and the journal that keeps reports as JSON lines in a
 * file. The web tests launch a game, move its clock or window, and read the hits its device
 * collected. The journal tests work on a file in the device's folder: they prepare or damage it,
 * log through AnalyticsJournal and parse the lines that remain. Parsing is part of the check, as a
 * torn or glued line would make it throw.
 */
using System.Text.Json;

namespace Kestrune.Tests;

public class WebAnalyticsTests
{
    [Fact]
    public void The_device_is_described_at_the_first_start_with_a_connection()
    {
        // The connection and hardware are set in the arrange step, so the very first start already
        // runs offline.
        using var game = GameDriver.Launch(
            arrange: device => (device.Http.IsOnline, device.Hardware) = (false, new() { SystemMemorySize = 3911 }));
        game.AllowError("No network").WaitForScene("MapSaga");
        Assert.Empty(Events(game, "SystemInfo_since_v001"));

        game.Device.Http.IsOnline = true;
        // The first restart finds a connection and sends the facts. The second must not send them
        // again, or the count below would be 52 instead of 26.
        game.Restart().Restart();

        var facts = Events(game, "SystemInfo_since_v001");
        Assert.Equal(26, facts.Count);
        // The label carries a coarser figure, 3840, while the value keeps the exact 3911.
        Assert.Equal(("systemMemorySize", "3840", 3911), (facts[4].Action, facts[4].Label, facts[4].Value));
        // One view hit for each of the three starts, the offline one included.
        Assert.Equal(3, game.Device.Analytics.WebHits.Count(hit => hit is WebAppViewHit { AppVersion: not null }));
    }

    [Fact]
    public void Sessions_follow_the_window_and_only_the_first_one_is_timed()
    {
        using var game = GameDriver.Launch().Step(2).MoveClock(TimeSpan.FromSeconds(90));

        game.Stage.SetPaused(true);
        game.Stage.SetPaused(false);
        // Nothing moves the clock after the pause, and the later sessions must add no second
        // length report.
        game.Quit().Restart().Quit();

        // Pausing gives End, resuming Start, and the two quits an End each. The restart between
        // them adds no Start. OfType also drops the hits whose session is null.
        Assert.Equal(
            [WebSessionControl.End, WebSessionControl.Start, WebSessionControl.End, WebSessionControl.End],
            game.Device.Analytics.WebHits.OfType<WebAppViewHit>().Select(hit => hit.Session).OfType<WebSessionControl>());
        Assert.Equal([90], Events(game, "Usage").Where(hit => hit.Action == "First Session Length").Select(hit => hit.Value));
    }

    [Theory]
    [InlineData("10:30", "10")]
    [InlineData("11:30", "12")]
    [InlineData("23:45", "24")]
    public void The_hour_is_rounded_half_to_even(string time, string label)
    {
        // 10:30 is 10.5 hours and goes to the even 10, 11:30 is 11.5 and goes to the even 12.
        // 23:45 is 23.75 and becomes 24, not 0.
        using var game = GameDriver.Bare();
        // The difference may be negative, in which case the clock moves back to the wanted time.
        game.MoveClock(TimeSpan.Parse(time) - game.Device.Clock.LocalNow.TimeOfDay);

        Scenes.Root.Add(new GenericAnalytics());
        game.Stage.Step(0);

        Assert.Equal(label, Events(game, "Usage").Single().Label);
    }

    [Fact]
    public void An_opt_out_covers_even_the_first_hit()
    {
        // The choice is in the save before the game starts, so it has to be read before anything
        // is sent.
        var save = new SavedGame(new Dictionary<string, object> { ["WebAnalytics_optOut"] = 1 });
        using var game = GameDriver.Start(save).Quit();

        // Shows that analytics was set up, so the empty list below comes from the opt-out and not
        // from a start that never happened.
        Assert.NotNull(game.Device.Analytics.WebProperty);
        Assert.Empty(game.Device.Analytics.WebHits);
    }

    [Fact]
    public void The_desktop_journal_keeps_its_newest_lines_within_its_cap()
    {
        using var game = GameDriver.Bare();
        var path = Path.Combine(game.Device.Folder, "analytics.jsonl");
        var journal = new AnalyticsJournal(path, game.Device.Clock, maxBytes: 2000);

        for (var i = 0; i < 100; i++)
        {
            journal.LogEvent("buy", ("price", 4.9f));
            journal.Send(new WebEventHit("Usage", "Time Of Day", "9", 9));
            journal.Track(new("abc123") { PartnerParameters = { ["step"] = $"{i}" } });
        }

        var reports = File.ReadLines(path).Select(line => JsonElement.Parse(line).GetProperty("report")).ToList();
        // The lower bound catches a cut that throws away far more than the older half.
        Assert.InRange(new FileInfo(path).Length, 800, 2000);
        // The last round's hit and tracked report must be the last two lines, in the order they
        // were logged.
        Assert.Equal("Time Of Day", reports[^2].GetProperty("action").GetString());
        Assert.Equal("99", reports[^1].GetProperty("partnerParameters").GetProperty("step").GetString());
    }

    [Theory]
    [InlineData("one line of 64 MB without an end")]
    [InlineData("pipe")]
    public void A_journal_is_never_read_whole_nor_waited_for(string kind)
    {
        using var game = GameDriver.Bare();
        var path = Path.Combine(game.Device.Folder, "analytics.jsonl");
        Directory.CreateDirectory(game.Device.Folder);
        if (kind == "pipe")
        {
            Pipe.Make(path);
        }
        else
        {
            using var endless = File.Create(path);
            // Gives the file its 64 MB length without writing a single line break.
            endless.SetLength(64 << 20);
        }

        var journal = new AnalyticsJournal(path, game.Device.Clock);
        // Measured after the constructor, so the limit of 2 MB below covers just the one LogEvent
        // call. Reading the 64 MB line whole would go far past it.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        journal.LogEvent("buy", ("price", 4.9f));

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 2 << 20);
        // Single demands that the new report is the only line left, whatever stood at the path
        // before.
        Assert.Equal("buy", JsonElement.Parse(File.ReadLines(path).Single()).GetProperty("report").GetProperty("name").GetString());
    }

    // A kill or a full disk in the middle of an append leaves a line without its end, which the next report must not be glued to.
    [Theory]
    [InlineData(2, 500)]
    [InlineData(0, 30)]
    public void A_line_cut_short_is_dropped_and_the_lines_before_it_kept(int whole, int torn)
    {
        using var game = GameDriver.Bare();
        var path = Path.Combine(game.Device.Folder, "analytics.jsonl");
        var journal = new AnalyticsJournal(path, game.Device.Clock, maxBytes: 2000);
        Directory.CreateDirectory(game.Device.Folder);
        for (var i = 0; i < whole; i++)
        {
            journal.LogEvent("early", ("index", i));
        }

        // The text stops inside the name, without closing quote, braces or line break. With no
        // whole lines before it, this fragment is the entire file.
        File.AppendAllText(path, $$"""{"time":"2026-01-01","service":"app","report":{"name":"{{new string('x', torn)}}""");
        journal.LogEvent("late");

        var names = File.ReadLines(path).Select(line => JsonElement.Parse(line).GetProperty("report").GetProperty("name").GetString());
        Assert.Equal([.. Enumerable.Repeat("early", whole), "late"], names);
    }

    // Past its cap the journal keeps its newest half; a kill or a full disk in the middle of writing that half may lose no report.
    // A cut that fails leaves the journal past its cap and still takes the report that asked for it.
    [Theory]
    [InlineData("kill", 0)]
    [InlineData("kill", 500)]
    [InlineData("full disk", 500)]
    public void A_cut_past_the_cap_that_ends_half_way_loses_no_report(string end, int keptThousandths)
    {
        using var game = GameDriver.Bare();
        var path = Path.Combine(game.Device.Folder, "analytics.jsonl");
        var cut = false;
        // Stands in for the journal's writing, to let single reports through and break off the
        // cut. The flag is set before the throw, as it is what ends the loop below.
        var journal = new AnalyticsJournal(path, game.Device.Clock, maxBytes: 2000, write: (file, bytes) =>
        {
            // Only the cut writes more than one report at once.
            if (bytes.Length < 500)
            {
                file.Write(bytes);
                return;
            }

            (cut, var kept) = (true, bytes.Length * keptThousandths / 1000);
            file.Write(bytes.AsSpan(0, kept));
            // The loop below catches only KilledException, so the journal itself has to deal with
            // the IOException.
            throw end == "kill" ? new KilledException() : new IOException("No space left on device", 28);
        });

        string[] before = [];
        var report = 0;
        for (; !cut; report++)
        {
            // Read anew before each report, so after the loop it holds the lines as they were just
            // before the cut.
            before = File.Exists(path) ? File.ReadAllLines(path) : [];
            try
            {
                journal.LogEvent("early", ("index", report));
            }
            catch (KilledException)
            {
            }
        }

        var held = File.ReadAllLines(path);
        Assert.Equal(before, held[..before.Length]);
        // The loop adds one after the report that set off the cut, so that report has the index
        // report - 1. If number 14 did it, report is 15 here. The kill loses just that one, the
        // full disk keeps it.
        Assert.Equal(end == "kill" ? [] : [report - 1], held[before.Length..].Select(Index));
        before = held;
        var files = Directory.GetFiles(game.Device.Folder);

        // The next report cuts the journal anew, and leaves nothing of the cut that ended beside it.
        new AnalyticsJournal(path, game.Device.Clock, maxBytes: 2000).LogEvent("late");
        var after = File.ReadAllLines(path);
        Assert.InRange(new FileInfo(path).Length, 800, 2000);
        // The kept lines must be an unbroken tail of the old ones: with 8 lines after the cut, the
        // first 7 equal the last 7 from before.
        Assert.Equal(before[^(after.Length - 1)..], after[..^1]);
        // The kill left one extra file, which must be gone now. After the full disk there was none
        // to remove, so the count stays.
        Assert.Equal(end == "kill" ? files.Length - 1 : files.Length, Directory.GetFiles(game.Device.Folder).Length);
    }

    /// <summary>
    /// Derives straight from Exception, so a handler for IOException lets it pass, as a real kill
    /// would not be handled either.
    /// </summary>
    sealed class KilledException : Exception;

    static int Index(string line) =>
        JsonElement.Parse(line).GetProperty("report").GetProperty("parameters")[0].GetProperty("value").GetInt32();

    static List<WebEventHit> Events(GameDriver game, string category) =>
        [.. game.Device.Analytics.WebHits.OfType<WebEventHit>().Where(hit => hit.Category == category)];
}
