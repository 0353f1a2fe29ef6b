namespace Kestrune.Foundation;

/// <summary>The build's version code and the system's share sheet.</summary>
public interface PlatformFunctionalityManager : Service
{
    int VersionCode();

    void Share(string message, string imagePath);
}

/// <summary>Shares through a send intent.</summary>
public sealed class AndroidPlatformFunctionalityManager : PlatformFunctionalityManager
{
    // Later systems refuse file addresses in an intent.
    const int LastSdkThatSharesFiles = 25;

    public int VersionCode() => AppSettings.Current.versionCode;

    public int AndroidSDKVersion() => Platform.Device.SdkLevel;

    /// <summary>Shares the message alone; the image is not attached.</summary>
    public void Share(string message, string imagePath) =>
        Share(message, subject: "", address: "", filePaths: [], "image/*", chooserTitle: "");

    /// <summary>Shares a text with an address or else with files; a null <paramref name="chooserTitle"/> skips the chooser.</summary>
    public void Share(string body, string subject, string address, IReadOnlyList<string> filePaths, string type, string? chooserTitle)
    {
        var intent = new AppIntent(AppIntent.Send)
        {
            Type = type,
            Extras = { [AppIntent.Subject] = subject, [AppIntent.Text] = body },
            GrantsReadPermission = true,
            ChooserTitle = chooserTitle,
        };
        if (address.Length > 0)
        {
            intent.Extras[AppIntent.Stream] = address;
        }
        else if (filePaths.Count > 0 && AndroidSDKVersion() <= LastSdkThatSharesFiles)
        {
            var files = filePaths.Select(path => "file://" + path).ToList();
            intent.Extras[AppIntent.Stream] = files is [var only] ? only : files;
        }

        LinkAnswer.Await(Platform.OtherApps.Start(intent));
    }
}
