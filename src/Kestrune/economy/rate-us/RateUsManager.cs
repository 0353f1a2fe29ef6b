/*
 * Decides when to ask for a rating and remembers the answer in the platform's preferences. A won
 * level raises an event, which leaves a RateUs entry on the blackboard; the map's queue later
 * calls CheckForRateUsPresentation, which consumes the entry and opens the popup. The popup's
 * answer goes to RateUsResult, which stores it and ends the asking for this run.
 */
namespace Kestrune.Economy;

/// <summary>Asks for a rating after a win, at most once a run, until the player rates or has declined four times.</summary>
public sealed class RateUsManager : Service, EventListener, IDisposable
{
    const string StatusKey = "RateUsStatus";
    const string LaterNumberKey = "RateUsLaterNumber";
    const int MostDismissals = 3;
    const int FirstAskingChunk = 2;

    bool isRateUsSeenInSession;

    public RateUsManager()
    {
        // Checked at construction alone: stored counts of 0 to 3 still listen, while the fourth
        // refusal stores 4 and keeps the next run from subscribing.
        if (!IsGameRated() && RateUsLaterNumber() <= MostDismissals)
        {
            this.ListenToEvents();
        }
    }

    public int RateUsLaterNumber() => Platform.Preferences.GetInt(LaterNumberKey);

    public bool IsGameRated() => Platform.Preferences.GetInt(StatusKey) == 1;

    public void OnEvent(GameEvent evt, object? sender)
    {
        if (!isRateUsSeenInSession && evt is LevelFinishGameEvent finish)
        {
            CheckForRateUsByStageFinish(finish);
        }
    }

    public void CheckForRateUsByStageFinish(LevelFinishGameEvent evt)
    {
        var levels = ServiceLocator.Find<LevelManager>();
        // The comparison is strict, so winning the chunk's first level does not arm the prompt,
        // but a win on a level with a higher id does.
        if (evt.isWon && levels.Current.id > levels.GetChunkLevelsSortedByIndex(FirstAskingChunk)[0].id)
        {
            ServiceLocator.Find<BlackboardManager>().Add(new RateUs());
        }
    }

    /// <summary>A step of the map's opening queue: shows the prompt when a win has armed it.</summary>
    public void CheckForRateUsPresentation(Action onFinished)
    {
        if (!ServiceLocator.Find<BlackboardManager>().Consume(new RateUs()))
        {
            // The queue waits for onFinished, so it must be called even when there is nothing to
            // show.
            onFinished();
            return;
        }

        ServiceLocator.Find<UIManager>().OpenPopup<Popup_RateUs>().Setup(isSubmitted =>
        {
            RateUsResult(isSubmitted);
            onFinished();
        });
    }

    public void RateUsResult(bool status)
    {
        isRateUsSeenInSession = true;
        if (status)
        {
            Platform.Preferences.SetInt(StatusKey, 1);
        }
        else
        {
            Platform.Preferences.SetInt(LaterNumberKey, RateUsLaterNumber() + 1);
        }
    }

    public void Dispose() => this.StopListeningToEvents();
}
