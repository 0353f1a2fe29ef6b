namespace Kestrune.Economy;

/// <summary>The player's stock of every consumable; changes stay in memory until the caller saves.</summary>
public sealed class ConsumableInventory : Service
{
    readonly OrderedDictionary<ConsumableType, int> consumableInventory = [];

    /// <summary>The stock neither falls below 0 nor wraps round, whatever number a save or a server gives.</summary>
    public void Add(ConsumableType kind, int number)
    {
        consumableInventory[kind] = (int)Math.Clamp((long)GetStockNumber(kind) + number, 0, int.MaxValue);
        kind.PropagateUpdate(GetStockNumber(kind));
    }

    /// <summary>Takes nothing when the stock is short, so callers ask <see cref="Has"/> first.</summary>
    public void Consume(ConsumableType kind, int number)
    {
        if (Has(kind, number))
        {
            consumableInventory[kind] -= number;
        }

        kind.PropagateUpdate(GetStockNumber(kind));
    }

    public bool Has(ConsumableType kind, int number) => consumableInventory.TryGetValue(kind, out var stock) && stock >= number;

    public int GetStockNumber(ConsumableType kind) => consumableInventory.GetValueOrDefault(kind);

    /// <summary>Every kind and its stock, in the order in which the kinds first came in.</summary>
    public List<KeyValuePair<ConsumableType, int>> GetInventoryItems() => [.. consumableInventory];

    public void ClearData() => consumableInventory.Clear();
}
