namespace Kestrune.Rules;

/// <summary>Chooses the seed of a deal: the same for every player on the first attempts at a level, random afterwards.</summary>
public sealed class LevelRandomSeedController
{
    List<int> seeds = [];

    public LevelRandomSeedController() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    public void Init(IEnumerable<int> seeds) => this.seeds = [.. seeds];

    public int GetSeedForLevel(LevelManager.LevelData levelData) =>
        levelData.isUnlocked && levelData.maxStar > 0 ? RandomSeed() : GetSeedForRound(levelData.roundPlayed);

    /// <summary>Rounds count from 1; a lower one is the first.</summary>
    public int GetSeedForRound(int round) => Math.Max(round, 1) - 1 is var index && index < seeds.Count ? seeds[index] : RandomSeed();

    static int RandomSeed() => DealRandom.Range(int.MinValue, int.MaxValue);
}
