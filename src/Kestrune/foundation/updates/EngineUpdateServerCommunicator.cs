using System.Text.Json.Nodes;

namespace Kestrune.Foundation;

/// <summary>Asks whether this version is current, and what an update is rewarded with.</summary>
public interface UpdateServerCommunicator : Service
{
    void CheckAvailability(Action<string, EngineUpdateServerCommunicator.UpdateRewardData> onSuccess, Action onFailure);
}

/// <summary>Asks the info endpoint, whose reply also carries the board events; a reply that makes no sense gives an empty status.</summary>
public sealed class EngineUpdateServerCommunicator : UpdateServerCommunicator
{
    /// <summary>Gets the board events as <c>{"configs": [...]}</c>.</summary>
    public Action<string> OnSuccessLiveOpsCallback { get; set; } = _ => { };

    public Action OnFailedLiveOpsCallback { get; set; } = () => { };

    // The board events go out last: whoever listens for them is only constructed inside onSuccess or onFailure.
    public void CheckAvailability(Action<string, UpdateRewardData> onSuccess, Action onFailure) => InfoEndpoint.Ask(
        new()
        {
            ["clientVersion"] = $"{ServiceLocator.Find<PlatformFunctionalityManager>().VersionCode()}",
            ["platform"] = "ANDROID",
            ["market"] = "CB",
        },
        reply =>
        {
            var answer = InfoEndpoint.Read(reply, AnswerOf) ?? new("", new(), null);
            onSuccess(answer.Status, answer.Reward);
            HandOn(answer.BoardEvents);
        },
        () =>
        {
            onFailure();
            HandOn(null);
        });

    static Answer AnswerOf(JsonNode data) => new(
        data.Member("status").ToString(),
        data["config"]?["reward"]?.ToRecord<UpdateRewardData>() ?? new(),
        data["config"]?["liveOpsConfigs"]?.ToJsonString());

    void HandOn(string? boardEvents)
    {
        if (boardEvents == null)
        {
            OnFailedLiveOpsCallback();
        }
        else
        {
            OnSuccessLiveOpsCallback($$"""{"configs":{{boardEvents}}}""");
        }
    }

    public sealed class UpdateRewardData
    {
        public int coinAmount;
        public int freeEntryAmount;
        public int freeWildCardAmount;
        public int freeMoreCardsAmount;
        public int freeUndoAmount;
        public List<string> updateMessages = [];
    }

    sealed record Answer(string Status, UpdateRewardData Reward, string? BoardEvents);
}
