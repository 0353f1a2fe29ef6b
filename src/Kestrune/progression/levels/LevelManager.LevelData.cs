namespace Kestrune.Progression;

public sealed partial class LevelManager
{
    /// <summary>The player's progress in one level.</summary>
    public sealed class LevelData(LevelConfig config)
    {
        public const int MostStars = 3;

        public readonly int id = config.id;
        public LevelConfig config = config;

        /// <summary>The stars of the last win.</summary>
        public int star;
        public int maxStar;
        public bool isUnlocked;
        public int roundPlayed;
        public int roundWon;

        /// <summary>The position in its chunk or pyramid, from 1.</summary>
        public int Index => config.levelIndex;

        public int ChunkId => config.chunkId;

        public bool IsChallengeLevel => config.isChallengeLevel;

        public bool IsLuckyWheel => config.IsLuckyLevel();

        public bool IsLevelWon() => isUnlocked && maxStar > 0;
    }
}
