namespace Kestrune.Rules;

/// <summary>The seeds of the first attempts at every level, in order.</summary>
public sealed class LevelRandomSeedControllerConfigurer : ScriptableConfiguration<LevelRandomSeedController>
{
    public List<int> seeds = [];

    public override void Configure(LevelRandomSeedController controller) => controller.Init(seeds);
}
