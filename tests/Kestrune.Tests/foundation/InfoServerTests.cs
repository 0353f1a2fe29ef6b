/*
 * Runs the update check, its popups and the HTTP transfer against a loopback server. Answer sets
 * the reply, and must run before the launch or relaunch that asks for it. Launch routes the
 * device's calls through server.Send, which waits in real time for a due reply because the
 * driver's frames take none. The transfer tests skip the game and call server.Send themselves.
 */
namespace Kestrune.Tests;

/// <summary>The whole game against a real server.</summary>
public sealed class InfoServerTests : IDisposable
{
    readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// A 200 that is not JSON gives an empty status and no error, while a 503 fails even with a
    /// readable body. A null reply means silence, so the call has to time out.
    /// </summary>
    [Theory]
    [InlineData(200, """{"msg":"ok","data":{"status":"OK"}}""", "OK", null)]
    [InlineData(200, "<html>Sign in to this network</html>", "", null)]
    [InlineData(503, """{"msg":"ok","data":{"status":"FORCE_UPDATE"}}""", null, "Error: HTTP 503")]
    [InlineData(200, null, null, "Error: Time Out")]
    [InlineData(200, "a flood", null, "Error: The reply is longer than 65536 bytes.")]
    public void No_reply_keeps_the_player_from_the_map(int status, string? reply, string? expectedStatus, string? error)
    {
        (server.Status, server.Reply) = (status, reply);
        // 200 << 20 is 209,715,200 bytes, sent without a length, so the excess shows only while
        // the body is being read.
        server.Flood = reply == "a flood" ? (200 << 20, false) : null;

        using var game = Launch().AllowError("Error: ").WaitForScene("MapSaga").Wait(1);

        Assert.Equal(expectedStatus, ServiceLocator.Find<UpdateManager>().GetStatus());
        // A failed call is expected to log the same error twice.
        var errors = game.Logged.Where(line => line.Level >= LogLevel.Error).Select(line => line.Message);
        Assert.Equal(error == null ? [] : [error, error], errors);
        Assert.False(game.TopPopup is Popup_UpdateAvailable or Popup_UpdateReward);
    }

    [Fact]
    public void An_update_is_offered_and_rewarded_once_after_it_is_installed()
    {
        Answer("UPDATE");
        using var game = Launch();
        var offer = game.WaitForPopup<Popup_UpdateAvailable>();
        // The (?s) option lets .* cross line breaks, so one pattern covers the request's head and
        // its JSON body.
        Assert.Matches("""(?s)^POST /info .*Content-Type: application/json.*"clientVersion":""", server.LastRequest);
        game.Tap("update.install").Tap("Close");
        Assert.True(offer.IsDestroyed);
        Assert.EndsWith("/store/apps/details?id=" + AppSettings.Current.applicationId, Assert.Single(game.Device.OtherApps.Intents).Data);

        // From here the server answers as it would to an installed update, and the relaunch must
        // bring the reward.
        Answer("OK");
        var reward = game.Relaunch().WaitForPopup<Popup_UpdateReward>();
        var before = Coins;
        // Coins, undos and wild cards make three rows, 40 apart and centred on 0.
        Assert.Equal([40, 0, -40], reward.rewardContainer.Children.Select(row => row.LocalPosition.Y));
        Assert.Contains("تازه", game.ShownTexts);
        // Escape must not lose the reward, and the second tap on collect must not pay it again.
        game.Escape().Tap("common.collect").Tap("common.collect").Wait(2);
        Assert.True(reward.IsDestroyed);

        // The restart shows that the 700 coins were saved and that the reward is not offered
        // twice.
        game.Restart().Wait(1);
        Assert.Equal(before + 700, Coins);
        Assert.IsNotType<Popup_UpdateReward>(game.TopPopup);
    }

    [Fact]
    public void A_forced_update_cannot_be_dismissed()
    {
        Answer("FORCE_UPDATE");
        using var game = Launch();
        var popup = game.WaitForPopup<Popup_UpdateAvailable>();

        game.Wait(1).Escape().Tap("update.install").Wait(1);

        Assert.False(game.CanTap("Close"));
        Assert.Same(popup, game.TopPopup);
    }

    [Fact]
    public void A_transfer_keeps_the_body_of_an_error_and_always_ends()
    {
        (server.Status, server.Reply) = (404, "نیست");
        Assert.True(server.Send(new(server.Url)) is { Status: 404, Text: "نیست", Progress: 1, Error: not "" });
        // A malformed address must end the transfer with status 0 rather than throw.
        Assert.True(server.Send(new("no address")) is { IsDone: true, Status: 0, Error: not "" });

        server.Reply = null;
        // With neither a reply nor a flood set, server.Send returns at once, so the test waits for
        // the 50 ms timeout itself.
        var unanswered = server.Send(new(server.Url) { TimeOut = TimeSpan.FromMilliseconds(50) });
        Assert.True(SpinWait.SpinUntil(() => unanswered.IsDone, TimeSpan.FromSeconds(60)));
        Assert.Equal("Request timed out", unanswered.Error);
    }

    /// <summary>
    /// A reply of exactly the limit is taken; one byte more drops it whole, leaving no bytes,
    /// whether or not the length was announced.
    /// </summary>
    [Theory]
    [InlineData(HttpCall.UsualLimit, true, true)]
    [InlineData(HttpCall.UsualLimit, false, true)]
    [InlineData(HttpCall.UsualLimit + 1, true, false)]
    [InlineData(64 << 20, false, false)]
    public void A_reply_is_taken_up_to_the_calls_limit_and_a_longer_one_is_dropped(long bytes, bool saysLength, bool isTaken)
    {
        (server.Reply, server.Flood) = ("", (bytes, saysLength));

        var transfer = server.Send(new(server.Url));

        Assert.True(transfer.IsDone);
        Assert.Equal(isTaken ? "" : HttpTransfer.TooLong(HttpCall.UsualLimit), transfer.Error);
        Assert.Equal(isTaken ? bytes : 0, transfer.Bytes.Length);
        // Two reads of Text must give the same string instance.
        Assert.Same(transfer.Text, transfer.Text);
    }

    [Fact]
    public void A_reply_for_a_file_goes_there_whole_or_not_at_all()
    {
        var file = Path.Combine(Path.GetTempPath(), "kestrune-" + Guid.NewGuid().ToString("N"));
        server.Files["/small"] = [1, 2, 3];
        (server.Reply, server.Flood) = ("", (4 << 10, false));

        // The body goes to the file, so Bytes stays empty.
        Assert.True(server.Send(new(server.Url + "/small") { File = file }) is { Error: "", Bytes: [] });
        Assert.Equal([1, 2, 3], File.ReadAllBytes(file));

        // /long is not among the served files and gets the 4,096-byte flood, over the limit of
        // 1,024. The file written by the call before must be gone too, not left old or half
        // written.
        Assert.Equal(HttpTransfer.TooLong(1024), server.Send(new(server.Url + "/long") { File = file, MaxBytes = 1024 }).Error);
        Assert.False(File.Exists(file));
    }

    /// <summary>
    /// With two dollar signs only double braces insert a value, so the JSON's single braces stand
    /// as they are.
    /// </summary>
    void Answer(string status) => server.Reply = $$"""
        { "msg": "ok", "data": { "status": "{{status}}", "config": {
            "reward": { "coinAmount": 700, "freeUndoAmount": 2, "freeWildCardAmount": 1, "updateMessages": ["تازه"] } } } }
        """;

    GameDriver Launch() =>
        GameDriver.Launch(Saves.AtLevel(1), device => device.Http.Server = server.Send, new() { Server = server.Url });
}
