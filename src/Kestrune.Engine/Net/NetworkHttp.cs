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

    static async Task Run(HttpCall call, HttpTransfer transfer)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(transfer.Aborted);
        try
        {
            limit.CancelAfter(call.TimeOut);
            using var request = Request(call);
            using var reply = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token);
            var body = await ReadBody(reply.Content, transfer, limit.Token);
            var headers = reply.Headers.Concat(reply.Content.Headers)
                .ToDictionary(header => header.Key, header => string.Join(", ", header.Value), StringComparer.OrdinalIgnoreCase);
            transfer.Complete(body, (int)reply.StatusCode, headers);
        }
        catch (Exception error)
        {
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

    static async Task<byte[]> ReadBody(HttpContent content, HttpTransfer transfer, CancellationToken limit)
    {
        using var body = new MemoryStream();
        await using var stream = await content.ReadAsStreamAsync(limit);
        var chunk = new byte[ChunkSize];
        while (await stream.ReadAsync(chunk, limit) is > 0 and var count)
        {
            body.Write(chunk, 0, count);
            transfer.Progress = content.Headers.ContentLength is > 0 and var total ? (float)body.Length / total : 0;
        }

        return body.ToArray();
    }
}
