namespace Kestrune.Economy;

/// <summary>One slot of a wheel: its rewards and its weight in the draw.</summary>
public sealed class LuckyWheelItem(IEnumerable<LuckyWheelReward> rewards, float chance)
{
    readonly List<LuckyWheelReward> rewards = [.. rewards];

    public float Chance() => chance;

    public List<LuckyWheelReward> Rewards() => rewards;

    public void ApplyItem(bool isPremiumLuckyWheel) => rewards.ForEach(reward => reward.ApplyReward(isPremiumLuckyWheel));
}
