namespace Kestrune.Economy;

/// <summary>The eight slot views of one wheel, in slot order.</summary>
public sealed class LuckyWheelItemsIcon : Component
{
    public required LuckyWheelItemIcon[] itemIcons;

    public void Setup(List<LuckyWheelItem> items)
    {
        foreach (var (slot, item) in items.Index())
        {
            itemIcons[slot].Setup(item);
        }
    }
}

/// <summary>The view of one slot; each of its rewards has a picture and a label on a node of its own.</summary>
public sealed class LuckyWheelItemIcon : Component
{
    public required Image[] rewardImage;
    public required Label[] rewardAmountLabel;

    public void Setup(LuckyWheelItem item)
    {
        foreach (var (index, reward) in item.Rewards().Index())
        {
            rewardImage[index].Sprite = reward.Icon;
            rewardImage[index].Node.Parent!.Active = true;
            if (reward.RewardAmount() != 0)
            {
                rewardAmountLabel[index].Text = Money.Grouped(reward.RewardAmount());
            }
        }
    }
}
