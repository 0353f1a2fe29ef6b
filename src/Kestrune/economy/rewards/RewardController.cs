namespace Kestrune.Economy;

/// <summary>Pays the coins of one match: credits during play and a reward at its end.</summary>
public interface RewardController
{
    /// <summary>Pays coins at once and counts them as match credit.</summary>
    void AddCoinReward(int amount);

    /// <summary>Works out the end-of-match figures, which are 0 until then.</summary>
    void CalculateRewardAmount(bool isWon, bool isLevelCleared, bool isChallengeCleared);

    /// <summary>Pays the credit for a card matched from the tableau.</summary>
    void CalculateScoreForMatch(Card card);

    /// <summary>The value of the cards still in the draw pile.</summary>
    int DrawPileCredit();

    /// <summary>The base value of a draw-pile card; 0 is the top one.</summary>
    int GetDrawPileRewardForIndex(int index);

    void Init(ChunkManager chunkManager);

    /// <summary>Ends the run of consecutive tableau matches.</summary>
    void ResetStreakNumber();

    /// <summary>What the match pays at its end, won or lost; the payer rounds it up.</summary>
    float ActualRewardAmount();

    float CreditsCollected();

    float LevelClearanceReward();

    float WinReward();

    /// <summary>Switches the match credits and the star bar on or off.</summary>
    void SetActiveness(bool isActive);

    StarBar HudStarBar();

    /// <summary>The configured multiplier of the win reward and the star thresholds.</summary>
    float RewardModifier();
}
