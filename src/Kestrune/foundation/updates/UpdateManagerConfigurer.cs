/*
 * Copies the configured reward into UpdateManager, field by field. It holds until the server
 * answers: a successful reply replaces it whole, even with an empty reward, while a failed request
 * leaves it.
 */
namespace Kestrune.Foundation;

/// <summary>The reward for an update until the server names its own.</summary>
public sealed class UpdateRewardConfig
{
    public List<string> updateMessages = [];
    public int coinReward;
    public int freeEntryReward;
    public int freeUndoReward;
    public int freeMoreCardsReward;
    public int freeWildCardReward;
}

/// <summary>Gives the update manager its configured reward.</summary>
public sealed class UpdateManagerConfigurer : ScriptableConfiguration<UpdateManager>
{
    public required UpdateRewardConfig updateRewardConfig;

    public override void Configure(UpdateManager entity)
    {
        // The message list is copied, so changing the manager's list leaves the configuration as
        // it is.
        entity.SetUpdateRewardData(new()
        {
            updateMessages = [.. updateRewardConfig.updateMessages],
            coinAmount = updateRewardConfig.coinReward,
            freeEntryAmount = updateRewardConfig.freeEntryReward,
            freeMoreCardsAmount = updateRewardConfig.freeMoreCardsReward,
            freeUndoAmount = updateRewardConfig.freeUndoReward,
            freeWildCardAmount = updateRewardConfig.freeWildCardReward,
        });
        // A saved flag is restored later, as the loader needs the finished manager.
        entity.SetIsRewardAvailable(false);
    }
}
