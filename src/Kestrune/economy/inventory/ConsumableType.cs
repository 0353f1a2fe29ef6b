namespace Kestrune.Economy;

/// <summary>A kind of goods that the inventory counts.</summary>
public interface ConsumableType
{
    /// <summary>Announces the kind's stock after every change or attempted change.</summary>
    void PropagateUpdate(int stock);
}

/// <summary>Marks the kinds that are chosen before a level starts.</summary>
public interface ConsumableBooster : ConsumableType;
