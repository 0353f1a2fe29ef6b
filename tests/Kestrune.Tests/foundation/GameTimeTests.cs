/*
 * Checks scheduled callbacks, the server-corrected time, date conversions and paused time
 * channels. The test framework makes a new instance for each test, so the game and the call count
 * start fresh and Dispose ends that game. Wait lets game time pass, while MoveClock shifts the
 * device's clock.
 */
namespace Kestrune.Tests;

public sealed class GameTimeTests : IDisposable
{
    readonly GameDriver game = FoundationFixture.Start();
    int calls;

    static EngineClock Clock => ServiceLocator.Find<EngineClock>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_rescheduled_callback_runs_twice_unless_it_is_cancelled_first()
    {
        // Both calls are expected although the cancel comes at 1.1 seconds, before a delay of 2
        // has passed.
        Clock.Schedule(1, Count);
        Clock.Schedule(2, Count);
        game.Wait(1.1f);
        Clock.UnSchedule(Count);
        game.Wait(1);
        Assert.Equal(2, calls);

        Clock.Schedule(1, Count);
        Clock.UnSchedule(Count);
        // A delay of 0 does not run the callback inside Schedule: the count is still 2 here and
        // becomes 3 during the wait.
        Clock.Schedule(0, Count);
        Assert.Equal(2, calls);
        game.Wait(2);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Cancelling_by_owner_takes_its_methods_and_what_was_scheduled_in_its_name()
    {
        List<string> ran = [];
        Clock.Schedule(1, Count);
        // Count belongs to this test through its delegate's target. The lambda captures only a
        // local, so it needs the owner passed in to be cancelled along with it.
        Clock.Schedule(1, () => ran.Add("owned"), this);
        Clock.Schedule(1, () => ran.Add("other"), new object());

        Clock.UnSchedule(this);
        game.Wait(2);

        Assert.Equal(0, calls);
        Assert.Equal(["other"], ran);
    }

    [Fact]
    public void The_corrected_time_follows_the_server_and_never_goes_back()
    {
        var serverTime = game.Device.Clock.UtcNow.AddMinutes(10);
        TimeConvertor.SetServerTime(serverTime);
        Assert.Equal(serverTime, TimeConvertor.CurrentTime);

        // An hour back leaves the corrected time where it was, and the next 5 seconds count at
        // once instead of first making up the hour.
        game.MoveClock(TimeSpan.FromHours(-1));
        Assert.Equal(serverTime, TimeConvertor.CurrentTime);

        game.MoveClock(TimeSpan.FromSeconds(5));
        Assert.Equal(serverTime.AddSeconds(5), TimeConvertor.CurrentTime);
    }

    /// <summary>
    /// 200 ms is 0.2 s and gives 1; -200 ms rounds up to zero, which must print without a minus
    /// sign.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(200, "1")]
    [InlineData(-200, "0")]
    [InlineData(1_800_000_000_000, "1800000000")]
    public void Unix_time_rounds_up(long milliseconds, string expected) =>
        Assert.Equal(expected, TimeConvertor.DateTimeToUnixTimeStringUtc(DateTime.UnixEpoch.AddMilliseconds(milliseconds)));

    [Fact]
    public void A_saved_date_reads_back_to_the_second_and_garbage_as_the_earliest()
    {
        // The 700 milliseconds are lost because the written format ends at seconds.
        var json = RecordJson.Write((UDateTime)new DateTime(2027, 3, 4, 18, 5, 6, 700));

        Assert.Equal("""{"_dateTime":"03/04/2027 18:05:06"}""", json);
        Assert.Equal(new DateTime(2027, 3, 4, 18, 5, 6), RecordJson.Read<UDateTime>(json)!.dateTime);
        Assert.Equal(DateTime.MinValue, RecordJson.Read<UDateTime>("""{"_dateTime":"soon"}""")!.dateTime);
    }

    [Fact]
    public void Pausing_a_channel_stops_those_below_it()
    {
        var time = Scenes.Root.Add(new EngineTimeManager());
        var watch = new Watch();
        List<GameEvent> heard = [];
        FoundationFixture.Listen(heard.Add);
        // The watch runs on channel 1, below "match", so pausing "match" must stop it after one
        // second. Pausing an unknown channel must raise no event.
        time.RegisterChannelToParent(new IDedChannel(1), new NamedChannel("match"));
        time.RegisterUpdatable(watch, new IDedChannel(1));

        game.Wait(1);
        time.Pause(new NamedChannel("match"));
        time.Pause(new NamedChannel("unknown"));
        game.Wait(1);

        Assert.Equal(1, watch.Seconds, precision: 3);
        Assert.Equal([new TimeChannelStateChangedEvent(new NamedChannel("match"), true)], heard);
    }

    void Count() => calls++;

    sealed class Watch : Updatable
    {
        public float Seconds { get; private set; }

        public void UpdateTime(float amount) => Seconds += amount;
    }
}
