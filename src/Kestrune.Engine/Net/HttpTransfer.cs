using System.Text;

namespace Kestrune.Engine;

/// <summary>A request on its way; another thread may be working on it until <see cref="IsDone"/>.</summary>
public sealed class HttpTransfer
{
    readonly CancellationTokenSource aborted = new();
    volatile bool isDone;

    public bool IsDone => isDone;

    /// <summary>The share of the reply that has arrived, from 0 to 1.</summary>
    public float Progress { get; set; }

    /// <summary>The reply's status; 0 when none came.</summary>
    public int Status { get; private set; }

    /// <summary>What went wrong, an error status included; empty when nothing did.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The reply's body, also that of an error status.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public IReadOnlyDictionary<string, string> Headers { get; private set; } = new Dictionary<string, string>();

    internal CancellationToken Aborted => aborted.Token;

    /// <summary>A transfer that has its reply already.</summary>
    public static HttpTransfer Answered(string body, int status = 200) => new HttpTransfer().Complete(Encoding.UTF8.GetBytes(body), status);

    public HttpTransfer Complete(byte[] body, int status = 200, IReadOnlyDictionary<string, string>? headers = null)
    {
        (Bytes, Status, Headers, Progress) = (body, status, headers ?? Headers, 1);
        return End(status < 400 ? "" : $"HTTP {status}");
    }

    /// <summary>Ends the transfer without a reply.</summary>
    public HttpTransfer Fail(string error) => End(error);

    /// <summary>Says that nobody waits for the reply any more.</summary>
    public void Abort() => aborted.Cancel();

    HttpTransfer End(string error)
    {
        Error = error;
        isDone = true;
        return this;
    }
}
