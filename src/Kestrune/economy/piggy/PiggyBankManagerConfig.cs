namespace Kestrune.Economy;

/// <summary>The terms of the piggy bank; each modifier is the share of that kind of earning that goes in.</summary>
public sealed class PiggyBankManagerConfig
{
    /// <summary>The id of the level whose unlocking opens the bank.</summary>
    public int firstLevelToShow;

    /// <summary>What one coin is worth in Toman, for the discount shown.</summary>
    public int coinUnitPrice;
    public float levelWinModifier;
    public float harvestModifier;
    public float pyramidRowPassModifier;
    public int maxCoinsLimit;
}
