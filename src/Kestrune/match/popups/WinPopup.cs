namespace Kestrune.Match;

/// <summary>Shows and reports a won match, which was booked and paid when it was won.</summary>
public abstract class WinPopup : ResultPopup
{
    /// <summary>Hidden in the layout; the earned ones are shown.</summary>
    public required Node[] starObjects;

    protected static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    protected static bool IsInEditMode => ServiceLocator.Find<TestEditorManager>().isInEditMode;

    protected WinBooking Win => gamePresenter.Win ?? throw new InvalidOperationException("The match has not been won.");

    /// <summary>Whether a double credit was spent on the reward.</summary>
    protected bool IsDoubled => Win.IsDoubled;

    /// <summary>The total before a double credit doubled it; the popup's lines add up to it.</summary>
    protected int UndoubledTotal => Win.Total / (IsDoubled ? 2 : 1);

    protected void ShowStars()
    {
        foreach (var star in starObjects.Take(Win.Stars))
        {
            star.Active = true;
        }
    }

    protected void Report()
    {
        this.Raise(new LevelFinishGameEvent(true));
        this.Raise(new ResultWinEvent(MathExtra.UniqueNumberString(), Win.Reward));
        this.Raise(new MatchDifficultyConfigEvent("result", gamePresenter.tableauController.TableauCardCount()));
    }
}
