/*
 * Drives Network and Popup_Loader through whole downloads against a loopback HTTP server, then
 * checks the requests sent, the popup on screen and the values handed to callbacks. The
 * constructor routes the simulated device's HTTP through that server and stores its address in the
 * preferences before adding Network. A test sets the server's status and reply, usually calls Ask
 * to request the base info and run some frames, then asserts on the outcome.
 */
namespace Kestrune.Tests;

public sealed class ContentLoaderTests : IDisposable
{
    readonly LoopbackServer server = new() { Reply = "" };
    readonly GameDriver game = GameDriver.WithPopups();
    readonly List<Network.ResponseBaseItem?> replies = [];
    readonly Network network;

    public ContentLoaderTests()
    {
        game.Device.Http.Server = server.Send;
        Platform.Preferences.SetString(PlayerPrefsEx.EncryptString("Network.address"), PlayerPrefsEx.EncryptString(server.Url + "/"));
        network = Scenes.Root.Add(new Network { market = Network.Market.Bazaar });
    }

    /// <summary>
    /// Evaluated anew at each use, so a count covers the requests made so far in the test, not just
    /// the latest ones.
    /// </summary>
    IEnumerable<string> Requested => game.Device.Http.Calls.Select(call => call.Url.Replace(server.Url, ""));

    public void Dispose()
    {
        server.Dispose();
        game.Dispose();
    }

    [Fact]
    public void Icon_bundles_are_fetched_checked_and_cached_before_the_callback()
    {
        server.Reply = BaseInfo(server.Url + "/cdn/", "good-icon.veltro", "tampered-icon.veltro", "book.veltro");
        server.Files["/cdn/good-icon.veltro"] = UiFixture.Bundle("icons");
        // One extra byte is enough to fail the check: the file is requested, yet adds no record to
        // AssetData.all. The book is listed in the reply but not requested.
        server.Files["/cdn/tampered-icon.veltro"] = [.. UiFixture.Bundle("icons"), 0];

        Ask();

        Assert.Equal(["/game/base?clientVersion=3&marketId=1", "/cdn/good-icon.veltro", "/cdn/tampered-icon.veltro"], Requested);
        Assert.Equal(["1 : icons"], AssetData.all.Select(record => record.ToString()));
        Assert.Equal($"[3] [ 4,5] {server.Url}/cdn/book.veltro", Assert.Single(replies)!.assets[2].ToString());
        Assert.Null(game.TopPopup);

        // Emptying the records forces a second load. Four requests are the first three plus a new
        // base info, so the good icon's record comes back from the cache.
        AssetData.all.Clear();
        Ask();
        Assert.Equal((4, 1, 2), (Requested.Count(), AssetData.all.Count, replies.Count));
        Assert.Contains("client-version: 3\r\nmarket: 1\r\n", server.LastRequest);
    }

    [Theory]
    [InlineData("file:///etc/")]
    [InlineData("/etc/")]
    public void A_bundle_that_is_not_on_the_web_is_skipped(string cdn)
    {
        server.Reply = BaseInfo(cdn, "icon.veltro");

        Ask();

        // The one request is for the base info. The callback still runs, without a popup, although
        // the icon was skipped.
        Assert.Equal((1, 1, null), (Requested.Count(), replies.Count, game.TopPopup));
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Warning);
    }

    [Theory]
    [InlineData("""{"data": "https://store.example/game"}""", "https://store.example/game")]
    [InlineData("""{"data": "market://details?id=game"}""", "market://details?id=game")]
    [InlineData("""{"data": "/usr/bin/program"}""", null)]
    [InlineData("<html>", null)]
    public void Status_406_halts_the_queue_and_offers_only_a_web_or_store_link(string reply, string? opened)
    {
        (server.Status, server.Reply) = (406, reply);
        // Queued ahead of the request made by Ask; a count of one shows that the second is never
        // sent, and neither callback runs.
        network.GetBaseItem(replies.Add);

        // Escape comes first to show that it doesn't dismiss the popup: the update button can
        // still be tapped.
        Ask().Escape().Tap("loader.getUpdate");

        Assert.Equal((1, 0, true), (Requested.Count(), replies.Count, game.Stage.QuitRequested));
        Assert.Equal(opened, game.Device.OtherApps.Links.SingleOrDefault());
    }

    [Fact]
    public void A_server_error_shows_its_text_until_closed_and_the_next_request_starts_afresh()
    {
        (server.Status, server.Reply) = (503, "Back soon");
        Ask();
        Assert.Contains("Back soon", game.Find<Popup_Loader>().serverError.target.Text);
        Assert.Empty(replies);

        (server.Status, server.Reply) = (200, BaseInfo(""));
        // The good reply must be in place before the popup closes. The failed request never
        // reaches its callback, so just one reply arrives.
        game.Tap("common.close");

        Assert.Null(Ask().TopPopup);
        Assert.Single(replies);
    }

    [Theory]
    [InlineData("""{"msg": "access_denied"}""")]
    [InlineData("<html>Not found</html>")]
    public void A_client_error_reaches_the_callback_and_frees_the_screen(string reply)
    {
        (server.Status, server.Reply) = (404, reply);

        Assert.Null(Ask().TopPopup);
        // Accepts a null item or one without assets, as long as the callback ran exactly once.
        Assert.Empty(Assert.Single(replies)?.assets ?? []);
    }

    [Fact]
    public void Empty_replies_are_retried_as_often_as_asked_or_without_end()
    {
        List<string?> texts = [];
        var loader = UIManager.Instance.OpenPopup<Popup_Loader>().DownloadText(server.Url + "/thrice", null, null, texts.Add, tryCount: 3);
        game.Step(10);
        Assert.Equal((3, null, false), (Requested.Count(), texts.Single(), loader.networkError.Active));

        // With tryCount 0 the loader keeps asking, so the download queued behind it has to wait
        // while the network error stays visible.
        loader.DownloadText(server.Url + "/always", null, null, texts.Add, tryCount: 0).DownloadAndCache(server.Url + "/next", 1, _ => { });
        game.Step(20);
        Assert.True(loader.networkError.Active);
        Assert.Contains("[1]", loader.progress.numberLabel!.target.Text);

        // A non-empty reply ends the retries; its leading byte order mark is stripped, and the
        // queued download then finishes too.
        server.Reply = "\uFEFFhere";
        game.Step(10);
        Assert.Equal(("here", false, false), (texts[1], loader.networkError.Active, loader.isDownloading));
    }

    [Fact]
    public void A_book_image_loses_its_border_and_anything_else_is_no_image()
    {
        List<Sprite?> sprites = [];
        (server.Reply, server.Files["/cover.png"]) = ("no picture", Convert.FromBase64String(UiFixture.HalfClearPng));

        network.GetBookImage(server.Url + "/cover.png", 1, sprites.Add);
        network.GetBookImage(server.Url + "/other.png", 1, sprites.Add);
        game.Step(5);

        Assert.Equal([new Vector2(6, 2), null], sprites.Select(sprite => sprite?.Size));
        Assert.Equal((1f, 0f), (sprites[0]!.AlphaAt(2, 0), sprites[0]!.AlphaAt(3, 0)));
    }

    /// <summary>
    /// Ids count from 1 in the order of the files, so the third file gets id 3.
    /// </summary>
    static string BaseInfo(string cdn, params string[] files)
    {
        var assets = files.Select((file, i) => $$"""{"id": {{i + 1}}, "version": 1, "uri": "{{file}}", "authors": [4, 5]}""");
        // With two dollar signs, single braces are literal and doubled ones interpolate, so a
        // space must keep the last two closing braces apart.
        return $$"""{"msg": "ok", "data": {"config": {"cdnAddress": "{{cdn}}"}, "assets": [{{string.Join(',', assets)}}] } }""";
    }

    GameDriver Ask()
    {
        network.GetBaseItem(replies.Add);
        return game.Step(20);
    }
}
