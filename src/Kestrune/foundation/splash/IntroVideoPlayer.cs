/*
 * Spawns the intro layout on creation unless a stored flag says it has been played. The flag is
 * set only after a spawn, so a layout that isn't found leaves it at 0 and the next creation tries
 * again.
 */
namespace Kestrune.Foundation;

/// <summary>Plays the intro once per install.</summary>
public sealed class IntroVideoPlayer : Component
{
    public const string MoviePath = "Movies/Kestrune_Quality.mp4";

    const string PlayedKey = "isTrailerPlayed";

    public static void PlayOnce()
    {
        if (Platform.Preferences.GetInt(PlayedKey) == 0 && Catalog.Current.FindLayout(MoviePath) is { } movie)
        {
            Scenes.Root.Spawn(movie);
            Platform.Preferences.SetInt(PlayedKey, 1);
        }
    }

    protected override void OnCreate() => PlayOnce();
}
