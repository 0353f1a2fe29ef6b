/*
 * Takes gallery pictures of the map, the hub, two developer scenes and the popups met on the way.
 * A scenario starts its own game from a prepared save, moves it on by tapping controls by name,
 * and hands the screen to the album. Progress that would take long to play is written straight
 * into the save through Saves.Win and the pyramid manager. The using declarations end a game when
 * its scenario returns.
 */
namespace Kestrune.Tools;

static class ProgressionShots
{
    /// <summary>
    /// Looked up at each use rather than kept, since the scenarios start games of their own.
    /// </summary>
    static PyramidManager Pyramids => ServiceLocator.Find<PyramidManager>();

    [Shots]
    static void FirstLevel(Album album)
    {
        var save = Saves.AfterTutorial.WithStock(new ConsumableTornado(), 2).WithStock(new ConsumableWildBooster(), 3);
        using var game = GameDriver.Start(save);
        album.Take(game.Wait(1), "MapSaga");
        game.Tap("Level 3").WaitForPopup<Popup_LevelStart>();
        album.TakePopup(game.Tap(nameof(ConsumableTornado)));
    }

    [Shots]
    static void ShortOfCoins(Album album)
    {
        using var game = GameDriver.Start(Saves.AtLevel(60).WithCoins(40));
        game.Tap("Level 60").WaitForPopup<Popup_LevelStart>();
        album.TakePopup(game, "video");
    }

    [Shots]
    static void RowReward(Album album)
    {
        using var game = GameDriver.Start(Saves.AtLevel(30));
        // Indexes 1 to 5 make up the whole first row of pyramid 2, so the tap on Challenges that
        // follows meets the reward message.
        Enumerable.Range(1, 5).ToList().ForEach(index => Saves.Win(Saves.ChallengeId(2, index)));
        game.Tap("Challenges").WaitForPopup<Popup_Message>();
        album.TakePopup(game, "row-reward");
        album.Take(game.Tap("common.ok").Wait(1.2f), "Hub-row-passed");
    }

    [Shots]
    static void Chunks(Album album)
    {
        foreach (var level in new[] { 11, 24, 44, 63, 84, 105 })
        {
            // Declared inside the loop, so one game is disposed before the next level's game
            // starts.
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
        // The wait is short to catch the rebuilding under way.
        album.Take(game.Tap("story.rebuild").Wait(0.8f), "MapSaga-rebuilding");
        album.Take(game.Tap("Level 11").Wait(1), "story-prologue");
        album.TakePopup(game.Tap("story.skip"), "free-entry");
    }

    [Shots]
    static void Hub(Album album)
    {
        using var game = GameDriver.Start(Saves.AtLevel(50).With(() =>
        {
            Saves.Win(Saves.ChallengeId(1, 15));
            // Both row calls act on the current pyramid, so the first pyramid must be finished
            // before the wins and the row of the second are recorded.
            Pyramids.CurrentPyramidRowFinished(5);
            Pyramids.PyramidFinished();
            // The remainder varies the stars: indexes 1 to 6 get 2, 3, 1, 2, 3 and 1.
            Enumerable.Range(1, 6).ToList().ForEach(index => Saves.Win(Saves.ChallengeId(2, index), stars: 1 + (index % 3)));
            Pyramids.CurrentPyramidRowFinished(1);
        }));
        album.Take(game.Tap("Challenges").WaitForScene("Hub").Wait(2), "Hub");
        album.TakePopup(game.Tap("Challenge 2-8"));
        album.Take(game.Tap("Close").Tap("Previous pyramid").Wait(1), "Hub-finished");
    }

    [Shots]
    static void FirstPyramid(Album album)
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        album.Take(game.Tap("Challenges").WaitForScene("Hub").Wait(2), "Hub-first-pyramid");
        album.TakePopup(game.Tap("Next pyramid"), "pyramid-locked");
        album.Take(game.Escape().Wheel(-1).Wait(1), "Hub-locked");
    }

    [Shots]
    static void DeveloperScreens(Album album)
    {
        using var maps = GameDriver.Launch(Saves.AtLevel(30), options: new() { Dev = true, DevScene = "TwoMaps" }).WaitForScene("TwoMaps");
        album.Take(maps.WaitUntil(() => maps.CanTap("House 3"), limit: 60).Wait(1), "TwoMaps");
        album.TakePopup(maps.Tap("House 3"));
        Scenes.Load("Challenges");
        album.Take(maps.Escape().Wait(2), "Challenges");
    }
}
