namespace Kestrune.Foundation;

/// <summary>Saves whether the update reward is waiting.</summary>
public sealed class UpdateManagerPersistentLoader(UpdateManager manager)
    : DocumentLoader<UpdateManagerPersistentLoader.Data>("UpdateManager")
{
    protected override Data Capture() => new(manager.GetIsRewardAvailable());

    protected override void Restore(Data? saved) => manager.SetIsRewardAvailable(saved?.isRewardClaimed ?? false);

    /// <param name="isRewardClaimed">Despite its name, which saves fix: true while the reward is still to be claimed.</param>
    public sealed record Data(bool isRewardClaimed);
}
