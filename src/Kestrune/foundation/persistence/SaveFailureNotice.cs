namespace Orvanel.Foundation.Base.PersistentData;

/// <summary>Tells the player that the game cannot save, where it can be read, and again now and then while saves keep failing.</summary>
/// <remarks>
/// A reason is told once a scene is up: under the start-up's screens and the loading screen a toast is gone before the player looks.
/// While saves keep failing, it is told again where the player looks at what was earned: at a match's result and as a scene comes
/// up, and never sooner than <see cref="RemindAfter"/> after the last time.
/// Each later save tries the disk again by itself. While none comes, this tries again now and then, so that what was earned reaches
/// the disk soon after the player has made room, even if nothing else happens in the game.
/// </remarks>
public sealed class SaveFailureNotice : Component, EventListener
{
    // Longer than other toasts: it may come in the middle of play, and says what the player has to do.
    const float ShownFor = 8;

    // Seconds of real time, so that a slowed or paused game still tries.
    const float RetryEvery = 5;

    /// <summary>Seconds of real time between two tellings of the same reason.</summary>
    public const float RemindAfter = 180;

    FlushFailure? told;
    float sinceRetry, sinceTold;
    bool listening, atAMoment;

    public void OnEvent(GameEvent evt, object? sender) =>
        atAMoment |= evt is SceneLoadingFinished or ResultWinEvent or ResultLoseEvent;

    protected override void OnLateUpdate()
    {
        if (!listening && ServiceLocator.Has<EventManager>())
        {
            this.ListenToEvents();
            listening = true;
        }

        sinceTold += Time.UnscaledDelta;
        var failure = Platform.Preferences.FlushFailure;
        if (failure != null && (sinceRetry += Time.UnscaledDelta) >= RetryEvery)
        {
            sinceRetry = 0;
            Platform.Preferences.Flush();
            failure = Platform.Preferences.FlushFailure;
        }

        if (failure == null)
        {
            (told, sinceRetry, atAMoment) = (null, 0, false);
            return;
        }

        // A moment that is not due is spent; one that is due waits until the scene can be seen.
        if (failure == told && !(atAMoment && sinceTold >= RemindAfter))
        {
            atAMoment = false;
        }
        else if (CanBeRead() && ServiceLocator.Has<InGameMessageLogger>())
        {
            ServiceLocator.Find<InGameMessageLogger>().Log(Texts.Get($"general.unsaved{failure}"), ShownFor);
            (told, sinceTold, sinceRetry, atAMoment) = (failure, 0, 0, false);
        }
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            this.StopListeningToEvents();
        }
    }

    // The loading screen outlives its scene and covers the next one until that is set up.
    static bool CanBeRead() =>
        Scenes.CurrentIndex is not ((int)SceneName.Main or (int)SceneName.Splash or (int)SceneName.Loading)
        && Scenes.Find<LoadingScene>() == null && Scenes.Find<Popup_LoadingScene>() == null;
}
