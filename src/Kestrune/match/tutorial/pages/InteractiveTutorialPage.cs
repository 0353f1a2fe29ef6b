namespace Kestrune.Match;

/// <summary>Highlights one card or button and waits for its click; with nothing to click it moves on at once.</summary>
public sealed class InteractiveTutorialPage : TutorialPage
{
    public required ElementFinder elementFinder;
    public ElementHighlighter? elementHighlighter;

    TutorialInteractable? awaited;

    // A tip that starts just as its scene is left would wait for ever. It is not completed, so it comes again.
    protected override void OnUpdate()
    {
        if (awaited is { IsDestroyed: true } && suite.currentPage == this)
        {
            awaited = null;
            suite.Close();
        }
    }

    protected override void InternalStartPage()
    {
        var highlighter = elementHighlighter ??= Node.Add(new ElementHighlighter { elementFinder = elementFinder, clickable = true });
        if (elementFinder.Find()?.Get<TutorialInteractable>() is not { CanBeClicked: true } interactable)
        {
            Log.Warning("Component did not have TutorialInteractable");
            suite.GoToNextPage();
            return;
        }

        awaited = interactable;
        highlighter.Highlight();
        interactable.OverwriteCallback(() =>
        {
            highlighter.DeHighlight();
            suite.GoToNextPage();
        });
    }
}
