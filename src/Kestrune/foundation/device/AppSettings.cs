namespace Kestrune.Foundation;

/// <summary>What names this build and the services it talks to, from <c>content/config/application.json</c>.</summary>
public sealed class AppSettings
{
    public required string applicationId;
    public required string version;
    public required int versionCode;
    public required string infoHost;
    public required string storeHost;
    public required string developerId;
    public required string supportAddress;
    public required int marketId;

    /// <summary>The packages that count as installed on a desktop, which has no list of its own.</summary>
    public List<string> installedApps = [];

    public static AppSettings Current => Content.Load<AppSettings>("config/application");
}
