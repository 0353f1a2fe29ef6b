/*
 * Builds the two explanations of the board: full-screen pages led by LiveOpsTutorialPresenter, and
 * a dialog run by Popup_LiveopsTutorial. Pages are made hidden and join the presenter's list in
 * the order of the calls, which is the order the player sees. The dialog is built whole, but its
 * Setup must run to shrink the pieces and play them in. Nothing is shared between the two except
 * the kit that draws them.
 */
namespace Kestrune.LiveOps;

static class BoardTutorialLayout
{
    /// <summary>
    /// The order here is the order of appearance. Each step needs a column in Popup, and an arrow
    /// at the same index, because StartAnimation looks the arrow up by step.
    /// </summary>
    static readonly (string Picture, string Text)[] Steps =
        [("ui/card-fan", "board.stepWin"), ("shop/bundle-dice", "board.stepRoll"), ("board/stage-5", "board.stepBuild")];

    /// <summary>The pages; each leaves one part of the board undimmed.</summary>
    public static LiveOpsTutorialPresenter Pages(Node canvas)
    {
        var tutorial = canvas.Child("Tutorial").Stretch().Add(new LiveOpsTutorialPresenter());
        Page(tutorial, "board.pagePrizes", "idle", lit: new(new(-456, -212), new(692, 88)), speakerAt: (-330, -110));
        Page(tutorial, "board.pageLevels", "thinking", lit: new(new(254, -14), new(252, 260)), speakerAt: (-330, -130));
        Page(tutorial, "board.pageRoll", "like", lit: new(new(254, -246), new(252, 234)), speakerAt: (-330, -130));
        return tutorial;
    }

    [Layout("Prefabs/States/Popup_LiveopsTutorial")]
    static Node Popup()
    {
        var dialog = Kit.Dialog(title: "board.howToPlay", size: (760, 390));
        var body = dialog.Body;
        // The steps run from right to left: the first stands at 240 and the last at -240, with the
        // arrows at 120 and -120 halfway between neighbours.
        float[] columns = [240, 0, -240];
        var popup = dialog.Root.Add(new Popup_LiveopsTutorial
        {
            transformsToBeDisplayedByOrder = [.. Steps.Select((step, i) => Card(body, step.Picture, (columns[i], 62)))],
            arrowTransformsToBeDisplayedByOrder =
            [
                body.Picture("ui/arrow-left", (120, 62)).Node,
                body.Picture("ui/arrow-left", (-120, 62)).Node,
                body.Icon("ui/star", (-318, 122), 52).Node,
            ],
            textsToBeDisplayedByOrder = [.. Steps.Select((step, i) => body.Text(step.Text, TextStyle.Body, (columns[i], -52), (210, 64)))],
            closeButton = body.Button("board.gotIt", ButtonStyle.Primary, (0, -132)),
        });
        // Bound only now, since the handler belongs to the popup, which needed the button to be
        // constructed.
        popup.closeButton.Bound = popup.CloseBtnOnClick;
        // Stays hidden until the callback at the end of StartAnimation activates it.
        popup.closeButton.Node.Hidden().Add(new PopIn());
        return dialog.Root;
    }

    static Node Card(Node body, Sprite picture, Xy at)
    {
        var card = body.Picture("ui/tile-blue", at, (176, 150)).Node;
        card.Picture(picture, (0, 2), (150, 122)).PreserveAspect = true;
        return card;
    }

    static void Page(LiveOpsTutorialPresenter tutorial, string text, string gesture, Rect lit, Xy speakerAt)
    {
        // The count is read before the page is added, so the first is named "Page 1". It starts
        // hidden because the presenter activates one page at a time.
        var page = tutorial.Node.Child($"Page {tutorial.pages.Count + 1}").Stretch().Hidden();
        page.Blocker();
        DimAround(page, lit);
        // Twelve units larger than the lit part in each direction, so the frame stands six units
        // outside every edge.
        page.Picture("ui/outline", (lit.Min + lit.Max) / 2, lit.Size + new Vector2(12));
        var speaker = page.Child("Speaker", speakerAt).Add(new PopIn()).Node;
        speaker.Child("Tutor").Add(new Figure { Data = "tutor", StartingAnimation = gesture });
        var bubble = speaker.Picture("ui/bubble", (310, 170), (400, 190)).Node;
        bubble.Picture("ui/bubble-tail", (-203, 30)).Node.Rotated(-90);
        bubble.Text(text, TextStyle.Body, (0, 32), (356, 96));
        // The last page uses the same handler; GoToNextPage ends the tutorial when no page is
        // left.
        bubble.Button("common.next", ButtonStyle.Primary, (0, -50), tutorial.GoToNextPage, width: 150);
        tutorial.pages.Add(page);
    }

    static void DimAround(Node page, Rect lit)
    {
        const float Far = Screen.DesignedWidth;
        // Two sheets span the full width on either side of the lit part's height, and the other
        // two fill only the band between them. They meet without overlapping, so no strip is
        // dimmed twice.
        Sheet(new(-Far, -Far), new(Far, lit.Min.Y));
        Sheet(new(-Far, lit.Max.Y), new(Far, Far));
        Sheet(new(-Far, lit.Min.Y), new(lit.Min.X, lit.Max.Y));
        Sheet(new(lit.Max.X, lit.Min.Y), new(Far, lit.Max.Y));

        // Turns two corners into a centre and a size: (-100, 0) and (100, 50) give the centre (0,
        // 25) and the size (200, 50).
        void Sheet(Vector2 min, Vector2 max) =>
            page.Child("Dim", (min + max) / 2, max - min).Add(new Image { Color = Palette.Dim, HasHardEdges = true });
    }
}
