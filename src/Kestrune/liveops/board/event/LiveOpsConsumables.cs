namespace LiveOps.Scripts.Logic;

/// <summary>Dice as the inventory sees them. No two are equal, so nothing can read them back: the board keeps its own count.</summary>
public sealed class LiveOpsConsumableDice : ConsumableType
{
    public void PropagateUpdate(int stock) { }
}

/// <summary>Juice as the inventory sees it; like the dice, it is dropped at the next load.</summary>
public sealed class LiveOpsConsumableDiceJuice : ConsumableType
{
    public void PropagateUpdate(int stock) { }
}
