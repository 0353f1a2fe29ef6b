using UpdateReward = Kestrune.Foundation.EngineUpdateServerCommunicator.UpdateRewardData;

namespace Kestrune.Foundation;

/// <summary>Knows whether a newer version exists, and whether the reward for installing one is still to be given.</summary>
public sealed class UpdateManager : Service
{
    public const string Update = "UPDATE", ForceUpdate = "FORCE_UPDATE";

    readonly UpdateServerCommunicator updateServerCommunicator;
    string? status;
    UpdateReward updateRewardData = new();
    bool isRewardAvailable;
    Action onAssignmentDoneCallback = () => { };

    public UpdateManager(UpdateServerCommunicator communicator)
    {
        updateServerCommunicator = communicator;
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
    }

    /// <summary>Asks the server and goes on, whether it answers or not.</summary>
    public void ManageUpdate(Action onAssignmentDone)
    {
        onAssignmentDoneCallback = onAssignmentDone;
        updateServerCommunicator.CheckAvailability(OnRequestSucceeded, OnRequestFailed);
    }

    /// <summary>The server's word on this version; null when it gave no answer.</summary>
    public string? GetStatus() => status;

    public bool IsUpdateAvailable() => status is Update or ForceUpdate;

    public bool IsForceUpdate() => status is ForceUpdate;

    public UpdateReward UpdateRewardData() => updateRewardData;

    public void SetUpdateRewardData(UpdateReward reward) => updateRewardData = reward;

    public bool GetIsRewardAvailable() => isRewardAvailable;

    public void SetIsRewardAvailable(bool isAvailable) => isRewardAvailable = isAvailable;

    public void SetRewardAvailability() => isRewardAvailable |= IsUpdateAvailable();

    void OnRequestSucceeded(string answer, UpdateReward reward)
    {
        (status, updateRewardData) = (answer, reward);
        SetRewardAvailability();
        onAssignmentDoneCallback();
    }

    void OnRequestFailed()
    {
        Log.Info("Requesting update data failed!");
        onAssignmentDoneCallback();
    }
}
