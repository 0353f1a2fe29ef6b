namespace Kestrune.Engine;

/// <summary>Hands links and intents to the device's other applications.</summary>
public interface IOtherApps
{
    /// <summary>Opens a web or mail link, or a link of another application such as "sms:".</summary>
    /// <returns>
    /// Whether an application took the link; false when it could not be opened. The answer may come later and on another thread,
    /// as when the device's opener program has to finish first; it never fails.
    /// </returns>
    Task<bool> OpenLink(string url);

    /// <summary>Hands an intent to the application that takes it.</summary>
    /// <returns>Whether one took it, answered as <see cref="OpenLink"/> answers.</returns>
    Task<bool> Start(AppIntent intent);

    /// <summary>Whether an application with that package name can be launched.</summary>
    bool IsInstalled(string package);
}

/// <summary>Something that another application is asked to do, in Android's terms.</summary>
public sealed record AppIntent(string Action)
{
    public const string View = "ACTION_VIEW", Send = "ACTION_SEND";
    public const string Subject = "EXTRA_SUBJECT", Text = "EXTRA_TEXT", Stream = "EXTRA_STREAM";

    /// <summary>The address to act on.</summary>
    public string? Data { get; init; }

    /// <summary>The media type of what is sent.</summary>
    public string? Type { get; init; }

    /// <summary>The application that must take it; any, when null.</summary>
    public string? Package { get; init; }

    /// <summary>Each value is a text or a list of texts.</summary>
    public Dictionary<string, object> Extras { get; init; } = [];

    public bool GrantsReadPermission { get; init; }

    /// <summary>The title of the chooser that lets the player pick the application; no chooser, when null.</summary>
    public string? ChooserTitle { get; init; }
}
