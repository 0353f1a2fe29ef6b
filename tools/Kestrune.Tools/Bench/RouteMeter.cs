using System.Diagnostics;
using Kestrune.Gameplay.AI.Logic;

namespace Kestrune.Tools;

/// <summary>Measures the simulator on one thread: the plain 28-card layout with the deterministic dealer.</summary>
static class RouteMeter
{
    const string Dealer = nameof(AiDeterministicDealingController);
    const int PileSize = 24;

    public static int RoutesPerSecond()
    {
        using var device = new ScriptedPlatform();
        using var stage = SimulatorStage.Open(device.Services());

        // The first second only lets the runtime optimise the code.
        Measure(seconds: 1);
        return Measure(seconds: 2);
    }

    static int Measure(double seconds)
    {
        var level = Content.Load<LevelConfig>("levels/reference/three-peaks");
        var (faces, stats, routes) = (new NewCardConfigsController(), new AiStatsController(), 0);
        var clock = Stopwatch.StartNew();
        for (var seed = 1; clock.Elapsed.TotalSeconds < seconds; seed++)
        {
            new AiPlayerController(level, AiPlayerController.PlayStyle.MaxOpen, seed, PileSize, faces, stats, Dealer).Start();
            routes += stats.AddCurrentPlayTestToTestOutput(seed, PileSize).Total_Routes;
        }

        return (int)(routes / clock.Elapsed.TotalSeconds);
    }
}
