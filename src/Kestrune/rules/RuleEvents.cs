namespace Kestrune.Rules;

/// <summary>The player matched a tableau card; a rope partner that follows it raises none.</summary>
public sealed record MatchCardGameEvent(Card card) : GameEvent;

public sealed record FaceUpCardGameEvent(Card card) : GameEvent;

/// <summary>A reward controller credited a tableau match.</summary>
public sealed record CardMatchScoreAppliedEvent(Card card, int streakNumber, int tableauCredit) : GameEvent;

public sealed record DiscardFromDeckGameEvent : GameEvent;

/// <summary>The player drew although a playable card matched.</summary>
public sealed record DiscardFromDeckWronglyGameEvent : GameEvent;

/// <summary>A draw or a second wild card was refused because a wild card is the target.</summary>
public sealed record DontDrawFromPileAfterWildCard : GameEvent;

public sealed record TargetCardSetToWildCard : GameEvent;

/// <summary>Raised for every step of an undo, of which one tap can make several.</summary>
public sealed record UndoGameEvent : GameEvent;

/// <summary>The streak is one card short of its goal and no move is left.</summary>
public sealed record WildCardHintAvailableGameEvent : GameEvent;

public sealed record InGameMissionHudLoaded : GameEvent;

public sealed record InGameMissionStartPageOpened : GameEvent;

public sealed record LevelFinishGameEvent(bool isWon) : GameEvent;

/// <summary>The player did something that a tutorial may be waiting for.</summary>
public sealed record TutorialStep(string interactionType, int cardRank) : GameEvent;
