/*
 * Chooses between two lists of configurers by whether a live-ops period is on. ManageLiveOps keeps
 * the caller's callback and asks the server; success and failure both register the list that
 * matches isActive and then run the callback. ManageConfigurations can also be called by itself,
 * as the persistent loader does after restoring the saved answer.
 */
namespace Kestrune.LiveOps;

/// <summary>Asks at start-up whether a live-ops period is running and registers the matching set of configurers.</summary>
public sealed class LiveOpsManager : Service
{
    /// <summary>
    /// Does nothing by default, so that a request made before ManageLiveOps still has a callback to
    /// run.
    /// </summary>
    public Action onAssignmentDoneCallback = () => { };

    readonly List<ScriptableConfiguration> defaultConfigurations = [];
    readonly List<ScriptableConfiguration> liveOpsConfigurations = [];
    readonly LiveOpsServerCommunicator communicationManager;
    bool isActive;
    DateTime endOfLiveOpsDate = DateTime.MinValue;

    public LiveOpsManager(LiveOpsServerCommunicator communicationManager)
    {
        this.communicationManager = communicationManager;
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
    }

    public bool IsActive() => isActive;

    /// <summary>The end of the period, in UTC.</summary>
    public DateTime EndOfLiveOpsDate() => endOfLiveOpsDate;

    public void SetAvailability(bool value) => isActive = value;

    public void SetEndOfLiveOpsDate(DateTime value) => endOfLiveOpsDate = value;

    public void AddDefaultConfiguration(ScriptableConfiguration configuration) => defaultConfigurations.Add(configuration);

    public void AddLiveOpsConfigurations(ScriptableConfiguration configuration) => liveOpsConfigurations.Add(configuration);

    public void ManageLiveOps(Action onAssignmentDone)
    {
        onAssignmentDoneCallback = onAssignmentDone;
        TryRequestFromServer();
    }

    public void TryRequestFromServer() => communicationManager.CheckAvailability(OnRequestSucceeded, OnRequestFailed);

    public void ManageConfigurations() => RegisterConfigurations(isActive ? liveOpsConfigurations : defaultConfigurations);

    public void ManageLiveOpsAfterLoadingLocalData() => ManageConfigurations();

    /// <summary>
    /// Services such as CustomOfferManager ask for their configuration in their constructor, so the
    /// set has to be registered before they are created.
    /// </summary>
    static void RegisterConfigurations(List<ScriptableConfiguration> configurations)
    {
        var manager = ServiceLocator.Find<ConfigurationManager>();
        configurations.ForEach(configuration => configuration.RegisterSelf(manager));
    }

    void OnRequestSucceeded(bool isRunning, DateTime endDate)
    {
        (isActive, endOfLiveOpsDate) = (isRunning, endDate);
        // Comes after the assignment because the choice of list reads isActive.
        ManageLiveOpsConfigurations();
    }

    /// <summary>
    /// Leaves isActive and the end date as they were; on a new manager that nobody has set, this
    /// means the default list.
    /// </summary>
    void OnRequestFailed()
    {
        Log.Info("Requesting live ops data failed!");
        ManageLiveOpsConfigurations();
    }

    void ManageLiveOpsConfigurations()
    {
        // Registers before the callback, so that whatever continues from there finds the
        // configurers in place.
        ManageConfigurations();
        onAssignmentDoneCallback();
    }
}
