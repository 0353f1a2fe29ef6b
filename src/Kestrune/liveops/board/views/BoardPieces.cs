/*
 * Builds the nodes of the board's small views and hands their parts to the presenters that run
 * them. LevelList makes a row for each building level, and each row carries a factory that calls
 * PrizeIcon when its prizes are shown. Die makes a cube of flat pictures whose places come from
 * the same rotations that RollToNumber later turns to.
 */
namespace Kestrune.LiveOps;

/// <summary>The layouts of the board's small views.</summary>
static class BoardPieces
{
    const int LevelRows = 5;
    const float RowWidth = 240;
    const float DieSide = 68;

    /// <summary>
    /// The layout scales with the side: at 58 the picture is raised by 9.28, and the number sits
    /// 23.2 below the middle in a width of 60.32.
    /// </summary>
    public static LiveOpsPrizePresenter PrizeIcon(float side, float textSize)
    {
        var node = new Node("Prize") { Size = new(side) };
        return node.Add(new LiveOpsPrizePresenter
        {
            prizeImage = node.Icon("prizes/coin", (0, side * 0.16f), side),
            prizeNumber = node.Quantity(textSize, (0, side * -0.4f), width: side * 1.04f),
        });
    }

    /// <summary>A column that hangs down from <paramref name="top"/>.</summary>
    public static LiveOpsBoardLapPrizePresenter LevelList(Node parent, Xy top)
    {
        var column = parent.Column(top, spacing: 3);
        // Pinned at its top, so that rows which open or fold up move the lower end and not the
        // start of the list.
        column.Pivot = Anchor.Top;
        return column.Add(new LiveOpsBoardLapPrizePresenter
        {
            lapPrizeLevelPresenters = [.. Enumerable.Range(1, LevelRows).Select(level => LevelRow(column, level))],
        });
    }

    public static LiveOps3dDicePresenter Die(Node parent, Xy at)
    {
        // The tilt has a node of its own because RollToNumber turns the die's node to an exact
        // local rotation, which would replace a tilt set there.
        var tilted = parent.Child("Die place", at);
        tilted.LocalEuler = new(-14, 30, 0);
        var die = tilted.Child("Die");
        var cube = die.Child("Tumbling");

        // A smaller, plain cube fills the gaps that the faces' round corners leave.
        AddFaces(cube, DieSide - 5, _ => new Image { Color = Palette.Clay });
        return die.Add(new LiveOps3dDicePresenter
        {
            faces = AddFaces(cube, DieSide, face => new Image { Sprite = $"board/die-{face}" }),
            onMaterial = Color.White,
            offMaterial = Color.Hex(0xA8A8B4),
            animator = die.Add(new ClipPlayer { Triggers = { [LiveOps3dDicePresenter.ROLL_DICE_TRIGGER] = "die-roll" } }),
        });
    }

    /// <summary>
    /// Makes a face for each entry of the rotations, in order, so the face for number n is at index
    /// n - 1. Both cubes use it, and only the outer one's faces go to the presenter for tinting.
    /// </summary>
    static Graphic[] AddFaces(Node cube, float side, Func<int, Image> makeFace) =>
    [
        .. LiveOps3dDicePresenter.rotations.Select((toFront, index) =>
        {
            var face = cube.Child($"Face {index + 1}", size: (side, side)).Add(makeFace(index + 1));
            face.Side = Side.Front;
            // The opposite of the turn that brings the face to the front, so the two cancel out
            // when the die shows it. Negating the angles is enough because each entry turns about
            // a single axis.
            face.Node.LocalEuler = -toFront;
            // Pushes the face out from the centre by half a side along its own turned axis; face
            // 1, which has no turn, lands at z = -34 for a side of 68.
            face.Node.LocalPosition = Vector3.Transform(new Vector3(0, 0, side / -2), face.Node.LocalRotation);
            return face;
        }),
    ];

    static LiveOpsBoardLapPrizeLevelPresenter LevelRow(Node column, int level)
    {
        var row = column.Picture("ui/tile-gold", size: (RowWidth, 30)).Named($"Level {level}").Node;
        var objective = row.Label("", TextStyle.Heading.Sized(19), (0, 38), (RowWidth - 24, 28));
        var prizes = row.Row((0, -12), spacing: 12);
        // Slightly larger than the closed row, 244 by 33 against 240 by 30, so it reaches past the
        // tile's edges. Setup on the row turns it off and opens the row to its full height of 122.
        var disabler = row.Picture("ui/pill", size: (RowWidth + 4, 33)).Node;
        disabler.Icon("icons/lock", (96, 0), 24);
        disabler.Label(Texts.Format("board.level", Popup_LiveopsLapFinish.GetBuildingLevelString(level)), TextStyle.Light.Sized(16));
        return row.Add(new LiveOpsBoardLapPrizeLevelPresenter
        {
            objective = objective,
            disabler = disabler,
            prizesParent = prizes,
            prizePresenter = () => PrizeIcon(side: 58, textSize: 17),
            group = row.Add(new CanvasGroup()),
            openSize = new(RowWidth, 122),
        });
    }
}
