namespace Kestrune.Foundation;

/// <summary>Sends a request once and runs exactly one of its callbacks, in a later frame.</summary>
public interface ServerConnection : Service
{
    /// <summary><paramref name="onFailure"/> gets the reply's body, or "time_out".</summary>
    void Request(HTTPRequest request, Action<string> onSuccess, Action<string> onFailure);
}

/// <summary>A connection for builds that must not reach any server.</summary>
public sealed class FakeServerConnection : ServerConnection
{
    public FakeServerConnection() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    public void Request(HTTPRequest request, Action<string> onSuccess, Action<string> onFailure) =>
        throw new NotSupportedException("The fake connection sends nothing.");
}
