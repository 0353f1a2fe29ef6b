using System.Text.Json;

namespace Orvanel.Foundation.Base.PersistentData;

/// <summary>Writes and reads the saved documents; neither flushes the preferences.</summary>
public static class SavedDocument
{
    /// <summary>Where the text of a document that could not be read is kept, since the next save replaces it.</summary>
    public static string BackupKey(string key) => MemoryPreferences.AsideKey(key);

    public static void KeepAside(string key) => Platform.Preferences.SetString(BackupKey(key), Platform.Preferences.GetString(key));

    public static void Write(string key, object document) => Platform.Preferences.SetString(key, RecordJson.Write(document));

    /// <summary>Hands over the document, or null when there is none; an unreadable one is logged, set aside and counts as none.</summary>
    public static void Read<TDocument>(string key, Action<TDocument?> restore)
        where TDocument : class
    {
        var text = Platform.Preferences.GetString(key);
        try
        {
            restore(RecordJson.Read<TDocument>(text));
        }
        catch (Exception error) when (error is JsonException or FormatException or OverflowException)
        {
            Log.Error($"The saved document \"{key}\" cannot be read and is kept as \"{BackupKey(key)}\": {error.Message}");
            KeepAside(key);
            Platform.Preferences.Delete(key);
            restore(null);
        }
    }
}
