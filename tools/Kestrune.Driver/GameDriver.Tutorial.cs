namespace Kestrune.Driver;

public sealed partial class GameDriver
{
    const int MostTutorialTaps = 200;
    const float TutorialPatience = 30;

    /// <summary>The tutorial that is open, if any.</summary>
    public TutorialSuite? Tutorial => Scenes.Find<UIManager>()?.GetPopupInstance<TutorialSuite>();

    /// <summary>Whether a tutorial that gets in the way of a tap or of a match's next move is followed to its end first.</summary>
    public bool FollowsTutorials { get; set; }

    /// <summary>Does what the open tutorials ask, by taps, until none is left. Without one it runs no frame.</summary>
    /// <param name="beforeTap">Called whenever a page is about to be answered.</param>
    public GameDriver FollowTutorial(Action? beforeTap = null)
    {
        for (var taps = 0; FollowTutorialPage(beforeTap); taps++)
        {
            if (taps > MostTutorialTaps)
            {
                throw new DriverException($"Tutorial {Tutorial?.TutorialId} does not end ({Whereabouts}).");
            }
        }

        return this;
    }

    /// <summary>Waits for the storyteller's button or hand and taps there once. False when no tutorial is left to follow.</summary>
    public bool FollowTutorialPage(Action? beforeTap = null)
    {
        WaitForTutorialPage();
        if (Tutorial != null)
        {
            beforeTap?.Invoke();
        }

        if (WaitForTutorialPage().TutorialTarget() is not { } point)
        {
            return false;
        }

        TapAt(point);
        return true;
    }

    /// <summary>Waits until a tutorial page asks for a tap, or none is open.</summary>
    public GameDriver WaitForTutorialPage() =>
        WaitUntil(() => Tutorial == null || TutorialTarget() != null, TutorialPatience, "a tutorial page to ask for a tap");

    /// <summary>Follows the lessons that are due, from the map or a lesson's win popup up to the tap on the first free level.</summary>
    public GameDriver FinishLessons(Action? beforeTap = null)
    {
        while (Step(2).FollowTutorial(beforeTap).TopPopup is Popup_Win)
        {
            beforeTap?.Invoke();
            Tap("Next").WaitForScene("MapSaga");
        }

        return this;
    }

    internal GameDriver GetPastTutorials() => FollowsTutorials ? FollowTutorial() : this;

    Vector2? TutorialTarget()
    {
        if (Tutorial == null)
        {
            return null;
        }

        if (Named(TutorialNames.Button).Select(PointOn).FirstOrDefault(point => point != null) is { } button)
        {
            return button;
        }

        var isTableReady = Scenes.Find<GamePresenter>()?.IsAtRest != false;
        return isTableReady && Scenes.FindNode(TutorialNames.Hand) is { } hand ? Camera.WorldToScreen(hand.Position) : null;
    }
}
