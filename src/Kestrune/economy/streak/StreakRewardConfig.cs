namespace Kestrune.Economy;

/// <summary>A streak goal: the run of tableau matches that it asks for and what it gives.</summary>
public sealed partial class StreakRewardConfig
{
    public int coinBaseRewardAmount = 100;
    public StreakRewardType streakRewardType;
    public int requiredCardNumber;
    public int rewardAmount;

    public enum StreakRewardType
    {
        WildCard,
        NormalCard,
        Coin,
    }

    public bool IsSatisfied(int streakNumber) => streakNumber == requiredCardNumber;

    public bool IsHintAvailable(int streakNumber) => streakNumber + 1 == requiredCardNumber;
}
