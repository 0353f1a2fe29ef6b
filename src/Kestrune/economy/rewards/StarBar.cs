namespace Kestrune.Economy;

/// <summary>The match's star bar, as the reward controllers see it.</summary>
public interface StarBar
{
    int EarnedStar { get; }

    void Init(RewardController rewardController, GameSettings gameSettings);

    void AddPoint(int point);

    /// <summary>The points that a draw-pile rating of 1 to 3 is worth.</summary>
    int RewardEarnedStar(int star);

    void SetShown(bool isShown);
}
