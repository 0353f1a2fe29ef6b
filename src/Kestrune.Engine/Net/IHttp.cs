using System.Text;

namespace Kestrune.Engine;

/// <summary>Sends requests without blocking; the caller polls each transfer once a frame.</summary>
public interface IHttp
{
    /// <summary>Whether there is anything to send a request to.</summary>
    bool IsOnline { get; }

    /// <summary>
    /// Whether the replies are the built-in answers (<see cref="LocalInfoResponder"/>) rather than a server's: the dates in those count
    /// from the installation's first start, which the device kept.
    /// </summary>
    bool IsBuiltIn => false;

    HttpTransfer Send(HttpCall call);
}

/// <summary>One request: a POST when it has a body, else a GET.</summary>
public sealed record HttpCall(string Url, byte[]? Body = null, IReadOnlyDictionary<string, string>? Headers = null)
{
    /// <summary>The longest reply body, in bytes, that a request carries when it says no other.</summary>
    public const long UsualLimit = 1 << 20;

    /// <summary>The real time after which the transfer ends with an error.</summary>
    public TimeSpan TimeOut { get; init; } = TimeSpan.FromSeconds(100);

    /// <summary>The longest reply body, in bytes, that is taken; a longer one ends the transfer with an error and no body.</summary>
    public long MaxBytes { get; init; } = UsualLimit;

    /// <summary>
    /// Where the body of a reply with a good status goes, instead of into <see cref="HttpTransfer.Bytes"/>. The file is there once the
    /// transfer is done, and not at all after a failure. An error status keeps its body, up to <see cref="UsualLimit"/>.
    /// </summary>
    public string? File { get; init; }

    public string Method => Body == null ? "GET" : "POST";

    public string BodyText => Encoding.UTF8.GetString(Body ?? []);
}
