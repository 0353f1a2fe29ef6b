/*
 * Assembles the services that a stage runs on. The window game and the simulator both call it,
 * each bringing its own preferences and audio output, so the same wiring serves a game with saves
 * on disk and a run that keeps its preferences in memory. The server address alone decides between
 * network requests and built-in answers.
 */
using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>The real outside services, and honest stand-ins for those that a desktop lacks.</summary>
static class DesktopPlatform
{
    /// <summary>
    /// Memory is given in mebibytes: shifting right by 20 turns 8 GiB into 8192.
    /// </summary>
    public static PlatformServices Services(string dataFolder, IPreferences preferences, IAudioOutput audio, string? server) => new()
    {
        Clock = new SystemClock(),
        Preferences = preferences,
        Http = server == null ? new LocalInfoResponder(new SystemClock(), preferences) : new NetworkHttp(),
        OtherApps = new DesktopOtherApps(),
        Notifications = new LoggedNotifications(),
        Store = new TestStore(),
        Ads = new HouseAds(),
        Audio = audio,
        Device = new DesktopDevice(preferences),
        DataFolder = dataFolder,
        TemporaryFolder = Path.Combine(dataFolder, "temp"),
        Seed = Random.Shared.Next(),
        Attribution = Journal(dataFolder),
        AppAnalytics = Journal(dataFolder),
        WebAnalytics = Journal(dataFolder),
        Hardware = new()
        {
            OperatingSystem = RuntimeInformation.OSDescription,
            ProcessorType = RuntimeInformation.ProcessArchitecture.ToString(),
            ProcessorCount = Environment.ProcessorCount,
            SystemMemorySize = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
        },
    };

    /// <summary>
    /// Three services call this and get separate journals that share one file path.
    /// </summary>
    static AnalyticsJournal Journal(string dataFolder) => new(Path.Combine(dataFolder, "analytics.jsonl"), new SystemClock());

    sealed class SystemClock : IWallClock
    {
        public DateTime UtcNow => DateTime.UtcNow;

        public DateTime LocalNow => DateTime.Now;
    }
}
