namespace Kestrune.Engine;

/// <summary>The attribution service's client; queuing and retries are its own business.</summary>
public interface IAttribution
{
    void Track(AttributionEvent report);
}

/// <summary>One report to the attribution service, named by its token.</summary>
public sealed record AttributionEvent(string Token)
{
    public OrderedDictionary<string, string> PartnerParameters { get; } = [];

    public Revenue? Revenue { get; init; }
}

public sealed record Revenue(double Amount, string Currency);
