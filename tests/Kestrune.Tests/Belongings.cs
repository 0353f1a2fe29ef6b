namespace Kestrune.Tests;

/// <summary>What the player of the running game owns; every test file sees these members.</summary>
static class Belongings
{
    public static ConsumableInventory Inventory => ServiceLocator.Find<ConsumableInventory>();

    public static int Coins => Stock<ConsumableCoin>();

    public static int Stock(ConsumableType kind) => Inventory.GetStockNumber(kind);

    public static int Stock<T>()
        where T : ConsumableType, new() => Stock(new T());

    public static void SetStock<T>(int stock)
        where T : ConsumableType, new() => Inventory.Add(new T(), stock - Stock<T>());
}
