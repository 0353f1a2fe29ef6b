/*
 * Runs queued downloads one at a time and shows their progress and failures. Callers enqueue a
 * request; OnUpdate takes the next one when none is current, Send starts it, and a Finish overload
 * judges the reply. Finish either repeats the request, halts on a panel, or clears currentDownload
 * and calls back, after which the next update goes on with the queue. currentDownload therefore
 * stays set through retries and halts.
 */
using System.Text.Json;

namespace Kestrune.Ui;

/// <summary>Covers the screen while its downloads run one after another. A forced update or a server error halts the queue.</summary>
public sealed class Popup_Loader : UIState
{
    const int ForceUpdateStatus = 406;
    const int FirstServerErrorStatus = 500;
    const float ProgressBelowBackground = -200;

    public required Image background;
    public required UiLoaderProgress progress;
    public required Node logo;
    public required Node networkError;
    public required Node serverMaintenance;
    public required Node forceUpdate;
    public required LocalText serverError;

    readonly Queue<DownloadRequestBase> downloadList = new();
    DownloadRequestBase? currentDownload;
    string updateLink = "";

    /// <summary>
    /// Network polls this before it closes the popup, so a halted queue, whose request is still
    /// current, keeps the popup open.
    /// </summary>
    public bool isDownloading => downloadList.Count > 0 || currentDownload != null;

    /// <summary>The callback gets null after <paramref name="tryCount"/> empty replies; with 0 the loader never gives up.</summary>
    public Popup_Loader DownloadText(
        string url, byte[]? postData, Dictionary<string, string>? header, Action<string?> callback, int tryCount)
    {
        downloadList.Enqueue(new DownloadRequest(url, tryCount, postData, header, callback));
        return this;
    }

    public Popup_Loader DownloadAndCache(string url, int version, Action<HttpTransfer?> callback)
    {
        downloadList.Enqueue(new DownloadRequestForCache(url, version, callback));
        return this;
    }

    public void SetBackground(Sprite sprite)
    {
        (logo.Active, background.Node.Active, background.Sprite) = (false, true, sprite);
        // Must follow the assignment of the sprite, whose size it takes.
        background.SetNativeSize();
        progress.Node.SetAnchordPositionY(ProgressBelowBackground);
    }

    public void OpenMarketPage()
    {
        // The link is the server's word, and on a desktop anything but a web or store link could be a program.
        if (Uri.TryCreate(updateLink, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" or "market")
        {
            Platform.OtherApps.OpenLink(updateLink);
        }
        else
        {
            Log.Warning($"The update link \"{updateLink}\" is no web or store link.");
        }

        // Reached whether or not the link was opened, so the button ends the program in both
        // cases.
        Stage.RequestQuit();
    }

    /// <summary>
    /// Left empty so that going back does not dismiss the popup while callbacks are still waiting.
    /// </summary>
    public override void Back()
    {
    }

    protected override void OnUpdate()
    {
        // The field is set before Send runs, so even a reply that arrives at once finds its
        // request current and can clear it. The left test keeps a second request from being
        // dequeued meanwhile.
        if (currentDownload == null && downloadList.TryDequeue(out currentDownload))
        {
            Send(currentDownload);
        }

        // Counts the waiting requests only; the one in progress has already left the queue.
        progress.DownloadCount = downloadList.Count;
    }

    /// <summary>
    /// A reply that is no JSON gives an empty link instead of an exception, so Finish can still
    /// show the update panel.
    /// </summary>
    static string LinkIn(string reply)
    {
        try
        {
            return RecordJson.Read<ServerMessage>(reply)?.data ?? "";
        }
        catch (JsonException)
        {
            return "";
        }
    }

    void Send(DownloadRequestBase request)
    {
        if (request is DownloadRequest text)
        {
            Download(text.url, text.postData, text.header, reply => Finish(text, reply));
        }
        else if (request is DownloadRequestForCache cached)
        {
            LoadFromCacheOrDownload(cached.url, cached.version, reply => Finish(cached, reply), share => progress.Progress = share);
        }
    }

    /// <summary>
    /// An empty body is judged before the status and leads to a retry. Status 406 and those from
    /// 500 up leave the request current and never call back. Any other status with a body, such as
    /// 404, reaches the callback as text.
    /// </summary>
    void Finish(DownloadRequest request, HttpTransfer reply)
    {
        if (reply.Bytes.Length == 0)
        {
            RetryOrGiveUp(request);
            return;
        }

        networkError.Active = false;
        if (reply.Status == ForceUpdateStatus)
        {
            (forceUpdate.Active, progress.Node.Active, updateLink) = (true, false, LinkIn(reply.Text));
        }
        else if (reply.Status >= FirstServerErrorStatus)
        {
            serverMaintenance.Active = true;
            serverError.SetFormatetText($"{reply.Error}\n{reply.Text}");
        }
        else
        {
            // Cleared before the callback, because Network asks isDownloading in there to decide
            // whether the popup can close.
            currentDownload = null;
            request.callback(reply.Text);
        }
    }

    /// <summary>
    /// With tryCount 3 the request is sent with 3, 2 and 1, and the third empty reply calls back
    /// with null. With 0 the count stays at Math.Max(-1, 0) = 0 and the request is repeated without
    /// end.
    /// </summary>
    void RetryOrGiveUp(DownloadRequest request)
    {
        if (request.tryCount == 1)
        {
            currentDownload = null;
            request.callback(null);
            return;
        }

        // Only requests without a limit raise the notice; the others leave it as it was.
        networkError.Active |= request.tryCount <= 0;
        Send(request with { tryCount = Math.Max(request.tryCount - 1, 0) });
    }

    /// <summary>
    /// Cached downloads have no limit of tries: each empty reply shows the notice and sends the
    /// same request again.
    /// </summary>
    void Finish(DownloadRequestForCache request, HttpTransfer reply)
    {
        networkError.Active = reply.Bytes.Length == 0;
        if (networkError.Active)
        {
            Send(request);
            return;
        }

        currentDownload = null;
        // A reply with both a body and an error, such as an error page, is passed on as null so
        // that it is not taken for the file.
        request.callback(reply.Error.Length == 0 ? reply : null);
    }

    /// <summary>The reply that goes with a forced update; its data is the link to the new version.</summary>
    public sealed class ServerMessage
    {
        public string data = "";
    }

    /// <summary>
    /// Lets one queue hold both kinds, which Send tells apart by type. A further kind needs its own
    /// branch there, or it would stay current and block the queue.
    /// </summary>
    abstract record DownloadRequestBase(string url);

    sealed record DownloadRequest(string url, int tryCount, byte[]? postData, Dictionary<string, string>? header, Action<string?> callback)
        : DownloadRequestBase(url);

    sealed record DownloadRequestForCache(string url, int version, Action<HttpTransfer?> callback) : DownloadRequestBase(url);
}
