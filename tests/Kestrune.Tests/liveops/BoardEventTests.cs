/*
 * Checks which live-ops board event the game keeps, and how its dates, dice and pin position come
 * through restarts, damaged saves and a moving clock. A test starts from a save with the events
 * that the server offers, acts through Board or by raising dice events, and restarts to see what
 * was saved and what a new answer changes. What the server sends and what the clock says must be
 * set before the restart that is to notice them. Where dates matter, the LOBoardEvent document
 * itself is read back from the saved values.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using static Kestrune.Tests.BoardFixture;

namespace Kestrune.Tests;

public class BoardEventTests
{
    [Fact]
    public void A_saved_event_beats_whatever_the_server_says_later()
    {
        // Of two events offered together the one with index 7 is opened, with 20 first dice.
        using var game = StartWith(Veteran, Event(index: 4), Event(index: 7));
        Assert.Equal((7, 20), (Board.CurrentBoardEventData.config.index, Board.DiceCount));
        Board.DecreaseDiceCount();

        game.Device.Serve(Event(index: 9));
        game.Restart();
        // The saved event still runs, so index 9 is passed over. The count of 19 shows that the
        // spent die stayed spent and the first dice were not paid again.
        Assert.Equal((7, 19), (Board.CurrentBoardEventData.config.index, Board.DiceCount));
        Assert.Equal(4 * 70, ServiceLocator.Find<HarvestManager>().GetBuildingsHarvestAmount());

        game.AllowError("No network").Device.Http.IsOnline = false;
        game.Restart().OpenBoard();
        Assert.Equal((7, 19), (Board.CurrentBoardEventData.config.index, Board.DiceCount));
    }

    [Fact]
    public void A_run_that_ends_right_after_start_up_keeps_a_finished_event_finished()
    {
        using var game = StartWith(Veteran, Event(index: 4), Event(index: 7));
        Board.UpdateAndSaveCurrentEventStats(pinIndex: 2, lapIndex: 1, currentLapsDone: 0, isDone: true);

        // Ends the second run as soon as the board manager exists, before the map is reached, so
        // that anything saved in that short time would overwrite the finished state.
        game.Relaunch().WaitForScene("Splash").WaitUntil(ServiceLocator.Has<LiveOpsBoardManager>).Restart();

        Assert.Equal((7, true), (Board.CurrentBoardEventData.config.index, Board.CurrentBoardEventData.isDone));
    }

    /// <summary>
    /// Each case breaks one value of an otherwise good event. The event must not open, and it must
    /// not be stored either, as a saved event would stand in the way of the good one served next.
    /// </summary>
    [Theory]
    [InlineData("no levels")]
    [InlineData("tile off the ring")]
    [InlineData("level 0")]
    [InlineData("end off the calendar")]
    [InlineData("start off the calendar")]
    public void An_unplayable_download_is_not_kept(string fault)
    {
        var config = Event();
        // The same list that the event holds, so the edits below change the event that is sent.
        var levels = config.boardConfig.lapsToLevelUpConfigs;
        switch (fault)
        {
            case "no levels": levels.Clear(); break;
            case "tile off the ring": levels[1].tilePrizesForEachLap[0].prizes[0].boardTileIndex = 24; break;
            // Dates are counted in Unix seconds, and this many lead far past the year 9999, the
            // last that DateTime can hold.
            case "end off the calendar": config.endDate = 1_800_000_000_000; break;
            case "start off the calendar": config.startDate = long.MinValue; break;
            default: levels[0].buildingLevel = 0; break;
        }

        using var game = StartWith(Veteran, config);
        Assert.False(game.Wait(1).CanTap("Board event"));

        game.Device.Serve(Event());
        game.Restart().OpenBoard();
    }

    [Fact]
    public void An_event_announced_ahead_opens_at_once_and_keeps_the_servers_dates()
    {
        var config = Event();
        // The game does not exist yet, so the time comes from a clock of the same kind. It has to
        // fall on a whole second: Unix drops fractions, and the remaining time is compared exactly
        // below.
        var now = new ScriptedClock().UtcNow;
        (config.startDate, config.endDate) = (Unix(now.AddDays(2)), Unix(now.AddDays(9)));
        using var game = StartWith(Veteran, config);

        // The first pass checks the event as downloaded, the second as restored after a restart.
        for (var start = 0; start < 2; start++, game.Restart())
        {
            Assert.True(game.CanTap("Board event"));
            Assert.Equal(now.AddDays(9) - Platform.Clock.UtcNow, Board.GetRemainingTime());
            var saved = RecordJson.Read<EventManagerSaveData>((string)game.Saved.Values["LOBoardEvent"])!.serverData.configs[0];
            Assert.Equal((config.startDate, config.endDate), (saved.startDate, saved.endDate));
        }
    }

    // The same replies, from the built-in answers themselves or from a server that sends what they say: only the first count their
    // dates from the first start, which is read as now once it lies ahead of the clock.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_first_start_made_a_year_ahead_and_put_right_moves_the_built_in_answers_dates_and_no_servers(bool isBuiltIn)
    {
        var year = TimeSpan.FromDays(365);
        using var game = GameDriver.Start(Veteran, device =>
        {
            var answers = new LocalInfoResponder(device.Clock, device.Preferences);
            device.Clock.UtcNow += year;
            // The second form passes on only the text of the built-in answer in an ordinary
            // transfer, so the game gets the same words as a server's reply.
            device.Http.Server = isBuiltIn ? answers.Send : call => HttpTransfer.Answered(answers.Send(call).Text);
        });
        Board.UpdateAndSaveCurrentEventStats(pinIndex: 3, lapIndex: 1, currentLapsDone: 0, isDone: false);
        Board.DecreaseDiceCount();
        var player = (Board.CurrentPinIndex, Board.CurrentLapIndex, Board.DiceCount);
        // Taken while the clock is still a year ahead, as the dates that a server's event must
        // keep.
        var ahead = SavedDates();

        game.MoveClock(-year);
        // The second restart shows that the dates settled by the first one stay put.
        for (var start = 0; start < 2; start++)
        {
            game.Restart();
            var first = long.Parse(Platform.Preferences.GetString("FirstStartUnixTime")!, CultureInfo.InvariantCulture);
            Assert.True(first <= Unix(Platform.Clock.UtcNow));
            // A built-in event is counted anew from the corrected first start and lasts 14 days of
            // 86,400 seconds, 1,209,600 in all. A server's dates stay as they were sent.
            Assert.Equal(isBuiltIn ? (first, first + 14 * 86400) : ahead, SavedDates());
            Assert.Equal(player, (Board.CurrentPinIndex, Board.CurrentLapIndex, Board.DiceCount));
            // A server's event still ends 14 days after the wrong date, so with the clock put
            // right a whole year is added to the wait.
            var period = isBuiltIn ? TimeSpan.FromDays(14) : TimeSpan.FromDays(14) + year;
            Assert.InRange(Board.GetRemainingTime(), period - TimeSpan.FromMinutes(1), period);
        }

        (long, long) SavedDates()
        {
            var saved = RecordJson.Read<EventManagerSaveData>((string)game.Saved.Values["LOBoardEvent"])!.serverData.configs[0];
            return (saved.startDate, saved.endDate);
        }
    }

    /// <summary>
    /// Puts one date of a saved event out of range, which must spoil the whole document. It then
    /// comes from the earlier copy if there is one, otherwise the server's event starts from the
    /// beginning.
    /// </summary>
    [Theory]
    [InlineData("startDate", true)]
    [InlineData("endDate", true)]
    [InlineData("startDate", false)]
    [InlineData("endDate", false)]
    public void A_saved_date_off_the_calendar_spoils_the_document(string date, bool hasEarlierCopy)
    {
        SavedGame good;
        using (var game = StartWith(Veteran, Event(index: 4)))
        {
            Board.UpdateAndSaveCurrentEventStats(pinIndex: 3, lapIndex: 1, currentLapsDone: 0, isDone: false);
            good = game.Saved;
        }

        var text = (string)good.Values["LOBoardEvent"];
        var document = JsonNode.Parse(text)!;
        document["serverData"]!["configs"]![0]![date] = long.MaxValue;
        var spoilt = new Dictionary<string, object>(good.Values) { ["LOBoardEvent"] = document.ToJsonString() };
        using var later = GameDriver.Launch(new(spoilt), device =>
        {
            // Gives the device the spoilt values as its current file and the good ones as the
            // earlier copy, or no copy at all.
            device.Preferences.Reopen(spoilt, hasEarlierCopy ? good.Values : null);
            device.Serve(Event(index: 9));
        }).AllowError("\"LOBoardEvent\" cannot be read").WaitForScene("MapSaga");

        // The earlier copy's document, or none, so that the download configures the board.
        Assert.Equal(
            hasEarlierCopy ? (4, 3, 1) : (9, 0, 0),
            (Board.CurrentBoardEventData.config.index, Board.CurrentPinIndex, Board.CurrentLapIndex));
        var saved = RecordJson.Read<EventManagerSaveData>((string)later.Saved.Values["LOBoardEvent"])!.serverData.configs[0];
        // Holds for both outcomes, since events 4 and 9 are made with the same dates.
        Assert.Equal((Event().startDate, Event().endDate), (saved.startDate, saved.endDate));
        Assert.Equal(document.ToJsonString(), later.Saved.Values[SavedDocument.BackupKey("LOBoardEvent")]);
    }

    [Fact]
    public void A_saved_event_that_has_ended_gives_way_to_one_from_the_server_that_has_not()
    {
        using var game = StartWith(Veteran, Event(index: 4));
        Board.UpdateAndSaveCurrentEventStats(pinIndex: 3, lapIndex: 1, currentLapsDone: 0, isDone: false);
        Board.DecreaseDiceCount();
        var end = DateTime.UnixEpoch.AddSeconds(Event().endDate);

        // The same event given a later end goes on where it was, and pays no first dice again.
        var longer = Event(index: 4);
        longer.endDate = Unix(end.AddDays(30));
        // Moves the clock to the very second at which the saved event ends, which already counts
        // as ended.
        game.MoveClock(end - Platform.Clock.UtcNow).Device.Serve(longer);
        game.Restart();
        // Pin 3 and lap 1 are kept, and 19 is the 20 first dice less the one spent: a later end
        // prolongs the event without starting it again.
        Assert.Equal((4, 3, 1, 19, true), (Board.CurrentBoardEventData.config.index, Board.CurrentPinIndex, Board.CurrentLapIndex,
            Board.DiceCount, Board.IsEventActive));

        // Another one starts at its beginning with its first dice; the first, done, still pays at the harvest.
        Board.UpdateAndSaveCurrentEventStats(pinIndex: 5, lapIndex: 1, currentLapsDone: 1, isDone: true);
        var next = Event(index: 9);
        next.endDate = Unix(end.AddDays(60));
        // The clock now stands 31 days past the first end. The prolonged event ended after 30 of
        // them, while the next one runs until day 60.
        game.MoveClock(TimeSpan.FromDays(31)).Device.Serve(longer, next);
        for (var start = 0; start < 2; start++)
        {
            game.Restart();
            // The 19 dice left over and the 20 first dice of the new event make 39. The second
            // pass must show 39 again, so the first dice are paid once only.
            Assert.Equal((9, 0, 0, 39, false), (Board.CurrentBoardEventData.config.index, Board.CurrentPinIndex, Board.CurrentLapIndex,
                Board.DiceCount, Board.CurrentBoardEventData.isDone));
            Assert.Equal(4 * 70, ServiceLocator.Find<HarvestManager>().GetBuildingsHarvestAmount());
            game.Wait(1).ClosePopups();
            game.OpenBoard();
        }
    }

    /// <summary>
    /// Tests both sides of the end: a minute before it the event still opens, at the exact moment
    /// it does not. A player who first meets the event a day late gets no announcement and no dice.
    /// </summary>
    [Fact]
    public void An_event_does_not_open_once_its_end_has_come_nor_pays_its_first_dice_when_first_offered_after_it()
    {
        var end = DateTime.UnixEpoch.AddSeconds(Event().endDate);
        using (var game = StartWith(Veteran, Event()))
        {
            game.Device.Clock.UtcNow = end.AddMinutes(-1);
            game.Restart().Wait(1).ClosePopups();
            Assert.True(game.CanTap("Board event"));

            game.Device.Clock.UtcNow = end;
            game.Restart().Wait(1).ClosePopups();
            Raise(new LiveOpsDiceAdded(LiveOpsDiceEventType.WinLevel, LiveOpsDiceEventCurrencyType.Dice));
            // Still the 20 first dice: the win raised after the end adds nothing.
            Assert.Equal((false, 20), (game.CanTap("Board event"), Board.DiceCount));
        }

        using var late = GameDriver.Start(Saves.HubOpen, device =>
        {
            device.Clock.UtcNow = end.AddDays(1);
            device.Serve(Event());
        }).Wait(2);
        Assert.DoesNotContain("Popup_LiveopsStart", late.ClosePopups());
        Assert.Equal((false, 0), (late.CanTap("Board event"), Board.DiceCount));
        // The ended event is not stored either; the saved list of events is empty.
        Assert.Contains("\"configs\":[]", (string)late.Saved.Values["LOBoardEvent"]);
    }

    [Fact]
    public void The_announcement_does_not_follow_a_retry_into_the_match()
    {
        using var game = StartWith(Saves.HubOpen);
        var match = game.Tap("Level 12").Tap("Play").WaitForMatch();
        // Hands over the event in the middle of a match, as a slow download would. The
        // announcement has to wait for the map.
        Board.OnDownloadSuccess(RecordJson.Write(new LiveOpsServerDataRoot { configs = [Event()] }));

        match.DrawAll().GiveUp().Game.Tap("Retry").WaitForScene("MapSaga").Wait(2);

        // One announcement, on the map and not in the retried match; after it is closed the next
        // match must start unhindered.
        Assert.Equal(["Popup_LiveopsStart"], game.ClosePopups());
        game.Tap("Level 12").Tap("Play").WaitForMatch();
    }

    [Fact]
    public void Dice_bought_before_any_event_are_added_to_its_first_dice()
    {
        using var game = StartWith(Veteran);
        Raise(new LiveOpsDiceBought(5));

        game.Device.Serve(Event());
        game.Restart();

        // The 5 bought dice waited for an event and are joined by its 20 first dice.
        Assert.Equal(25, Board.DiceCount);
    }

    /// <summary>
    /// The last two numbers of a row are the dice and the juice expected on top of the first 20
    /// dice. Three wins paid in juice, for instance, end at 21 dice and 2 juice. The lucky wheel
    /// row expects no change.
    /// </summary>
    [Theory]
    [InlineData(LiveOpsDiceEventType.WinLevel, LiveOpsDiceEventCurrencyType.DiceJuice, 3, 1, 2)]
    [InlineData(LiveOpsDiceEventType.Streak, LiveOpsDiceEventCurrencyType.DiceJuice, 1, 1, 15)]
    [InlineData(LiveOpsDiceEventType.WinLevel, LiveOpsDiceEventCurrencyType.Dice, 1, 4, 0)]
    [InlineData(LiveOpsDiceEventType.Board, LiveOpsDiceEventCurrencyType.Dice, 1, 1, 0)]
    [InlineData(LiveOpsDiceEventType.LuckyWheel, LiveOpsDiceEventCurrencyType.Dice, 1, 0, 0)]
    public void Dice_events_pay_by_the_table(
        LiveOpsDiceEventType kind, LiveOpsDiceEventCurrencyType currency, int times, int dice, int juice)
    {
        using var game = StartWith(Veteran, Event());
        for (var i = 0; i < times; i++)
        {
            Raise(new LiveOpsDiceAdded(kind, currency));
        }

        // Restarts before counting, so that the totals checked are the ones that were saved.
        game.Restart();

        Assert.Equal((20 + dice, juice), (Board.DiceCount, Board.DiceJuiceCount));
    }

    /// <summary>
    /// Starts from a save just after the tutorial. The event is on offer, yet no popup or button
    /// may appear, and a win's juice must not be saved up for later.
    /// </summary>
    [Fact]
    public void Nothing_shows_or_counts_before_the_first_chunk_is_finished()
    {
        using var game = StartWith(Saves.AfterTutorial, Event()).Wait(2);
        Raise(new LiveOpsDiceAdded(LiveOpsDiceEventType.WinLevel, LiveOpsDiceEventCurrencyType.DiceJuice));

        Assert.Null(game.TopPopup);
        Assert.False(game.CanTap("Board event"));
        Assert.Equal(0, Board.DiceJuiceCount);
    }

    /// <summary>
    /// Whole seconds, fractions dropped. DateTimeOffset takes a time of unspecified kind as local,
    /// so pass UTC times.
    /// </summary>
    static long Unix(DateTime time) => new DateTimeOffset(time).ToUnixTimeSeconds();
}
