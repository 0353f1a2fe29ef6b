using System.Text;

namespace Kestrune.Foundation;

/// <summary>The connection over the platform's HTTP client.</summary>
public sealed class EngineServerConnection : ServerConnection
{
    /// <summary>
    /// The longest reply taken, in bytes. Only the info and split-test answers come this way, a few KB each (the built-in info
    /// answer is about 7 KB), so anything near this is no answer of ours.
    /// </summary>
    public const long ReplyLimit = 64 << 10;

    float timeOut;

    public EngineServerConnection() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    public void SetTimeOut(float seconds) => timeOut = seconds;

    public void Request(HTTPRequest request, Action<string> onSuccess, Action<string> onFailure)
    {
        Log.Info("requesting " + request.url);
        var pending = new TimeoutableWWW(Platform.Http.Send(CallFor(request)), timeOut);
        ServiceLocator.Find<EngineClock>().StartRoutine(AwaitReply(request.url, pending, onSuccess, onFailure));
    }

    static HttpCall CallFor(HTTPRequest request)
    {
        var call = request.requestType == HTTPRequestType.POST
            ? new HttpCall(request.url, Encoding.UTF8.GetBytes(request.body), request.headers)
            : new HttpCall(request.url + Query(request.parameters), Headers: request.headers);
        return call with { MaxBytes = ReplyLimit };
    }

    static string Query(Dictionary<string, string> parameters) =>
        parameters.Count == 0 ? "" : "?" + string.Join('&', parameters.Select(entry => $"{entry.Key}={entry.Value}"));

    static IEnumerable<Wait> AwaitReply(string url, TimeoutableWWW pending, Action<string> onSuccess, Action<string> onFailure)
    {
        yield return Wait.Until(() => !pending.KeepWaiting());
        var transfer = pending.Transfer;
        if (transfer.IsDone)
        {
            Log.Info($"Response url: {url} | Message {transfer.Text} ");
        }

        if (pending.IsTimeOuted)
        {
            transfer.Abort();
            Log.Error("Error: Time Out");
            onFailure("time_out");
        }
        else if (transfer.Error.Length > 0)
        {
            Log.Error($"Error: {transfer.Error}");
            onFailure(transfer.Text);
        }
        else
        {
            onSuccess(transfer.Text);
        }
    }
}

/// <summary>Sets how long a request may take, in seconds of game time.</summary>
public sealed class ServerConnectionConfigurer : ScriptableConfiguration<EngineServerConnection>
{
    public required float timeOut;

    public override void Configure(EngineServerConnection entity) => entity.SetTimeOut(timeOut);
}
