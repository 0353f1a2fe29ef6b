/*
 * Decides which cohort the install belongs to and registers that cohort's configurers over the
 * default ones. ManageUserCohort keeps an assigned cohort or draws one from the offline list,
 * while TryRequestFromServer takes the server's choice if it is known. Both paths end in
 * LoadConfiguration, which calls the stored callback. A saved cohort must be restored before
 * ManageUserCohort, or a new one is drawn.
 */
namespace Kestrune.Foundation;

/// <summary>Puts each install into one split-test cohort for good, and lays that cohort's configuration over the default one.</summary>
public sealed class UserCohortAssignmentManager : Service
{
    const int NoCohort = -1;

    readonly Dictionary<int, CohortConfiguration> allCohortsConfigSuites = [];
    readonly List<int> availableOfflineCohortsConfigSuiteIDs = [];
    readonly SplitTestServerCommunicator communicationManager;
    int userAssignedCohortId = NoCohort;
    /// <summary>
    /// Does nothing by default, so a server reply can be handled even before ManageUserCohort has
    /// set a callback.
    /// </summary>
    Action onAssignmentDoneCallback = () => { };

    public UserCohortAssignmentManager(SplitTestServerCommunicator communicator)
    {
        communicationManager = communicator;
        // Fills the suites and the offline ids, which DoesCohortExists and AssignLocally depend
        // on.
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
    }

    public void ManageUserCohort(Action onAssignmentDone)
    {
        onAssignmentDoneCallback = onAssignmentDone;
        if (NoCohortIsAssigned())
        {
            AssignLocally();
        }
        else
        {
            LoadConfiguration();
        }
    }

    public int AssignedCohortId() => userAssignedCohortId;

    public void SetAssignedCohortId(int id) => userAssignedCohortId = id;

    public bool NoCohortIsAssigned() => userAssignedCohortId == NoCohort;

    /// <summary>
    /// Ids must be unique: Add throws on a second suite with the same id.
    /// </summary>
    public void AddCohortConfigSuite(CohortConfiguration suite) => allCohortsConfigSuites.Add(suite.ID(), suite);

    public void AddAvailableOfflineCohortConfigSuite(int id) => availableOfflineCohortsConfigSuiteIDs.Add(id);

    public bool DoesCohortExists(int id) => allCohortsConfigSuites.ContainsKey(id);

    /// <summary>Lets the server choose the cohort instead; a choice that this build does not know is made locally.</summary>
    public void TryRequestFromServer() => communicationManager.RequestUserCohort(OnRequestSucceeded, OnRequestFailed);

    public void OnRequestSucceeded(int id)
    {
        if (DoesCohortExists(id))
        {
            Assign(id);
        }
        else
        {
            AssignLocally();
        }
    }

    public void OnRequestFailed() => AssignLocally();

    void AssignLocally()
    {
        Log.Info("Assigning Cohort locally");
        Assign(availableOfflineCohortsConfigSuiteIDs.RandomOne());
    }

    void Assign(int id)
    {
        userAssignedCohortId = id;
        Log.Info($"Assigned Cohort : {id}");
        LoadConfiguration();
    }

    void LoadConfiguration()
    {
        Log.Info($"Loading Configuration for Cohort {userAssignedCohortId}");
        // An id without a suite registers nothing and leaves the default configurers in force, yet
        // the callback still runs so that the caller can go on.
        allCohortsConfigSuites.GetValueOrDefault(userAssignedCohortId)?.RegisterConfigurations(ServiceLocator.Find<ConfigurationManager>());
        onAssignmentDoneCallback();
    }
}
