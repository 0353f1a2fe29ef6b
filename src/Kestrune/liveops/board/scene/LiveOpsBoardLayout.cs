/*
 * Builds the node tree of the board scene and wires its parts together. Build makes the slider
 * first, since the board and the yard both hand its methods to their buttons; then the yard and
 * tutorial presenters, which the board presenter takes as parts; and last it binds the back button
 * to that presenter. The helpers each make one piece, whose order and starting state
 * LiveOpsBoardPresenter relies on later.
 */
namespace Kestrune.LiveOps;

static class LiveOpsBoardLayout
{
    /// <summary>
    /// The grid counts from 0, so it has 9 columns and 5 rows, and its rim holds 2 * (8 + 4) = 24
    /// tiles.
    /// </summary>
    const int LastColumn = 8;
    const int LastRow = 4;
    /// <summary>
    /// House pictures run from stage 0 to stage 5; the presenter's FinishedHouse is the index of
    /// the last one and has to change with this count.
    /// </summary>
    const int Stages = 6;
    const float PanelX = 380;

    /// <summary>
    /// Shared by the lap ribbon and the title of the end message, which appears where the lap text
    /// is blanked.
    /// </summary>
    static readonly Vector2 TitlePlace = new(-110, 216);

    [Scene((int)SceneName.LiveOpsBoard, nameof(SceneName.LiveOpsBoard))]
    static void Build(Node scene)
    {
        UIManager.Instance.SetCamera(scene.MainCamera());
        var canvas = scene.Canvas().Node;
        var (board, yard) = (canvas.Child("Board"), canvas.Child("Yard", (Screen.DesignedWidth, 0)));
        var slider = canvas.Add(new LiveOpsStateChangePresenter
        {
            board = board,
            yardPresenter = yard,
            left = canvas.Child("Left", (-Screen.DesignedWidth, 0)),
            center = canvas.Child("Center"),
            right = canvas.Child("Right", (Screen.DesignedWidth, 0)),
            minSwapDistance = 90,
            animationTime = 0.5f,
        });
        var back = canvas.RoundButton("Back", "icons/back", (38, -34), style: ButtonStyle.Danger, side: 52);
        back.Node.AnchorTo(Anchor.TopLeft);
        back.Bound = Board(board, slider, Yard(yard, slider), BoardTutorialLayout.Pages(canvas)).BackToMapBtnOnClick;
    }

    static LiveOpsBoardPresenter Board(
        Node board, LiveOpsStateChangePresenter slider, LiveOpsYardPresenter yard, LiveOpsTutorialPresenter tutorial)
    {
        board.Backdrop("board/backdrop");
        var house = House(board);
        var tiles = Ring(board);
        // The clock and the roll button are made without handlers, because the presenter whose
        // methods they call needs parts of them first; they are bound once it exists.
        var clock = board.PictureButton("Event timer", "ui/pill", (-352, 218), size: (156, 36));
        clock.Node.Icon("icons/clock", (68, 0), 42);
        clock.Sinks = false;
        var clockText = clock.Node.Text("offers.limitedTime", TextStyle.Light.Sized(17), (-10, 0));
        var roll = board.Button("board.roll", ButtonStyle.Primary, (PanelX, -168), width: 210);
        var coins = board.Counter("icons/coin", (PanelX, 266), width: 176).Named("Coins");
        board.RoundButton("To yard", "icons/home", (196, 218), slider.FromBoardToYard, side: 48);

        // buildingSprites holds the house as it looks after each level: levels 1 to 6 give stages
        // 1, 2, 3, 4, 5, 5, so its last entry is the finished house that EventDone sends to the
        // yard.
        var presenter = board.Add(new LiveOpsBoardPresenter
        {
            prizePictures = new(),
            houseParent = house,
            houseEffectPlace = board.Child("House effect", (-110, -96)),
            buildingSprites = [.. Enumerable.Range(1, Stages).Select(level => Stage(Math.Min(level, Stages - 1)))],
            boardTiles = tiles,
            pin = Pin(board),
            prizeIconTemplate = () => BoardPieces.PrizeIcon(side: 54, textSize: 17),
            lapPrizePresenter = BoardPieces.LevelList(board, top: (PanelX, 242)),
            lapCounter = board.Picture("ui/ribbon", TitlePlace, (260, 54)).Node.Label("", TextStyle.Title.Sized(24), (0, 4), (150, 36)),
            timer = clock.Node.Add(new TimerPresenter { timerText = clockText }),
            coinCounter = coins,
            coinRoller = coins.Node.Add(new IntCounter()),
            dice3D = Die(board),
            diceBtn = roll,
            diceCounter = roll.Node.Badge("", (96, 22), width: 38),
            diceButtonPresenter = roll.Node.Add(new LiveOpsDiceButtonPresenter
            {
                animator = roll.Node.Add(new ClipPlayer { DefaultClip = "roll-button-idle" }),
            }),
            diceMeter = JuiceBar(board),
            upgradeEffectTemplate = () => new Node("Upgrade effect").Add(new Figure { Data = "board-upgrade" }),
            effectAnimationName = "upgrade",
            eventEndsMessage = EndMessage(board),
            liveOpsStateChangePresenter = slider,
            yardPresenter = yard,
            liveOpsTutorialPresenter = tutorial,
        });
        (roll.Bound, clock.Bound) = (presenter.RollDiceBtnOnClick, presenter.TryToShowTimesUpPopup);
        return presenter;
    }

    static Sprite Stage(int stage) => $"board/stage-{stage}";

    /// <summary>
    /// SetActiveChild picks a stage by child index, so the pictures must be added in stage order
    /// with nothing else under this node.
    /// </summary>
    static Node House(Node board)
    {
        var house = board.Child("House", (-110, -4)).Scaled(0.9f);
        for (var stage = 0; stage < Stages; stage++)
        {
            house.Picture(Stage(stage)).Node.Active = stage == 0;
        }

        return house;
    }

    // The rim of a grid, counter-clockwise from its bottom left corner.
    static List<Node> Ring(Node board)
    {
        // Each run stops short of its last corner, which the next run begins with, so no tile
        // appears twice: the corners fall at indexes 0, 8, 12 and 20. The pin walks this list by
        // index, wrapping after 23, and prizes name their tile by the same index.
        IEnumerable<(int Column, int Row)> cells =
        [
            .. Enumerable.Range(0, LastColumn).Select(i => (i, 0)),
            .. Enumerable.Range(0, LastRow).Select(i => (LastColumn, i)),
            .. Enumerable.Range(0, LastColumn).Select(i => (LastColumn - i, LastRow)),
            .. Enumerable.Range(0, LastRow).Select(i => (0, LastRow - i)),
        ];
        return [.. cells.Select((cell, index) =>
        {
            // A remainder of 0 picks columns 0 and 8 and rows 0 and 4. The corners all have even
            // indexes, so they replace blue tiles and the alternation runs on past them.
            var isCorner = cell.Column % LastColumn == 0 && cell.Row % LastRow == 0;
            var picture = index == 0 ? "tile-start" : isCorner ? "tile-corner" : index % 2 == 0 ? "tile-blue" : "tile";
            return board.Picture($"board/{picture}", (-414 + (76 * cell.Column), -170 + (80 * cell.Row))).Named($"Tile {index}").Node;
        })];
    }

    /// <summary>
    /// The pictures are raised above the node's origin, so the node itself marks the spot on the
    /// tile. It must share its parent with the tiles, since the pin jumps to their local positions.
    /// </summary>
    static Node Pin(Node board)
    {
        var pin = board.Child("Pin");
        pin.Picture("ui/glow", (0, 30), (64, 104)).Node.Add(new Pulse { Amount = 0.15f });
        pin.Picture("board/pin", (0, 28)).Node.Scaled(1.15f);
        return pin;
    }

    static LiveOps3dDicePresenter Die(Node board)
    {
        board.Icon("ui/glow", (PanelX, -76), 170);
        return BoardPieces.Die(board, (PanelX, -76));
    }

    static Image JuiceBar(Node board)
    {
        var bar = board.Bar((PanelX - 10, -222), (184, 24), "ui/bar-purple");
        bar.FillAmount = 0;
        board.Icon("icons/dice-juice", (PanelX + 88, -220), 44);
        return bar;
    }

    static Node EndMessage(Node board)
    {
        // Hidden until EventDone activates it, both on the last roll and when a finished event is
        // opened again.
        var message = board.Child("Event ended").Hidden();
        message.Text("board.endedTitle", TextStyle.Title.Sized(24), TitlePlace + new Vector2(0, 4), (150, 36));
        var card = message.Picture("ui/tile-gold", (PanelX, 120), (240, 236)).Node.Add(new PopIn { From = 0, Delay = 0.5f }).Node;
        card.Rays((0, 50), 150);
        card.Icon("icons/trophy", (0, 50), 96);
        card.Text("board.allDoneTitle", TextStyle.Heading, (0, -22), (210, 34));
        card.Text("board.ended", TextStyle.Note.Sized(16), (0, -68), (206, 54));
        return message;
    }

    static LiveOpsYardPresenter Yard(Node yard, LiveOpsStateChangePresenter slider)
    {
        yard.Backdrop("board/yard");
        yard.Picture("ui/ribbon", (0, 216), (320, 60)).Node.Text("board.yard", TextStyle.Title, (0, 4), (208, 40));
        yard.PictureButton("To board", "ui/arrow-left", (-474, -100), slider.FromYardToBoard).Node.Add(new Pulse());
        // The side sites wait for the buildings of later events, fenced off as building plots.
        foreach (var side in new[] { -312f, 312f })
        {
            yard.Picture(Stage(0), (side, -92 + (102 * 0.75f)), (280 * 0.75f, 260 * 0.75f));
        }

        var emptySite = yard.Child("Empty site");
        emptySite.Icon("icons/lock", (0, -50), 72);
        emptySite.Picture("ui/toast", (0, 40), (420, 48)).Node.Text("board.emptyYard", TextStyle.Light, size: (380, 36));
        // The yard presenter gets this hidden slot for the building; EventDone passes it the
        // sprite of the finished house.
        var slot = yard.Picture(Stage(0), (0, 22));
        slot.Node.Hidden();
        return yard.Add(new LiveOpsYardPresenter { houseSpritePlaceHolders = [slot], emptySite = emptySite });
    }
}
