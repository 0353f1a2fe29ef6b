namespace Veltro;

/// <summary>The record that a bundle carries. Each bundle id is loaded at most once in a run.</summary>
public sealed class AssetData
{
    public int id;
    public string type = "";

    /// <summary>Separated by blanks.</summary>
    public string tags = "";
    public List<AssetItem> items = [];

    public static List<AssetData> all => Stage.Shared<List<AssetData>>();

    /// <summary>The record in a bundle's encrypted bytes; null when their tag is wrong or they do not load.</summary>
    public static AssetData? LoadEncrypted(int id, byte[] src) => LoadOnce(id, () => Decrypt(src));

    /// <summary>
    /// The record in an encrypted file. Its decrypted copy stays beside it and is not checked again. Neither is read unless it is
    /// a regular file no longer than a download for the cache; a copy that is no such file is made anew.
    /// </summary>
    public static AssetData? LoadEncrypted(int id, string path) => LoadOnce(id, () =>
    {
        var cache = path + ".cache";
        if (RegularFile.Read(cache, Base.CachedDownloadLimit) is { } cached)
        {
            return cached;
        }

        var file = RegularFile.Read(path, Base.CachedDownloadLimit)
            ?? throw new IOException($"{path} is missing, empty, unreadable, no regular file or larger than any download.");
        if (Decrypt(file) is not { } payload)
        {
            return null;
        }

        PlayerPrefsEx.WriteWhole(cache, payload);
        return payload;
    });

    public static AssetData? GetAssetData(AssetBundle bundle, int id)
    {
        if (bundle.assets.Select(asset => asset.LoadAsRecord()).FirstOrDefault(loaded => loaded != null) is not { } record)
        {
            return null;
        }

        record.id = id > 0 ? id : record.id;
        record.items.ForEach(item => item.tags = record.tags);
        all.RemoveAll(earlier => earlier.id == record.id);
        all.Add(record);
        return record;
    }

    public static List<AssetData> FindByTags(string? tags) =>
        all.FindAll(record => record.HasTag((tags ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)));

    /// <summary>A tag counts also where it is only part of a longer one.</summary>
    public bool HasTag(IEnumerable<string> taglist) => taglist.Any(tags.Contains);

    public override string ToString() => $"{id} : {type}";

    static byte[]? Decrypt(byte[] src) => CryptoService.DecryptWithMac(src, Core.CryptoKey, Core.Salt);

    static AssetData? LoadOnce(int id, Func<byte[]?> readPayload)
    {
        try
        {
            return all.Find(record => record.id == id)
                ?? (readPayload() is { } payload ? GetAssetData(AssetBundle.Read(payload), id) : null);
        }
        catch (Exception error)
        {
            Log.Error($"Can't load asset bundle {id} du to error: {error.Message}");
            return null;
        }
    }
}
