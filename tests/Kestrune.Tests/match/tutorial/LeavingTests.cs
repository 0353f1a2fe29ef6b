namespace Kestrune.Tests;

/// <summary>Nothing opens, starts or pays for a match or a scene that the player has already begun to leave.</summary>
public sealed class LeavingTests
{
    [Theory]
    [InlineData("plain", "match-hud", "MapSaga")]
    [InlineData("mission", "mission", "Hub")]
    public void Nothing_opens_when_the_player_leaves_in_the_frame_in_which_the_cards_come_up(string sample, string tip, string back)
    {
        var frames = FramesToOpening(sample);
        using var game = GameDriver.Start(Saves.HubOpen.WithTutorialsDue(tip));
        var events = EventRecord.Start();
        var match = game.OpenSample(sample);
        game.Escape();
        var yes = game.WaitForPopup<Popup_Confirmation>().Node.Find("common.yes")!;
        game.Step(frames - 2);
        Assert.Empty(events.OfType<LevelFinishedLoadingGameEvent>());

        // The tap is read before the frame's timers, so the player leaves in the very frame in which the cards come up.
        game.TapAt(game.PointOn(yes)!.Value);
        Assert.True(match.Rules.Game.HasStarted);
        game.WaitForScene(back).Wait(3);

        Assert.Empty(events.OfType<LevelFinishedLoadingGameEvent>());
        Assert.Null(game.TopPopup);
    }

    /// <summary>The player asks to leave while the cards are dealt; they come up behind the question, and the tip due then waits.</summary>
    [Fact]
    public void A_tip_that_waited_behind_the_question_to_leave_does_not_follow_the_player_out()
    {
        using var game = GameDriver.Start(Saves.HubOpen.WithTutorialsDue("match-hud"));
        var events = EventRecord.Start();
        game.OpenSample("plain");
        game.Escape();
        var yes = game.WaitForPopup<Popup_Confirmation>().Node.Find("common.yes")!;
        game.WaitUntil(() => events.OfType<LevelFinishedLoadingGameEvent>().Any()).Wait(0.5f);
        Assert.Null(game.Tutorial);

        game.TapAt(game.PointOn(yes)!.Value);
        game.WaitForScene("MapSaga").Wait(3);

        Assert.Null(game.Tutorial);
        Assert.Null(game.TopPopup);
    }

    /// <summary>The frames from the match scene's start to the one in which the opening cards are up.</summary>
    static int FramesToOpening(string sample)
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        var events = EventRecord.Start();
        game.OpenSample(sample);
        var frames = 0;
        for (; !events.OfType<LevelFinishedLoadingGameEvent>().Any(); frames++)
        {
            game.Step();
        }

        return frames;
    }

    [Fact]
    public void A_tip_whose_trigger_comes_as_its_scene_ends_is_not_started_and_comes_again()
    {
        using var game = GameDriver.Start(Saves.HubOpen.WithTutorialsDue("hub"));
        Scenes.Load("MapSaga");
        game.Find<MapSagaPresenter>().Raise(new HubOpened());

        Assert.Null(game.WaitForScene("MapSaga").Wait(2).Tutorial);

        game.Find<MapSagaPresenter>().Raise(new HubOpened());
        Assert.Equal("hub", game.Wait(1).Tutorial?.TutorialId);
    }
}
