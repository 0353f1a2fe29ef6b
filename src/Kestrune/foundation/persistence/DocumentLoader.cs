namespace Orvanel.Foundation.Base.PersistentData;

/// <summary>The loader of the one JSON document under a key of the preferences.</summary>
public abstract class DocumentLoader<TDocument>(string key) : PersistentDataLoader
    where TDocument : class
{
    public void Save() => SavedDocument.Write(key, Capture());

    public void Load() => SavedDocument.Read<TDocument>(key, Restore);

    /// <summary>The service's state as a record, whose members are the document's.</summary>
    protected abstract TDocument Capture();

    /// <summary>Copies a document into the service; null stands for a missing or unreadable one.</summary>
    /// <remarks>Convert texts before changing the service: after a <see cref="FormatException"/> this runs again, with the earlier
    /// copy's document or with null.</remarks>
    protected abstract void Restore(TDocument? saved);

    /// <summary>Whether the document was saved but could be read in no copy, so that <see cref="Restore"/> was handed null.</summary>
    /// <remarks>Where the rest of the save shows what it held, the loader rebuilds it from that instead of a new player's.</remarks>
    protected bool IsLost => Platform.Preferences.Lost.Contains(key);

    /// <summary>For a document of which only a part can be used: the next save would drop the rest for good.</summary>
    protected void KeepTextAside() => SavedDocument.KeepAside(key);
}
