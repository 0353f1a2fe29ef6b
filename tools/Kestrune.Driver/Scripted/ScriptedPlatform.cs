namespace Kestrune.Driver;

/// <summary>A device that a test controls; it outlives restarts of the game.</summary>
public sealed class ScriptedPlatform : IDisposable
{
    public ScriptedClock Clock { get; } = new();

    public ScriptedPreferences Preferences { get; } = new();

    /// <summary>Preferences that the game uses in place of <see cref="Preferences"/>, such as those of a real data folder.</summary>
    public IPreferences? OtherPreferences { get; set; }

    public ScriptedHttp Http { get; } = new();

    public ScriptedOtherApps OtherApps { get; } = new();

    public ScriptedNotifications Notifications { get; } = new();

    public ScriptedStore Store { get; } = new();

    public ScriptedAds Ads { get; } = new();

    /// <summary>Whether the desktop's test store and house ads replace <see cref="Store"/> and <see cref="Ads"/>.</summary>
    public bool UsesDesktopStandIns { get; set; }

    /// <summary>The banners that the ad network in use owes, <see cref="Ads"/> or the house ads.</summary>
    public OwedBanners Banners { get; } = new();

    public ScriptedAudio Audio { get; } = new();

    public ScriptedDevice Facts { get; } = new();

    public ScriptedAnalytics Analytics { get; } = new();

    public HardwareFacts Hardware { get; set; } = new();

    public int Seed { get; set; } = 1;

    /// <summary>The data folder, which exists only once something is written there.</summary>
    public string Folder { get; } = Path.Combine(Path.GetTempPath(), "kestrune-" + Guid.NewGuid().ToString("N"));

    public PlatformServices Services() => new()
    {
        Clock = Clock,
        Preferences = OtherPreferences ?? Preferences,
        Http = Http,
        OtherApps = OtherApps,
        Notifications = Notifications,
        Store = UsesDesktopStandIns ? new TestStore() : Store,
        Ads = Banners.Keeping(UsesDesktopStandIns ? new HouseAds() : Ads),
        Audio = Audio,
        Device = Facts,
        DataFolder = Folder,
        TemporaryFolder = Path.Combine(Folder, "temp"),
        Seed = Seed,
        Attribution = Analytics,
        AppAnalytics = Analytics,
        WebAnalytics = Analytics,
        Hardware = Hardware,
    };

    public void Dispose()
    {
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }
    }
}
