namespace Kestrune.Rules;

/// <summary>What one discard or draw did to a mission's progress, kept for undo.</summary>
public abstract record MissionStreakAction;

public sealed record MissionNoOp : MissionStreakAction;

public sealed record MissionStreakIncrease(int index) : MissionStreakAction;

public sealed record MissionStreakReset(int fromIndex, int toIndex) : MissionStreakAction;

/// <summary>Always lies right above the <see cref="MissionStreakIncrease"/> of the same discard.</summary>
public sealed record MissionPassed : MissionStreakAction;
