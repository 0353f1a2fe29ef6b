namespace Kestrune.Match;

/// <summary>The switches of one match; a tutorial page leaves its own on the blackboard for the next match.</summary>
public sealed class GameSettings : BlackboardItem
{
    public bool isUndoAvailable = true;
    public bool isWildCardAvailable = true;
    public bool isStreakAvailable = true;
    public bool isDeckAvailable = true;
    public bool isEndGameAvailable = true;
    public bool isHudStarAvailable = true;

    /// <summary>The stars that the match reports whatever the score; -1 leaves them to the star bar.</summary>
    public int starNumber = -1;
}
