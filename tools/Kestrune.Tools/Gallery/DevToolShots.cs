/*
 * Takes the developer panel, console and scenes, the content loader's popups, and Persian and
 * Latin text side by side. A set starts its own game, brings it to a state by taps and typing or
 * by calling components directly, and hands it to the album before it moves on.
 */
namespace Kestrune.Tools;

static class DevToolShots
{
    [Shots]
    static void PanelAndConsole(Album album)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial, options: new() { Dev = true }).Wait(2);
        album.Take(game, "dev-tabs");
        album.Take(game.Tap("Dev").Wait(0.2f), "dev-panel");
        album.Take(game.Tap("Coin").Type("2500").Wait(0.3f), "dev-prompt");
        game.Tap("OK").Tap("Log").Tap("Command").Type("help").Tap("Run").Tap("Run").Tap("Run");
        // The three entries differ in level, and the first is in Persian while the other two carry
        // a stack line, so one picture shows how the console draws each of them.
        Log.Info("A toast said: سکه کافی ندارید.");
        game.Find<Logger>().HandleLog(
            new(LogLevel.Warning, "Failed to download from https://cdn.example/icon.veltro", "   at Base.DownloadToCache"));
        game.Find<Logger>().HandleLog(new(LogLevel.Error, "There is no chunk with the id 99.", "   at GamePlayDevOptions.UnlockChunk"));
        album.Take(game.Wait(1), "dev-console");
    }

    [Shots]
    static void DeveloperScenes(Album album)
    {
        // DevScene makes the level editor the scene to wait for; TestLevels is then loaded by hand
        // in the same game.
        using var game = GameDriver.Launch(Saves.AfterTutorial, options: new() { Dev = true, DevScene = "LevelEditor" });
        album.Take(game.WaitForScene("LevelEditor").Wait(0.2f), "LevelEditor");
        Scenes.Load("TestLevels");
        album.Take(game.WaitForScene("TestLevels").Tap("Show a banner").Wait(0.2f), "TestLevels");
    }

    [Shots]
    static void ContentLoader(Album album)
    {
        using var game = GameDriver.WithPopups();
        var network = Scenes.Root.Add(Network.Configured());
        // The device goes offline before the two requests are made, so that both meet a dead
        // connection and the loader has something to show.
        game.Device.Http.IsOnline = false;
        network.GetBaseItem(_ => { });
        network.GetBaseItem(_ => { });
        game.Find<UiLoaderProgress>().Progress = 0.6f;
        album.TakePopup(game);
        game.Device.Http.IsOnline = true;
        // No new request is made for this picture, so it rests on the two that were sent while
        // offline. The 406 below gets a fresh request of its own.
        game.Device.Http.Answer("Back at 14:00", status: 503);
        album.TakePopup(game, "maintenance");
        game.Tap("common.close").Device.Http.Answer("""{"data": "https://store.example/kestrune"}""", status: 406);
        network.GetBaseItem(_ => { });
        album.TakePopup(game, "update");
    }

    [Shots]
    static void BothKindsOfText(Album album)
    {
        const string Sentence =
            "سلام! با 1,250 سکه (و 3 جوکر) می‌توانی مرحلهٔ 12 را در Kestrune دوباره بازی کنی؛ لاله و گلاب هم 50% تخفیف دارند.";
        using var game = GameDriver.WithPopups();
        var screen = Scenes.Root.Canvas().Node;
        screen.Backdrop("places/match-1");
        var body = screen.Picture("ui/panel", size: (900, 400)).Node;
        // Each text is drawn twice at the same height, as a Label at x 210 and as a BasicText at x
        // -210, so the two ways of writing can be compared across a row.
        foreach (var (text, y) in new[] { ("سلام", 130), (Sentence, 10) })
        {
            body.Label(text, TextStyle.Body, at: (210, y), size: (370, 130)).Alignment = Anchor.Right;
            body.Child("Basic", at: (-210, y), size: (370, 130))
                .Add(new BasicText { Style = TextStyle.Body, Alignment = Anchor.Left })
                .SetTextAndWrap(text, autoRtl: true, forcePersian: false);
        }

        body.InputField("Name", "", at: (0, -120), width: 400).Node.Add(new UIPersianInputField());
        album.Take(game.Tap("Name").Type("کارت‌های من 12"), "text-kinds");
    }
}
