namespace Kestrune.Economy;

/// <summary>Asks for a score of one to five stars; a good one leads on to the store's rating page.</summary>
public sealed class Popup_RateUs : UIState
{
    const int LowestScoreForStore = 4;

    public required Button submitButton;

    /// <summary>The lit stars by score; the one for a score of 0 is blank.</summary>
    public required Node[] starsObject;

    int score;
    Action<bool>? callback;

    /// <summary>The callback hears whether a score was submitted.</summary>
    public Popup_RateUs Setup(Action<bool> callback)
    {
        this.callback = callback;
        return this;
    }

    public void StarButton(int index)
    {
        score = index;
        foreach (var (i, star) in starsObject.Index())
        {
            star.Active = i <= index;
        }

        EnableSubmitButton();
    }

    public void EnableSubmitButton() => submitButton.Interactable = true;

    public void OnClickSubmit()
    {
        if (score >= LowestScoreForStore)
        {
            LinkAnswer.Await(ServiceLocator.Find<MarketFunctionalityManager>().RequestRatingFor(AppSettings.Current.applicationId));
        }

        Answer(new RateUsConfirmEvent(score), isSubmitted: true);
    }

    public void OnClickCancelButton() => Answer(new RateUsCloseEvent(), isSubmitted: false);

    public override void Back() => OnClickCancelButton();

    void Answer(GameEvent report, bool isSubmitted)
    {
        this.Raise(report);
        base.Back();
        callback?.Invoke(isSubmitted);
    }
}
