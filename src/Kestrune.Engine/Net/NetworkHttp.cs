using System.Net.NetworkInformation;

namespace Kestrune.Engine;

/// <summary>Real HTTP, carried out on the thread pool.</summary>
public sealed class NetworkHttp : IHttp
{
    const int ChunkSize = 16 * 1024;

    static readonly HttpClient Client = new() { Timeout = Timeout.InfiniteTimeSpan };

    public bool IsOnline => NetworkInterface.GetIsNetworkAvailable();

    public HttpTransfer Send(HttpCall call)
    {
        var transfer = new HttpTransfer();
        _ = Task.Run(() => Run(call, transfer));
        return transfer;
    }

    /// <summary>Removes a file that may be half written, if it is there and can be removed.</summary>
    internal static void Discard(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Whoever wanted it learns of the failure all the same.
        }
    }

    static async Task Run(HttpCall call, HttpTransfer transfer)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(transfer.Aborted);
        var toFile = false;
        try
        {
            limit.CancelAfter(call.TimeOut);
            using var request = Request(call);
            using var reply = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            var status = (int)reply.StatusCode;
            toFile = call.File != null && status < 400;
            var maxBytes = call.File == null || toFile ? call.MaxBytes : Math.Min(call.MaxBytes, HttpCall.UsualLimit);
            var body = await ReadBody(reply.Content, toFile ? call.File : null, maxBytes, transfer, limit.Token);
            var headers = reply.Headers.Concat(reply.Content.Headers)
                .ToDictionary(header => header.Key, header => string.Join(", ", header.Value), StringComparer.OrdinalIgnoreCase);
            _ = toFile ? transfer.CompleteInFile(status, headers) : transfer.Complete(body, status, headers);
        }
        catch (Exception error)
        {
            if (toFile)
            {
                Discard(call.File!);
            }

            // Whatever went wrong, the transfer must end: its caller waits for nothing else.
            transfer.Fail(error is OperationCanceledException ? "Request timed out" : error.Message);
        }
    }

    static HttpRequestMessage Request(HttpCall call)
    {
        var request = new HttpRequestMessage(new(call.Method), call.Url);
        request.Content = call.Body is { } body ? new ByteArrayContent(body) : null;
        foreach (var (name, value) in call.Headers ?? new Dictionary<string, string>())
        {
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content?.Headers.TryAddWithoutValidation(name, value);
            }
        }

        return request;
    }

    /// <summary>Reads at most <paramref name="maxBytes"/>, into the file when there is one, and gives up on a longer body.</summary>
    static async Task<byte[]> ReadBody(HttpContent content, string? file, long maxBytes, HttpTransfer transfer, CancellationToken limit)
    {
        var total = content.Headers.ContentLength;
        if (total > maxBytes)
        {
            throw new TooLongException(maxBytes);
        }

        await using var stream = await content.ReadAsStreamAsync(limit);
        await using Stream body = file == null ? new MemoryStream() : new FileStream(file, FileMode.Create, FileAccess.Write);
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, limit) is > 0 and var count)
        {
            if (body.Length + count > maxBytes)
            {
                throw new TooLongException(maxBytes);
            }

            await body.WriteAsync(chunk.AsMemory(0, count), limit);
            transfer.Progress = total is > 0 ? (float)body.Length / total.Value : 0;
        }

        if (body is FileStream written)
        {
            written.Flush(flushToDisk: true);
            return [];
        }

        return ((MemoryStream)body).ToArray();
    }

    sealed class TooLongException(long limit) : Exception(HttpTransfer.TooLong(limit));
}
