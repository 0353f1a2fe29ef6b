/*
 * Starts from saves in which chosen tips are due, brings their triggers about, and checks when
 * each tip opens, what it holds back and what follows it. WithTutorialsDue decides which tips may
 * still come, and the triggers come from play, from added stock or from an event raised by hand.
 * FollowTutorial reads the open tip to its end, so checks before that call see the game held by
 * the tip, and checks after it see the game released.
 */
namespace Kestrune.Tests;

public sealed class TipTests
{
    [Fact]
    public void The_first_salary_is_pointed_out_once_when_the_first_house_is_rebuilt()
    {
        using var game = GameDriver.Start(Saves.AtLevel(10).With(() => Saves.Win(10)).WithTutorialsDue("harvest"));
        game.Tap("story.skip").Tap("story.rebuild").WaitUntil(() => game.Tutorial != null).FollowTutorial();
        game.WaitForPopup<Popup_Harvest>();
        Assert.Null(game.Tap("common.collect").Wait(3).Restart().Wait(1).Tutorial);
    }

    [Fact]
    public void A_tip_stays_above_a_popup_that_opens_after_it()
    {
        using var game = GameDriver.Start(Saves.AtLevel(11).WithTutorialsDue("challenges"));
        // The win and the NextLevel entry are in place before the map loads, so that it opens the
        // level's start popup by itself.
        Saves.Win(11);
        ServiceLocator.Find<BlackboardManager>().Add(new NextLevel());
        Scenes.Load("MapSaga");
        game.WaitForPopup<Popup_LevelStart>();
        // The popup is open but its button takes no tap, which shows that the tip lies above it.
        Assert.False(game.Wait(1).CanTap("Play"));
        Assert.True(game.FollowTutorial().CanTap("Play"));
    }

    [Fact]
    public void A_tip_whose_trigger_comes_over_a_popup_waits_until_the_popup_has_closed()
    {
        using var game = GameDriver.Start(Saves.HubOpen.WithTutorialsDue("harvest"));
        game.WaitForPopup<TutorialSuite>();
        // Loading the map again closes the first tip and brings its trigger back, this time with
        // the shop on top.
        Popup_Shop.Open("surface", "map", "coin_button", "button");
        Scenes.Load("MapSaga");

        Assert.IsType<Popup_Shop>(game.WaitForScene("MapSaga").Wait(3).TopPopup);
        Assert.Null(game.Tutorial);

        game.Tap("Close").WaitForPopup<TutorialSuite>();
        Assert.Equal("harvest", game.Tutorial?.TutorialId);
        Assert.True(game.FollowTutorial().TopPopup is Popup_Harvest);
    }

    [Fact]
    public void A_tip_due_once_the_last_card_has_landed_never_opens_over_the_result()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial.WithTutorialsDue("more-cards"));
        var match = game.OpenSample("plain").Play(1, 2, 3, 4, 5, 6, 7, 8).TapCard(9);
        game.WaitUntil(() => match.IsDecided);
        // Raised by hand as soon as the match is decided, before the win popup is up, so the tip
        // comes due in the gap between the two.
        match.Presenter.Raise(new EndMatchActivatedEvent(0));

        game.WaitUntil(() => game.TopPopup is Popup_Win).Wait(1);
        Assert.Null(game.Tutorial);
        game.Tap("Next").WaitForScene("MapSaga").Wait(2);
        Assert.Null(game.Tutorial);
    }

    /// <summary>The controls finish rising while the page on them is read; they take no tap until it is, and then each does its work.</summary>
    [Theory]
    [InlineData("More Cards")]
    [InlineData("match.endGame")]
    public void The_spent_piles_controls_work_once_its_tip_has_been_read(string control)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial.WithTutorialsDue("more-cards"));
        var match = game.OpenSample("plain").DrawAll();
        game.WaitUntil(() => game.Tutorial != null).Wait(2);
        Assert.False(game.CanTap(control));

        game.FollowTutorial().Tap(control);
        match.Settle();
        // One control must put cards back on the pile, the other must end the match.
        Assert.True(control == "More Cards" ? match.Rules.Game.DeckCount > 0 : match.IsDecided);
    }

    [Fact]
    public void The_mission_shows_as_its_scroll_opens_and_the_tip_over_it_leads_on_first()
    {
        using var game = GameDriver.Start(Saves.HubOpen.WithTutorialsDue("mission"));
        game.OpenSample("mission");
        var scroll = game.WaitUntil(() => game.Tutorial != null).Wait(0.5f).Find<Popup_ShowMission>();

        Assert.Equal(1, scroll.Node.Find("Writing")!.Require<CanvasGroup>().Alpha);
        Assert.True(game.CanTap(TutorialNames.Button));
        // The start button cannot even be found until the tip has been read, so the mission cannot
        // begin beneath it.
        Assert.Null(Scenes.FindNode("mission.start"));

        game.FollowTutorial();
        Assert.True(game.CanTap("mission.start"));
    }

    [Fact]
    public void Two_tips_that_are_due_together_show_one_after_the_other()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial.WithTutorialsDue("tornado", "safshecan"));
        ServiceLocator.Find<ConsumableInventory>().Add(new ConsumableTornado(), 1);
        ServiceLocator.Find<ConsumableInventory>().Add(new ConsumableSafshecan(), 1);
        // A waiting tip may already be in the scene with an alpha of 0, so only those above 0
        // count as shown.
        List<string> Shown() => [.. Scenes.FindAll<TutorialSuite>()
            .Where(tip => tip.Node.Require<CanvasGroup>().Alpha > 0).Select(tip => tip.TutorialId)];

        game.Wait(1);
        // The tornado was added first, yet its tip comes second: the order is not that in which
        // the stock arrived.
        Assert.Equal(["safshecan"], Shown());
        game.Tap(TutorialNames.Button).Wait(1);
        Assert.Equal(["tornado"], Shown());
        Assert.Null(game.Tap(TutorialNames.Button).Tutorial);
    }

    [Fact]
    public void The_idle_hand_waits_until_a_tip_has_been_read()
    {
        using var game = GameDriver.Start(Saves.HubOpen.WithTutorialsDue("bomb"));
        game.OpenLevel(12);
        game.WaitForPopup<TutorialSuite>();
        // A wait of 12 is far longer than the 3.1 that suffices below once the tip is read, so it
        // is the tip that holds the hand back.
        var hand = game.Wait(12).Find<InGameHinter>().pointer;
        Assert.False(hand.Active);

        game.FollowTutorial().Wait(3.1f);
        Assert.True(hand.Active);
    }

    [Fact]
    public void A_first_challenge_is_played_to_its_end_past_every_tip()
    {
        string[] tips = ["mission", "mission-tracker", "wild-target", "more-cards"];
        using var game = GameDriver.Start(Saves.HubOpen.WithTutorialsDue(tips));
        // Lets the driver answer tips as they come, so the chain of moves below need not stop for
        // them.
        game.FollowsTutorials = true;
        game.OpenSample("mission").BuyWildCard().TapDrawPile().Play(1).DrawAll().GiveUp().Game.WaitForPopup<Popup_ChallengeLose>();
        // An id in the saved list marks its tip as read. The quotes keep "mission" from being
        // found inside "mission-tracker".
        Assert.All(tips, id => Assert.Contains($"\"{id}\"", $"{game.Saved.Values["Tutorial"]}"));
    }
}
