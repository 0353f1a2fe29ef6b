/*
 * Forwards to the services of whichever stage is current. Nothing is cached, so after a change of
 * stage the next read already gets the new stage's service, and a caller that keeps one in a field
 * stays with the old stage. Reading anything here needs a current stage.
 */
namespace Kestrune.Engine;

/// <summary>The running stage's outside services.</summary>
public static class Platform
{
    static PlatformServices Services => Stage.Current.Services;

    public static IWallClock Clock => Services.Clock;

    public static IPreferences Preferences => Services.Preferences;

    public static IHttp Http => Services.Http;

    public static IOtherApps OtherApps => Services.OtherApps;

    public static INotifications Notifications => Services.Notifications;

    public static IStore Store => Services.Store;

    public static IAdNetwork Ads => Services.Ads;

    public static IDevice Device => Services.Device;

    public static string DataFolder => Services.DataFolder;

    public static string TemporaryFolder => Services.TemporaryFolder;

    public static IAttribution Attribution => Services.Attribution;

    public static IAppAnalytics AppAnalytics => Services.AppAnalytics;

    public static IWebAnalytics WebAnalytics => Services.WebAnalytics;

    public static HardwareFacts Hardware => Services.Hardware;
}
