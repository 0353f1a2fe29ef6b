using System.Globalization;

namespace Veltro;

public partial class Base
{
    const string ContentType = "Content-Type";

    /// <summary>The longest picture or bundle, in bytes, that is fetched for the cache, and so the longest that is read from it.</summary>
    internal const long CachedDownloadLimit = 32 << 20;

    /// <summary>The name, in the data folder, of the cached copy of one version of an address.</summary>
    public static string CacheFileName(string url, int version) =>
        url.ComputeMD5(Core.Salt + version.ToString(CultureInfo.InvariantCulture)) + ".veltro";

    /// <summary>Fetches an address, by POST when there is a body, and calls back with the finished transfer, failed or not.</summary>
    public void Download(
        string url, byte[]? postData, Dictionary<string, string>? header,
        Action<HttpTransfer> callback, Action<float>? onProgressCallback = null)
    {
        var call = new HttpCall(url, postData, postData == null && header == null ? null : WithDefaults(header));
        var headerLine = call.Headers == null ? "" : "\nHeader: " + call.Headers.GetStringDebug();
        Log.Info($"Getting data from {url}{headerLine}{(postData == null ? "" : "\nPostData:" + call.BodyText)}");
        Follow(Platform.Http.Send(call), onProgressCallback, transfer =>
        {
            Log.Info($"Received {transfer.Bytes.Length} bytes from {url}{(transfer.Text.Length > 0 ? ":\n" + transfer.Text : "")}");
            callback(transfer);
        });
    }

    /// <summary>Serves the cached copy if there is one; else fetches the address and keeps a copy.</summary>
    public void LoadFromCacheOrDownload(string url, int version, Action<HttpTransfer> callback, Action<float>? onProgressCallback = null)
    {
        var path = CachePath(url, version);
        Log.Info("Try loading from cache file:///" + path);
        Follow(ReadFile(path), null, cached =>
        {
            if (cached.Error.Length == 0)
            {
                Log.Info($"Loaded {cached.Bytes.Length} from cache");
                callback(cached);
                return;
            }

            Log.Info("Failed to download from cache!\nDownloading from " + url);
            DownloadToCache(url, version, onProgressCallback, callback);
        });
    }

    /// <summary>
    /// Calls back with the path of the cached copy, fetching it first if need be; with an empty text if there is none then.
    /// </summary>
    public void GetFileFromCacheOrDownload(string url, int version, Action<string> callback, Action<float>? onProgressCallback = null)
    {
        var path = CachePath(url, version);
        Log.Info("Finding file in cache " + path);
        if (RegularFile.SizeOf(path) is > 0 and <= CachedDownloadLimit)
        {
            callback(path);
            return;
        }

        Log.Info("Failed to find file from cache!\nDownloading from " + url);
        DownloadToCache(url, version, onProgressCallback, _ => callback(File.Exists(path) ? path : ""));
    }

    static string CachePath(string url, int version) => $"{Platform.DataFolder}/{CacheFileName(url, version)}";

    static Dictionary<string, string> WithDefaults(Dictionary<string, string>? header) => header?.ContainsKey(ContentType) == true
        ? header
        : new(header ?? []) { [ContentType] = "application/json", ["Cache-Control"] = "no-cache, no-store, must-revalidate" };

    // Whatever stands under a cache file's name may be no copy of ours: a pipe would hold up the game, a device or a huge file
    // would fill its memory. None of them is read, and an empty file is no copy either; the address is fetched anew in their place.
    static HttpTransfer ReadFile(string path) => RegularFile.Read(path, CachedDownloadLimit) is { } bytes
        ? new HttpTransfer().Complete(bytes)
        : new HttpTransfer().Fail($"{path} is missing, empty, unreadable, no regular file or larger than {CachedDownloadLimit} bytes.");

    // The body goes to a file of its own as it arrives, and takes the cache file's name only once it is whole.
    void DownloadToCache(string url, int version, Action<float>? onProgress, Action<HttpTransfer> onDone)
    {
        var path = CachePath(url, version);
        var part = PlayerPrefsEx.PartFileFor(path);
        Follow(Platform.Http.Send(new(url) { MaxBytes = CachedDownloadLimit, File = part }), onProgress, transfer =>
        {
            if (transfer.Error.Length == 0 && new FileInfo(part) is { Exists: true, Length: > 0 } body)
            {
                Log.Info("Received bytes: " + body.Length);
                transfer = ReadFile(PlayerPrefsEx.MoveData(part, path) ? path : part);
            }
            else
            {
                Log.Warning("Failed to download from " + url);
            }

            PlayerPrefsEx.DeleteData(part);
            onDone(transfer);
        });
    }

    // Even a transfer that is over at once takes a frame, so that a caller who retries cannot spin.
    void Follow(HttpTransfer transfer, Action<float>? onProgress, Action<HttpTransfer> onDone)
    {
        StartRoutine(Steps());

        IEnumerable<Wait> Steps()
        {
            do
            {
                onProgress?.Invoke(transfer.Progress);
                yield return Wait.NextFrame;
            }
            while (!transfer.IsDone);
            onDone(transfer);
        }
    }
}
