using System.Text.Json;

namespace Orvanel.Foundation.Base.PersistentData;

/// <summary>Writes and reads the saved documents; neither flushes the preferences.</summary>
public static class SavedDocument
{
    /// <summary>Where the first text of a document that could not be read is kept, since the next save replaces it; each later one
    /// has a name of its own.</summary>
    public static string BackupKey(string key) => MemoryPreferences.AsideKey(key);

    /// <summary>Every text kept of a document that could not be read, the oldest first.</summary>
    public static List<object> KeptTexts(IReadOnlyDictionary<string, object> values, string key) => MemoryPreferences.AsideTexts(values, key);

    public static void KeepAside(string key) => Platform.Preferences.KeepAside(key, Platform.Preferences.GetString(key));

    /// <summary>
    /// The longest document that is saved, in bytes. The game's largest, the levels', is some 13 kB; only a damaged save read back
    /// into a service can make one longer, and a save that held it could be written or read again only at a great cost, or not at
    /// all.
    /// </summary>
    public const long Longest = 1 << 20;

    /// <summary>A document longer than <see cref="Longest"/> is logged and not saved; the text it came from is set aside.</summary>
    public static void Write(string key, object document)
    {
        try
        {
            Platform.Preferences.SetString(key, RecordJson.Write(document, longest: Longest));
        }
        catch (JsonException error)
        {
            // That text is set aside only once: the next save must not write over the copy with nothing.
            var aside = Platform.Preferences.HasKey(key);
            var kept = aside ? $" Its last saved text is kept aside as \"{BackupKey(key)}\" or after it." : "";
            Log.Error($"The document \"{key}\" is not saved: {error.Message}{kept}");
            if (aside)
            {
                KeepAside(key);
                Platform.Preferences.Delete(key);
            }
        }
    }

    /// <summary>
    /// Hands over the document, or null when there is none. An unreadable one is logged and set aside, and the earlier copy's text of
    /// it, where the preferences hold one, is read in its place; where there is none, or that can't be read either, it counts as none.
    /// </summary>
    public static void Read<TDocument>(string key, Action<TDocument?> restore)
        where TDocument : class
    {
        var text = Platform.Preferences.GetString(key);
        try
        {
            // A document is saved as a record, never as an empty text or null: such a text is what is left of a spoilt one.
            var document = RecordJson.Read<TDocument>(text);
            restore(document ?? (Platform.Preferences.HasKey(key) ? throw new JsonException("it holds no document") : null));
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            if (Platform.Preferences.SetAside(key, error.Message))
            {
                Read(key, restore);
            }
            else
            {
                restore(null);
            }
        }
    }
}
