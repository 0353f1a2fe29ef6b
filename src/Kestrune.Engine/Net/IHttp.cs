using System.Text;

namespace Kestrune.Engine;

/// <summary>Sends requests without blocking; the caller polls each transfer once a frame.</summary>
public interface IHttp
{
    /// <summary>Whether there is anything to send a request to.</summary>
    bool IsOnline { get; }

    HttpTransfer Send(HttpCall call);
}

/// <summary>One request: a POST when it has a body, else a GET.</summary>
public sealed record HttpCall(string Url, byte[]? Body = null, IReadOnlyDictionary<string, string>? Headers = null)
{
    /// <summary>The real time after which the transfer ends with an error.</summary>
    public TimeSpan TimeOut { get; init; } = TimeSpan.FromSeconds(100);

    public string Method => Body == null ? "GET" : "POST";

    public string BodyText => Encoding.UTF8.GetString(Body ?? []);
}
