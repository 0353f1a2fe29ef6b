namespace Kestrune.Engine;

/// <summary>The web-analytics service's client.</summary>
public interface IWebAnalytics
{
    /// <summary>While set, nothing is sent.</summary>
    bool Disabled { get; set; }

    void Initialize(WebAnalyticsProperty property);

    void Send(WebHit hit);
}

/// <summary>Whose hits these are and how they travel.</summary>
public sealed record WebAnalyticsProperty(string PropertyId, string ClientId, string AppName, string AppVersion, bool UseHttps);

public abstract record WebHit;

/// <summary>An event hit; a negative value means none.</summary>
public sealed record WebEventHit(string Category, string Action, string? Label, int Value = WebEventHit.NoValue) : WebHit
{
    public const int NoValue = -1;
}

/// <summary>An app-view hit, which carries only the members that are set.</summary>
public sealed record WebAppViewHit : WebHit
{
    public string? ScreenName { get; init; }

    public WebSessionControl? Session { get; init; }

    public string? AppVersion { get; init; }

    public PixelSize? ScreenResolution { get; init; }

    public PixelSize? Viewport { get; init; }

    public string? Language { get; init; }
}

public enum WebSessionControl
{
    Start,
    End,
}

public readonly record struct PixelSize(int Width, int Height);
