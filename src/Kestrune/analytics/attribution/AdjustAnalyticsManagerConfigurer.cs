namespace Kestrune.Analytics;

/// <summary>The class names of the events that are dropped while the device is offline.</summary>
public sealed class AdjustAnalyticsManagerConfigurer : ScriptableConfiguration<AdjustAnalyticsManager>
{
    public List<string> eventTypes = [];

    public override void Configure(AdjustAnalyticsManager entity)
    {
        foreach (var type in eventTypes.Select(name => Catalog.Current.FindClass(name, typeof(AnalyticEvents))).OfType<Type>())
        {
            entity.AddEventsThatShouldNotBeCalledWhenOffline(type);
        }
    }
}
