namespace Kestrune.Desktop;

/// <summary>
/// Why the game had to stop, told on the terminal and, since a game started from a menu has none, in a window of its own.
/// </summary>
public static class StartFailure
{
    /// <summary>Told when the texts themselves cannot be read: then the content is spoilt, whatever else went wrong.</summary>
    public const string SpoiltContent = "پرونده‌های کسترون آسیب دیده‌اند و بازی باید بسته شود. بازی را دوباره نصب کن.";

    public const string Ok = "باشه";

    /// <summary>Whether the error is one whose message is meant for the player, so that the game ends on it with code 1.</summary>
    public static bool IsTold(Exception error) =>
        error is IOException or UnauthorizedAccessException or WindowException or ContentException;

    /// <summary>The key in <c>content/texts</c> of what the player reads for an error that <see cref="IsTold"/>.</summary>
    public static string TextKey(Exception error) => error switch
    {
        FolderInUseException => "general.anotherCopy",
        DataFolderException => "general.unusableDataFolder",
        ContentException => "general.spoiltContent",
        WindowException => "general.noWindow",
        _ => "general.unusableFiles",
    };

    /// <summary>What the player reads, and the button's label, from the texts; the built-in words where those cannot be read.</summary>
    public static (string Message, string Button) Words(Exception error, Func<string, string> texts)
    {
        try
        {
            var message = texts(TextKey(error));
            return (error is DataFolderException { Folder: var folder } ? Format(message, folder) : message, texts("common.ok"));
        }
        catch (Exception unreadable) when (unreadable is ContentException or FormatException)
        {
            return (SpoiltContent, Ok);
        }
    }

    /// <summary>Tells why the program stops, and answers its exit code.</summary>
    /// <param name="error">An error that <see cref="IsTold"/>.</param>
    /// <param name="toPlayer">Whether the game was playing, rather than a command run from a terminal, whose line is all it needs.</param>
    public static int Tell(Exception error, bool toPlayer)
    {
        var line = $"kestrune: {error.Message}";
        Console.Error.WriteLine(line);
        if (!toPlayer)
        {
            return 1;
        }

        var (message, button) = Words(error, Texts.Get);

        try
        {
            // Where the window's type can't be had, the terminal's line is told instead, in a type that has its letters.
            MessageWindow.Show("Kestrune", message, button, fallback: (line, "OK"));
        }
        catch (Exception unshown)
        {
            // The reason is on the terminal already; a window that fails to tell it must not hide it behind a crash.
            Console.Error.WriteLine($"kestrune: the reason could not be shown in a window: {unshown.Message}");
        }

        return 1;
    }

    // A folder's path runs left to right inside the text, marks on both sides keeping its slashes in place.
    static string Format(string message, string folder) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, message, $"\u200E{folder}\u200E");
}
