using System.Runtime.CompilerServices;

namespace Kestrune.Progression;

/// <summary>Tells the player on the map, once a run, that some of the save could be read in no copy.</summary>
/// <remarks>
/// What the rest of the save showed has been rebuilt by then, and the rest began anew; either way the player would otherwise see
/// progress or goods gone without a word. The toast waits for the loading screen, under which it would be gone before it is seen.
/// </remarks>
static class LostProgressNotice
{
    // Longer than other toasts, as it comes with the map's opening popups.
    const float ShownFor = 8;

    /// <summary>The preferences of each run in which it was told; a new start has new ones. Games on other threads, as in the
    /// tests and the soak, each have their own.</summary>
    static readonly ConditionalWeakTable<IPreferences, object> toldFor = [];

    public static void TellOnce(Component map)
    {
        var preferences = Platform.Preferences;
        if (preferences.Lost.Count == 0 || toldFor.TryGetValue(preferences, out _))
        {
            return;
        }

        map.StartRoutine(WhenSeen());

        IEnumerable<Wait> WhenSeen()
        {
            yield return Wait.Until(() => Scenes.Find<LoadingScene>() == null && Scenes.Find<Popup_LoadingScene>() == null);
            if (!toldFor.TryAdd(preferences, preferences))
            {
                yield break;
            }

            Log.Warning($"The player is told that these could not be read: {string.Join(", ", preferences.Lost)}.");
            ServiceLocator.Find<InGameMessageLogger>().Log(Texts.Get("general.progressLost"), ShownFor);
        }
    }
}
