namespace Kestrune.Match;

/// <summary>A tutorial's popup: it shows one of its pages at a time, and ends when it is moved past either end.</summary>
public class TutorialSuite : UIState, EventListener
{
    /// <summary>Invoked when the suite has left the screen.</summary>
    public Action? onClosed;

    /// <summary>Whether it waits while other popups or a match's result take the screen, as tips do.</summary>
    public bool waitsForFreeScreen;

    /// <summary>The popup that a tip explains, over which it opens at once.</summary>
    public Type? opensOver;

    readonly List<TutorialPage> pages = [];
    int currentIndex = -1;
    TutorialHandler? handler;

    public TutorialPage? currentPage { get; private set; }

    public string TutorialId => handler?.ID() ?? "";

    public void InitContent(TutorialHandler handler)
    {
        this.handler = handler;
        InternalInitContent();
    }

    public void InternalInitContent()
    {
        InitPages();
        InternalOnWindowInited();
    }

    public void InitPages()
    {
        pages.AddRange(Node.AllBelow<TutorialPage>());
        pages.ForEach(page => page.SetVisible(false));
    }

    public void InternalOnWindowInited()
    {
        this.ListenToEvents();
        StartTutorial();
    }

    public void StartTutorial()
    {
        GoToFirstPage();
        this.Raise(new TutorialStartEvent(TutorialId));
    }

    public void GoToPage(int index)
    {
        if (IsDestroyed)
        {
            return;
        }

        LeaveCurrentPage();
        if (index < 0 || index >= pages.Count)
        {
            EndTutorial();
            return;
        }

        var page = currentPage = pages[currentIndex = index];
        page.SetVisible(true);
        page.StartPage(this);
    }

    public void GoToFirstPage() => GoToPage(0);

    public void GoToNextPage() => GoToNextIndexOffset(1);

    public void GoToPreviousPage() => GoToPreviousIndexOffset(1);

    public void GoToNextIndexOffset(int offset) => GoToPage(currentIndex + offset);

    public void GoToPreviousIndexOffset(int offset) => GoToPage(currentIndex - offset);

    public void FinishTutorial() => GoToPage(pages.Count);

    public void MarkAsComplete()
    {
        handler?.MarkAsComplete();
        Close();
    }

    public static bool IsFirstPage(int index) => index == 0;

    public bool IsLastPage(int index) => pages.Count == index + 1;

    public int PageCount() => pages.Count;

    public string SortingLayerName() => Node.Require<Canvas>().SortingLayer;

    /// <summary>The back key cannot leave a tutorial.</summary>
    public override void Back()
    {
    }

    public override float PreClose()
    {
        this.StopListeningToEvents();
        pages.OfType<ListeningTutorialPage>().ForEach(page => page.StopListening());
        return 0;
    }

    public override void OnPostClosed() => onClosed?.Invoke();

    public virtual void OnEvent(GameEvent evt, object? sender)
    {
    }

    public virtual void EndTutorial()
    {
        this.Raise(new TutorialFinishEvent(TutorialId));
        MarkAsComplete();
    }

    void LeaveCurrentPage()
    {
        var page = currentPage;
        currentPage = null;
        page?.ClosePage();
        page?.SetVisible(false);
    }
}

/// <summary>A suite that is never completed, so that its trigger can start it again.</summary>
public sealed class TutorialSuiteWildCard : TutorialSuite
{
    public override void EndTutorial() => Close();
}
