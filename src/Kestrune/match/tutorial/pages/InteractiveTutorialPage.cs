namespace Kestrune.Match;

/// <summary>Highlights one card or button and waits for its click; with nothing to click it moves on at once.</summary>
public sealed class InteractiveTutorialPage : TutorialPage
{
    public required ElementFinder elementFinder;
    public ElementHighlighter? elementHighlighter;

    protected override void InternalStartPage()
    {
        var highlighter = elementHighlighter ??= Node.Add(new ElementHighlighter { elementFinder = elementFinder, clickable = true });
        if (elementFinder.Find()?.Get<TutorialInteractable>() is not { CanBeClicked: true } interactable)
        {
            Log.Warning("Component did not have TutorialInteractable");
            suite.GoToNextPage();
            return;
        }

        highlighter.Highlight();
        interactable.OverwriteCallback(() =>
        {
            highlighter.DeHighlight();
            suite.GoToNextPage();
        });
    }
}
