namespace Kestrune.Analytics;

/// <summary>A chunk's popup opened; the page number is the chunk and the step the stars earned in it.</summary>
public record ChunkOpenEvent(string pageType, int pageNumber, int activityStep) : MetaProgressAnalyticEvents;

/// <summary>A chunk or pyramid was unlocked; the page number is its id and the step the stars it holds.</summary>
public record ChunkUnlockEvent(string pageType, int pageNumber, int activityStep) : MetaProgressAnalyticEvents;

/// <summary>A map screen opened.</summary>
public record MapOpenEvent(string pageType, int pageNumber, string pageSource) : MetaProgressAnalyticEvents;

/// <summary>A chunk was finished.</summary>
public record MapHouseFinishEvent(int chunkId) : AnalyticEvents;

/// <summary>A level-start popup opened.</summary>
public record MatchInfoOpenEvent(int levelId, string pageSource, string activitySource) : PreMatchAnalyticEvents(levelId);

/// <summary>A level-start popup closed without playing.</summary>
public record MatchInfoCloseEvent(int levelId, string pageSource, string activitySource) : PreMatchAnalyticEvents(levelId);

/// <summary>A chunk's story dialogue was shown.</summary>
public record StoryDialogueLoadEvent(int pageNumber, string? pageName, int activityStep)
    : StoryDialogueAnalyticEvents(pageNumber, pageName, activityStep);

/// <summary>A chunk's story dialogue was skipped.</summary>
public record StoryDialogueSkipEvent(int pageNumber, string? pageName, int activityStep)
    : StoryDialogueAnalyticEvents(pageNumber, pageName, activityStep);
