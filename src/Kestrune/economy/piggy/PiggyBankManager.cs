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
    /// <remarks>The bank's content is held to the terms' cap, as no earning fills it further: a saved one beyond is no bank the game
    /// kept.</remarks>
    public PiggyBankManagerConfig ChooseConfig()
    {
        config = ServiceLocator.Find<ShopManager>().HasPurchased ? purchasedConfig : notPurchasedConfig;
        totalPiggyBankCoins = Math.Clamp(totalPiggyBankCoins, 0, config.maxCoinsLimit);
        return config;
    }

    public bool IsPiggyBankAvailable() =>
        !isDisabledFromConfig && ServiceLocator.Find<LevelManager>().IsLevelUnlocked(Config.firstLevelToShow);

    /// <summary>Adds the share of a won level and saves.</summary>
    /// <returns>The coins that fitted, or none when the bank is not available.</returns>
    public int? AddShareOfLevelWin(float winReward) => AddShare(winReward, Config.levelWinModifier);

    /// <summary>Adds the share of a passed row, saves and calls back with the coins that fitted; an unavailable bank does none.</summary>
    public void ApplyPiggyBankCoinsForPyramidRowPass(float winReward, Action<int>? onAppliedAction)
    {
        if (AddShare(winReward, Config.pyramidRowPassModifier) is { } added)
        {
            onAppliedAction?.Invoke(added);
        }
    }

    /// <inheritdoc cref="AddShareOfLevelWin"/>
    public int? AddShareOfHarvest(float harvest) => AddShare(harvest, Config.harvestModifier);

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

    /// <summary>How much cheaper the content is at <paramref name="price"/> than its coins would be in the shop, as a fraction.</summary>
    public float Discount(int price) => ((totalPiggyBankCoins * CoinUnitPrice()) - price) / price;

    /// <summary>The bank is sold only at a discount, so an emptied one is not.</summary>
    public bool IsForSale(int price) => Discount(price) > 0;

    public int CalculateLevelPiggyBank(float winReward, float modifier) => (int)(winReward * modifier);

    int? AddShare(float winReward, float modifier)
    {
        if (!IsPiggyBankAvailable())
        {
            return null;
        }

        var before = totalPiggyBankCoins;
        Fill(CalculateLevelPiggyBank(winReward, modifier));
        ServiceLocator.Find<PersistentDataManager>().Save();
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
