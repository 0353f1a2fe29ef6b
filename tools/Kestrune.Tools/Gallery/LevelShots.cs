/*
 * Takes every level but the lucky ones as it looks once dealt. Four sets split the levels without
 * overlap, campaign by chunk and challenges by pyramid, so that they can run side by side: chunk 3
 * is early, chunk 4 is late. TakeDealt goes through one part in a single game.
 */
namespace Kestrune.Tools;

static class LevelShots
{
    /// <summary>Long enough for the mission to take its place in the HUD.</summary>
    const float IntroSeconds = 1.5f;

    [Shots]
    static void EarlyCampaign(Album album) => TakeDealt(album, level => !level.isChallengeLevel && level.chunkId <= 3);

    [Shots]
    static void LateCampaign(Album album) => TakeDealt(album, level => !level.isChallengeLevel && level.chunkId > 3);

    [Shots]
    static void EarlyChallenges(Album album) => TakeDealt(album, level => level.isChallengeLevel && level.pyramidId <= 4);

    [Shots]
    static void LateChallenges(Album album) => TakeDealt(album, level => level.isChallengeLevel && level.pyramidId > 4);

    [Shots]
    static void LowestWindow(Album album)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        game.Stage.Resize(1024, 500);
        // These are the last campaign level and the last level of all. Were the list to end with a
        // campaign level, both would be the same one, taken twice under one name.
        foreach (var id in (int[])[LevelSet.All.Last(level => !level.isChallengeLevel).id, LevelSet.All[^1].id])
        {
            album.Take(game.OpenLevel(id).Settle().Game.Wait(IntroSeconds), $"low-window-level-{id}");
        }
    }

    static void TakeDealt(Album album, Func<LevelConfig, bool> isWanted)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        foreach (var level in LevelSet.All.Where(level => !level.IsLuckyLevel() && isWanted(level)))
        {
            album.Take(game.OpenLevel(level.id).Settle().Game.Wait(IntroSeconds), $"level-{level.id}");
        }
    }
}
