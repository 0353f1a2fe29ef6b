using System.Text.Json;

namespace Kestrune.Ui;

/// <summary>
/// The content server's client: it asks which bundles there are and fetches them behind a <see cref="Popup_Loader"/>.
/// </summary>
public sealed partial class Network : Base
{
    const int ShortestAddress = 5;

    public Market market;
    public int version = 3;
    public List<string> addressList = [""];

    readonly Dictionary<string, string> header = [];
    List<BundleAddress> bundles = [];
    Popup_Loader? loader;

    public string address
    {
        get => addressList[0];
        set => addressList[0] = value;
    }

    Popup_Loader Loader => loader is { IsDestroyed: false } ? loader : loader = UIManager.Instance.OpenPopup<Popup_Loader>();

    bool IsBusy => loader is { IsDestroyed: false, isDownloading: true };

    public static Network Configured() => Content.LoadCopy<Network>("config/ui/content-server");

    /// <summary>Calls back once the icon bundles are loaded too; with null when the reply was unreadable.</summary>
    public void GetBaseItem(Action<ResponseBaseItem?> callback) =>
        DownloadData<ResponseBaseItem>($"{address}game/base?clientVersion={version}&marketId={(int)market}", null, reply =>
        {
            var data = reply?.data;
            bundles = data?.assets ?? [];
            bundles.ForEach(bundle => bundle.uri = data?.config.cdnAddress + bundle.uri);
            GetAssetBundles(
                [.. bundles.Where(bundle => bundle.uri.Contains("icon.veltro")).Select(bundle => bundle.id)], () => callback(data));
        });

    /// <summary>A cached picture without its outermost pixels; null when the address gave none.</summary>
    public void GetBookImage(string url, int version, Action<Sprite?> callback, Action<float>? onProgressCallback = null) =>
        LoadFromCacheOrDownload(url, version, reply => callback(Sprite.FromImage(url, reply.Bytes, border: 1)), onProgressCallback);

    /// <summary>
    /// Loads the bundles with these ids, as far as the last base information lists them, and calls back when all is quiet.
    /// </summary>
    public void GetAssetBundles(IReadOnlyList<int> bundleList, Action callback)
    {
        foreach (var bundle in bundleList.Select(id => bundles.Find(listed => listed.id == id)).OfType<BundleAddress>())
        {
            Enqueue(bundle);
        }

        StartRoutine(WhenIdle(callback));
    }

    /// <summary>Asks until something comes. The callback gets null when that is not the server's JSON.</summary>
    public void DownloadData<T>(string url, byte[]? postData, Action<Response<T>?> callback) =>
        Loader.DownloadText(url, postData, header, tryCount: 0, callback: text =>
        {
            callback(Parse<T>(url, text));
            CloseLoaderIfIdle();
        });

    protected override void OnCreate()
    {
        (header["client-version"], header["market"]) = ($"{version}", $"{(int)market}");
        if (PlayerPrefsEx.GetString("Network.address", "") is { Length: >= ShortestAddress } stored)
        {
            address = stored;
        }
    }

    static Response<T>? Parse<T>(string url, string? text)
    {
        try
        {
            return RecordJson.Read<Response<T>>(text);
        }
        catch (JsonException error)
        {
            Log.Warning($"The reply of {url} is unreadable: {error.Message}");
            return null;
        }
    }

    void Enqueue(BundleAddress bundle)
    {
        if (!Uri.TryCreate(bundle.uri, UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Skipping bundle {bundle}: its address is not http or https.");
            return;
        }

        Loader.DownloadAndCache(bundle.uri, bundle.version, reply =>
        {
            if (reply != null)
            {
                AssetData.LoadEncrypted(bundle.id, reply.Bytes);
            }
        });
    }

    IEnumerable<Wait> WhenIdle(Action callback)
    {
        while (IsBusy)
        {
            yield return Wait.EndOfFrame;
        }

        callback();
        CloseLoaderIfIdle();
    }

    void CloseLoaderIfIdle()
    {
        if (loader is { IsDestroyed: false, isDownloading: false })
        {
            loader.Close();
            loader = null;
        }
    }
}
