using System.Text.Json.Nodes;

namespace Kestrune.Foundation;

/// <summary>Asks whether live-ops content is on for this install, and until when.</summary>
public interface LiveOpsServerCommunicator : Service
{
    void CheckAvailability(Action<bool, DateTime> onSuccess, Action onFailure);
}

/// <summary>Asks the info endpoint, and sets the game's clock by its reply; a reply that makes no sense means "not on".</summary>
public sealed class EngineLiveOpsServerCommunicator : LiveOpsServerCommunicator
{
    public void CheckAvailability(Action<bool, DateTime> onSuccess, Action onFailure) => InfoEndpoint.Ask(
        [],
        reply =>
        {
            var liveOps = InfoEndpoint.Read(reply, Adopt) ?? new LiveOpsData();
            onSuccess(liveOps.isActive, liveOps.date);
        },
        onFailure);

    static LiveOpsData Adopt(JsonNode data)
    {
        var liveOps = data.Member("cohortConfig").ToRecord<LiveOpsData>();
        TimeConvertor.SetServerTime(TimeConvertor.UnixTimeToDateTimeUtc(data.Member("serverTimeUtc").ToString()));
        return liveOps;
    }

    public sealed class LiveOpsData
    {
        public bool isActive;
        public UDateTime date = Platform.Clock.UtcNow;
    }
}
