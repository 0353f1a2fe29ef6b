namespace Kestrune.Economy;

/// <summary>The bank that collects a share of the player's earnings, up to a cap, and sells its content.</summary>
public sealed class PiggyBankManager : Service
{
    PiggyBankManagerConfig purchasedConfig = new();
    PiggyBankManagerConfig notPurchasedConfig = new();
    PiggyBankManagerConfig? config;
    bool isDisabledFromConfig;
    int totalPiggyBankCoins;

    public PiggyBankManager() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    PiggyBankManagerConfig Config => config ?? ChooseConfig();

    public void Init(bool isDisabledFromConfig, PiggyBankManagerConfig purchasedConfig, PiggyBankManagerConfig notPurchasedConfig)
    {
        this.isDisabledFromConfig = isDisabledFromConfig;
        (this.purchasedConfig, this.notPurchasedConfig) = (purchasedConfig, notPurchasedConfig);
    }

    /// <summary>Fixes the terms for this run by the purchase history, so it belongs after the loading of all documents.</summary>
    public PiggyBankManagerConfig ChooseConfig() =>
        config = ServiceLocator.Find<ShopManager>().HasPurchased ? purchasedConfig : notPurchasedConfig;

    public bool IsPiggyBankAvailable() =>
        !isDisabledFromConfig && ServiceLocator.Find<LevelManager>().IsLevelUnlocked(Config.firstLevelToShow);

    /// <summary>Adds the share of a won level without saving, for the booking of the win, which saves it with the rest.</summary>
    /// <returns>The coins that fitted, or none when the bank is not available.</returns>
    public int? TakeShareOfLevelWin(float winReward) => TakeShare(winReward, Config.levelWinModifier);

    public void ApplyPiggyBankCoinsForPyramidRowPass(float winReward, Action<int>? onAppliedAction) =>
        ApplyPiggyBankCoins(winReward, Config.pyramidRowPassModifier, onAppliedAction);

    /// <summary>Adds the share of a harvest without saving, for the harvest, which saves it with the salary.</summary>
    /// <returns>The coins that fitted, or none when the bank is not available.</returns>
    public int? TakeShareOfHarvest(float harvest) => TakeShare(harvest, Config.harvestModifier);

    public void AddLevelPiggyBankCoins(int coinsToAdd)
    {
        Fill(coinsToAdd);
        ServiceLocator.Find<PersistentDataManager>().Save();
    }

    public bool IsPiggyBankFull() => WasPiggyBankFull(0);

    public bool WasPiggyBankFull(int minusCoinsAdded) => totalPiggyBankCoins - minusCoinsAdded >= MaxCoinsLimit();

    public int TotalPiggyBankCoins() => totalPiggyBankCoins;

    public void SetTotalPiggyBankCoins(int coins) => totalPiggyBankCoins = coins;

    public int MaxCoinsLimit() => Config.maxCoinsLimit;

    public float CoinUnitPrice() => Config.coinUnitPrice;

    public void ResetTotalPiggyCoins()
    {
        totalPiggyBankCoins = 0;
        ServiceLocator.Find<PersistentDataManager>().Save();
    }

    public int CalculateLevelPiggyBank(float winReward, float modifier) => (int)(winReward * modifier);

    /// <summary>Adds a share and saves; calls back with the coins that fitted. An unavailable bank does neither.</summary>
    void ApplyPiggyBankCoins(float winReward, float modifier, Action<int>? onAppliedAction)
    {
        if (TakeShare(winReward, modifier) is { } added)
        {
            ServiceLocator.Find<PersistentDataManager>().Save();
            onAppliedAction?.Invoke(added);
        }
    }

    int? TakeShare(float winReward, float modifier)
    {
        if (!IsPiggyBankAvailable())
        {
            return null;
        }

        var before = totalPiggyBankCoins;
        Fill(CalculateLevelPiggyBank(winReward, modifier));
        return totalPiggyBankCoins - before;
    }

    void Fill(int coins)
    {
        if (!IsPiggyBankFull())
        {
            totalPiggyBankCoins = Math.Min(totalPiggyBankCoins + coins, MaxCoinsLimit());
        }
    }
}
