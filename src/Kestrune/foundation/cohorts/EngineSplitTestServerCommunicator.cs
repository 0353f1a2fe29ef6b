/*
 * Sends cohort and balance requests to the split-test service and turns its JSON replies into
 * callbacks. To builds a request with the common headers, and Send passes it to the server
 * connection, reads the reply and picks the callback. SetServerURL has to come first, since routes
 * are appended directly to that address.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Kestrune.Foundation;

/// <summary>Talks to the split-test service about cohorts and their balance documents.</summary>
public interface SplitTestServerCommunicator : Service
{
    void RequestUserCohort(Action<int> onSuccess, Action onFailure);

    void RequestBalanceConfig(int cohort, Action<JsonObject> onSuccess, Action onFailure);

    void SendUserCohort(int cohort);
}

/// <summary>The split-test client over the server connection.</summary>
public sealed class EngineSplitTestServerCommunicator : SplitTestServerCommunicator
{
    string serverURL = "";

    /// <summary>Sets the base address, which ends in a slash.</summary>
    public void SetServerURL(string url) => serverURL = url;

    public void RequestUserCohort(Action<int> onSuccess, Action onFailure) => Send(
        To("register").PostJson(Identity()),
        reply => int.Parse(reply.Member("data").Member("cohort").ToString(), CultureInfo.InvariantCulture),
        onSuccess,
        onFailure);

    /// <summary>
    /// A reply whose "msg" is not "ok" is read as null, which the success callback below turns into
    /// a failure; callers thus never receive a null document.
    /// </summary>
    public void RequestBalanceConfig(int cohort, Action<JsonObject> onSuccess, Action onFailure) => Send(
        To("data").AddParameters("cohort", $"{cohort}"),
        reply => reply.Member("msg").ToString() == "ok" ? reply.Member("data").Member("config").AsObject() : null,
        balance =>
        {
            if (balance == null)
            {
                onFailure();
            }
            else
            {
                onSuccess(balance);
            }
        },
        onFailure);

    /// <summary>
    /// Both outcomes are ignored, so the caller gets no sign of whether the cohort arrived.
    /// </summary>
    public void SendUserCohort(int cohort)
    {
        var body = Identity();
        body["cohort"] = $"{cohort}";
        ServiceLocator.Find<ServerConnection>().Request(To("register/offline").PostJson(body).Build(), _ => { }, _ => { });
    }

    static Dictionary<string, string> Identity()
    {
        var device = ServiceLocator.Find<AndroidDeviceInformation>();
        return new() { ["androidId"] = device.AndroidID(), ["googleAdId"] = device.GoogleAdID(), ["identity"] = device.DeviceID() };
    }

    static void Send<T>(HTTPRequestBuilder request, Func<JsonNode?, T> read, Action<T> onSuccess, Action onFailure)
    {
        ServiceLocator.Find<ServerConnection>().Request(request.Build(), OnReply, _ => onFailure());

        void OnReply(string reply)
        {
            // Only the reading is inside the try: an exception thrown by onSuccess must not be
            // taken for a misshapen reply and set off onFailure as well.
            T value;
            try
            {
                value = read(JsonNode.Parse(WithoutStrayText(reply)));
            }
            catch (Exception error) when (ServerReply.IsMisshapen(error))
            {
                Log.Error(error.Message);
                onFailure();
                return;
            }

            onSuccess(value);
        }
    }

    /// <summary>
    /// Keeps the text from the first opening brace to the last closing one: in xx{"a":1}yy they
    /// stand at 2 and 8, so the range 2..9 leaves {"a":1}. Without braces the range is 0..0, and
    /// JsonNode.Parse rejects the empty text.
    /// </summary>
    static string WithoutStrayText(string reply) => reply[Math.Max(reply.IndexOf('{'), 0)..(reply.LastIndexOf('}') + 1)];

    HTTPRequestBuilder To(string route) => new HTTPRequestBuilder()
        .SetURL(serverURL + route)
        .AddHeader("client-version", $"{ServiceLocator.Find<PlatformFunctionalityManager>().VersionCode()}")
        .AddHeader("market", "1");
}
