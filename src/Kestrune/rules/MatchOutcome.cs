namespace Kestrune.Rules;

/// <summary>What ended play; only the first such thing counts.</summary>
public enum MatchOutcome
{
    Undecided,

    /// <summary>A win, unless the level has a mission that is not satisfied.</summary>
    Cleared,
    Exploded,
    GivenUp,
}
