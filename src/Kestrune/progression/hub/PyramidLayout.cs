/*
 * Builds the node tree of a hub page in code and hands PyramidPresenter the parts it later fills,
 * shows or hides. Row and LevelNode are passed on as methods, not as finished nodes: SetupRows
 * spawns a Row for each row on every rebuild, and RowPresenter spawns a LevelNode for each level.
 * Labels that start empty get their text after the tree is built, and parts built hidden wait to
 * be switched on.
 */
namespace Kestrune.Progression;

/// <summary>The templates of a hub page, its rows and their nodes.</summary>
static class PyramidLayout
{
    // The reward message is as high as a row, so that the two can trade places.
    const float RowHeight = 78;
    const float SideX = 322;

    public static PyramidPresenter Page()
    {
        var page = new Node("Pyramid") { Size = new(Screen.DesignedWidth, Screen.DesignedHeight) };
        var rows = page.Child("Rows", (0, -2)).Add(new ColumnLayout { FitsContent = true });
        // The message lives among the rows so that the column arranges it with them. SetupRows
        // therefore has to spare it when it destroys the old rows, or the presenter would be left
        // with a destroyed node.
        var (message, reward) = RewardMessage(rows.Node);
        // Both prizes share one spot, and ShowPrize keeps exactly one of them active, by whether
        // the pyramid is finished.
        var (chest, goldenHead) = (page.Child("Chest", (SideX, 0)), page.Child("Golden head", (SideX, 0)).Hidden());
        chest.Rays((0, 30), 250);
        chest.Picture("hub/chest", (0, 10));
        var chestHead = Medal(chest.Child("Medal", (0, 102)).Scaled(0.8f));
        Caption(chest, "hub.prize");
        goldenHead.Rays((0, 30), 280);
        // The bust stands on the ground beside the open chest, which steps aside to make room for it.
        goldenHead.Picture("hub/chest-open", (26, 14));
        var goldenMedal = Medal(goldenHead.Child("Medal", (26, 96)));
        goldenHead.Picture("hub/golden-head", (-64, -8), (72, 78));
        goldenHead.Add(new PopIn());
        Caption(goldenHead, "hub.finished");
        return page.Add(new PyramidPresenter
        {
            rowTemplate = Row,
            piggyBankIconTemplate = PiggyBankBelowPrize,
            content = rows,
            rowRewardMessage = message,
            rowRewardLabel = reward,
            ownerLabel = Signboard(page),
            chestContainer = chest,
            goldenHeadContainer = goldenHead,
            chestHead = chestHead,
            goldenHead = goldenMedal,
            arrowObject = page.Picture("hub/trail", (164, 180)).Node,
            pyramidOneArrowObject = FirstChallengeHint(page),
        });
    }

    static PiggyBankPresenter PiggyBankBelowPrize()
    {
        var icon = PiggyBankLayout.SlidingIcon();
        // Only the height is set here; AddPiggyBankCoins passes the shown and hidden x, 400 and
        // 600, to the icon's Setup.
        icon.Node.AnchoredPosition = icon.Node.AnchoredPosition.WithY(-166);
        return icon;
    }

    static Label Signboard(Node page)
    {
        var board = page.Picture("ui/tile-gold", (-SideX, 70), (204, 132)).Node;
        board.Icon("icons/challenge", (0, 62), 64);
        board.Text("hub.title", TextStyle.Title, (0, 10));
        return board.Label("", TextStyle.Heading.Sized(19), (0, -30), (180, 30));
    }

    /// <summary>
    /// Returns the head inside the frame, not the frame, because PyramidPresenter.Setup puts the
    /// chunk's characterChallengeHead on that image.
    /// </summary>
    static Image Medal(Node parent)
    {
        parent.Picture("hub/head-frame");
        return parent.Icon("heads/owner-1", (0, 5), 76);
    }

    static void Caption(Node prize, string key) =>
        prize.Picture("ui/pill", (0, -68), (184, 36)).Node.Text(key, TextStyle.Light.Sized(16), size: (164, 28));

    static Node FirstChallengeHint(Node page)
    {
        // ShowPrize shows this hint only while the pyramid with index 1 is unfinished; other
        // unfinished pyramids get the trail picture in arrowObject.
        var hint = page.Child("First pyramid arrow").Hidden();
        hint.Picture("hub/trail", (146, 60), (198, 72));
        hint.Picture("ui/plate", (0, -112), (370, 78)).Node.Text("hub.firstHint", TextStyle.Light.Sized(19), size: (336, 64));
        return hint;
    }

    static (Node Message, Label Reward) RewardMessage(Node rows)
    {
        var message = rows.Child("Row reward", size: (420, RowHeight));
        var line = message.Picture("ui/plate", size: (340, 52)).Node.Row(spacing: 10);
        line.Icon("icons/gift", default, 40);
        line.Text("hub.rowReward", TextStyle.Light.Sized(18)).SizesNode = true;
        // SetupRows overwrites the amount with the reward of the row whose number equals the count
        // of unlocked rows: with two unlocked, that of row 2.
        return (message, line.Amount("icons/coin", "0", TextStyle.Reward.Sized(24)));
    }

    static RowPresenter Row()
    {
        // The widest row has five nodes: 5 times 76 plus 4 gaps of 8 makes 412, which fits the
        // width of 420.
        var row = new Node("Pyramid row") { Size = new(420, RowHeight) };
        return row.Add(new RowPresenter { nodeTemplate = LevelNode, content = row.Row(spacing: 8) });
    }

    static ChallengeLevelNodeIcon LevelNode()
    {
        var node = new Node("Challenge") { Size = new(76, 76) };
        var background = node.Picture("hub/back-open");
        var (open, done) = (node.Picture("hub/look-open").Node, node.Picture("hub/look-done").Node);
        var locked = node.Picture("hub/look-locked").Node;
        var number = node.Label("", TextStyle.Light.Sized(28), (0, 3));
        // The stars hang under the done look and the difficulty pictures under the open one, so
        // each set of marks goes with its look.
        var icon = node.Add(new ChallengeLevelNodeIcon
        {
            openState = open,
            completedState = done,
            closeState = locked,
            openBg = "hub/back-open",
            doneBg = "hub/back-done",
            lastLevelBg = "hub/back-last",
            background = background,
            stars = [.. new[] { 20, 0, -20 }.Select(x => done.Icon("ui/star", (x, -25), 22).Node.Hidden())],
            difficultyImages = [.. Enumerable.Range(1, 3).Select(level => open.Picture($"hub/difficulty-{level}", (0, -26)).Node.Hidden())],
            levelIndexLabel = number,
        });
        node.Add(new Button { Bound = icon.OnClick });
        return icon;
    }
}
