/*
 * Plants faults in a running game and requires the referee to name them in the message of a
 * DriverException, while paired cases without the fault must run through. Watched hooks a Referee
 * to a driver's Stepped event, so the checks run while the game steps, and a fault comes out of
 * the Wait, Tap or Draw that was stepping. Hence the common shape: set the scene, let it come to
 * rest, then wrap only the faulty stretch in a lambda for Assert.Throws. The tests of quits lean
 * on Purse and SavedState, which compare what a quit leaves with what was held and with what the
 * next start loads. Faults go in through live services, listeners, private members reached by
 * reflection, and the small classes at the end.
 */
using System.Reflection;
using Kestrune.Tools;

namespace Kestrune.Tests;

/// <summary>The soak's referee, shown faults planted in a small fixture, so that no change can blind one of its checks unseen.</summary>
public sealed class SoakCheckTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so no case sees another's game. The
    /// five wild cards are what the wild card test counts down from. Tests that need another save
    /// start a second driver of their own beside this one.
    /// </summary>
    readonly GameDriver game = Watched(GameDriver.Start(Saves.AfterTutorial.WithStock(new ConsumableWildCard(), 5)));

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The referee is hooked up before the first step, so that it has looked at the game once
    /// before a test changes anything. It returns the same driver, which the caller still has to
    /// dispose of.
    /// </summary>
    static GameDriver Watched(GameDriver game)
    {
        Referee referee = new(game, new());
        game.Stepped += _ => referee.Look();
        game.Step();
        return game;
    }

    /// <summary>
    /// Finds the field on the object's own runtime type, so a private field declared in a base
    /// class is not found, and a renamed one ends in a null reference. For a collection the result
    /// is the game's own object, so a change to it is a change to the game.
    /// </summary>
    static T Field<T>(object owner, string name) =>
        (T)owner.GetType().GetField(name, BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(owner)!;

    /// <summary>
    /// The live button's effect falls 0.3 s after the dead one's press, well within the 2 s that a
    /// press has to show something. A watch that credited any change to any open press would let
    /// the dead button off.
    /// </summary>
    [Fact]
    public void The_button_watch_names_a_dead_button_pressed_just_before_a_live_one_beside_it()
    {
        var popup = UIManager.Instance.OpenPopup<Popup_Credits>().Setup().Node;
        // Toggled rather than switched on, so that each press of the live button shows a change,
        // the third as well as the first.
        var mark = popup.Picture("ui/dot", (0, -120)).Node;
        popup.PictureButton("Live", "ui/button-green", (120, 0), () => mark.Active = !mark.Active, (120, 56));
        popup.PictureButton("Dead", "ui/button-blue", (-120, 0), () => { }, (120, 56));

        // Alone, the live button passes; right after it, the dead one's press is its own.
        game.Wait(1).Tap("Live").Wait(2.5f).Tap("Live").Wait(0.3f);
        // The last wait has to outlast the 2 s that the watch allows; with a shorter one the
        // lambda would end before the verdict.
        var fault = Assert.Throws<DriverException>(() => game.Tap("Dead").Wait(0.3f).Tap("Live").Wait(2.5f));

        // The pattern is tied to the dead button's path from end to end, so blaming the live
        // button would fail the test too.
        Assert.Matches("^A press of /.*/Popup_Credits/Dead at [0-9.]+ s changed nothing within 2 s.$", fault.Message);
    }

    /// <summary>A sound, or an event that a repeating timer raises meanwhile, is no effect of a press; a new picture or colour is.</summary>
    [Theory]
    [InlineData("clicks", false)]
    [InlineData("does nothing while a timer says an advert is ready", false)]
    [InlineData("changes a picture", true)]
    [InlineData("changes a colour", true)]
    [InlineData("changes the colour of a text", true)]
    [InlineData("changes a plain text", true)]
    public void The_button_watch_takes_only_what_a_press_shows_for_its_effect(string press, bool isAlive)
    {
        var popup = UIManager.Instance.OpenPopup<Popup_Credits>().Setup().Node;
        var picture = popup.Picture("ui/dot", (0, -120));
        var text = popup.Label("Ready", TextStyle.Body, (0, -170), (160, 40));
        var plain = popup.Child("Plain", (0, 120), (160, 40)).Add(new BasicText { Style = TextStyle.Body, Text = "Ready" });
        var sounds = ServiceLocator.Find<SoundManager>();
        if (press.Contains("timer", StringComparison.Ordinal))
        {
            // The first event comes after 0.3 s and the timer goes on at that pace, so several
            // fall within the 2 s after the press, and none of them may pass for its effect.
            text.Repeat(0.3f, 0.3f, () => text.Raise(new AdReadyEvent("house")));
        }

        // The timer's case falls to the last arm and so does nothing by itself. A case name
        // misspelt in the data would land there as well, and show up as a dead button where a live
        // one is expected.
        popup.PictureButton("Pressed", "ui/button-green", (0, 0), press switch
        {
            "changes a picture" => () => picture.Sprite = "ui/close",
            "changes a colour" => () => picture.Color = Palette.Saffron,
            "changes the colour of a text" => () => text.Style = text.Style with { Color = Palette.Saffron },
            "changes a plain text" => () => plain.Text = "Done",
            "clicks" => sounds.PlayGeneralClick,
            _ => Nothing,
        }, (120, 56));

        // The second's wait lets the popup come up before the press, so that its own opening is
        // not what the watch sees.
        var pressing = () => game.Wait(1).Tap("Pressed").Wait(2.5f);
        if (isAlive)
        {
            pressing();
        }
        else
        {
            var fault = Assert.Throws<DriverException>(pressing);
            Assert.Matches("^A press of /.*/Popup_Credits/Pressed at [0-9.]+ s changed nothing within 2 s.$", fault.Message);
        }

        static void Nothing() { }
    }

    /// <summary>
    /// The same watch must hold outside the game's usual scenes, so this one launches straight into
    /// a developer scene with a driver and a referee of its own.
    /// </summary>
    [Fact]
    public void The_button_watch_names_a_dead_button_of_a_developer_scene()
    {
        using var bench = Watched(GameDriver.Launch(Saves.AfterTutorial, options: new() { Dev = true, DevScene = "TwoMaps" }));

        // The map comes to rest on the current house first.
        bench.WaitForScene("TwoMaps").Wait(4);
        // Added only after the map's wait, so that the dead button is pressed on a scene at rest
        // and no leftover motion can answer for it.
        Scenes.Root.Find("Canvas")!.PictureButton("Dead", "ui/button-blue", (0, 0), () => { }, (120, 56));

        var fault = Assert.Throws<DriverException>(() => bench.Tap("Dead").Wait(2.5f));

        Assert.Matches("^A press of /TwoMaps/Canvas/Dead at [0-9.]+ s changed nothing within 2 s.$", fault.Message);
    }

    /// <summary>
    /// A tile of the shop test may do nothing only where its scene's text already reads the refusal that it would write; a refusal
    /// in new words is seen behind the shop.
    /// </summary>
    [Theory]
    [InlineData("lost its action", true)]
    [InlineData("buys", false)]
    [InlineData("is refused", false)]
    [InlineData("is refused in the words shown", false)]
    public void The_button_watch_names_a_dead_tile_of_the_shop_test(string press, bool isDead)
    {
        using var bench = Watched(GameDriver.Launch(Saves.AfterTutorial, options: new() { Dev = true, DevScene = "ShopTest" }));
        bench.WaitForScene("ShopTest").Wait(1).Tap("Open the shop").Wait(1.5f);
        // Takes the first tile that has a point on the screen to tap; PointOn gives null for a
        // node that cannot be pressed there.
        var tile = bench.TopPopup!.Node.Subtree().First(node => node.Get<ShopItem>() != null && bench.PointOn(node) != null);
        var shop = ServiceLocator.Find<ShopManager>();
        // A tile's node bears the sku of its item, which is how the tile on the screen is matched
        // to its entry in the shop.
        var config = shop.GetSortedShopItems().First(item => item.sku == tile.Name);
        if (press == "lost its action")
        {
            // The tile is set up again with the same item and a callback that does nothing, so it
            // looks as before but a tap on it leads nowhere.
            tile.Get<ShopItem>()!.Setup(config, _ => { });
        }
        else if (press.StartsWith("is refused", StringComparison.Ordinal))
        {
            // Marks this very item as being bought already, through the private field, so that the
            // tap meets a refusal instead of a purchase.
            typeof(ShopManager).GetField("currentItemBeingInPurchaseProcess", BindingFlags.NonPublic | BindingFlags.Instance)!
                .SetValue(shop, config);
            // Decides whether the refusal can be seen. From an empty text the refusal is a change;
            // where the text already holds the same three lines, writing them again changes
            // nothing on the screen, and the watch must still let the press pass.
            Scenes.Find<ShopMockManager>()!.response.Text = press == "is refused" ? "" : $"Failed\n{tile.Name}\nAnother purchase is under way.";
        }

        var pressing = () => bench.Tap(tile).Wait(2.5f);
        if (isDead)
        {
            var fault = Assert.Throws<DriverException>(pressing);
            Assert.Matches($"^A press of /.*/{tile.Name} at [0-9.]+ s changed nothing within 2 s.$", fault.Message);
        }
        else
        {
            pressing();
        }
    }

    /// <summary>
    /// "Show a banner" may do nothing only where the network has no banner, or its picture shows already; a press one frame before
    /// another is answered in its own frame.
    /// </summary>
    [Theory]
    [InlineData("lost its action", AdFill.Filled, true)]
    [InlineData("lost its action", AdFill.NoAd, false)]
    [InlineData("shows a banner", AdFill.Filled, false)]
    [InlineData("shows a banner, then after another button the same again", AdFill.Filled, false)]
    [InlineData("shows a banner just before another press", AdFill.Filled, false)]
    public void The_button_watch_names_a_dead_banner_button_where_the_network_has_a_banner(string press, AdFill fill, bool isDead)
    {
        using var bench = Watched(GameDriver.Launch(Saves.AfterTutorial, options: new() { Dev = true, DevScene = "TestLevels" }));
        // Set before the scene is waited for, so that the press meets the network in this state.
        // With no advert to show, even a button without an action has nothing to answer for, which
        // is why that case passes.
        bench.Device.Ads.Fill = fill;
        bench.WaitForScene("TestLevels").Wait(1);
        if (press == "lost its action")
        {
            Scenes.Root.Find("Show a banner")!.Get<Button>()!.Bound = () => { };
        }
        else if (press.EndsWith("the same again", StringComparison.Ordinal))
        {
            // Puts the banner up with a first press and lets both presses run out their 2 s. The
            // press under test then finds the picture there already and can add nothing to it.
            bench.Tap("Show a banner").Wait(2.5f).Tap("Ask and log").Wait(2.5f);
        }

        // In the case before another press there is no wait between the two taps, so the banner's
        // press has only its own frame in which to be told apart from the joystick's.
        Func<GameDriver> pressing = press.EndsWith("another press", StringComparison.Ordinal)
            ? () => bench.Tap("Show a banner").Tap("Joystick").Wait(2.5f)
            : () => bench.Tap("Show a banner").Wait(2.5f);
        if (isDead)
        {
            var fault = Assert.Throws<DriverException>(pressing);
            Assert.Matches("^A press of /TestLevels/.*/Show a banner at [0-9.]+ s changed nothing within 2 s.$", fault.Message);
        }
        else
        {
            pressing();
        }
    }

    /// <summary>
    /// Here something changes all the time without a press. The first 2.5 s give the countdown room
    /// for two ticks of a second each; before them, a tick within the dead button's 2 s could be
    /// taken for its effect.
    /// </summary>
    [Fact]
    public void The_button_watch_names_a_dead_button_of_a_scene_whose_nodes_move_by_themselves()
    {
        var map = Scenes.Root.Find("Canvas")!;
        map.PictureButton("Dead", "ui/button-blue", (0, 0), () => { }, (120, 56));

        // The map's offer counts down once a second, and is known for a clock once it has ticked twice.
        var fault = Assert.Throws<DriverException>(() => game.Wait(2.5f).Tap("Dead").Wait(2.5f));

        Assert.Matches("^A press of /MapSaga/Canvas/Dead at [0-9.]+ s changed nothing within 2 s.$", fault.Message);
    }

    /// <summary>
    /// Holds the watch to both sides at once: a clock's own ticks must not save the dead button,
    /// yet a button that sets that same clock must not be called dead.
    /// </summary>
    [Fact]
    public void The_button_watch_names_a_dead_button_beside_a_clock_and_passes_one_that_sets_the_clock()
    {
        var popup = UIManager.Instance.OpenPopup<Popup_Credits>().Setup().Node;
        var left = 90;
        var clock = popup.Label("01:30", TextStyle.Body, (0, -120), (160, 40));
        // The count drops in the first part of the text, and the second part reads it already
        // lowered: from 90 the first tick gives 89, shown as 01:29.
        clock.Repeat(0.7f, 0.7f, () => clock.Text = $"{--left / 60:00}:{left % 60:00}");
        // Adds 30 s at once: after two ticks 88 becomes 118, and the text jumps from 01:28 to
        // 01:58, between two ticks and against their direction.
        popup.PictureButton("Later", "ui/button-green", (120, 0), () => clock.Text = $"{(left += 30) / 60:00}:{left % 60:00}", (120, 56));
        popup.PictureButton("Dead", "ui/button-blue", (-120, 0), () => { }, (120, 56));

        // Setting the clock off its beat is a press's doing, its ticks are its own, and after a press it has to tick twice again.
        game.Wait(1.6f).Tap("Later").Wait(2.5f).Tap("Later").Wait(1.6f);
        // The 1.6 s before this hold at least two ticks of 0.7 s, so the clock is known again by
        // the time the dead button is pressed.
        var fault = Assert.Throws<DriverException>(() => game.Tap("Dead").Wait(2.5f));

        Assert.Matches("^A press of /.*/Popup_Credits/Dead at [0-9.]+ s changed nothing within 2 s.$", fault.Message);
    }

    [Fact]
    public void The_button_watch_takes_a_shelf_that_glides_on_after_a_drag_for_no_idle_motion()
    {
        var popup = UIManager.Instance.OpenPopup<Popup_Credits>().Setup().Node;
        var shelf = popup.ScrollRow((0, -100), (300, 80));
        // Twelve tiles of 70 make 840, far wider than the row's 300, so that the shelf has
        // somewhere to glide to.
        for (var tile = 0; tile < 12; tile++)
        {
            shelf.Content.Picture("ui/tile-blue", default, (70, 70));
        }

        var content = shelf.Content;
        // Moves the shelf by only half a unit. Were the glide after the drag taken for the shelf's
        // own idle motion, this small slide would be put down to it as well, and a working button
        // would be called dead.
        popup.PictureButton("Slide", "ui/button-green", (120, 60), () => content.MoveXTo(content.Position.X + 0.5f, 0.2f), (120, 56));
        popup.PictureButton("Dead", "ui/button-blue", (-120, 60), () => { }, (120, 56));
        var from = game.Wait(1).PointOn(shelf.Node)!.Value;

        // A flick glides on for more than a second; what a press does to the shelf meanwhile is the press's.
        game.Drag(from, from + new Vector2(150, 0), frames: 2).Wait(1.2f).Tap("Slide").Wait(2.5f);
        var fault = Assert.Throws<DriverException>(() => game.Tap("Dead").Wait(2.5f));

        Assert.Matches("^A press of /.*/Popup_Credits/Dead at [0-9.]+ s changed nothing within 2 s.$", fault.Message);
    }

    /// <summary>
    /// Goes through three states of one button: letting taps through for 0.5 s, which is less than
    /// the 1 s in the message and must pass; taking them for 2 s; then letting them through again
    /// for 2 s, which must be caught.
    /// </summary>
    [Fact]
    public void The_button_watch_names_a_button_that_shows_but_lets_taps_through()
    {
        var map = Scenes.Root.Find("Canvas")!;
        var button = map.PictureButton("Passing", "ui/button-green", (0, 0), () => { }, (120, 56)).Node;
        var group = button.Add(new CanvasGroup { BlocksPointer = false });

        // Coming up, a control may take no tap for a moment.
        game.Wait(0.5f);
        // Two seconds of taking taps put the button's coming up well behind it, so that the last
        // stretch is that of a control long in place.
        group.BlocksPointer = true;
        game.Wait(2);
        group.BlocksPointer = false;
        var fault = Assert.Throws<DriverException>(() => game.Wait(2));

        Assert.Matches("^/MapSaga/Canvas/Passing has stood whole and enabled for 1 s, but lets every tap through.$", fault.Message);
    }

    [Fact]
    public void The_card_ledger_names_a_card_that_vanishes_from_the_draw_pile()
    {
        var match = game.OpenLevel(4).Draw();
        var deck = Field<List<Card>>(match.Rules.Game, "deck");

        // Removing the card steps nothing, so the loss shows only with the next draw, inside the
        // lambda. The pile must still hold a card after the first draw, or this line itself
        // throws.
        deck.RemoveAt(deck.Count - 1);
        var fault = Assert.Throws<DriverException>(() => match.Draw());

        Assert.StartsWith("The piles hold ", fault.Message);
    }

    /// <summary>An undo that leaves its card in the draw pile, or that takes back the draw before the move as well.</summary>
    [Theory]
    [InlineData(true, "^Card [0-9]+ of the tableau lies in the draw pile")]
    [InlineData(false, "^An undo led to\n.*\nand not back to the table before the move that it took back\n")]
    public void The_card_ledger_names_an_undo_that_is_half_done(bool leavesCardInDrawPile, string fault)
    {
        var match = game.OpenLevel(4).Draw();
        // Draws until the table offers a move. With the draw above it there is at least one draw
        // before that move, which the second case needs in order to take one back too many.
        while (match.BestMove() == null)
        {
            match.Draw();
        }

        var rules = match.Rules.Game;
        // Both are the game's own collections, not copies, so the listener below changes the very
        // piles that the ledger reads.
        var (deck, discards) = (Field<List<Card>>(rules, "deck"), Field<Stack<Card>>(rules, "discardPile"));
        var takeOut = typeof(TableauController).GetMethod("RemoveCardFromTableau", BindingFlags.NonPublic | BindingFlags.Instance)!;
        rules.AddOnUndoDiscardFromTableauListener(card =>
        {
            if (leavesCardInDrawPile)
            {
                // One card leaves the tableau and one enters the draw pile, so the total stays the
                // same. Only a check of where each card lies can find this.
                takeOut.Invoke(rules.tableauController, [card]);
                deck.Insert(0, card);
            }
            else
            {
                // Takes back the earlier draw in full, card and used-card count alike, so that the
                // table agrees with itself. It can be told from a right undo only by comparing it
                // with the table before the move.
                deck.Insert(0, discards.Pop());
                rules.statsController.DecreaseUsedDrawPileCard();
            }
        });
        match.Play(match.BestMove()!.id);

        var error = Assert.Throws<DriverException>(() => match.Undo().Settle());

        Assert.Matches(fault, error.Message);
    }

    /// <summary>An undo of a draw must give back the streak and the mission's count that the draw broke, as well as the cards.</summary>
    [Theory]
    [InlineData("streak", false)]
    [InlineData("streak", true)]
    [InlineData("mission", false)]
    [InlineData("mission", true)]
    public void The_card_ledger_names_an_undo_of_a_draw_that_leaves_what_the_draw_broke(string broken, bool staysBroken)
    {
        using var hub = Watched(GameDriver.Start(Saves.HubOpen));
        // The mission's case needs a challenge level, and takes the first one with index 1; the
        // streak's case plays level 4.
        var challenge = ServiceLocator.Find<LevelManager>().GetAllLevelData().First(level => level is { IsChallengeLevel: true, Index: 1 });
        var match = hub.OpenLevel(broken == "mission" ? challenge.id : 4).Draw();
        var (streak, mission) = (match.Rules.Streak, match.Rules.Mission);
        // Says whether there is anything for a draw to break: a mission past its step 0, or a
        // streak with at least one card. It serves again at the end, to show that the undo gave it
        // back.
        Func<bool> isBuilt = () => broken == "mission" ? mission!.CurrentStepIndex > 0 : streak.Run.Count > 0;
        while (!isBuilt())
        {
            // Prefers a card that the mission's current step asks for. Without a mission the
            // fallback to true accepts the first move there is, and where no move fits, the best
            // move is taken instead.
            var next = match.Moves.Find(card => mission?.IsCardSatisfiesCurrentStep(card) ?? true) ?? match.BestMove();
            // A card is played only if it can be pressed on the screen; otherwise a draw takes the
            // turn, so that the loop does not stick at a covered card.
            _ = next != null && hub.PointOn(match.View(next.id).Node) != null ? match.Play(next.id) : match.Draw();
        }

        // This is the draw that breaks the streak or the mission, and the one that the undo has to
        // take back.
        match.Draw();
        if (staysBroken)
        {
            var flags = BindingFlags.NonPublic | BindingFlags.Instance;
            var run = typeof(StreakController).GetField("run", flags)!;
            var step = typeof(MissionController).GetProperty(nameof(MissionController.CurrentStepIndex))!;
            // Empties the streak and sets the mission back to step 0 as the undo happens, leaving
            // the cards alone, so that only these two can give the fault away.
            match.Rules.Undo.AddOnUndoListener(() =>
            {
                run.SetValue(streak, new List<Card>());
                if (mission != null)
                {
                    step.GetSetMethod(nonPublic: true)!.Invoke(mission, [0]);
                }
            });
        }

        var undoing = () => match.Undo().Settle();
        if (!staysBroken)
        {
            undoing();
            Assert.True(isBuilt());
            return;
        }

        var fault = Assert.Throws<DriverException>(undoing);

        // An empty streak leaves nothing between its two spaces, hence the double space in the
        // pattern; before the draw there must be card numbers in that place.
        var (now, before) = broken == "mission" ? ("; mission at step 0", "; mission at step [1-9][0-9]*")
            : ("; streak  toward goal [0-9]+", "; streak [0-9,]+ toward goal [0-9]+");
        // A dot does not match a line break in .NET, so each table is held to its own line: the
        // broken state has to stand in the first and the built one in the second.
        Assert.Matches(
            $"^An undo led to\n.*{now}\nand not back to the table before the move that it took back\n.*{before}$", fault.Message);
    }

    [Fact]
    public void The_goods_ledger_names_a_wild_card_that_takes_two_from_stock()
    {
        var match = game.OpenLevel(4);
        // A first wild card, bought and played without a fault, must pass: it takes the stock from
        // 5 to 4.
        match.BuyWildCard().Play(match.Moves[0].id);
        ServiceLocator.Find<EventManager>().Register(new TakesAgain(new ConsumableWildCard()));

        // The game reports a use of one, but the listener takes another, so the stock goes from 4
        // to 2 where the report explains only 3.
        var fault = Assert.Throws<DriverException>(() => match.BuyWildCard().Game.Wait(1.5f));

        Assert.Matches(
            "^The stock of ConsumableWildCard went from 4 to 2 at [0-9.]+ s, which no reported price, prize or use explains"
            + " \\(heard: a use of tumo_card from stock, -1\\).$",
            fault.Message);
    }

    /// <summary>A price in coins charged twice, or in part, as when a share of it comes back unreported.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_goods_ledger_names_a_price_in_coins_that_is_charged_twice_or_in_part(bool isTwice)
    {
        // With no undo in stock, the undo has to be paid for in coins, and it is that price which
        // the listener falsifies.
        using var poor = Watched(GameDriver.Start(Saves.AfterTutorial.WithStock(new ConsumableUndo(), 0)));
        var match = poor.OpenLevel(4).Draw();
        // A share of 1 charges the whole price a second time; -0.1 gives a tenth of it back.
        ServiceLocator.Find<EventManager>().Register(new ChargesAgain(isTwice ? 1 : -0.1f));

        var fault = Assert.Throws<DriverException>(() => match.Undo().Game.Wait(1.5f));

        Assert.Matches(
            "^The stock of ConsumableCoin went from [0-9]+ to [0-9]+ at [0-9.]+ s, which no reported price, prize or use explains"
            + " \\(heard: the price of undo_move, -[0-9]+\\).$",
            fault.Message);
    }

    /// <summary>The booster shop sells the pack that it shows at its price: not for less or more, nor with more boosters.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(100, 0)]
    [InlineData(-1000, 0)]
    [InlineData(0, 1)]
    public void The_goods_ledger_holds_the_booster_shop_to_the_pack_and_price_that_it_shows(int coinsBack, int extraBoosters)
    {
        using var rich = Watched(GameDriver.Start(Saves.AfterTutorial.WithCoins(5_000)));
        var inventory = ServiceLocator.Find<ConsumableInventory>();
        var pack = new BoosterShopConfig { type = nameof(ConsumableTornado), number = 3, coinPrice = 1000 };
        var shop = UIManager.Instance.OpenPopup<Popup_BoosterShop>();
        shop.Setup(new NoBoosterView(), pack);
        // Read before anything is bought, as the expected message is worked out from these
        // figures.
        var (coins, tornadoes) = (inventory.GetStockNumber(new ConsumableCoin()), inventory.GetStockNumber(new ConsumableTornado()));
        rich.Wait(1);
        Action buying = () =>
        {
            shop.OnBuyBtn();
            // The sign picks the direction: 100 gives coins back, so the pack costs 900; -1000
            // takes as much again, so it costs 2000; 0 goes through Consume with nothing to take.
            Action<ConsumableType, int> change = coinsBack > 0 ? inventory.Add : inventory.Consume;
            change(new ConsumableCoin(), Math.Abs(coinsBack));
            inventory.Add(new ConsumableTornado(), extraBoosters);
            rich.Wait(1.5f);
        };
        if (coinsBack == 0 && extraBoosters == 0)
        {
            buying();
            return;
        }

        var fault = Assert.Throws<DriverException>(buying);

        // Starting from 5000 coins, the two faulty prices leave 4100 and 3000. With one booster
        // too many, the tornadoes rise by 4 instead of 3, and as the coins are then right, it is
        // the tornadoes that must be named.
        var (kind, from, to) = extraBoosters > 0 ? ("ConsumableTornado", tornadoes, tornadoes + 3 + extraBoosters)
            : ("ConsumableCoin", coins, coins - 1000 + coinsBack);
        Assert.Matches(
            $"^The stock of {kind} went from {from} to {to} at [0-9.]+ s, which no reported price, prize or use explains \\(heard: ",
            fault.Message);
    }

    /// <summary>Coins given with a save but no report, as by a popup that is seldom opened, are seen; the popup alone is not.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_goods_ledger_names_coins_that_come_from_nowhere(bool givesCoins)
    {
        var rating = UIManager.Instance.OpenPopup<Popup_RateUs>().Setup(_ =>
        {
            if (givesCoins)
            {
                ServiceLocator.Find<ConsumableInventory>().Add(new ConsumableCoin(), 100);
                // The coins are saved as well, so that the game and its save agree and the missing
                // report is the only thing wrong.
                ServiceLocator.Find<PersistentDataManager>().Save();
            }
        });
        var coins = ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new ConsumableCoin());
        game.Wait(1);
        rating.StarButton(2);
        Action submitting = () =>
        {
            // Submitting is what leads to the callback given to Setup above; the 6 s after it
            // leave time for the popup to finish and the ledger to judge.
            rating.OnClickSubmit();
            game.Wait(6);
        };
        if (!givesCoins)
        {
            submitting();
            return;
        }

        var fault = Assert.Throws<DriverException>(submitting);

        Assert.Matches(
            $"^The stock of ConsumableCoin went from {coins} to {coins + 100} at [0-9.]+ s, which no reported price, prize or use"
            + " explains \\(heard: nothing\\).$",
            fault.Message);
    }

    /// <summary>
    /// A roll on the board pays the prize of the tile that the pin stops on and the end prize of the level that it completes, and
    /// nothing more: not a coin beside them, nor goods that a board popup gives with a save and no roll.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("a coin beside the tile's", "ConsumableCoin")]
    [InlineData("the lesson's gift", "ConsumableUndo")]
    public void The_goods_ledger_holds_the_board_to_the_prizes_that_a_roll_takes(string plant, string unexplained)
    {
        using var board = Watched(BoardFixture.StartWith(BoardFixture.Veteran, BoardFixture.Event())).OpenBoard();
        var inventory = ServiceLocator.Find<ConsumableInventory>();
        var (coins, undos) = (inventory.GetStockNumber(new ConsumableCoin()), inventory.GetStockNumber(new ConsumableUndo()));
        var pin = BoardFixture.Board.CurrentPinIndex;
        board.Stepped += _ =>
        {
            // Waits for the pin's first move and then clears the plant, so that just one coin is
            // added, beside the prize of the tile and not before the roll.
            if (plant == "a coin beside the tile's" && BoardFixture.Board.CurrentPinIndex != pin)
            {
                (pin, plant) = (BoardFixture.Board.CurrentPinIndex, "");
                inventory.Add(new ConsumableCoin(), 1);
            }
        };
        Action playing = () =>
        {
            // The tile of 10 coins, then a lap that completes the first level and pays its 1,000.
            board.Roll(5).ClosePopups();
            board.Roll(19).ClosePopups();
            if (plant == "the lesson's gift")
            {
                // The popup is opened for show only: the goods are added here by hand and saved
                // with no roll and no report. The undos are the ones that the message must name.
                UIManager.Instance.OpenPopup<Popup_LiveopsTutorial>().Setup(null);
                inventory.Add(new ConsumableCoin(), 50);
                inventory.Add(new ConsumableUndo(), 2);
                ConsumableInventoryPersistentLoader.SaveAlone();
            }

            board.Wait(6);
        };
        if (unexplained == "")
        {
            playing();
            // The two rolls pay 10 and 1,000 coins, 1,010 in all, and no undos.
            Assert.Equal(
                (coins + 1010, undos), (inventory.GetStockNumber(new ConsumableCoin()), inventory.GetStockNumber(new ConsumableUndo())));
            return;
        }

        Assert.Matches(
            $"^The stock of {unexplained} went from [0-9]+ to [0-9]+ at [0-9.]+ s, which no reported price, prize or use explains"
            + " \\(heard: nothing\\).$",
            Assert.Throws<DriverException>(playing).Message);
    }

    /// <summary>A pyramid's row pays the coins that its message shows as it is dismissed, not one more.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_goods_ledger_holds_a_pyramid_row_to_the_coins_that_its_message_shows(int more)
    {
        using var hub = Watched(GameDriver.Start(Saves.AtLevel(30))).Tap("Challenges").WaitForScene("Hub").Wait(1);
        var inventory = ServiceLocator.Find<ConsumableInventory>();
        var coins = inventory.GetStockNumber(new ConsumableCoin());
        for (var place = 1; place <= 5; place++)
        {
            // Books the five places of challenge 2 directly in the save, so that the return to the
            // hub finds a row completed without five matches being played.
            Saves.Win(Saves.ChallengeId(2, place));
        }

        var message = hub.ReturnTo(SceneName.Hub, new NextLevel()).WaitForPopup<Popup_Message>();
        var config = ServiceLocator.Find<PyramidManager>().GetPyramidDataById(2).config;
        // Rounded up to a whole coin: a modifier of 1.5 on a base of 25 would make 37.5, and so
        // 38.
        var reward = (int)MathF.Ceiling(config.RowModifier(1) * config.baseRowReward);
        // Taken before Setup puts the wrapper in its place; read afterwards, it would be the
        // wrapper itself, calling itself without end.
        var claim = Field<Action>(message, "onClickOk");
        message.Setup(message.messageText.Text, () =>
        {
            claim();
            inventory.Add(new ConsumableCoin(), more);
        });
        Action claiming = () => hub.Tap("common.ok").Wait(6);
        if (more == 0)
        {
            claiming();
            Assert.Equal(coins + reward, inventory.GetStockNumber(new ConsumableCoin()));
            return;
        }

        Assert.Matches(
            $"^The stock of ConsumableCoin went from {coins} to {coins + reward + 1} at [0-9.]+ s, which no reported price, prize or use"
            + " explains \\(heard: .*\\).$",
            Assert.Throws<DriverException>(claiming).Message);
    }

    /// <summary>The piggy bank holds from nothing to its cap, both ends included.</summary>
    [Theory]
    [InlineData(false, -1)]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    public void The_referee_holds_the_piggy_bank_between_nothing_and_its_cap(bool fromCap, int beyond)
    {
        var bank = ServiceLocator.Find<PiggyBankManager>();
        // Gives the four values around the two ends: -1, 0, the cap and the cap plus 1. The outer
        // two must be named, the inner two must pass.
        var coins = (fromCap ? bank.MaxCoinsLimit() : 0) + beyond;
        bank.SetTotalPiggyBankCoins(coins);
        var isOutside = coins < 0 || coins > bank.MaxCoinsLimit();
        if (!isOutside)
        {
            game.Wait(0.5f);
            return;
        }

        var fault = Assert.Throws<DriverException>(() => game.Wait(0.5f));

        Assert.Equal($"The piggy bank holds {coins} coins, outside 0 to its cap of {bank.MaxCoinsLimit()}.", fault.Message);
    }

    /// <summary>A quit pays the streak coins still in the air, once each; one that forgets them is seen.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_pays_the_streak_coins_still_in_the_air(bool forgetsThem)
    {
        var match = game.OpenLevel(4);
        match.Rules.Game.AddCoinReward(150);
        // One frame is enough to send the coins off but not to land them, so the quit finds them
        // still owed.
        game.Step();
        if (forgetsThem)
        {
            // Swaps the owed payment for one that does nothing. The list keeps its length, so the
            // quit goes through its payments as usual and 150 coins are missing at the end.
            var unpaid = (List<Action>)typeof(StreakCoinReward).GetField("unpaid", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(Scenes.Find<StreakCoinReward>())!;
            unpaid[0] = () => { };
        }

        var coins = ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new ConsumableCoin());
        // The list names the streak coins that the quit is expected to pay on top of what is held.
        var quitting = () => Purse.Quit(game, [150]);
        if (!forgetsThem)
        {
            Assert.Equal(coins + 150, quitting().Holdings[nameof(ConsumableCoin)]);
            return;
        }

        var fault = Assert.Throws<DriverException>(quitting);

        Assert.Equal($"The quit paid or took, with 150 streak coins owed: ConsumableCoin: {coins + 150}, then {coins}.", fault.Message);
    }

    /// <summary>
    /// A quit before the documents are read, before the first frame or as the splash begins, leaves the save as it was, which the
    /// next start must load.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    [InlineData(2, true)]
    public void A_quit_before_the_documents_are_read_expects_the_save_as_it_was(int frames, bool isSpoiltOnDisk)
    {
        // 7777 coins make a run of digits that the replacement below can find in the saved text,
        // and the 600 in the piggy bank put more than coins at stake.
        var save = Saves.AfterTutorial.WithCoins(7_777).With(() => ServiceLocator.Find<PiggyBankManager>().SetTotalPiggyBankCoins(600));
        // Runs without a referee and without waiting for a scene: after 0 or 2 frames the game
        // holds nothing yet that could be compared, only its save does.
        using var early = GameDriver.Launch(save).Step(frames);
        var held = Purse.Quit(early);
        if (isSpoiltOnDisk)
        {
            var inventory = (string)early.Saved.Values["ConsumableInventory"];
            // Changes the save only after the quit, so that the quit cannot write over it; the
            // flush is needed for the next start to read the 77 coins.
            early.Device.Preferences.SetString("ConsumableInventory", inventory.Replace("7777", "77", StringComparison.Ordinal));
            early.Device.Preferences.Flush();
        }

        early.Relaunch();
        // The holdings can be compared only once the new start has loaded them, so this has to
        // come before RequireLoaded.
        SavedState.AfterLoading(early);
        if (!isSpoiltOnDisk)
        {
            Purse.RequireLoaded(held);
            return;
        }

        var fault = Assert.Throws<DriverException>(() => Purse.RequireLoaded(held));

        Assert.Equal("The next start loaded other holdings than the quit left: ConsumableCoin: 7777, then 77.", fault.Message);
    }

    /// <summary>A quit while the win shows pays nothing, unless it books the win again.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_quit_during_the_win_popup_pays_nothing(bool booksTheWinAgain)
    {
        var match = game.OpenLevel(4).PlayWinningLine();
        // Waits until the win shows, so that the win is booked before the quit and any further
        // coins are a second payment.
        game.WaitUntil(() => game.TopPopup is Popup_Win, limit: 30);
        if (!booksTheWinAgain)
        {
            Purse.Quit(game);
            return;
        }

        Scenes.Root.Add(new BooksTheWinOnQuit(match.Presenter));
        var fault = Assert.Throws<DriverException>(() => Purse.Quit(game));

        Assert.Matches("^The quit paid or took: ConsumableCoin: [0-9]+, then [0-9]+", fault.Message);
    }

    [Theory]
    [InlineData("ConsumableCoin")]
    [InlineData("dice")]
    public void A_quit_that_pays_on_disk_alone_is_seen_as_the_game_starts_again(string paid)
    {
        var match = game.OpenLevel(4).PlayWinningLine();
        game.WaitUntil(() => game.TopPopup is Popup_Win, limit: 30);

        // After the match's own quit, which saves what the game holds.
        match.Presenter.Node.Add(new PaysOnDiskOnQuit(paid == "dice"));
        // The component puts the game's holdings back after its false save, so this quit passes;
        // the gap between game and disk shows only after the relaunch.
        var held = Purse.Quit(game);
        game.Relaunch();
        SavedState.AfterLoading(game);

        var fault = Assert.Throws<DriverException>(() => Purse.RequireLoaded(held));

        Assert.Matches($"^The next start loaded other holdings than the quit left: {paid}: [0-9]+, then [0-9]+.$", fault.Message);
    }

    /// <summary>
    /// Gives the shop popup a view to report its stock to, where the test has none on the screen.
    /// </summary>
    sealed class NoBoosterView : BoosterStockView
    {
        public void SetupBoosterAvailable(int availableBoosters) { }
    }

    /// <summary>Takes one more of a kind whenever the game reports any use of it.</summary>
    sealed class TakesAgain(ConsumableType kind) : EventListener
    {
        public void OnEvent(GameEvent evt, object? sender)
        {
            if (evt is PowerUpEvent)
            {
                ServiceLocator.Find<ConsumableInventory>().Consume(kind, 1);
            }
        }
    }

    /// <summary>Charges a share of a power-up's price in coins once more, or gives it back where the share is below 0.</summary>
    sealed class ChargesAgain(float share) : EventListener
    {
        public void OnEvent(GameEvent evt, object? sender)
        {
            // Only a purchase with a price above 0 counts; uses from stock and free ones go by
            // untouched.
            if (evt is PowerUpEvent { amount: > 0 and var price, itemType: var type } && type == Item.Type.InGamePurchase.Text)
            {
                // The cast cuts toward zero: a price of 25 at a share of -0.1 makes -2.5, and so 2
                // coins back. A price under 10 would give nothing back, and so plant no fault.
                var (inventory, coins) = (ServiceLocator.Find<ConsumableInventory>(), (int)(price * share));
                Action<ConsumableType, int> change = coins > 0 ? inventory.Consume : inventory.Add;
                change(new ConsumableCoin(), Math.Abs(coins));
            }
        }
    }

    /// <summary>Saves coins or dice that the game does not hold, as it quits.</summary>
    sealed class PaysOnDiskOnQuit(bool isDice) : Component
    {
        protected override void OnQuit()
        {
            var (inventory, board) = (ServiceLocator.Find<ConsumableInventory>(), ServiceLocator.Find<LiveOpsBoardManager>());
            if (isDice)
            {
                // The setter is not public, so it is reached by reflection; the dice go up by 5
                // for the save alone.
                var setDice = typeof(LiveOpsBoardManager).GetProperty(nameof(board.DiceCount))!.GetSetMethod(nonPublic: true)!;
                setDice.Invoke(board, [board.DiceCount + 5]);
                ServiceLocator.Find<PersistentDataManager>().Save();
                // The count is read again after the rise, so 5 less is the old number: 7 dice
                // become 12 on disk and 7 again in the game.
                setDice.Invoke(board, [board.DiceCount - 5]);
                return;
            }

            // The same order as for the dice: add, save, take back. Taking the coins back before
            // the save would leave nothing false on the disk.
            inventory.Add(new ConsumableCoin(), 382);
            ServiceLocator.Find<PersistentDataManager>().Save();
            inventory.Consume(new ConsumableCoin(), 382);
        }
    }

    sealed class BooksTheWinOnQuit(GamePresenter match) : Component
    {
        /// <summary>
        /// Calls the match's private booking of the win once more at the moment of quitting, so
        /// that its coins are paid a second time.
        /// </summary>
        protected override void OnQuit() =>
            typeof(GamePresenter).GetMethod("BookWin", BindingFlags.NonPublic | BindingFlags.Instance)!.Invoke(match, null);
    }
}
