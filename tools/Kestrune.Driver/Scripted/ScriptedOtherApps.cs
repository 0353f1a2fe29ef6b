namespace Kestrune.Driver;

/// <summary>Notes what the game handed to other applications.</summary>
public sealed class ScriptedOtherApps : IOtherApps
{
    public List<string> Links { get; } = [];

    public List<AppIntent> Intents { get; } = [];

    public HashSet<string> Installed { get; } = [];

    public bool IsInstalled(string package) => Installed.Contains(package);

    public void OpenLink(string url) => Links.Add(url);

    public void Start(AppIntent intent) => Intents.Add(intent);
}
