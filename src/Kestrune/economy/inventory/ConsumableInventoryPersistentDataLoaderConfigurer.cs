namespace Kestrune.Economy;

/// <summary>The goods that a new player starts with; they are handed out once per installation.</summary>
public sealed class ConsumableInventoryPersistentDataLoaderConfigurer : ScriptableConfiguration<ConsumableInventoryPersistentLoader>
{
    const string GrantedKey = "firstTimeMoney";

    public int initialCoin = 5000;
    public int initialFreeUndo = 10;
    public int initialFreeTumoCard = 5;

    public override void Configure(ConsumableInventoryPersistentLoader entity)
    {
        if (Platform.Preferences.HasKey(GrantedKey))
        {
            // Present at all, the mark is set, whatever its value. Reading it sets aside a value of the wrong kind; the mark stays.
            Platform.Preferences.GetInt(GrantedKey);
            Platform.Preferences.SetInt(GrantedKey, 1);
            return;
        }

        entity.SetInitialCoin(initialCoin);
        entity.SetInitialFreeUndo(initialFreeUndo);
        entity.SetInitialFreeTumoCard(initialFreeTumoCard);
        this.Raise(new BonusEvent("on_demand", "initial_coin", 0, "initial_coin", initialCoin));
        Platform.Preferences.SetInt(GrantedKey, 1);
    }
}
