namespace Kestrune.Driver;

/// <summary>A network that a test controls. At first its server says that the game is up to date and that no event is on.</summary>
public sealed class ScriptedHttp : IHttp
{
    const string NothingNew = """{"msg": "ok", "data": {"status": "OK"}}""";

    public bool IsOnline { get; set; } = true;

    /// <summary>What answers while <see cref="IsOnline"/>: say, the <c>Send</c> of a <see cref="LocalInfoResponder"/>.</summary>
    public Func<HttpCall, HttpTransfer> Server { get; set; } = _ => HttpTransfer.Answered(NothingNew);

    /// <summary>Whether <see cref="Server"/> is the <c>Send</c> of a <see cref="LocalInfoResponder"/> itself, not a reply made from it.</summary>
    public bool IsBuiltIn => Server.Target is LocalInfoResponder;

    public List<HttpCall> Calls { get; } = [];

    /// <summary>Gives every request from now on the same reply.</summary>
    public void Answer(string body, int status = 200) => Server = _ => HttpTransfer.Answered(body, status);

    /// <summary>A reply that is there at once keeps to the call's limit and file; one that comes later is taken as it is.</summary>
    public HttpTransfer Send(HttpCall call)
    {
        Calls.Add(call);
        return IsOnline ? Server(call).HeldTo(call) : new HttpTransfer().Fail("No network");
    }
}
