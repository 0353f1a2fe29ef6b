namespace Kestrune.Progression;

/// <summary>What opened a level-start popup; the values are the analytics' page numbers.</summary>
public enum LevelStartSource { Retry, NextLevel, Node }

/// <summary>Tells the analytics of a match that is about to load.</summary>
static class MatchLaunch
{
    public static void Report(Component screen, LevelStartSource source, int levelId, int amount, bool isFreeEntry)
    {
        ServiceLocator.Find<AdjustAnalyticsManager>().SetMatchId(MathExtra.UniqueNumber());
        screen.Raise(new LoadMatchEvent((int)source, levelId, amount, activityStep: isFreeEntry ? 2 : 1));
    }
}
