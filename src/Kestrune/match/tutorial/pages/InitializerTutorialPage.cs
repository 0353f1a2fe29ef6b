/*
 * Starting the page makes its level the current one and puts the match's settings on the
 * blackboard; the page then stays until the level has finished loading. The subclasses differ only
 * in two of those settings: level 1 has neither undo nor the streak, level 2 has undo, and level 3
 * has both.
 */
namespace Kestrune.Match;

/// <summary>Prepares a tutorial match with most controls switched off, and moves on once it has been dealt.</summary>
public abstract class InitializerTutorialPage(bool isUndoAvailable, bool isStreakAvailable) : ListeningTutorialPage
{
    public required LevelConfig levelConfig;

    protected override void InternalStartPage()
    {
        base.InternalStartPage();
        GameInitializerTutorialUtility.MakeCurrent(levelConfig);
        ServiceLocator.Find<BlackboardManager>().Add(new GameSettings
        {
            isUndoAvailable = isUndoAvailable,
            isStreakAvailable = isStreakAvailable,
            isWildCardAvailable = false,
            isEndGameAvailable = false,
            isHudStarAvailable = false,
            starNumber = 3,
        });
    }

    /// <summary>
    /// The step is returned for the caller to run, not run here; null means that the event moves
    /// nothing.
    /// </summary>
    protected override Action? MoveFor(GameEvent evt) => evt is LevelFinishedLoadingGameEvent ? suite.GoToNextPage : null;
}

public sealed class InitializerLevel1TutorialPage() : InitializerTutorialPage(isUndoAvailable: false, isStreakAvailable: false);

public sealed class InitializerLevel2TutorialPage() : InitializerTutorialPage(isUndoAvailable: true, isStreakAvailable: false);

public sealed class InitializerLevel3TutorialPage() : InitializerTutorialPage(isUndoAvailable: true, isStreakAvailable: true);
