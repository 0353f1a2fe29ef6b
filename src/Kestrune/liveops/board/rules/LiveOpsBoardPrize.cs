namespace LiveOps;

/// <summary>A prize on a tile or at the end of a building level.</summary>
public abstract class LiveOpsBoardPrize(Sprite icon, int amount, int boardTielIndex)
{
    public readonly Sprite icon = icon;
    public readonly int amount = amount;
    public readonly int boardTielIndex = boardTielIndex;

    /// <summary>False once a tile prize has been picked up.</summary>
    public bool isActive = true;

    /// <summary>A tile prize's number, from 1 over the whole event; 0 for an end prize.</summary>
    public int id;

    public abstract void ClaimThePrize();
}

/// <summary>A prize that goes into the inventory.</summary>
public abstract class InventoryPrize<TKind>(Sprite icon, int amount, int tile) : LiveOpsBoardPrize(icon, amount, tile)
    where TKind : ConsumableType, new()
{
    public override void ClaimThePrize() => ServiceLocator.Find<ConsumableInventory>().Add(new TKind(), amount);
}

public sealed class CoinPrize(Sprite icon, int amount, int tile) : InventoryPrize<ConsumableCoin>(icon, amount, tile);

public sealed class FreeUndoPrize(Sprite icon, int amount, int tile) : InventoryPrize<ConsumableUndo>(icon, amount, tile);

public sealed class TornadoBoosterPrize(Sprite icon, int amount, int tile) : InventoryPrize<ConsumableTornado>(icon, amount, tile);

public sealed class WildBoosterPrize(Sprite icon, int amount, int tile) : InventoryPrize<ConsumableWildBooster>(icon, amount, tile);

public sealed class SafshecanBoosterPrize(Sprite icon, int amount, int tile) : InventoryPrize<ConsumableSafshecan>(icon, amount, tile);

public sealed class FreeWildCardPrize(Sprite icon, int amount, int tile) : InventoryPrize<ConsumableWildCard>(icon, amount, tile);

public sealed class FreeEntryPrize(Sprite icon, int amount, int tile) : InventoryPrize<ConsumableLevelEntry>(icon, amount, tile);

public sealed class FreeMoreCardsPrize(Sprite icon, int amount, int tile) : InventoryPrize<ConsumableMoreCards>(icon, amount, tile);

/// <summary>One die, whatever the amount says.</summary>
public sealed class FreeDicePrize(Sprite icon, int amount, int tile) : LiveOpsBoardPrize(icon, amount, tile)
{
    public override void ClaimThePrize() => LiveOpsBoardController.GrantDie(this);
}
