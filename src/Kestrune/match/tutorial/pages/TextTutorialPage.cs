namespace Kestrune.Match;

/// <summary>Shows a message until its button is pressed.</summary>
public sealed class TextTutorialPage : TutorialPage
{
    public string message = "";
    public Label? messageLabel;

    public void GoToNextPage() => suite.GoToNextPage();

    protected override void InternalStartPage() => messageLabel?.Text = message;
}
