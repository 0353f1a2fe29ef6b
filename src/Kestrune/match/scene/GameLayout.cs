/*
 * Builds the match scene in code and connects it to the presenter that runs the match. The HUD is
 * built first because the presenter's required fields take nodes and components from it; the
 * reward components and the hinter follow on the same root, since they refer to the presenter or
 * the HUD. Binding comes last, when the presenter, its buttons and the hinter all exist. World
 * objects and HUD canvases are separate trees, held together by shared positions such as the pile
 * line, while sorting layers and orders decide what covers what.
 */
namespace Kestrune.Match;

/// <summary>The match scene. The table is laid out in world units; what waits off screen lies beyond the tallest window.</summary>
static class GameLayout
{
    /// <summary>
    /// Converts the HUD's pile line into world units, so that the piles in the world line up with
    /// the HUD elements placed by the same constant. Move the line in GameHudLayout, not here.
    /// </summary>
    const float PileLine = GameHudLayout.PileLine * Screen.WorldUnit;
    /// <summary>
    /// Shared by the slot picture, the pile and its fan, so the three move together.
    /// </summary>
    const float DrawPileX = -1;
    const float DiscardPileX = 1.2f;

    [Scene((int)SceneName.Game, nameof(SceneName.Game))]
    static void Build(Node scene)
    {
        scene.MainCamera();
        var background = scene.Canvas("Background", order: -1, layer: "Default").Node.Backdrop("places/match-4");
        scene.WorldPicture("cards/slot-draw", (DrawPileX, PileLine));
        scene.WorldPicture("cards/slot-discard", (DiscardPileX, PileLine));

        var canvas = scene.Canvas("HUD").Node;
        var hud = GameHudLayout.Build(canvas);
        var overFan = scene.Canvas("Peek Canvas", order: 2).Node;
        // One set of clips serves both the presenter and the wild card booster.
        var clips = new MatchClips();
        // Parent of the lock clouds and also of the butterfly, so whatever moves or hides this
        // node affects both.
        var riding = scene.Child("Lock Clouds");
        // This one node is both the presenter's ladder destination and the host of the
        // LadderGoalPresenter. It starts hidden.
        var ladderGoal = scene.Child("Ladder Goal", (9.35f, 2)).Hidden();
        var root = scene.Child("Game");
        var presenter = root.Add(new GamePresenter
        {
            backgroundImage = background,
            clips = clips,
            tableau = scene.Child("Tableau"),
            drawPile = scene.Child("Draw Pile", (DrawPileX, PileLine)),
            drawPileFan = Fan(scene),
            discardPile = scene.Child("Discard Pile", (DiscardPileX, PileLine))
                .Add(new SortingGroup { SortingLayer = CardLayers.Ui, SortingOrder = 1, Enabled = false }).Node,
            tornadoPile = scene.Child("Tornado Pile", (12, 4)),
            ropesParent = scene.Child("Ropes"),
            lockCloudsParent = riding,
            initPosition = scene.Child("Deal Source", (0, 7)),
            wildCardSourceLocation = scene.Child("Wild Card Source", (8.5f, PileLine)),
            streakRewardSourceLocation = scene.Child("Streak Reward Source", (7, 4.2f)),
            rightCurtainClosed = Curtain(scene, "Closed Curtain", hem: 9.3f),
            rightCurtainOpened = Curtain(scene, "Opened Curtain", hem: 9.3f).Hidden(),
            leftBoundary = Curtain(scene, "Left Boundary", hem: -9.3f).Hidden(),
            ladderDestination = ladderGoal,
            ladderGoal = LadderGoal(ladderGoal),
            butterfly = Butterfly(riding),
            safShecanBoosterPresenter = SafShecan(scene.Child("SafShecan")),
            wildCardBoosterPresenter = scene.Child("Wild Booster").Add(new WildCardBoosterPresenter { clips = clips }),
            tornadoBoosterPresenter = Tornado(scene.Child("Tornado")),
            hudPresenter = hud,
            undoButton = hud.undoObject.AllBelow<Button>()[0],
            streakHudPresenter = hud.streakObject.Require<StreakHudPresenter>(),
            hudStarBar = GameHudLayout.StarBar(canvas),
            missionTrackingPresenter = GameHudLayout.Mission(canvas),
            showDiscardedCards = PeekToggle(canvas, "Show Discarded", "icons/eye"),
            peekIndex = overFan.Child("Peek Index").Add(new PeekIndex()),
            hideDiscardedCards = PeekToggle(overFan, "Hide Discarded", "icons/cross").Hidden(),
            uiBlocker = scene.Canvas("Blocker Canvas", order: 5).Node.Blocker().Hidden(),
        });
        root.Add(new MatchRewardPresenter());
        root.Add(new StreakCoinReward { source = hud.streakObject, destination = hud.coinHudObject });
        canvas.Spawn(LiveOpsHudLayouts.DiceMeter).Node.AnchorTo(Anchor.BottomLeft).AnchoredPosition = new(100, 38);
        Bind(presenter, root.Add(new InGameHinter { gamePresenter = presenter, pointer = root.Spawn(HintPointer.Template) }));
    }

    /// <summary>
    /// Joins the match's events and buttons to their handlers. A lookup by index 0 takes the first
    /// button below a node and throws if there is none, so the HUD layout must keep a button inside
    /// the undo and wild card objects.
    /// </summary>
    static void Bind(GamePresenter presenter, InGameHinter hinter)
    {
        var hud = presenter.hudPresenter;
        // Handlers run in the order they are added, so the booster chain is started before the
        // hinter is activated.
        presenter.onGameStart += presenter.TryToDoBoosters;
        presenter.onGameStart += hinter.ActivateHinter;
        presenter.onGameEnd += hinter.DeactivateHinter;
        presenter.undoButton.Bound = presenter.Undo;
        hud.wildCardObject.AllBelow<Button>()[0].Bound = presenter.WildCard;
        hud.moreCardsButton.Require<Button>().Bound = presenter.MoreCards;
        hud.endGameButton.Require<Button>().Bound = presenter.EndGame;
        presenter.drawPileFan.Require<Button>().Bound = presenter.DrawACardFromDeck;
        presenter.showDiscardedCards.Require<Button>().Bound = presenter.ShowDiscardedCards;
        presenter.hideDiscardedCards.Require<Button>().Bound = presenter.HideDiscardedCards;
    }

    static Node Fan(Node scene)
    {
        // The fan hangs 0.7 to the left of the draw pile, at x = -1.7. Its pivot is on the right,
        // so a change of width extends it leftwards, away from the pile.
        var fan = scene.Child("Draw Pile Fan", (DrawPileX - 0.7f, PileLine), (0, 2));
        fan.Pivot = Anchor.Right;
        fan.Add(new Button());
        // The hit area is fetched only after the button has been added, and gets the layer of
        // moving cards.
        fan.Require<HitArea>().SortingLayer = CardLayers.Moving;
        return fan;
    }

    /// <summary>
    /// The show and hide toggles use the same position, so one takes the other's place. They sit on
    /// different canvases: the hide toggle is on the peek canvas with order 2.
    /// </summary>
    static Node PeekToggle(Node canvas, string name, Sprite glyph) =>
        canvas.RoundButton(name, glyph, (124, GameHudLayout.PileLine - 32), side: 40).Node;

    /// <summary>A curtain from the nearer edge of the screen to its hem, over the tableau and its clouds.</summary>
    static Node Curtain(Node scene, string name, float hem)
    {
        const float HalfWidth = 5.12f;
        // The picture is placed by its centre, so half its width is added outwards from the hem:
        // 9.3 gives a centre of 14.42, and -9.3 gives -14.42. The inner edge thus lies on the hem.
        // A hem of 0 would have no side.
        var curtain = scene.WorldPicture("places/curtain", (hem + (Math.Sign(hem) * HalfWidth), 0)).Named(name);
        (curtain.SortingLayer, curtain.SortingOrder) = (CardLayers.Tableau, 1000);
        // A curtain on the right is turned half around its vertical axis, so it mirrors the left
        // one.
        curtain.Node.LocalEuler = new(0, hem > 0 ? 180 : 0, 0);
        return curtain.Node;
    }

    static LadderGoalPresenter LadderGoal(Node goal)
    {
        var art = goal.ArtSpace();
        var ladder = art.Picture("cards/ladder-goal").Node;
        // The presenter goes on the goal node itself, while its pictures lie in the art space
        // below. The label starts empty.
        return goal.Add(new LadderGoalPresenter
        {
            upLadder = ladder,
            requiredLadderLabel = ladder.Picture("ui/round-red", (0, -66), (42, 42)).Node.Label("", TextStyle.Light.Sized(24), (0, 1)),
            flag = art.Picture("cards/flag").Node.Add(new PopIn { From = 0 }).Node,
        });
    }

    static ButterflyPresenter Butterfly(Node parent)
    {
        var node = parent.Child("Butterfly", ButterflyPresenter.Above.Flat()).Scaled(1.15f).Hidden();
        // Order 400 in the tableau layer keeps the butterfly behind the curtains, which have order
        // 1000 there.
        var figure = node.Add(Figure.InWorld("butterfly"));
        (figure.SortingLayer, figure.SortingOrder) = (CardLayers.Tableau, 400);
        return node.Add(new ButterflyPresenter { butterflySkeleton = figure, butterflyIdle = "idle", butterflyMove = "move" });
    }

    static SafShecanBoosterPresenter SafShecan(Node node) => node.Add(new SafShecanBoosterPresenter
    {
        safShecanPile = node.Child("Pile", (0, -14)),
        slash = OverCards(node.Child("Slash", (0, 20)).Add(Figure.InWorld("slash"))),
    });

    /// <summary>
    /// The rest and the card source lie to the left and the exit to the right, each at a distance
    /// greater than the curtains' hem of 9.3.
    /// </summary>
    static TornadoBoosterPresenter Tornado(Node node) => node.Add(new TornadoBoosterPresenter
    {
        ferfere = OverCards(node.Child("Ferfere").Add(Figure.InWorld("tornado"))),
        ferfereDestination = node.Child("Rest", (-12.5f, -2)),
        ferfereDestination2 = node.Child("Exit", (13.5f, 3)),
        dummyTornadoCardSource = node.Child("Card Source", (-12, 0)),
    });

    /// <summary>
    /// In the Ui layer the negative order puts the figure behind anything there with order 0 or
    /// more, such as the discard pile's group, which has order 1 when enabled.
    /// </summary>
    static Figure OverCards(Figure figure)
    {
        (figure.SortingLayer, figure.SortingOrder) = (CardLayers.Ui, -5);
        return figure;
    }
}
