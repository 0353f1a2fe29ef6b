using System.Text.Json.Nodes;
using Kestrune.Desktop;

namespace Kestrune.Tools;

/// <summary>What a running game holds; the difference of two is what it gained between them.</summary>
sealed record Holdings(int Nodes, int Listeners, int Tweens, int Routines, long HeapKb)
{
    // The map's offers and timers differ a little from visit to visit; a leak adds something with every match.
    const int NodeNoise = 50;
    const int CountNoise = 3;
    const long HeapNoiseKb = 2048;

    public bool Leaks => Nodes > NodeNoise || Math.Max(Listeners, Math.Max(Tweens, Routines)) > CountNoise || HeapKb > HeapNoiseKb;

    public static Holdings operator -(Holdings a, Holdings b) =>
        new(a.Nodes - b.Nodes, a.Listeners - b.Listeners, a.Tweens - b.Tweens, a.Routines - b.Routines, a.HeapKb - b.HeapKb);

    public JsonObject ToJson() =>
        new() { ["nodes"] = Nodes, ["listeners"] = Listeners, ["tweens"] = Tweens, ["routines"] = Routines, ["heapKb"] = HeapKb };
}

/// <summary>Plays match after match, from the map and back, to see whether anything piles up.</summary>
static class GrowthMeter
{
    const int Levels = 20;
    const int FramesPerDrawing = 120;

    public static Holdings Over(int matches, GameWindow window)
    {
        using var game = GameDriver.Start(Saves.AtLevel(80));
        game.Stepped += _ =>
        {
            if (Time.FrameCount % FramesPerDrawing == 0)
            {
                window.HandleEvents(game.Stage, wait: false);
                window.Show(game.Stage, verticalSync: false);
            }
        };

        // The first round fills the caches. Both counts are taken after the same level, so the map looks the same.
        var before = PlayAndCount(game, Levels);
        return PlayAndCount(game, matches) - before;
    }

    static Holdings PlayAndCount(GameDriver game, int matches)
    {
        var levels = ServiceLocator.Find<LevelManager>().GetAllLevelDataSortedByChunkAndLevelIndex()
            .Where(level => !level.IsLuckyWheel).Skip(45).Take(Levels).ToList();
        for (var left = matches - 1; left >= 0; left--)
        {
            game.OpenLevel(levels[left % Levels].id).PlayToEnd();
            game.WaitUntil(() => game.TopPopup != null).Wait(4).Escape().WaitForScene(nameof(SceneName.MapSaga)).Wait(3);
            Console.Write(left % 10 == 0 ? "." : "");
        }

        Console.WriteLine();
        game.Logged.Clear();
        game.Device.Audio.Voices.Clear();
        game.Device.Analytics.Tracked.Clear();
        game.Device.Analytics.WebHits.Clear();
        return new(
            game.Stage.Tree.Subtree(includeInactive: true).Count,
            ServiceLocator.Find<GameEventManager>().ListenerCount,
            Tweens.LiveCount,
            game.Stage.RoutineCount,
            GC.GetTotalMemory(forceFullCollection: true) >> 10);
    }
}
