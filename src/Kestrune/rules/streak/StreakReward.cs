namespace Kestrune.Rules;

/// <summary>The fixed streak reward that a level names; matches pay by their list of <see cref="StreakRewardConfig"/> instead.</summary>
public abstract class StreakReward(int requiredAmount)
{
    public int RequiredAmount() => requiredAmount;

    public bool IsSatisfied(int count) => count == requiredAmount;

    public bool IsHintAvailable(int count) => count + 1 == requiredAmount;

    public abstract void Apply(GameController gameController);

    public abstract void UndoApply(GameController gameController);

    public override bool Equals(object? obj) => obj?.GetType() == GetType();

    public override int GetHashCode() => GetType().GetHashCode();
}
