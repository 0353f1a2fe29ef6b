namespace Orvanel.Foundation.Base.PersistentData;

/// <summary>Tells the player, once for each reason, that the game cannot save, until a save reaches the disk again.</summary>
/// <remarks>
/// Each later save tries the disk again by itself. While none comes, this tries again now and then, so that what was earned reaches
/// the disk soon after the player has made room, even if nothing else happens in the game.
/// </remarks>
public sealed class SaveFailureNotice : Component
{
    // Longer than other toasts: it may come in the middle of play, and says what the player has to do.
    const float ShownFor = 8;

    // Seconds of real time, so that a slowed or paused game still tries.
    const float RetryEvery = 5;

    FlushFailure? told;
    float sinceRetry;

    protected override void OnLateUpdate()
    {
        var failure = Platform.Preferences.FlushFailure;
        if (failure != null && (sinceRetry += Time.UnscaledDelta) >= RetryEvery)
        {
            sinceRetry = 0;
            Platform.Preferences.Flush();
            failure = Platform.Preferences.FlushFailure;
        }

        if (failure == told || !ServiceLocator.Has<InGameMessageLogger>())
        {
            return;
        }

        if (failure != null)
        {
            ServiceLocator.Find<InGameMessageLogger>().Log(Texts.Get($"general.unsaved{failure}"), ShownFor);
        }

        (told, sinceRetry) = (failure, 0);
    }
}
