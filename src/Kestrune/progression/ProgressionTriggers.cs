namespace Kestrune.Progression;

// Marker events that a tutorial suite can wait for, by class name.

/// <summary>A map screen has been set up.</summary>
public sealed record GameStarted : GameEvent;

/// <summary>A level's entry is paid and its match is about to load.</summary>
public sealed record LevelPlayButtonPressedGameEvent : GameEvent;

/// <summary>A chunk's prologue has been told or skipped.</summary>
public sealed record PrologueDialogueFinishGameEvent : GameEvent;

/// <summary>The map shows its challenge button.</summary>
public sealed record ChallengeButtonAvailable : GameEvent;

/// <summary>The hub has settled on a page.</summary>
public sealed record HubOpened : GameEvent;

// Tutorial content may name these three, though the game does not raise them.
public sealed record LevelStartGameEvent : GameEvent;

public sealed record ChunkDialogueFinishGameEvent : GameEvent;

public sealed record ChunkHomeButtonPressedGameEvent : GameEvent;
