/*
 * Walks through the pages that the layout put in the list, if the manager says that the tutorial
 * has not been shown. Each page's button calls GoToNextPage, and stepping past the last page
 * records the tutorial as shown. Events mark the start and the end.
 */
namespace Kestrune.LiveOps;

public sealed record LiveOpsBoardTutorialStarts : GameEvent;

public sealed record LiveOpsBoardTutorialEnds : GameEvent;

/// <summary>Leads a newcomer through the board's pages of explanation.</summary>
public sealed class LiveOpsTutorialPresenter : Component
{
    public readonly List<Node> pages = [];

    int currentPageIndex;

    static LiveOpsBoardManager Manager => ServiceLocator.Find<LiveOpsBoardManager>();

    public void TryToShowInteractiveTutorial()
    {
        Log.Info($"is first shown: {Manager.IsFirstTutorialShown}");
        if (!Manager.IsFirstTutorialShown)
        {
            StartTutorial();
        }
    }

    public void GoToNextPage()
    {
        DisableAllPages();
        // The index moves before the test: with three pages, a press on the last makes it 3, which
        // ends the tutorial.
        if (++currentPageIndex < pages.Count)
        {
            pages[currentPageIndex].Active = true;
        }
        else
        {
            EndTutorial();
        }
    }

    /// <summary>
    /// Needs at least one page, since the current one is read at once.
    /// </summary>
    void StartTutorial()
    {
        Log.Info($"going to active {pages[currentPageIndex].Name} ");
        this.Raise(new LiveOpsBoardTutorialStarts());
        pages[currentPageIndex].Active = true;
    }

    void EndTutorial()
    {
        Manager.SetFirstTutorialShown();
        this.Raise(new LiveOpsBoardTutorialEnds());
    }

    void DisableAllPages() => pages.ForEach(page => page.Active = false);
}
