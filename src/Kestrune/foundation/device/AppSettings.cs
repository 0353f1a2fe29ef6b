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

    public static AppSettings Current => Content.Load<AppSettings>("config/application");
}
