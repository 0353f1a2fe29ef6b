namespace Kestrune.Economy;

/// <summary>The seconds between two harvests and the salary before any progress.</summary>
public sealed class HarvestManagerConfigurer : ScriptableConfiguration<HarvestManager>
{
    public required double interval;
    public required int defaultSalary;

    public override void Configure(HarvestManager entity) => entity.Init(interval, defaultSalary);
}
