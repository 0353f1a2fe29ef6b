/*
 * Takes what a player sees around the game itself: the splash, the loading screens, the update
 * popups and the notice of lost progress. The last two come from the launch, so their sets only
 * prepare the server's answers or the stored values and then wait.
 */
namespace Kestrune.Tools;

static class FoundationShots
{
    [Shots]
    static void Splash(Album album)
    {
        using var game = GameDriver.Launch().WaitForScene("Splash");
        album.Take(game.Wait(1.7f), "Intro");
        album.Take(game.Wait(1), "Splash");
    }

    [Shots]
    static void LoadingScreens(Album album)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var loading = ServiceLocator.Find<SceneLoadingManager>();
        loading.LoadScene(SceneName.MapSaga, SceneName.MapSaga);
        album.Take(game.Wait(1), "Loading");

        game.WaitForScene("MapSaga").Wait(1);
        // The same manager serves both loads, so its type is changed only after the first one has
        // arrived at the map.
        loading.loadingType = SceneLoadingManager.LoadingType.Popup;
        loading.LoadScene(SceneName.MapSaga, SceneName.MapSaga);
        album.Take(game.Step(9), nameof(Popup_LoadingScene));
    }

    [Shots]
    static void UpdatePopups(Album album)
    {
        using var game = GameDriver.Launch(Saves.AfterTutorial);
        game.Device.Http.Answer("""{"msg": "ok", "data": {"status": "UPDATE"}}""");
        game.WaitForPopup<Popup_UpdateAvailable>();
        album.TakePopup(game);

        // The first launch was answered with UPDATE. The relaunch gets an ordinary reply instead,
        // and the reward for having updated appears.
        game.Device.Http.Server = new LocalInfoResponder(game.Device.Clock, game.Device.Preferences).Send;
        game.Relaunch().WaitForPopup<Popup_UpdateReward>();
        album.TakePopup(game.Wait(1.5f));
    }

    // The houses' document cut in both copies of a save at level 12: rebuilt from the won levels, and the loss told on the map.
    [Shots]
    static void LostProgress(Album album)
    {
        // The copy keeps the save's other values and replaces only Chunks, with JSON that breaks
        // off inside a property name.
        var values = new Dictionary<string, object>(Saves.HubOpen.Values) { ["Chunks"] = "{\"lastPlayedChunk\":2,\"ite" };
        using var game = GameDriver.Launch(arrange: device => device.Preferences.Reopen(values)).AllowError("\"Chunks\" cannot be read");
        game.WaitForScene("MapSaga").WaitUntil(() => game.ShownTexts.Contains(Texts.Get("general.progressLost")));
        album.Take(game.Wait(0.5f), "lost-on-map");
    }
}
