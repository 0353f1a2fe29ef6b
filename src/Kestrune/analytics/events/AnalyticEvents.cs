/*
 * Sorts the analytics events into groups under one root, which is the type AdjustAnalyticsManager
 * tests before it handles an event. The group alone does not route anything: the manager's switch
 * names the concrete records.
 */
namespace Kestrune.Analytics;

/// <summary>The root of the events by which the game reports itself to analytics.</summary>
public abstract record AnalyticEvents : GameEvent;

public abstract record DifficultyCoreAnalyticEvents : AnalyticEvents;

public abstract record MoveEfficiencyAnalyticEvents : AnalyticEvents;

public abstract record EconomyAnalyticEvents : AnalyticEvents;

public abstract record OnBoardingAnalyticEvents : AnalyticEvents;

/// <summary>
/// Both dialogue events pass their values up to here, so code can read them without knowing which
/// one it holds.
/// </summary>
public abstract record StoryDialogueAnalyticEvents(int pageNumber, string? pageName, int activityStep) : AnalyticEvents;

public abstract record AdAnalyticEvents(string networkName) : AnalyticEvents;

public abstract record MetaProgressAnalyticEvents : AnalyticEvents;

public abstract record PreMatchAnalyticEvents(int levelId) : AnalyticEvents;

public abstract record SocialAnalyticEvents : AnalyticEvents;

public abstract record ShopAnalyticEvents : AnalyticEvents;

public abstract record FlagAnalyticEvents : AnalyticEvents;
