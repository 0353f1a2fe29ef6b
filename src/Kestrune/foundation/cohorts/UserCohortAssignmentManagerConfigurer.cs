namespace Kestrune.Foundation;

/// <summary>Lists the cohorts, and those of them that a new install may be put into.</summary>
public sealed class UserCohortAssignmentManagerConfigurer : ScriptableConfiguration<UserCohortAssignmentManager>
{
    public List<CohortConfigurationMaster> cohortConfigs = [];
    public List<int> availableCohortConfigsForOfflineAssignment = [];

    public override void Configure(UserCohortAssignmentManager entity)
    {
        cohortConfigs.ForEach(entity.AddCohortConfigSuite);
        availableCohortConfigsForOfflineAssignment.ForEach(entity.AddAvailableOfflineCohortConfigSuite);
    }
}
