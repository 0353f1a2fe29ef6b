namespace Kestrune.LiveOps;

/// <summary>The configurers laid over the cohort's set outside a live-ops period and during one.</summary>
public sealed class LiveOpsManagerConfigurer : ScriptableConfiguration<LiveOpsManager>
{
    public List<ScriptableConfiguration> defaultConfigurations = [];
    public List<ScriptableConfiguration> liveOpsConfigurations = [];

    public override void Configure(LiveOpsManager entity)
    {
        defaultConfigurations.ForEach(entity.AddDefaultConfiguration);
        liveOpsConfigurations.ForEach(entity.AddLiveOpsConfigurations);
    }
}
