namespace Kestrune.Match;

/// <summary>Keeps the player from replaying a tutorial level, and moves on at once.</summary>
public sealed class DisableRetryButtonInWinPopupTutorialPage : TutorialPage
{
    protected override void InternalStartPage()
    {
        Scenes.Find<Popup_Win>()?.DisableRetryButton();
        suite.GoToNextPage();
    }
}
