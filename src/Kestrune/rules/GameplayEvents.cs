namespace Kestrune.Gameplay.Events;

/// <summary>A move or a draw has landed and no playable card matches the target.</summary>
public sealed record NoMoveAvailableGameEvent : GameEvent;

/// <summary>Raised once for each undo that the player asks for.</summary>
public sealed record UndoUsed : GameEvent;

public sealed record GameBackToMapGameEvent : GameEvent;

public sealed record SplashSceneFinishedGameEvent : GameEvent;

public sealed record TutorialStageClearedGameEvent : GameEvent;
