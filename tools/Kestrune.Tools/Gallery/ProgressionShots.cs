namespace Kestrune.Tools;

static class ProgressionShots
{
    [Shots]
    static void FirstLevel(Album album)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial.WithStock(new ConsumableTornado(), 2).WithStock(new ConsumableWildBooster(), 3));
        album.Take(game.Wait(1), "MapSaga");
        game.Tap("Level 3").WaitForPopup<Popup_LevelStart>();
        album.TakePopup(game.Tap(nameof(ConsumableTornado)));
    }

    [Shots]
    static void Chunks(Album album)
    {
        foreach (var level in new[] { 11, 24, 44, 63, 84, 105 })
        {
            using var game = GameDriver.Start(Saves.AtLevel(level));
            album.Take(game.Wait(2), $"MapSaga-level-{level}");
        }
    }

    [Shots]
    static void EndOfChunk(Album album)
    {
        using var game = GameDriver.Start(Saves.AtLevel(10).With(() => Saves.Win(10)).WithStock(new ConsumableLevelEntry(), 2));
        album.Take(game.Wait(1), "story-epilogue");
        album.TakePopup(game.Tap("story.skip"));
        album.Take(game.Tap("story.rebuild").Wait(0.8f), "MapSaga-rebuilding");
        album.Take(game.Tap("Level 11").Wait(1), "story-prologue");
        album.TakePopup(game.Tap("story.skip"), "free-entry");
    }
}
