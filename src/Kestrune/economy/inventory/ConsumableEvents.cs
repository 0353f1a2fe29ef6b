namespace Kestrune.Economy;

/// <summary>The coin stock after a change.</summary>
public sealed record ConsumableCoinUpdateGameEvent(int amount) : GameEvent;

// The tutorial waits for these three by class name.
public sealed record ConsumableTornadoEvent : GameEvent;

public sealed record ConsumableWildBoosterEvent : GameEvent;

public sealed record ConsumableSafshecanEvent : GameEvent;
