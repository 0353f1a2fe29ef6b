namespace Kestrune.Rules;

/// <summary>All that decides the faces of a match, apart from the moves made in it.</summary>
/// <param name="ChallengeFactor">The pyramid's weight bonus for cards that lead to the mission's step.</param>
public sealed record Deal(LevelConfig Level, int Seed, float ChallengeFactor = 0)
{
    /// <summary>The player's present attempt at the level that they are on.</summary>
    public static Deal OfCurrentLevel()
    {
        var level = ServiceLocator.Find<LevelManager>().Current;
        var seed = new LevelRandomSeedController().GetSeedForLevel(level);
        var challengeFactor = level.config.isChallengeLevel ? ServiceLocator.Find<PyramidManager>().Current.Config.challengeFactor : 0;
        return new(level.config, seed, challengeFactor);
    }
}
