/*
 * Builds the help popup as a strip of pages with three topic tiles each, and draws the topics'
 * pictures from sprites. The Topics table drives it all: its order is the order of the tiles, its
 * names give the text keys, and its delegates draw the art. Help cuts the table into pages, Tile
 * lays out one topic, and AddPageControls joins the dots and arrows to the scroll view. PictureOf
 * lends the same drawings to other callers and throws for a name that is not in the table.
 */
namespace Kestrune.Ui;

static class HelpLayout
{
    /// <summary>
    /// The 18 topics fill 6 pages; with a number that 3 does not divide, the last page would hold
    /// fewer tiles.
    /// </summary>
    const int TopicsPerPage = 3;

    /// <summary>
    /// Wide enough for a full page: three tiles of 222 and two gaps of 10 take 686 of the 700, and
    /// their height of 300 fits in 306.
    /// </summary>
    static readonly Xy PageSize = (700, 306);

    // Each topic has the texts "help.<name>" and "help.<name>Text".
    static readonly (string Name, Action<Node> Draw)[] Topics =
    [
        ("match", Match),
        ("draw", Draw),
        ("streak", Streak),
        ("wild", art => art.Picture("cards/wild")),
        ("undo", art => art.Icon("icons/undo", default, 88)),
        ("mission", Mission),
        ("bomb", art => Card(art, "spades-8").Picture("cards/bomb").Node.Label("5", TextStyle.Light, at: (0, -20))),
        ("changer", Changers),
        ("big", art => art.Picture("cards/coloured-big#hearts-13")),
        ("purple", art => art.Picture("cards/purple-x").Node.Label("3", TextStyle.Light.Sized(18), at: (0, -28))),
        ("rope", RopePair),
        ("cloud", Cloud),
        ("bird", Bird),
        ("butterfly", art => Card(art, "diamonds-4").Picture("cards/butterfly", at: (0, -18))),
        ("ladder", Ladder),
        ("safshecan", art => art.Picture("shop/safshecan")),
        ("wildBooster", art => art.Picture("shop/wild-booster")),
        ("tornado", art => art.Picture("shop/tornado")),
    ];

    /// <summary>Draws a topic's picture, about 180 by 110, under a node.</summary>
    public static Action<Node> PictureOf(string topic) => Topics.First(entry => entry.Name == topic).Draw;

    [Layout("Prefabs/States/Popup_Help")]
    static Node Help()
    {
        var dialog = Kit.Dialog(title: "help.title", size: (790, 430));
        // The view is as large as one page and masked, so the rest of the strip stays out of
        // sight.
        var view = dialog.Body.Child("Pages", at: (0, 14), PageSize).Add(new Mask()).Node;
        // Without spacing, each page starts exactly one page width after the one before.
        var strip = view.Row(spacing: 0);
        strip.Require<RowLayout>().RightToLeft = false;
        foreach (var topics in Topics.Chunk(TopicsPerPage))
        {
            var page = strip.Child("Page", size: PageSize).Add(new RowLayout { Spacing = 10 }).Node;
            Array.ForEach(topics, topic => Tile(page, topic.Name, topic.Draw));
        }

        var pages = view.Add(new PagedScrollView { Content = strip });
        // The count is taken from the strip, so this must follow the loop that fills it.
        AddPageControls(dialog.Body, pages, strip.Children.Count);
        dialog.CloseButton(dialog.Root.Add(new Popup_Help()).Back);
        return dialog.Root;
    }

    // The pages turn as the hub's pyramids do: the first is the leftmost, and the right arrow goes on to the next.
    static void AddPageControls(Node body, PagedScrollView pages, int count)
    {
        var row = body.Row(at: (0, -166), spacing: 10);
        row.Require<RowLayout>().RightToLeft = false;
        var dots = Enumerable.Range(0, count).Select(_ => row.Picture("ui/dot-off")).ToList();
        var back = body.PictureButton("Previous page", "ui/arrow-left", at: (-130, -166), pages.PreviousPage, size: (38, 42));
        var onward = body.PictureButton("Next page", "ui/arrow-right", at: (130, -166), pages.NextPage, size: (38, 42));
        // Page numbers run from 0 to count - 1; with 6 pages, the back arrow is off at 0 and the
        // onward arrow at 5.
        pages.Setup(0, count - 1, snap: _ => { }, highlight: (left, reached) =>
        {
            // Turning the old dot off comes first, so that the dot ends lit even if both numbers
            // are the same.
            dots[left].Sprite = "ui/dot-off";
            dots[reached].Sprite = "ui/dot";
            (back.Interactable, onward.Interactable) = (reached > 0, reached < count - 1);
        });
        pages.JumpTo(0);
    }

    /// <summary>
    /// The parts are stacked without overlap: counted from the tile's centre, the frame spans 138
    /// down to 10, the heading 7 to -23 and the text -26 to -138, within the tile's 150 either way.
    /// </summary>
    static void Tile(Node page, string topic, Action<Node> draw)
    {
        var tile = page.Picture("ui/tile", size: (222, 300)).Node;
        var frame = tile.Picture("ui/tile-blue", at: (0, 74), size: (196, 128)).Node;
        draw(frame.Child("Art", at: (0, 2)));
        tile.Text($"help.{topic}", TextStyle.Heading.Sized(20), at: (0, -8), size: (190, 30));
        tile.Text($"help.{topic}Text", TextStyle.Body.Sized(17) with { LineSpacing = 1.4f }, at: (0, -82), size: (192, 112))
            .Alignment = Anchor.Top;
    }

    /// <summary>
    /// Returns the card's node, so that callers can rotate it or put more pictures on it.
    /// </summary>
    static Node Card(Node art, string face, float x = 0, float scale = 1) =>
        art.Picture($"cards/coloured#{face}", at: (x, 0)).Node.Scaled(scale);

    static void Match(Node art)
    {
        Card(art, "clubs-6", x: -52, scale: 0.72f).Rotated(10);
        Card(art, "spades-8", x: 52, scale: 0.72f).Rotated(-10);
        art.Picture("cards/glow").Node.Scaled(0.9f);
        Card(art, "hearts-7", scale: 0.9f);
    }

    static void Draw(Node art)
    {
        // Three card backs, each 8 units further right, make a pile.
        foreach (var x in new[] { -60, -52, -44 })
        {
            art.Picture("cards/back", at: (x, 0)).Node.Scaled(0.8f);
        }

        art.Icon("ui/arrow-right", at: (5, 0), 32);
        Card(art, "diamonds-12", x: 55, scale: 0.8f);
    }

    static void Streak(Node art)
    {
        var (rewards, dots) = (art.Row(at: (0, 16), spacing: 2), art.Row(at: (0, -34), spacing: 4));
        Array.ForEach(["coin", "card", "wild"], reward => rewards.Icon($"cards/streak-{reward}", default, 54));
        // The kind completes the sprite's name; the two empty ones give the plain
        // "cards/streak-dot", so three of five dots are coloured.
        Array.ForEach(["-red", "-black", "-red", "", ""], kind => dots.Picture($"cards/streak-dot{kind}"));
    }

    static void Mission(Node art)
    {
        var steps = art.Row(spacing: 6);
        // The pass mark is a child of the first step, so only that step looks done.
        steps.Picture("cards/steps#red").Node.Picture("cards/pass-mark", at: (8, -16));
        steps.Picture("cards/steps#rank-5");
        steps.Picture("cards/steps#spades");
    }

    static void Changers(Node art)
    {
        Card(art, "hearts-5", x: 40).Picture("cards/changer-up");
        Card(art, "clubs-9", x: -40).Picture("cards/changer-down");
    }

    static void RopePair(Node art)
    {
        // The cards stand at 50 and -50, and the rings below use the same x, so each ring stays
        // with its card; move them together.
        Card(art, "hearts-3", x: 50, scale: 0.9f);
        Card(art, "spades-4", x: -50, scale: 0.9f);
        art.Picture("cards/rope", at: (-24, -42));
        art.Picture("cards/rope", at: (24, -42));
        art.Picture("cards/rope-ring", at: (50, -40));
        art.Picture("cards/rope-ring", at: (-50, -40));
    }

    static void Cloud(Node art)
    {
        // The mask shows only part of the cloud: 300 wide and centred on -135, it reaches from
        // -285 to 15, while the sky spans -88 to 88.
        art.Child("Sky", size: (176, 106)).Add(new Mask()).Node.Picture("cards/cloud", at: (-135, 0), size: (300, 110));
        var padlock = art.Child("Lock", at: (-4, -4)).Add(new Figure { Data = "lock", StartingAnimation = "idle" }).Node;
        // The suit is a child of the padlock figure, so it is placed relative to the lock and not
        // to the art.
        padlock.Picture("cards/locks#hearts");
        Card(art, "hearts-9", x: 58, scale: 0.76f);
    }

    static void Bird(Node art)
    {
        art.Picture("cards/bird", at: (40, 0));
        Card(art, "clubs-2", x: -40).Picture("cards/flower", at: (18, -30));
    }

    static void Ladder(Node art)
    {
        art.Picture("cards/ladder-card", at: (30, 0));
        art.Icon("cards/ladder-goal", at: (-44, 0), 106);
    }
}
