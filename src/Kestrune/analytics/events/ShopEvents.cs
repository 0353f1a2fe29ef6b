namespace Kestrune.Analytics;

/// <summary>A shop or offer popup opened.</summary>
public record ShopOpenEvent(int pageNumber, string? pageName, string? pageSource, string? activitySource) : ShopAnalyticEvents;

/// <summary>The outcome of a purchase; the price is the store price divided by the exchange rate, and null values are not sent.</summary>
public abstract record PurchaseEvent(
    string? pageType, object? pageNumber, object? pageName, string? pageSource, string? activitySource, string skuName, string eventId,
    float price, object? amount, object? skuType, object? exchangeRate, object? tumoCardAmount, object? moreCardAmount,
    object? freeEntryAmount, object? undoMoveAmount, object? coinAmount) : ShopAnalyticEvents;

/// <summary>A purchase completed and its goods were granted.</summary>
public record PurchaseSuccessEvent(
    string? pageType, object? pageNumber, object? pageName, string? pageSource, string? activitySource, string skuName, string eventId,
    float price, object? amount, object? skuType, object? exchangeRate, object? tumoCardAmount, object? moreCardAmount,
    object? freeEntryAmount, object? undoMoveAmount, object? coinAmount)
    : PurchaseEvent(pageType, pageNumber, pageName, pageSource, activitySource, skuName, eventId, price, amount, skuType, exchangeRate,
        tumoCardAmount, moreCardAmount, freeEntryAmount, undoMoveAmount, coinAmount);

/// <summary>A purchase failed or was called off.</summary>
public record PurchaseFailedEvent(
    string? pageType, object? pageNumber, object? pageName, string? pageSource, string? activitySource, string skuName, string eventId,
    float price, object? amount, object? skuType, object? exchangeRate, object? tumoCardAmount, object? moreCardAmount,
    object? freeEntryAmount, object? undoMoveAmount, object? coinAmount)
    : PurchaseEvent(pageType, pageNumber, pageName, pageSource, activitySource, skuName, eventId, price, amount, skuType, exchangeRate,
        tumoCardAmount, moreCardAmount, freeEntryAmount, undoMoveAmount, coinAmount);
