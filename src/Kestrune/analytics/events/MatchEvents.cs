namespace Kestrune.Analytics;

/// <summary>A match was won; the amount is the coins paid, after any doubling.</summary>
public record ResultWinEvent(string eventId, int amount) : DifficultyCoreAnalyticEvents;

/// <summary>A match was lost; the page number is the outcome code and the amount the coins paid.</summary>
public record ResultLoseEvent(string eventId, int pageNumber, int amount) : DifficultyCoreAnalyticEvents;

/// <summary>The player chose what to do after a match; the step is one of <see cref="Activity.Step"/>.</summary>
public record ResultChoiceEvent(int pageNumber, string pageName, string pageSource, int activityStep) : DifficultyCoreAnalyticEvents;

/// <summary>A level is being launched; the step is 1 for an entry paid with coins and 2 for a free one.</summary>
public record LoadMatchEvent(int pageNumber, int levelNumber, int amount, int activityStep) : DifficultyCoreAnalyticEvents;

/// <summary>The end-match button became available.</summary>
public record EndMatchActivatedEvent(int remainedTableauCards) : DifficultyCoreAnalyticEvents;

/// <summary>A streak of the given length was rewarded; the amount is its coins, 0 for a card reward.</summary>
public record StreakDoneEvent(int streakCondition, string activitySource, int amount) : DifficultyCoreAnalyticEvents;

/// <summary>The player left a running match for the map.</summary>
public record InMatchBackEvent(string activitySource, int amount) : DifficultyCoreAnalyticEvents;

/// <summary>Asks for a report of how the match was dealt; the item level is the number of tableau cards left.</summary>
public record MatchDifficultyConfigEvent(string pageSource, int itemLvl) : DifficultyCoreAnalyticEvents;

/// <summary>The application was paused during a match.</summary>
public record AppMinimizeEvent(int pageNumber, string pageName, string activityType) : DifficultyCoreAnalyticEvents;

/// <summary>A booster was used; the item level is its use count in this match and the amount the coins paid.</summary>
public record PowerUpEvent(int pageNumber, string itemType, int itemLvl, string itemName, int activityStep, int amount)
    : MoveEfficiencyAnalyticEvents;

/// <summary>The player drew although a tableau card matched; the step is the number of tableau cards left.</summary>
public record FailedMoveEvent(int activityStep) : MoveEfficiencyAnalyticEvents;
