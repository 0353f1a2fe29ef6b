/*
 * Answers the live-ops check with values from configuration instead of a server's reply. The
 * constructor asks the ConfigurationManager to fill the fields, the configurer parses the flag and
 * end date from JSON, and each check hands them to FakeReply, which picks the callback.
 */
using System.Text.Json;

namespace Kestrune.Foundation;

/// <summary>Answers the live-ops check from its configurer, for trying an event out without a server.</summary>
public sealed class FakeLiveOpsServerCommunicator : LiveOpsServerCommunicator
{
    public RequestResult availabilityRequestResult;
    public bool isLiveOpsActive;
    public DateTime endOfLiveOpsDateTime;
    public float communicationDelay;

    public FakeLiveOpsServerCommunicator()
    {
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
        Log.Info("Using FakeLiveOpsServerCommunicator. Please don't use this in the production release.");
    }

    /// <summary>
    /// The lambda reads the flag and date when it runs, so a change made during the delay shows in
    /// the answer; without a delay it runs before this method returns.
    /// </summary>
    public void CheckAvailability(Action<bool, DateTime> onSuccess, Action onFailure) => FakeReply.Give(
        this, communicationDelay, availabilityRequestResult, () => onSuccess(isLiveOpsActive, endOfLiveOpsDateTime), onFailure);
}

/// <summary>Says whether the fake live-ops client takes the real one's place, and what it answers.</summary>
public sealed class FakeLiveOpsServerCommunicatorConfigurer : ScriptableConfiguration<FakeLiveOpsServerCommunicator>
{
    public bool useFakeServer;
    public float communicationDelay;
    public RequestResult availabilityRequestResult;
    public string serverResultJson = "";

    public override void Configure(FakeLiveOpsServerCommunicator entity)
    {
        (entity.communicationDelay, entity.availabilityRequestResult) = (communicationDelay, availabilityRequestResult);
        try
        {
            // The JSON text "null" gives no record, so it is thrown into the same catch as
            // malformed JSON.
            var result = RecordJson.Read<EngineLiveOpsServerCommunicator.LiveOpsData>(serverResultJson) ?? throw new JsonException();
            (entity.isLiveOpsActive, entity.endOfLiveOpsDateTime) = (result.isActive, result.date);
        }
        catch (JsonException)
        {
            // The delay and result are already set by now, but the flag and date keep their
            // earlier values: on a new client, a Success then reports false.
            Log.Error("The server JSON is incorrect: " + serverResultJson);
        }
    }
}
