namespace Kestrune.Analytics;

/// <summary>The harvest salary was collected.</summary>
public record MapHarvestEvent(string eventId) : EconomyAnalyticEvents;

/// <summary>The player lacked the coins for an action; an item level of -1 means none.</summary>
public record InventoryFailedEvent(string itemType, int itemLvl, string itemName, int itemCost) : EconomyAnalyticEvents;

/// <summary>Something was granted for free; an empty item name, a step of -1 and an amount of 0 each mean none.</summary>
public record BonusEvent(string? pageSource, string? itemName, int activityStep, string? activitySource, int amount)
    : EconomyAnalyticEvents;

public record AdReadyEvent(string networkName) : AdAnalyticEvents(networkName);

public record AdRequestEvent(string networkName) : AdAnalyticEvents(networkName);

/// <summary>A rewarded video was watched; the amount is the coins granted, or 1 for an item.</summary>
public record AdCompleteEvent(string networkName, int amount) : AdAnalyticEvents(networkName);

public record AdInCompleteEvent(string networkName) : AdAnalyticEvents(networkName);
