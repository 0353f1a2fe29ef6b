namespace Kestrune.Engine;

/// <summary>Everything beyond the process. The desktop program passes the real services, the driver scripted ones.</summary>
public sealed class PlatformServices
{
    public required IWallClock Clock { get; init; }

    public required IPreferences Preferences { get; init; }

    public required IHttp Http { get; init; }

    public required IOtherApps OtherApps { get; init; }

    public required INotifications Notifications { get; init; }
    public required IStore Store { get; init; }

    public required IAdNetwork Ads { get; init; }

    public required IAudioOutput Audio { get; init; }

    public required IDevice Device { get; init; }

    /// <summary>The folder for files that are kept between runs.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The folder for files that may be thrown away.</summary>
    public required string TemporaryFolder { get; init; }

    public required IAttribution Attribution { get; init; }

    public required IAppAnalytics AppAnalytics { get; init; }

    public required IWebAnalytics WebAnalytics { get; init; }

    public HardwareFacts Hardware { get; init; } = new();

    /// <summary>The seed of <see cref="EffectsRandom"/>.</summary>
    public required int Seed { get; init; }
}
