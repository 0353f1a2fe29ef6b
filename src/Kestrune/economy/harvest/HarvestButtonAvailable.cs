namespace Kestrune.Economy;

/// <summary>The map's harvest button has come into view; a tutorial waits for it.</summary>
public sealed record HarvestButtonAvailable : GameEvent;
