namespace Kestrune.Foundation;

/// <summary>Saves the install's cohort.</summary>
public sealed class CohortAssignmentManagerPersistentLoader(UserCohortAssignmentManager manager)
    : DocumentLoader<CohortAssignmentManagerPersistentLoader.Data>("CohortData")
{
    protected override Data Capture() => new(manager.AssignedCohortId());

    protected override void Restore(Data? saved)
    {
        // A cohort that the game does not have is none: the start draws one, as for a new install.
        if (saved != null && manager.DoesCohortExists(saved.cohortId))
        {
            manager.SetAssignedCohortId(saved.cohortId);
        }
    }

    public sealed record Data(int cohortId);
}
