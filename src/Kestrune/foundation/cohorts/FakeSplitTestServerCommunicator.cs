/*
 * Answers cohort and balance requests with configured values, so that a chosen cohort or document
 * can be tried without a server. The configurer below fills the client during construction, and
 * FakeReply.Give then receives the delay, the wanted result and both callbacks for each request.
 */
using System.Text.Json.Nodes;

namespace Kestrune.Foundation;

/// <summary>Answers the split-test requests from its configurer, for trying a cohort out without a server.</summary>
public sealed class FakeSplitTestServerCommunicator : SplitTestServerCommunicator
{
    public RequestResult balanceRequestResult;
    public RequestResult cohortRequestResult;
    public JsonObject balanceConfig = [];
    /// <summary>
    /// Holds a cohort's id, not a position in a list: it is filled from cohortID and looked up as a
    /// key by UserCohortAssignmentManager.
    /// </summary>
    public int cohortIndex;
    public float communicationDelay;

    public FakeSplitTestServerCommunicator()
    {
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
        Log.Error("Using FakeSplitTestServerCommunicator. Please don't use this in the production release");
    }

    public void RequestUserCohort(Action<int> onSuccess, Action onFailure) =>
        FakeReply.Give(this, communicationDelay, cohortRequestResult, () => onSuccess(cohortIndex), onFailure);

    /// <summary>
    /// The cohort is ignored, so every cohort gets the same document.
    /// </summary>
    public void RequestBalanceConfig(int cohort, Action<JsonObject> onSuccess, Action onFailure) =>
        FakeReply.Give(this, communicationDelay, balanceRequestResult, () => onSuccess(balanceConfig), onFailure);

    public void SendUserCohort(int cohort)
    {
    }
}

/// <summary>Says whether the fake split-test client takes the real one's place, and what it answers.</summary>
public sealed class FakeServerCommunicationManagerConfigurer : ScriptableConfiguration<FakeSplitTestServerCommunicator>
{
    public bool useFakeServer;
    public float communicationDelay;
    public RequestResult cohortRequestResult;
    public int cohortID;
    public RequestResult balanceRequestResult;
    public string balanceConfigJson = "{}";

    public override void Configure(FakeSplitTestServerCommunicator entity)
    {
        // The JSON text null parses to a null node and becomes an empty object; an array or a
        // plain value makes AsObject throw.
        entity.balanceConfig = JsonNode.Parse(balanceConfigJson)?.AsObject() ?? [];
        entity.balanceRequestResult = balanceRequestResult;
        entity.cohortRequestResult = cohortRequestResult;
        entity.cohortIndex = cohortID;
        entity.communicationDelay = communicationDelay;
    }
}
