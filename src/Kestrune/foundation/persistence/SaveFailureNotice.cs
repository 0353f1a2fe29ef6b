namespace Orvanel.Foundation.Base.PersistentData;

/// <summary>Tells the player, once for each reason, that the game cannot save, until a save reaches the disk again.</summary>
/// <remarks>Each later save tries the disk again by itself; this only makes sure that the player knows, and why.</remarks>
public sealed class SaveFailureNotice : Component
{
    // Longer than other toasts: it may come in the middle of play, and says what the player has to do.
    const float ShownFor = 8;

    FlushFailure? told;

    protected override void OnLateUpdate()
    {
        var failure = Platform.Preferences.FlushFailure;
        if (failure == told || !ServiceLocator.Has<InGameMessageLogger>())
        {
            return;
        }

        if (failure != null)
        {
            ServiceLocator.Find<InGameMessageLogger>().Log(Texts.Get($"general.unsaved{failure}"), ShownFor);
        }

        told = failure;
    }
}
