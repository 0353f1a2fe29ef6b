namespace Kestrune.Engine;

/// <summary>The app-analytics service's client.</summary>
public interface IAppAnalytics
{
    const string CurrencyParameter = "currency";
    const string ValueParameter = "value";

    bool CollectionEnabled { get; set; }

    /// <summary>Checks and mends what the service depends on; the answer comes on the main thread, in a later frame.</summary>
    void CheckReadiness(Action<AppAnalyticsStatus> onAnswer);

    /// <summary>Logs an event; each parameter's value is a text or a number.</summary>
    void LogEvent(string name, params (string Name, object Value)[] parameters);
}

public enum AppAnalyticsStatus
{
    Available,
    UnavailableDisabled,
    UnavailableOther,
}
