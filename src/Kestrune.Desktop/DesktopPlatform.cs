namespace Kestrune.Desktop;

/// <summary>The real outside services, and honest stand-ins for those that a desktop lacks.</summary>
static class DesktopPlatform
{
    public static PlatformServices Services(string dataFolder, IPreferences preferences) => new()
    {
        Clock = new SystemClock(),
        Preferences = preferences,
        DataFolder = dataFolder,
        TemporaryFolder = Path.Combine(dataFolder, "temp"),
        Seed = Random.Shared.Next(),
    };

    sealed class SystemClock : IWallClock
    {
        public DateTime UtcNow => DateTime.UtcNow;

        public DateTime LocalNow => DateTime.Now;
    }
}
