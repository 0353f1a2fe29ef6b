/*
 * Backs the bench command, which plays the game in a real window, prints its measurements as one
 * JSON line and exits with 1 when memory growth counts as a leak. Run times start-up first, then
 * opens the window and shares one FrameMeter among the map, match and board sections. Each section
 * launches its own game through Start and returns frame percentiles. The step times pile up in the
 * meter across all three, so their percentile is taken only afterwards.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json.Nodes;
using Kestrune.Desktop;

namespace Kestrune.Tools;

/// <summary>Measures frames, start-up and memory in a real window.</summary>
sealed class BenchCommand(FrameMeter meter)
{
    /// <summary>
    /// Slowest frames in milliseconds at real pace, keyed by what was pressed or played; Map and
    /// Match fill it, Board adds nothing.
    /// </summary>
    readonly JsonObject hitches = [];

    public static System.CommandLine.Command Create()
    {
        // These matches come on top of the 20 that GrowthMeter plays first to fill the caches.
        var matches = new Option<int>("--matches") { Description = "The matches to measure growth over.", DefaultValueFactory = _ => 200 }
            .Within(1, int.MaxValue);
        System.CommandLine.Command command = new("bench", "Measure speed and memory in a real window; build in Release.") { matches };
        command.SetAction(given => Run(given.GetValue(matches)));
        return command;
    }

    static int Run(int matches)
    {
        // Must come first, because the time counts from the launch of the process and would
        // include any work done before it.
        var firstFrameMs = FirstFrame();
        using var window = new GameWindow("Kestrune benchmark", "places/window-icon");
        Console.WriteLine($"First frame after {firstFrameMs} ms, drawn with {window.Renderer}.");
        var meter = new FrameMeter(window);
        var bench = new BenchCommand(meter);
        JsonObject report = new() { ["map"] = bench.Map(), ["match"] = bench.Match(out var idleBytes), ["board"] = bench.Board() };
        report["stepP99"] = Percentile(meter.Steps, 0.99);
        report["idleBytesPerFrame"] = idleBytes;
        report["firstFrameMs"] = firstFrameMs;
        report["slowestFrameMs"] = bench.hitches;
        var growth = GrowthMeter.Over(matches, window);
        report["growth"] = growth.ToJson();
        // Bytes to whole mebibytes. Read before the route measurement, so the simulator's memory
        // is not in the peak.
        report["peakMb"] = Process.GetCurrentProcess().PeakWorkingSet64 >> 20;
        report["routesPerSecond"] = RouteMeter.RoutesPerSecond();
        Console.WriteLine(report.ToJsonString());
        return growth.Leaks ? 1 : 0;
    }

    /// <summary>From this process's launch to the first frame of the splash, by the program's own road.</summary>
    static int FirstFrame()
    {
        using var scratch = new ScriptedPlatform();
        using var game = new DesktopGame(scratch.Folder, new());
        while (game.RunFrame() && Scenes.CurrentIndex != (int)SceneName.Splash)
        {
        }

        return (int)(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    /// <summary>
    /// The index is cut to a whole number: 150 samples at 0.99 give 148, the 149th smallest. An
    /// empty list throws, and the share must stay below 1.
    /// </summary>
    static double Percentile(List<double> samples, double share) => Math.Round(samples.Order().ElementAt((int)(samples.Count * share)), 2);

    static JsonObject Summary(string name, List<double> frames)
    {
        Console.WriteLine($"{name}: {frames.Count} frames");
        return new() { ["p50"] = Percentile(frames, 0.5), ["p99"] = Percentile(frames, 0.99) };
    }

    static void Sweep(GameDriver game, int drags, float direction)
    {
        for (var i = 0; i < drags; i++)
        {
            // Direction 1 drags from x 1040 to 240, and -1 from 240 to 1040.
            game.Drag(new(640 + (400 * direction), 360), new(640 - (400 * direction), 360), frames: 30).Step(15);
        }
    }

    /// <summary>
    /// Watching starts before the map is reached, so loading is drawn too, but no samples are kept
    /// until a measurement begins.
    /// </summary>
    GameDriver Start(SavedGame save, Action<ScriptedPlatform>? arrange = null) =>
        meter.Watch(GameDriver.Launch(save, arrange)).WaitForScene(nameof(SceneName.MapSaga)).Wait(1);

    JsonObject Map()
    {
        using var game = Start(Saves.AtLevel(60));
        foreach (var button in new[] { "Level 60", "Plus", "Free coins", "Settings", "Harvest", "Piggy bank" })
        {
            hitches[button] = meter.Slowest(() => game.Tap(button).Wait(0.5f));
            // Closed outside the measurement, so that only the opening counts and the next button
            // is not covered.
            UIManager.Instance.ClosePopup(closeAll: true);
        }

        hitches["map portions"] = meter.Slowest(() => Sweep(game, 4, direction: -1));
        return Summary("map", meter.Measure(() =>
        {
            for (var turn = 0; turn < 12; turn++)
            {
                Sweep(game, 2, direction: turn % 2 == 0 ? 1 : -1);
            }
        }));
    }

    JsonObject Match(out long idleBytes)
    {
        const int IdleFrames = 600;
        using var game = Start(Saves.AtLevel(60));
        var busiest = ServiceLocator.Find<LevelManager>().GetAllLevelDataSortedByChunkAndLevelIndex()
            .MaxBy(level => level.config.cardPriorities.Count)!;
        var match = game.OpenLevel(busiest.id).Settle();
        game.Wait(8);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Step(IdleFrames);
        // Whole bytes per frame on this thread only; fewer than 600 bytes over the 600 frames give
        // 0.
        idleBytes = (GC.GetAllocatedBytesForCurrentThread() - before) / IdleFrames;
        var frames = meter.Measure(() => match.PlayToWin());
        hitches["win"] = meter.Slowest(() => game.WaitUntil(() => game.TopPopup != null).Wait(1));
        return Summary($"match (level {busiest.id})", frames);
    }

    JsonObject Board()
    {
        // The scripted server otherwise answers that no event is on, so it is replaced before the
        // game launches.
        using var game = Start(Saves.HubOpen, device => device.Http.Server = new LocalInfoResponder(device.Clock, device.Preferences).Send);
        game.Tap("Close").Tap("board.start").WaitForPopup<Popup_LiveopsTutorial>();
        game.Tap("board.gotIt").Tap("common.next").Tap("common.next").Tap("common.next");
        ServiceLocator.Find<EventManager>().Propagate(new LiveOpsDiceBought(10), null);
        List<double> frames = [];
        for (var roll = 0; roll < 6; roll++)
        {
            // Only the roll itself is sampled; the pause and the popups that follow stay out of
            // the percentiles.
            frames.AddRange(meter.Measure(() => game.Tap("board.roll").WaitUntil(game.Find<LiveOpsBoardPresenter>().CanChangeState)));
            game.Wait(2.2f);
            while (game.TopPopup != null)
            {
                game.Escape();
            }
        }

        return Summary("board", frames);
    }
}
