/*
 * Moves the stock between ConsumableInventory and its saved document, in which each kind goes by a
 * fixed name. The constructor has the configuration supply the starting amounts through the three
 * setters, and Restore later adds the saved numbers on top of them. Capture and Restore both use
 * the one table of names, so a name changed there no longer matches older saves.
 */
namespace Kestrune.Economy;

/// <summary>Saves and loads the stock, and adds the starting goods on the first run.</summary>
public sealed class ConsumableInventoryPersistentLoader : DocumentLoader<ConsumableInventoryPersistentLoader.DataList>
{
    // A kind that is not listed is not saved, and a name that is not listed is dropped on loading.
    static readonly (string Name, ConsumableType Kind)[] SaveNames =
    [
        ("Coin", new ConsumableCoin()),
        ("WildCard", new ConsumableWildCard()),
        ("MoreCard", new ConsumableMoreCards()),
        ("LevelEntry", new ConsumableLevelEntry()),
        ("Undo", new ConsumableUndo()),
        ("BoosterTornado", new ConsumableTornado()),
        ("BoosterWild", new ConsumableWildBooster()),
        ("BoosterSafshecan", new ConsumableSafshecan()),
        ("DoubleCredit", new ConsumableDoubleCredit()),
        ("DoubleHarvest", new ConsumableDoubleHarvest()),
    ];

    readonly ConsumableInventory consumableInventory;
    /// <summary>
    /// These three stay 0 once the starting goods have been handed out, because the configurer then
    /// returns before it calls the setters.
    /// </summary>
    int initialCoin;
    int initialFreeUndo;
    int initialFreeTumoCard;

    public ConsumableInventoryPersistentLoader(ConsumableInventory consumableInventory)
        : base("ConsumableInventory")
    {
        this.consumableInventory = consumableInventory;
        // Restore reads the starting amounts, so they have to be set before the first load.
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
    }

    /// <summary>Writes the inventory's document alone and flushes, for changes that touch nothing else.</summary>
    public static void SaveAlone()
    {
        var documents = ServiceLocator.Find<PersistentDataManager>();
        documents.Save(documents.Find<ConsumableInventoryPersistentLoader>());
    }

    public void SetInitialCoin(int number) => initialCoin = number;

    public void SetInitialFreeUndo(int number) => initialFreeUndo = number;

    public void SetInitialFreeTumoCard(int number) => initialFreeTumoCard = number;

    /// <summary>
    /// Kinds are compared by value, so a separate instance still finds its entry. For an unlisted
    /// kind Array.Find returns an empty tuple, whose null name the filter drops.
    /// </summary>
    protected override DataList Capture() => new()
    {
        dataList =
        [
            .. consumableInventory.GetInventoryItems()
                .Select(item => (Array.Find(SaveNames, entry => entry.Kind.Equals(item.Key)).Name, item.Value))
                .Where(item => item.Name != null)
                .Select(item => new Data { consumableType = item.Name, number = item.Value }),
        ],
    };

    protected override void Restore(DataList? saved)
    {
        // Everything below adds to the stock, so without clearing, a load would count on top of
        // what is in memory.
        consumableInventory.ClearData();
        // With a starting amount of 5000 and no save, the stock becomes 5000; on a later run it is
        // 0 plus the saved number.
        consumableInventory.Add(new ConsumableCoin(), initialCoin);
        consumableInventory.Add(new ConsumableUndo(), initialFreeUndo);
        consumableInventory.Add(new ConsumableWildCard(), initialFreeTumoCard);
        foreach (var data in saved?.dataList ?? [])
        {
            // An unknown name yields an empty tuple with a null kind, which fails this pattern.
            if (Array.Find(SaveNames, entry => entry.Name == data.consumableType).Kind is { } kind)
            {
                // Add sums and clamps, so two entries of one name are combined and the stock stays
                // between 0 and int.MaxValue.
                consumableInventory.Add(kind, data.number);
            }
        }
    }

    public sealed class DataList
    {
        public List<Data> dataList = [];
    }

    public sealed class Data
    {
        public string consumableType = "";
        public int number;
    }
}
