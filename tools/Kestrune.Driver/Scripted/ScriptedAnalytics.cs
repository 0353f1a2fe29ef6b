namespace Kestrune.Driver;

/// <summary>All three analytics services, keeping what they are handed.</summary>
public sealed class ScriptedAnalytics : IAttribution, IAppAnalytics, IWebAnalytics
{
    public List<AttributionEvent> Tracked { get; } = [];

    public List<(string Name, (string Name, object Value)[] Parameters)> AppEvents { get; } = [];

    public List<WebHit> WebHits { get; } = [];

    public WebAnalyticsProperty? WebProperty { get; private set; }

    /// <summary>The answer to the readiness check; with none it is never answered.</summary>
    public AppAnalyticsStatus? Readiness { get; set; } = AppAnalyticsStatus.Available;

    /// <summary>While set, the attribution and app clients throw.</summary>
    public bool Broken { get; set; }

    public bool CollectionEnabled { get; set; }

    public bool Disabled { get; set; }

    public void Track(AttributionEvent report) => Keep(Tracked, report);

    public void LogEvent(string name, params (string Name, object Value)[] parameters) => Keep(AppEvents, (name, parameters));

    public void CheckReadiness(Action<AppAnalyticsStatus> onAnswer)
    {
        if (Readiness is { } status)
        {
            Later.NextFrame(() => onAnswer(status));
        }
    }

    public void Initialize(WebAnalyticsProperty property) => WebProperty = property;

    public void Send(WebHit hit)
    {
        if (!Disabled)
        {
            WebHits.Add(hit);
        }
    }

    void Keep<T>(List<T> reports, T report) => reports.Add(Broken ? throw new IOException("The analytics client is broken.") : report);
}
