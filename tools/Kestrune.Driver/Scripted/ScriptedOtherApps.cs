namespace Kestrune.Driver;

/// <summary>Notes what the game handed to other applications.</summary>
public sealed class ScriptedOtherApps : IOtherApps
{
    /// <summary>Every link the game tried to open, whether or not it opened.</summary>
    public List<string> Links { get; } = [];

    /// <summary>Whether links open; when false, every one fails as on a device without a program for it.</summary>
    public bool OpensLinks { get; set; } = true;

    public List<AppIntent> Intents { get; } = [];

    public HashSet<string> Installed { get; } = [];

    public bool IsInstalled(string package) => Installed.Contains(package);

    public bool OpenLink(string url)
    {
        Links.Add(url);
        return OpensLinks;
    }

    public void Start(AppIntent intent) => Intents.Add(intent);
}
