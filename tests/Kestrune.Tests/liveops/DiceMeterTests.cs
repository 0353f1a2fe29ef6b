/*
 * Checks the meter that shows dice juice in a match and its link to the board's dice count, from
 * the served config through a won match to the board after a restart.
 */
using static Kestrune.Tests.BoardFixture;

namespace Kestrune.Tests;

public class DiceMeterTests
{
    /// <summary>
    /// One win is credited beforehand, so the match lifts the juice from 6 to 12: ten become the
    /// 21st die and 2 of 10 remain, a fill of 0.2. The bar has to reach 1 first, and the wait lets
    /// it drop back.
    /// </summary>
    [Fact]
    public void A_won_match_fills_the_meter_and_its_die_waits_on_the_board()
    {
        var config = Event();
        config.diceActivities = [new() { eventType = LiveOpsDiceEventType.WinLevel, amount = 6 }];
        using var game = StartWith(Veteran, config);
        Raise(new LiveOpsDiceAdded(LiveOpsDiceEventType.WinLevel, LiveOpsDiceEventCurrencyType.DiceJuice));
        var match = game.OpenSample("plain");
        var meter = game.Find<DiceMeterPresenter>();

        match.PlayToWin();
        game.WaitUntil(() => meter.progressBar.FillAmount == 1).Wait(2.5f);

        Assert.Equal(("21", 0.2f), (meter.diceNumber.Text, meter.progressBar.FillAmount));
        Assert.Equal("21", game.Restart().OpenBoard().Find<LiveOpsBoardPresenter>().diceCounter.Text);
    }

    /// <summary>
    /// The event is served after the first start and takes effect with the restart.
    /// </summary>
    [Fact]
    public void The_help_opens_once_and_without_an_event_there_is_no_meter()
    {
        using var game = StartWith(Veteran);
        game.OpenSample("plain");
        Assert.Null(Scenes.Find<DiceMeterPresenter>());

        game.Device.Serve(Event());
        game.Restart().OpenSample("plain").Settle();
        game.Tap("Dice help").Tap("board.gotIt").Restart().OpenSample("plain").Settle();

        Assert.False(game.Find<DiceMeterPresenter>().tutorialButton.CanInteract);
    }
}
