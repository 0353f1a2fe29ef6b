/*
 * Runs the tutorial machinery inside a real game: when a tutorial starts, how its pages advance,
 * what a highlight puts back and how stage settings apply. Most tests register handlers through
 * Add, whose condition accepts one event class, and then call Trigger to propagate that event.
 * Suite builds the node tree that a handler opens, with the suite on the root and one child node
 * for each page. The base class supplies the running Game and the record of raised events, so the
 * tests check both the scene and the event history.
 */
using static Kestrune.Match.StageSettingsInitializer;

namespace Kestrune.Tests;

public sealed class TutorialMachineryTests : MatchTest
{
    static BasicTutorialManager Manager => ServiceLocator.Find<BasicTutorialManager>();

    [Fact]
    public void A_repeated_trigger_neither_stacks_an_open_suite_nor_starts_the_next()
    {
        Add("first", () => Suite(new TutorialSuite(), new TextTutorialPage { pageName = "hello" }));
        Add("second", () => Suite(new TutorialSuite(), new TextTutorialPage()));
        Trigger();
        // The first suite is still open here, so this trigger must open neither a second copy of
        // it nor the suite registered after it.
        Trigger();
        Assert.Equal("first", Assert.Single(Scenes.FindAll<TutorialSuite>()).TutorialId);

        // Stepping back from the only page ends the suite. The trigger that follows therefore
        // reaches "second", and "first" is not started again.
        Game.Escape().Find<TutorialSuite>().GoToPreviousPage();
        Assert.Equal("hello", Assert.Single(Raised<TutorialEvent>()).pageName);
        Trigger();
        Assert.Equal("second", Assert.Single(Scenes.FindAll<TutorialSuite>()).TutorialId);
    }

    [Fact]
    public void An_empty_suite_finishes_before_it_starts_and_a_wild_card_suite_never_finishes()
    {
        Add("empty", () => Suite(new TutorialSuite()));
        Add("wild", () => Suite(new TutorialSuiteWildCard()));
        Trigger();
        Trigger();
        Trigger();
        // With no page to show, the finish event of "empty" comes ahead of its start event. "wild"
        // starts twice with no finish between, so starting it does not use it up.
        GameEvent[] expected =
        [
            new TutorialFinishEvent("empty"), new TutorialStartEvent("empty"),
            new TutorialStartEvent("wild"), new TutorialStartEvent("wild"),
        ];
        Assert.Equal(expected, Raised<FlagAnalyticEvents>());
    }

    /// <summary>
    /// The current level is 3 throughout. Level "0" holds at any level, "2" alone fails because 2
    /// is not 3, and with the FTUE type "2" holds from level 2 on while "4" is still ahead. The
    /// event class is looked up by its full name, and a base class such as GameEvent accepts the
    /// derived NoEvent.
    /// </summary>
    [Theory]
    [InlineData("Kestrune.Match.NoEvent", false, "0", true)]
    [InlineData("Orvanel.Foundation.Base.GameEvent", false, "3", true)]
    [InlineData("Kestrune.Match.NoEvent", false, "2", false)]
    [InlineData("Kestrune.Match.NoEvent", true, "2", true)]
    [InlineData("Kestrune.Match.NoEvent", true, "4", false)]
    [InlineData("NoEvent", false, "0", false)]
    public void A_trigger_needs_its_event_class_and_its_level(string eventType, bool fromThenOn, string levelId, bool holds)
    {
        ServiceLocator.Find<LevelManager>().SetCurrentLevel(3);
        var type = fromThenOn ? TutorialManagerConfigurer.Config.Type.FTUE : TutorialManagerConfigurer.Config.Type.None;
        var config = new TutorialManagerConfigurer.Config
        {
            eventType = eventType,
            type = type,
            levelId = levelId,
            suite = "Tutorials/NoRetry",
        };
        Assert.Equal(holds, config.ToHandler().IsTriggerSatisfied(new NoEvent()));
    }

    [Fact]
    public void Every_configured_tutorial_has_an_id_of_its_own_a_real_event_and_a_suite_that_builds()
    {
        var configs = Content.Load<TutorialManagerConfigurer>("config/match/tutorials").configs;
        Assert.Distinct(configs.Select(config => config.id));
        // A name that matches no event class shows up as a null eventType, so a misspelt event in
        // the content fails here.
        Assert.All(configs, config => Assert.NotNull(BasicGameEventCondition.Named(config.eventType).eventType));
        // FindLayout returns a factory, and calling it builds the suite, so a missing layout or
        // one without any page fails the test.
        Assert.All(configs, config => Assert.NotEmpty(Catalog.Current.FindLayout(config.suite)!().AllBelow<TutorialPage>()));
    }

    [Fact]
    public void The_saved_id_of_a_tutorial_that_is_gone_is_dropped()
    {
        // A suite without pages finishes as soon as it is triggered, which puts its id among the
        // saved ones without any play.
        Add("gone", () => Suite(new TutorialSuite()));
        Trigger();
        ServiceLocator.Find<PersistentDataManager>().Save();
        Assert.Contains("\"gone\"", $"{Game.Saved.Values["Tutorial"]}");
        // The handler was registered only in the running game, so after the restart nothing
        // answers to the saved id and it must vanish from the document.
        Assert.DoesNotContain("\"gone\"", $"{Game.Restart().Saved.Values["Tutorial"]}");
        Assert.Null(Game.Wait(1).Tutorial);
    }

    [Fact]
    public void A_page_listens_while_others_show_but_not_after_its_suite_has_closed()
    {
        var waiting = new EventBasedTutorialPage { eventTypeName = $"{typeof(HubOpened)}" };
        var (last, undo) = (new TextTutorialPage(), new ShowUndoTutorialPage());
        Add("listening", () => Suite(new TutorialSuite(), waiting, undo, last));
        Trigger();
        var suite = Game.Find<TutorialSuite>();
        // This leaves the waiting page for the undo page. The event below is meant for the waiting
        // page, yet it still moves the suite on, from undo to last.
        suite.GoToNextPage();
        suite.Raise(new HubOpened());
        Assert.Same(last, suite.currentPage);

        suite.FinishTutorial();
        // The undo page was passed earlier and is not the current one at the finish, so closing
        // has to unregister every page's listener and not just the current page's.
        Assert.False(ServiceLocator.Find<EventManager>().Has(undo));
    }

    [Fact]
    public void A_missing_element_is_skipped_and_a_found_button_works_once_and_is_put_back()
    {
        var node = Scenes.FindNode("Level 4")!;
        var canvas = node.Add(new Canvas { SortingLayer = "Default" });
        // Counted after the canvas is added, so that the later comparison shows only what the
        // highlight added and failed to remove.
        var parts = node.Components.Count;
        // No node is called "Nowhere", so the first page is passed over and the second lifts the
        // level button without any input.
        Add("tap", () => Suite(new TutorialSuite(), Asking("Nowhere"), Asking("Level 4")));
        Trigger();
        Assert.True(canvas.OverrideSorting);

        // One tap does two things: it ends the tutorial and still reaches the button's own action,
        // which opens the level popup.
        Game.Tap(node).WaitForPopup<Popup_LevelStart>();
        Assert.Null(Game.Tutorial);
        Assert.Single(Raised<MatchInfoOpenEvent>());
        Assert.False(canvas.OverrideSorting);
        // The layer returns to "Default" but the lifted order stays. With OverrideSorting off
        // again, that order has no effect.
        Assert.Equal(("Default", ElementHighlighter.LiftedOrder), (canvas.SortingLayer, canvas.SortingOrder));
        Assert.Equal(parts, node.Components.Count);
        Game.Tap("Close").Tap(node).WaitForPopup<Popup_LevelStart>();

        static InteractiveTutorialPage Asking(string name) => new() { elementFinder = new ElementFinderByName { ownerName = name } };
    }

    /// <summary>A draw folds the fanned-out discard pile while a page lifts it, as on the lessons' page that asks for a draw.</summary>
    [Fact]
    public void A_lifted_pile_that_its_owner_folds_meanwhile_stays_folded()
    {
        var match = Game.OpenSample("plain").Play(1).Settle();
        // Fanning the pile out switches its sorting group on, which is the state the highlight
        // finds when it lifts the pile.
        match.Presenter.ShowDiscardedCards();
        var lift = new CardElementHighlighter { elementFinder = new ElementFinderByName { ownerName = "Discard Pile" } };
        lift.Highlight();
        var pile = match.Presenter.discardPile.Require<SortingGroup>();
        Assert.Equal((true, ElementHighlighter.LiftedOrder), (pile.Enabled, pile.SortingOrder));

        // The draw folds the pile while it is lifted. Taking the highlight off must then restore
        // order 1 without switching the group on again.
        match.TapDrawPile().Settle();
        lift.DeHighlight();
        Assert.Equal((false, 1), (pile.Enabled, pile.SortingOrder));
    }

    [Fact]
    public void Settings_apply_together_or_not_at_all_and_can_take_over_the_win()
    {
        var match = Game.OpenSample("plain").Settle();
        GameSetting[] settings =
        [
            GameSetting.Of<WildCardSetting>(false),
            GameSetting.Of<LiveOpsDiceMeterHudSetting>(false),
            GameSetting.Of<GameWinSetting>(false),
        ];
        // The unknown setting comes last on purpose. Were the list applied one by one, the wild
        // card would already be gone when the exception is thrown.
        var error = Assert.Throws<NotSupportedException>(() => Apply([.. settings, new("Nonsense", true)]));
        Assert.Equal(("Type Nonsense is not supported yet.", true), (error.Message, Game.CanTap("Wild Card")));

        Apply(settings);
        Assert.False(Game.CanTap("Wild Card"));
        // With the win setting off, clearing the stage raises only the tutorial's own event. The
        // wait leaves time for a popup or a recorded win to show up if one were coming.
        match.PlayToEnd().Game.Wait(8);
        Assert.Single(Raised<TutorialStageClearedGameEvent>());
        Assert.False(Game.TopPopup != null || ServiceLocator.Find<LevelManager>().Current.IsLevelWon());

        // Switching the win setting back on after the stage is cleared lets the held-back ending
        // run, and the game goes to the map.
        Apply([GameSetting.Of<GameWinSetting>(true)]);
        Game.WaitForScene("MapSaga");

        static void Apply(GameSetting[] list) => new StageSettingsInitializer { gameSettings = [.. list] }.SetupSettings();
    }

    /// <summary>
    /// Level "0" puts no limit on the level, so NoEvent alone decides. The suite is passed as a
    /// factory, and the manager calls it when the tutorial starts.
    /// </summary>
    static void Add(string id, Func<Node> suite) =>
        Manager.Register(new TutorialHandler(id, suite, new LevelStartContextCondition("0"), new BasicGameEventCondition(typeof(NoEvent))));

    static void Trigger() => ServiceLocator.Find<EventManager>().Propagate(new NoEvent(), null);

    /// <summary>
    /// Pages become children in argument order, which is the order in which the suite walks them.
    /// </summary>
    static Node Suite(TutorialSuite suite, params TutorialPage[] pages)
    {
        var root = new Node("Suite").Add(suite).Node;
        Array.ForEach(pages, page => root.Child("Page").Add(page));
        return root;
    }
}
