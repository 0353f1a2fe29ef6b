namespace Kestrune.Tools;

static class LevelShots
{
    [Shots]
    static void EarlyCampaign(Album album) => TakeDealt(album, level => !level.isChallengeLevel && level.chunkId <= 3);

    [Shots]
    static void LateCampaign(Album album) => TakeDealt(album, level => !level.isChallengeLevel && level.chunkId > 3);

    [Shots]
    static void EarlyChallenges(Album album) => TakeDealt(album, level => level.isChallengeLevel && level.pyramidId <= 4);

    [Shots]
    static void LateChallenges(Album album) => TakeDealt(album, level => level.isChallengeLevel && level.pyramidId > 4);

    static void TakeDealt(Album album, Func<LevelConfig, bool> isWanted)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        foreach (var level in LevelSet.All.Where(level => !level.IsLuckyLevel() && isWanted(level)))
        {
            album.Take(game.OpenLevel(level.id).Settle().Game.Wait(0.5f), $"level-{level.id}");
        }
    }
}
