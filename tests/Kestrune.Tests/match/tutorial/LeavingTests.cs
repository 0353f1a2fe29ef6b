namespace Kestrune.Tests;

/// <summary>Nothing opens, starts or pays for a match or a scene that the player has already begun to leave.</summary>
public sealed class LeavingTests
{
    /// <summary>The frames from the match scene's start to the one in which the opening cards are up, on a level.</summary>
    static int FramesToOpening(int level)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        var events = EventRecord.Start();
        game.OpenLevel(level);
        var frames = 0;
        for (; !events.OfType<LevelFinishedLoadingGameEvent>().Any(); frames++)
        {
            game.Step();
        }

        return frames;
    }

    [Fact]
    public void A_tip_due_as_the_cards_come_up_does_not_open_when_the_player_leaves_in_that_frame()
    {
        var frames = FramesToOpening(4);
        using var game = GameDriver.Start(Saves.AfterTutorial.WithTutorialsDue("match-hud"));
        var events = EventRecord.Start();
        var match = game.OpenLevel(4);
        game.Escape();
        var yes = game.WaitForPopup<Popup_Confirmation>().Node.Find("common.yes")!;
        game.Step(frames - 2);
        Assert.Empty(events.OfType<LevelFinishedLoadingGameEvent>());

        // The tap is read before the frame's timers, so the player leaves in the very frame in which the cards come up.
        game.TapAt(game.PointOn(yes)!.Value);
        Assert.True(match.Rules.Game.HasStarted);
        game.WaitForScene("MapSaga").Wait(3);

        Assert.Empty(events.OfType<LevelFinishedLoadingGameEvent>());
        Assert.Null(game.Tutorial);
    }
}
