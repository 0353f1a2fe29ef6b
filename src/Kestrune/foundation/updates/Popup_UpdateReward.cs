/*
 * Shows the messages and goods of an update reward and books the goods when the player claims
 * them. Setup must come first, as it stores the reward and builds the rows. OnClaimButton then
 * plays the closing animation, at whose end Apply grants the goods and clears the waiting flag in
 * UpdateManager, and Close follows.
 */
using UpdateReward = Kestrune.Foundation.EngineUpdateServerCommunicator.UpdateRewardData;

namespace Kestrune.Foundation;

/// <summary>Tells what is new after an update, and gives the reward for it.</summary>
public sealed class Popup_UpdateReward : UIState
{
    public required Figure figure;
    public required string animationsName;
    public required Node content;
    public required Node messageContainer;
    public required Node rewardContainer;
    public required Func<Label> messageRow;
    public required Func<UpdateRewardIcon> rewardRow;

    UpdateReward updateRewardData = new();
    float endPositionY;
    bool isClaimed;

    /// <summary>Raised once, after the reward has been given.</summary>
    public event Action? Closed;

    (string Key, int Amount)[] Goods =>
    [
        ("coin", updateRewardData.coinAmount),
        ("entry", updateRewardData.freeEntryAmount),
        ("undo", updateRewardData.freeUndoAmount),
        ("moreCards", updateRewardData.freeMoreCardsAmount),
        ("wild", updateRewardData.freeWildCardAmount),
    ];

    /// <summary>
    /// Call it once for each popup: the rows are added without removing earlier ones.
    /// </summary>
    public Popup_UpdateReward Setup(UpdateReward updateRewardData, float endPositionY)
    {
        (this.updateRewardData, this.endPositionY) = (updateRewardData, endPositionY);
        figure.Play(1, animationsName);
        ListMessages();
        ListGoods();
        return this;
    }

    public void OnClaimButton()
    {
        // The popup stays open while the animation runs, so a second click must not start another
        // grant.
        if (isClaimed)
        {
            return;
        }

        isClaimed = true;
        content.MoveLocalYTo(endPositionY, 0.5f);
        content.ScaleTo(0.7f, 0.5f);
        // The last shrinking waits for the first two movements, so the reward is given 0.5 + 0.3 =
        // 0.8 after the click.
        content.ScaleTo(0, 0.3f).Delay(0.5f).OnComplete(() =>
        {
            // Granting comes before closing, so that listeners of Closed find the goods already
            // booked.
            Apply();
            Close();
        });
    }

    /// <summary>
    /// Grants on every call; it is OnClaimButton that keeps it to one. The flag is cleared in the
    /// same booking, since a flag left true would be saved as a reward still waiting.
    /// </summary>
    public void Apply() => ServiceLocator.Find<PersistentDataManager>().Book(() =>
    {
        Grant(new ConsumableCoin(), updateRewardData.coinAmount);
        Grant(new ConsumableUndo(), updateRewardData.freeUndoAmount);
        Grant(new ConsumableLevelEntry(), updateRewardData.freeEntryAmount);
        Grant(new ConsumableMoreCards(), updateRewardData.freeMoreCardsAmount);
        Grant(new ConsumableWildCard(), updateRewardData.freeWildCardAmount);
        ServiceLocator.Find<UpdateManager>().SetIsRewardAvailable(false);
    });

    /// <summary>The only way out is to claim the reward.</summary>
    public override void Back()
    {
    }

    public override void OnPostClosed() => Closed?.Invoke();

    // An amount below 0 is not listed, so it must not be taken either.
    static void Grant(ConsumableType kind, int amount) => ServiceLocator.Find<ConsumableInventory>().Add(kind, Math.Max(amount, 0));

    void ListMessages()
    {
        foreach (var (index, message) in updateRewardData.updateMessages.Index())
        {
            var row = messageContainer.Spawn(messageRow);
            (row.Text, row.Node.LocalPosition) = (message, new(0, 30 - (30 * index), 0));
        }
    }

    void ListGoods()
    {
        // Filtering before numbering leaves no gap where a kind has no amount.
        var goods = Array.FindAll(Goods, good => good.Amount > 0);
        foreach (var (index, (key, amount)) in goods.Index())
        {
            var row = rewardContainer.Spawn(rewardRow);
            // Rows lie 40 apart and the top one rises by 10 for each kind listed: three kinds
            // stand at 40, 0 and -40, five at 60, 20, -20, -60 and -100.
            row.Node.LocalPosition = new(0, (10 * goods.Length) + 10 - (40 * index), 0);
            row.Setup(key, Money.Grouped(amount));
        }
    }
}
