namespace Kestrune.Progression;

/// <summary>An experiment, on no map yet: shows the house that a bundle file names instead of one that the map's layout places.</summary>
public sealed class ChunkStreamingNode : Component
{
    const string ChunkAssetName = "Assets/Bundles/Chunk_1.prefab";

    /// <summary>The longest bundle, in bytes, that is fetched.</summary>
    const long BundleLimit = 32 << 20;

    /// <summary>The bundle's file, from the content folder.</summary>
    public required string bundlePath;

    /// <summary>Hands over the downloaded bundle, or null when the request fails.</summary>
    public static IEnumerable<Wait> Download(string url, Action<AssetBundle?> onFinish)
    {
        var transfer = Platform.Http.Send(new HttpCall(url) { MaxBytes = BundleLimit });
        yield return Wait.Until(() => transfer.IsDone);
        onFinish(transfer.Error.Length == 0 ? AssetBundle.Read(transfer.Bytes) : null);
    }

    protected override void OnStart()
    {
        var chunk = AssetBundle.Read(File.ReadAllBytes(Content.PathOf(bundlePath))).assets.Find(asset => asset.name == ChunkAssetName)
            ?? throw new ContentException($"{bundlePath} holds no {ChunkAssetName}.");
        Node.Spawn(() => MapPortionLayout.House(chunk.id)).Setup(ServiceLocator.Find<ChunkManager>());
    }
}
