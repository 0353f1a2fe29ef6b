using System.Text;

namespace Kestrune.Engine;

/// <summary>A request on its way; another thread may be working on it until <see cref="IsDone"/>.</summary>
public sealed class HttpTransfer
{
    readonly CancellationTokenSource aborted = new();
    volatile bool isDone;
    bool isFiled;
    string? text;

    public bool IsDone => isDone;

    /// <summary>The share of the reply that has arrived, from 0 to 1.</summary>
    public float Progress { get; set; }

    /// <summary>The reply's status; 0 when none came.</summary>
    public int Status { get; private set; }

    /// <summary>What went wrong, an error status included; empty when nothing did.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The reply's body, also that of an error status; empty when it went to the call's file.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body as text, decoded once it is done; empty until then.</summary>
    public string Text => isDone ? text ??= Decode(Bytes) : "";

    public IReadOnlyDictionary<string, string> Headers { get; private set; } = new Dictionary<string, string>();

    internal CancellationToken Aborted => aborted.Token;

    /// <summary>A transfer that has its reply already.</summary>
    public static HttpTransfer Answered(string body, int status = 200) => new HttpTransfer().Complete(Encoding.UTF8.GetBytes(body), status);

    /// <summary>The error of a reply whose body is longer than a call takes.</summary>
    public static string TooLong(long limit) => $"The reply is longer than {limit} bytes.";

    public HttpTransfer Complete(byte[] body, int status = 200, IReadOnlyDictionary<string, string>? headers = null)
    {
        (Bytes, Status, Headers, Progress) = (body, status, headers ?? Headers, 1);
        return End(status < 400 ? "" : $"HTTP {status}");
    }

    /// <summary>Ends the transfer with a reply whose body is in the call's file.</summary>
    public HttpTransfer CompleteInFile(int status, IReadOnlyDictionary<string, string>? headers = null)
    {
        isFiled = true;
        return Complete([], status, headers);
    }

    /// <summary>Ends the transfer without a reply.</summary>
    public HttpTransfer Fail(string error) => End(error);

    /// <summary>Says that nobody waits for the reply any more.</summary>
    public void Abort() => aborted.Cancel();

    /// <summary>
    /// A reply that came whole at once, held to the call's limit and put in its file, as the network does with one that streams in.
    /// A transfer that is not done yet is left as it is.
    /// </summary>
    public HttpTransfer HeldTo(HttpCall call)
    {
        if (!IsDone || Status == 0)
        {
            return this;
        }

        if (Bytes.Length > call.MaxBytes)
        {
            return new HttpTransfer().Fail(TooLong(call.MaxBytes));
        }

        if (call.File is not { } file || Error.Length > 0 || isFiled)
        {
            return this;
        }

        try
        {
            File.WriteAllBytes(file, Bytes);
            return new HttpTransfer().CompleteInFile(Status, Headers);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            NetworkHttp.Discard(file);
            return new HttpTransfer().Fail(error.Message);
        }
    }

    static string Decode(byte[] bytes) => Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');

    HttpTransfer End(string error)
    {
        Error = error;
        isDone = true;
        return this;
    }
}
