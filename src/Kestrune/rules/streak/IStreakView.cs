namespace Kestrune.Rules;

/// <summary>The row of dots and the reward icons that follow a <see cref="StreakController"/>.</summary>
public interface IStreakView
{
    void Init(StreakController streakController);

    /// <summary>Lays out empty dots for the current goal, and shows its reward and the next.</summary>
    void Setup();

    void IncreaseStreak(CardConfig.Color color);

    void DecreaseStreak();

    /// <summary>Colours empty dots by a run, oldest card first.</summary>
    void SetStreak(IReadOnlyList<Card> run);

    /// <summary>Empties every dot.</summary>
    void ResetStreak();
}
