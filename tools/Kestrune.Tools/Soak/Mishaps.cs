/*
 * Draws random outside conditions and applies them to a scripted device or a running game. Arrange
 * sets up a device's seed, clock, installed apps and server, the last through ChangeServer, which
 * can also be called alone to swap the server later. The other methods each change one side of the
 * world and, like ChangeServer, return a short text telling what was drawn. Nothing is kept here
 * between calls; the effects live in the device or game passed in. Choices come from the given
 * Random, so adding, removing or reordering a draw shifts the ones after it for the same seed.
 */
namespace Kestrune.Tools;

/// <summary>What the world does to a game: failing ads, purchases and servers, a jumping clock and a changing window.</summary>
static class Mishaps
{
    public const string Refused = "Connection refused";

    /// <summary>What the connection logs about the failures that <see cref="ChangeServer"/> arranges.</summary>
    public static readonly string[] ServerErrors = ["Error: Time Out", "Error: No network", "Error: HTTP 503", $"Error: {Refused}"];

    public static void Arrange(ScriptedPlatform device, Random random)
    {
        device.Seed = random.Next();
        // Zero is listed twice to make an unmoved clock likelier; the other draws start the device
        // 5 or 30 hours ahead.
        device.Clock.UtcNow += TimeSpan.FromHours(random.OneOf(0, 0, 5, 30));
        device.UsesDesktopStandIns = random.Chance(0.5);
        if (random.Chance(0.5))
        {
            device.OtherApps.Installed.UnionWith(["com.instagram.android", "org.telegram.messenger", "com.whatsapp"]);
        }

        ChangeServer(device, random);
    }

    public static string ChangeServer(ScriptedPlatform device, Random random)
    {
        var usual = new LocalInfoResponder(device.Clock, device.Preferences);
        // The weights are relative and add up to 19.3, so the usual server comes up in roughly
        // half of the draws and a forced update in about one of 64.
        var (name, server) = random.Weighted<(string, Func<HttpCall, HttpTransfer>)>(
        [
            (10, ("as usual", usual.Send)),
            (3, ("no event", _ => HttpTransfer.Answered("""{"msg": "ok", "data": {"status": "OK"}}"""))),
            (2, ("update", call => WithStatus(call, UpdateManager.Update))),
            (0.3, ("forced update", call => WithStatus(call, UpdateManager.ForceUpdate))),
            (1, ("unavailable", _ => HttpTransfer.Answered("", status: 503))),
            (1, ("refusing", _ => new HttpTransfer().Fail(Refused))),
            (1, ("silent", _ => new HttpTransfer())),
            (1, ("a login page", _ => HttpTransfer.Answered("<html>Sign in</html>"))),
        ]);
        (device.Http.Server, device.Http.IsOnline) = (server, random.Chance(0.9));
        return $"server: {name}, online: {device.Http.IsOnline}";

        // Rewrites the usual reply, so everything but the quoted OK stays as it was; a reply
        // without that exact text passes unchanged.
        HttpTransfer WithStatus(HttpCall call, string status) =>
            HttpTransfer.Answered(usual.Send(call).Text.Replace("\"OK\"", $"\"{status}\""));
    }

    public static string ChangeVendors(ScriptedPlatform device, Random random)
    {
        // The second draw may pick Filled again, so ads are filled in more than 60% of cases.
        device.Ads.Fill = random.Chance(0.6) ? AdFill.Filled : random.OneOf(Enum.GetValues<AdFill>());
        (device.Ads.PlayerWatchesToTheEnd, device.Store.PlayerPays) = (random.Chance(0.7), random.Chance(0.6));
        // One draw sets both, which lets the text below report the store's flag for the ads too.
        device.Ads.IsHolding = device.Store.IsHolding = random.Chance(0.4);
        return $"ads: {device.Ads.Fill}, pays: {device.Store.PlayerPays}, slow: {device.Store.IsHolding}";
    }

    public static string JumpClock(GameDriver game, Random random)
    {
        // Jumps range from 0.02 hours, or 72 seconds, to 400 days, and about three in ten go
        // backwards.
        var by = TimeSpan.FromHours(random.OneOf(0.02, 0.5, 3, 25, 24 * 13, 24 * 400) * (random.Chance(0.7) ? 1 : -1));
        game.MoveClock(by);
        return $"clock {by}";
    }

    public static string Resize(GameDriver game, Random random)
    {
        var (width, height) = random.OneOf((1280, 720), (1280, 720), (1920, 1080), (640, 360), (800, 600), (2560, 700), (700, 1000));
        game.Stage.Resize(width, height);
        return $"resize {width} x {height}";
    }

    /// <summary>Minimises the window; the first frame afterwards is as long as the pause was.</summary>
    public static string Pause(GameDriver game, Random random)
    {
        var seconds = random.OneOf(0.5f, 30, 4000);
        game.Stage.SetPaused(true);
        game.Stage.SetPaused(false);
        game.Step(1, seconds);
        return $"pause {seconds} s";
    }
}
