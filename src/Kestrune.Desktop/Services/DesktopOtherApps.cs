using SDL;

namespace Kestrune.Desktop;

/// <summary>Opens web and mail links in the user's own programs; a desktop has no other intents, so those are only logged.</summary>
sealed class DesktopOtherApps : IOtherApps
{
    public bool IsInstalled(string package) => AppSettings.Current.installedApps.Contains(package);

    public bool OpenLink(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https" or "mailto"))
        {
            Log.Warning($"Not opening {url}: it is no web or mail link.");
            return false;
        }

        if (!SDL3.SDL_OpenURL(link.AbsoluteUri))
        {
            Log.Warning($"Could not open {url}: {SDL3.SDL_GetError()}");
            return false;
        }

        return true;
    }

    public void Start(AppIntent intent)
    {
        if (intent is { Action: AppIntent.View, Data: { } link })
        {
            OpenLink(link);
        }
        else
        {
            Log.Info($"No application here takes {intent.Action}: {string.Join(", ", intent.Extras)}");
        }
    }
}
