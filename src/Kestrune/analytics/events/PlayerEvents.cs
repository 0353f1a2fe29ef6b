namespace Kestrune.Analytics;

/// <summary>A tutorial page closed.</summary>
public record TutorialEvent(int tutorialStep, string? pageName, string? pageSource, string? activityType) : OnBoardingAnalyticEvents;

/// <summary>An invitation or social button was used; the step is the player's invitation count.</summary>
public record InvitationEvent(string activityType, int amount, int activityStep) : SocialAnalyticEvents;

/// <summary>The reward for rating the game was claimed.</summary>
public record PollEvent(int amount) : SocialAnalyticEvents;

public record RateUsCloseEvent : SocialAnalyticEvents;

public record RateUsConfirmEvent(int rateAmount) : SocialAnalyticEvents;

/// <summary>The start-up chain has finished.</summary>
public record FirstLoadEvent : FlagAnalyticEvents;

public record TutorialStartEvent(string tutorialId) : FlagAnalyticEvents;

public record TutorialFinishEvent(string tutorialId) : FlagAnalyticEvents;
