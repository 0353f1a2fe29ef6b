namespace Kestrune.Match;

/// <summary>One step of a tutorial, which decides by itself when its suite moves on.</summary>
public abstract class TutorialPage : UIState
{
    public Action? OnPageOpened;
    public Action? OnPageClosed;

    // What the analytics learn when the page closes; a page without a name is not reported.
    public int tutorialStep;
    public string pageName = "";
    public string pageSource = "";
    public string activityType = "";

    protected TutorialSuite suite { get => field ?? throw new InvalidOperationException("The page has not been started."); private set; }

    public void StartPage(TutorialSuite suite)
    {
        this.suite = suite;
        InternalStartPage();
        OnPageOpened?.Invoke();
    }

    public void ClosePage()
    {
        OnPageClosed?.Invoke();
        this.Raise(new TutorialEvent(tutorialStep, pageName, pageSource, activityType));
    }

    public void SetVisible(bool isVisible) => Visible = isVisible;

    /// <summary>The back key cannot leave a tutorial.</summary>
    public override void Back()
    {
    }

    protected abstract void InternalStartPage();
}
