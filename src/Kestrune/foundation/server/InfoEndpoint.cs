using System.Text.Json.Nodes;

namespace Kestrune.Foundation;

/// <summary>The server route that both the live-ops check and the update check ask at start-up.</summary>
static class InfoEndpoint
{
    static string Url => (LaunchOptions.Current.Server?.TrimEnd('/') ?? $"https://{AppSettings.Current.infoHost}") + "/info";

    /// <summary>Posts who is asking, with the members of <paramref name="details"/> in the middle of the body.</summary>
    public static void Ask(Dictionary<string, string> details, Action<string> onReply, Action onFailure)
    {
        if (!Platform.Device.RequestAdvertisingId(Send))
        {
            Send("DEVICE_ID_" + Platform.Device.UniqueId);
        }

        void Send(string globalUniqueId)
        {
            var body = new OrderedDictionary<string, string>(
            [
                new("packageName", AppSettings.Current.applicationId),
                new("env", "prod"),
                .. details,
                new("deviceId", Platform.Device.UniqueId),
                new("globalUniqueId", globalUniqueId),
            ]);
            var request = new HTTPRequestBuilder().SetURL(Url).PostJson(body).Build();
            ServiceLocator.Find<EngineServerConnection>().Request(request, onReply, _ => onFailure());
        }
    }

    /// <summary>What <paramref name="read"/> makes of the reply's data; null when the reply is not "ok" or has another shape.</summary>
    public static T? Read<T>(string reply, Func<JsonNode, T> read)
        where T : class
    {
        try
        {
            var root = JsonNode.Parse(reply);
            return root.Member("msg").ToString().Equals("ok", StringComparison.OrdinalIgnoreCase) ? read(root.Member("data")) : null;
        }
        catch (Exception error) when (ServerReply.IsMisshapen(error))
        {
            return null;
        }
    }
}
