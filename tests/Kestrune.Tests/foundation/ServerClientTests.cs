/*
 * Drives the server clients against a scripted HTTP device and checks the requests they send, how
 * they read sound and damaged replies, and the local responder that can answer in a server's
 * place. Each test gets its own game, whose services the constructor completes with the connection
 * and device classes. A test typically queues a reply or sets Http.Server, makes the request, lets
 * the game step so that the callbacks run, and compares the collected outcomes and Http.Calls with
 * what is expected.
 */
using System.Globalization;

namespace Kestrune.Tests;

public sealed class ServerClientTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game is already started when the
    /// constructor registers its services.
    /// </summary>
    readonly GameDriver game = FoundationFixture.Start();
    readonly List<string> outcomes = [];

    public ServerClientTests()
    {
        FoundationFixture.Use("foundation/server-connection");
        ServiceLocator.Register(new EngineServerConnection());
        ServiceLocator.Register(new AndroidDeviceInformation());
        ServiceLocator.Register(new AndroidPlatformFunctionalityManager());
    }

    ScriptedHttp Http => game.Device.Http;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_failure_gets_the_body_and_a_time_out_counts_only_game_time()
    {
        var connection = ServiceLocator.Find<EngineServerConnection>();
        var request = new HTTPRequestBuilder().SetURL("https://host.example/a").AddParameters("x", "1").AddParameters("y", "2").Build();
        game.AllowError("Error: ");
        Http.Answer("busy", status: 503);
        connection.Request(request, _ => outcomes.Add("success"), outcomes.Add);
        // Nothing in the test completes this transfer, so the time-out of one second has to end
        // the request. With the time scale at 0 three seconds pass without it; at 1 it comes and
        // reports "time_out".
        Http.Server = _ => new HttpTransfer();
        connection.SetTimeOut(1);
        connection.Request(request, _ => outcomes.Add("success"), outcomes.Add);

        Time.Scale = 0;
        game.Wait(3);
        Assert.Equal(["busy"], outcomes);

        Time.Scale = 1;
        game.Wait(3);
        Assert.Equal(["busy", "time_out"], outcomes);
        Assert.Equal(("GET", "https://host.example/a?x=1&y=2"), (Http.Calls[0].Method, Http.Calls[0].Url));
    }

    [Fact]
    public void The_info_requests_have_the_wire_format()
    {
        new EngineLiveOpsServerCommunicator().CheckAvailability((_, _) => { }, () => { });
        // Set between the two requests: the first carries DEVICE_ID_ and the device id as its
        // globalUniqueId, the second carries ad-7.
        game.Device.Facts.AdvertisingId = "ad-7";
        new EngineUpdateServerCommunicator().CheckAvailability((_, _) => { }, () => { });

        var app = AppSettings.Current;
        var start = $$"""{"packageName":"{{app.applicationId}}","env":"prod",""";
        // The space keeps the opening quotes of the raw string apart from the first quote of its
        // text, and TrimStart removes it again, because the bodies are compared character by
        // character.
        var version = $$""" "clientVersion":"{{app.versionCode}}","platform":"ANDROID","market":"CB",""".TrimStart();
        Assert.Equal(start + "\"deviceId\":\"test-device\",\"globalUniqueId\":\"DEVICE_ID_test-device\"}", Http.Calls[0].BodyText);
        Assert.Equal(start + version + "\"deviceId\":\"test-device\",\"globalUniqueId\":\"ad-7\"}", Http.Calls[1].BodyText);
        Assert.All(Http.Calls, call =>
            Assert.Equal(($"https://{app.infoHost}/info", "application/json"), (call.Url, call.Headers!["Content-Type"])));
    }

    /// <summary>
    /// The message is accepted as "OK" or "ok", and the time as text or a number. A wrong message,
    /// a time too large for a date, a doubled member, or a reply of the wrong shape or none still
    /// calls the first callback, with False, and not the failure; the current time then stays that
    /// of the device clock.
    /// </summary>
    [Theory]
    [InlineData("""{"msg":"OK","data":{"cohortConfig":{"isActive":true},"serverTimeUtc":"1000.5"}}""", true, true)]
    [InlineData("""{"msg":"ok","data":{"cohortConfig":{"isActive":false},"serverTimeUtc":1000.5}}""", false, true)]
    [InlineData("""{"msg":"no","data":{"cohortConfig":{"isActive":true},"serverTimeUtc":1000.5}}""", false, false)]
    [InlineData("""{"msg":"ok","data":{"cohortConfig":{"isActive":true},"serverTimeUtc":1e99}}""", false, false)]
    [InlineData("""{"msg":"ok","data":{"cohortConfig":7,"serverTimeUtc":1000.5}}""", false, false)]
    [InlineData("""{"msg":"ok","msg":"ok"}""", false, false)]
    [InlineData("[1]", false, false)]
    [InlineData("", false, false)]
    public void Any_live_ops_reply_is_an_answer_but_only_a_sound_one_sets_the_clock(string reply, bool isActive, bool setsClock)
    {
        Http.Answer(reply);
        new EngineLiveOpsServerCommunicator().CheckAvailability((active, _) => outcomes.Add($"{active}"), () => outcomes.Add("failed"));
        game.Step();

        Assert.Equal([$"{isActive}"], outcomes);
        Assert.Equal(setsClock ? DateTime.UnixEpoch.AddSeconds(1000.5) : Platform.Clock.UtcNow, TimeConvertor.CurrentTime);
    }

    /// <summary>
    /// In the third row a coin amount that cannot be read loses the status as well, so the answer
    /// is an empty word and 0. In the last row the HTTP status 500 decides, although the body is
    /// sound.
    /// </summary>
    [Theory]
    [InlineData("""{"msg":"ok","data":{"status":"OK","config":{"liveOpsConfigs":[1]}}}""", 200, "OK 0", """{"configs":[1]}""")]
    [InlineData("""{"msg":"ok","data":{"status":"UPDATE","config":{"reward":{"coinAmount":5}}}}""", 200, "UPDATE 5", "no events")]
    [InlineData("""{"msg":"ok","data":{"status":"UPDATE","config":{"reward":{"coinAmount":"x"}}}}""", 200, " 0", "no events")]
    [InlineData("""{"msg":"ok","data":{"status":"OK","config":{"liveOpsConfigs":[]}}}""", 500, "failed", "no events")]
    public void The_board_events_go_to_whoever_listens_after_the_update_answer(string reply, int status, string answer, string events)
    {
        var client = new EngineUpdateServerCommunicator();
        game.AllowError("HTTP 500");
        Http.Answer(reply, status);

        client.CheckAvailability((word, reward) => Continue($"{word} {reward.coinAmount}"), () => Continue("failed"));
        game.Step();

        Assert.Equal([answer, events], outcomes);

        // Sets the listeners for the events only when the answer arrives, so the client has to
        // look them up after calling this, or the events would reach nobody.
        void Continue(string outcome)
        {
            outcomes.Add(outcome);
            (client.OnSuccessLiveOpsCallback, client.OnFailedLiveOpsCallback) = (outcomes.Add, () => outcomes.Add("no events"));
        }
    }

    /// <summary>
    /// Text outside the braces is ignored, and the cohort may be text or a number. With "OK" the
    /// cohort 4 is still taken but the balance request fails, so the exact spelling matters to the
    /// latter.
    /// </summary>
    [Theory]
    [InlineData("""junk {"msg":"ok","data":{"cohort":"3","config":{"a":1}}} ;""", "3", """{"a":1}""")]
    [InlineData("""{"msg":"OK","data":{"cohort":4,"config":{"a":1}}}""", "4", "failed")]
    [InlineData("} {", "failed", "failed")]
    public void Split_test_replies_are_read_leniently_but_must_say_exactly_ok(string reply, string cohort, string balance)
    {
        var client = new EngineSplitTestServerCommunicator();
        client.SetServerURL("https://split.example/");
        game.AllowError("");
        Http.Answer(reply);

        client.RequestUserCohort(id => outcomes.Add($"{id}"), () => outcomes.Add("failed"));
        client.RequestBalanceConfig(3, config => outcomes.Add(config.ToJsonString()), () => outcomes.Add("failed"));
        game.Step();

        Assert.Equal([cohort, balance], outcomes);
        Assert.Equal(["https://split.example/register", "https://split.example/data?cohort=3"], Http.Calls.Select(call => call.Url));
        Assert.Equal("""{"androidId":"test-system","googleAdId":"-1","identity":"test-device"}""", Http.Calls[0].BodyText);
    }

    [Fact]
    public void The_local_responder_announces_a_period_and_has_no_other_route()
    {
        Http.Server = new LocalInfoResponder(game.Device.Clock, game.Device.Preferences).Send;
        DateTime? end = null;

        // An inactive answer would leave end null and make the check below throw.
        new EngineLiveOpsServerCommunicator().CheckAvailability((isActive, date) => end = isActive ? date : null, () => { });
        game.Step();

        Assert.InRange(end!.Value - Platform.Clock.UtcNow, TimeSpan.FromHours(1), TimeSpan.FromDays(30));
        Assert.Equal(404, Http.Send(new("https://host.example/register", Body: [])).Status);
    }

    /// <summary>
    /// With an earlier copy, 1700000000 replaces the spoilt text; without one, the start becomes
    /// the present time. In both cases the spoilt text moves to the unreadable key, and the reply
    /// names the moment three days after the start.
    /// </summary>
    [Theory]
    [InlineData("soon", "1700000000")]
    [InlineData("soon", null)]
    public void The_local_responder_takes_a_spoilt_first_start_from_the_earlier_copy_and_keeps_the_spoilt_text_aside(
        string spoilt, string? earlier)
    {
        var preferences = (MemoryPreferences)game.Device.Preferences;
        preferences.Values["FirstStartUnixTime"] = spoilt;
        if (earlier != null)
        {
            preferences.Earlier["FirstStartUnixTime"] = earlier;
        }

        game.AllowError("\"FirstStartUnixTime\" cannot be read");
        var reply = new LocalInfoResponder(game.Device.Clock, preferences).Send(new("https://host.example/info", Body: [])).Text;

        var first = earlier ?? new DateTimeOffset(Platform.Clock.UtcNow).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
        Assert.Equal(first, preferences.GetString("FirstStartUnixTime"));
        Assert.Equal(spoilt, preferences.Values["FirstStartUnixTime.unreadable"]);
        Assert.Contains(DateTime.UnixEpoch.AddSeconds(long.Parse(first, CultureInfo.InvariantCulture)).AddDays(3)
            .ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture), reply);
    }
}
