namespace Kestrune.Foundation;

/// <summary>Saves the install's cohort.</summary>
public sealed class CohortAssignmentManagerPersistentLoader(UserCohortAssignmentManager manager)
    : DocumentLoader<CohortAssignmentManagerPersistentLoader.Data>("CohortData")
{
    protected override Data Capture() => new(manager.AssignedCohortId());

    protected override void Restore(Data? saved)
    {
        if (saved != null)
        {
            manager.SetAssignedCohortId(saved.cohortId);
        }
    }

    public sealed record Data(int cohortId);
}
