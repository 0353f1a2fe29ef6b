/*
 * Builds the node trees of the match's HUD in code and hands their parts to the components that
 * run them. Build makes the coins, menu, power-ups, streak and end-game controls, and gives them
 * to one GameHudPresenter, whose methods answer the taps. StarBar and Mission build separate
 * displays with presenters of their own. The small helpers below them return the exact node that a
 * presenter later shows, hides or moves, so a change in nesting changes what is switched.
 */
using static Kestrune.Economy.StreakRewardConfig;

namespace Kestrune.Match;

/// <summary>The HUD's layout: a row along the top edge, the power-ups beside the piles, and the end-game controls.</summary>
static class GameHudLayout
{
    /// <summary>The height of the piles, from the screen's centre.</summary>
    public const float PileLine = -185;

    const float TopLine = -30;

    public static GameHudPresenter Build(Node canvas)
    {
        // One node holds the coin label and the plus button, so switching it off through
        // coinHudObject hides both.
        var coins = canvas.Child("Coins", (150, TopLine)).AnchorTo(Anchor.TopLeft);
        var coinLabel = coins.Counter("icons/coin", default, width: 150);
        var plus = coins.RoundButton("Plus", "icons/plus", (-68, 0), style: ButtonStyle.Primary, side: 36);
        var menu = canvas.RoundButton("Menu", "icons/menu", (32, TopLine), side: 48);
        menu.Node.AnchorTo(Anchor.TopLeft);

        // The button sits inside a group, and the group is what the presenter switches on and off
        // as undoObject. Its height is -185 + 8 = -177.
        var (undo, undoLabels) = PowerUp(canvas.Child("Undo Group", (300, PileLine + 8)), "Undo", "icons/undo");
        var (wild, wildLabels) = PowerUp(canvas.Child("Wild Group", (412, PileLine + 8)), "Wild Card", "icons/wild");
        wild.Add(new ClipPlayer());
        wild.Add(new WildCardGenerator { wildCardHint = "match/wild-hint" });

        // Both end-game groups lie at -185 - 72 = -257, and their controls move within them. More
        // Cards rises to 80, which is -177, level with Undo and Wild Card.
        var moreGroup = EndGameGroup(canvas, "More Cards Group");
        var (more, moreLabels) = PowerUp(moreGroup, "More Cards", "icons/more-cards");
        more.Add(new Pulse());
        var endGroup = EndGameGroup(canvas, "End Game Group");
        var video = FreeVideo(endGroup);

        // The presenter has to exist before the taps are bound, because the handlers are its own
        // methods. The undo group starts at alpha 0 and stays unseen until ShowUndoButton fades it
        // in. The three end-game controls stand in a row at -145, -250 and -375, all sunk at
        // first, with the video also inactive until it is offered.
        var hud = canvas.Add(new GameHudPresenter
        {
            coinLabel = coinLabel,
            coinCounter = coins.Add(new IntCounter()),
            coinHudObject = coins,
            menuObject = menu.Node,
            undoObject = undo.Parent!,
            undoButton = undo.Parent!.Add(new CanvasGroup { Alpha = 0 }),
            undoLabels = undoLabels,
            wildCardObject = wild.Parent!,
            wildCardLabels = wildLabels,
            streakObject = Streak(canvas),
            moreCardsObject = moreGroup,
            moreCardsButton = Sunk(more, x: -145),
            moreCardLabels = moreLabels,
            endGameObject = endGroup,
            freeMoreCardsAdButton = Sunk(video.Node, x: -250).Hidden(),
            endGameButton = Sunk(endGroup.Button("match.endGame", ButtonStyle.Danger, default, width: 140).Node, x: -375),
        });
        // The icon rolls the label with the same counter that the presenter holds. UpdateCoin can
        // therefore tell that a roll is running and leave the label alone.
        coins.Add(new HudCoinIcon { coinLabel = coinLabel, intCounter = hud.coinCounter });
        (plus.Bound, menu.Bound, video.Bound) = (hud.OnClickPlusIcon, hud.OnClickSettings, hud.OnTapFreeMoreCardsAdButton);
        return hud;
    }

    /// <summary>Three segments that fill from the right, each ending in its star.</summary>
    public static HudStarBar StarBar(Node canvas)
    {
        const float Segment = 50;
        var bar = canvas.Child("Star Bar", (360, TopLine)).AnchorTo(Anchor.TopLeft);
        // The first star's segment is the rightmost, so the meter grows from right to left. The
        // order must match the star order that HudStarBar uses for its thresholds.
        float[] centres = [Segment, 0, -Segment];
        // Bars 56 wide stand 50 apart, so neighbours overlap by 6 and leave no gap.
        var fills = Array.ConvertAll(centres, x => bar.Bar((x, 0), (Segment + 6, 24)));
        foreach (var fill in fills)
        {
            (fill.FillFrom, fill.FillAmount) = (FillFrom.Right, 0);
        }

        // Each star sits on its segment's left end, where the fill arrives last: centres 50, 0 and
        // -50 give stars at 25, -25 and -75.
        return bar.Add(new HudStarBar { starImages = fills, starIcons = Array.ConvertAll(centres, x => Star(bar, x - (Segment / 2))) });
    }

    /// <summary>
    /// Builds two plates in one place: the running mission at full size, and the done message at
    /// scale 0 until it is wanted. The whole view starts hidden.
    /// </summary>
    public static MissionTrackingPresenter Mission(Node canvas)
    {
        var view = canvas.Child("Mission", (85, TopLine)).AnchorTo(Anchor.Top).Hidden();
        var playing = view.Picture("ui/plate", size: (274, 54)).Node;
        var done = view.Picture("ui/plate", size: (250, 52)).Node.Scaled(0);
        done.Amount("cards/pass-mark", Texts.Get("match.missionDone"), TextStyle.Reward.Sized(20));
        var bar = MissionStreakBar.Under(playing, default, maxWidth: 310);
        bar.Node.Parent?.Scaled(0.8f);
        return view.Add(new MissionTrackingPresenter
        {
            missionStreakBar = bar,
            passStep = () => new Node("Pass Mark") { Size = new(38) }.Add(new Image { Sprite = "cards/pass-mark" }).Node,
            isPlayingContainer = playing,
            doneTextContainer = done,
        });
    }

    /// <summary>
    /// Returns the filled star, not the empty one it is nested in. Showing or hiding the result
    /// thus leaves the empty outline in sight.
    /// </summary>
    static Node Star(Node bar, float x)
    {
        var star = bar.Icon("ui/star-empty", (x, 1), 36).Node.Icon("ui/star", default, 42).Node.Hidden();
        star.Add(new PopIn { From = 2.4f });
        return star;
    }

    /// <summary>
    /// The row of dots starts empty; the presenter gets the template method to make them with, and
    /// a picture for each kind of reward.
    /// </summary>
    static Node Streak(Node canvas)
    {
        var group = canvas.Child("Streak", (-140, TopLine)).AnchorTo(Anchor.TopRight);
        var pill = group.Picture("ui/pill", (22, 0), (216, 38)).Node;
        group.Add(new StreakHudPresenter
        {
            dotContainerContent = pill.Row((16, 0), spacing: 3),
            dotTemplate = StreakHudDotItemIcon.Template,
            nextStreakRewardIcon = group.Picture("ui/slot", (-112, 0), (38, 38)).Node.Icon("cards/streak-card", default, 26),
            currentStreakRewardIcon = group.Picture("ui/slot-on", (-72, 0), (56, 56)).Node.Icon("cards/streak-card", default, 42),
            streakRewardIcons = new()
            {
                [StreakRewardType.NormalCard] = "cards/streak-card",
                [StreakRewardType.Coin] = "cards/streak-coin",
                [StreakRewardType.WildCard] = "cards/streak-wild",
            },
        });
        return group;
    }

    static (Node Button, PowerUpLabels Labels) PowerUp(Node parent, string name, Sprite icon)
    {
        // The button's own size, 84 by 96, is set here apart from the pictures, as the glow is far
        // larger at 170.
        var button = parent.Child(name, default, (84, 96)).Add(new Button()).Node;
        // The glow is present but transparent, so it can be brought up by its alpha under this
        // name.
        button.Icon("ui/glow", default, 170).Named("Glow").Alpha = 0;
        button.Icon("ui/slot", default, 80);
        button.Icon(icon, (0, 2), 58).Named("Icon");
        var tag = button.Picture("ui/pill", (0, -42), (84, 28)).Node;
        var price = tag.Amount("icons/coin", "0", TextStyle.Light.Sized(16));
        var badge = button.Picture("ui/badge-green", (29, -29), (32, 30)).Node;
        var stock = badge.Label("0", TextStyle.Light.Sized(17), (0, 1), (28, 24));
        // The last part is the first child of the row that holds the price, so the order of
        // children in that row matters here.
        return (button, new(tag, price, badge, stock, price.Node.Parent!.Children[0]));
    }

    /// <summary>
    /// Has the same 84 by 96 size as a power-up, but a fixed "free" tag in place of price and
    /// stock, so it needs no labels to update.
    /// </summary>
    static Button FreeVideo(Node parent)
    {
        var button = parent.Child("Free More Cards", default, (84, 96)).Add(new Button());
        button.Node.Icon("ui/slot-on", default, 80);
        button.Node.Icon("icons/more-cards", (-4, 6), 50);
        button.Node.Icon("icons/video", (20, -12), 38);
        button.Node.Picture("ui/badge-green", (0, -42), (78, 28)).Node.Text("match.free", TextStyle.Light.Sized(15), (0, 1));
        return button;
    }

    /// <summary>The controls' heights count from the designed screen's lower edge, so they rise to the pile in any window.</summary>
    /// <remarks>They stand left of the draw pile's own spot, the nearest a card's width away, where taps meant for the pile miss them.</remarks>
    static Node EndGameGroup(Node canvas, string name) => canvas.Child(name, (0, PileLine - 72));

    /// <summary>
    /// Puts a control in its waiting state: low, transparent and deaf to taps. The presenter's Rise
    /// and Sink require the CanvasGroup added here.
    /// </summary>
    static Node Sunk(Node control, float x)
    {
        control.AnchoredPosition = new(x, GameHudPresenter.SunkHeight);
        return control.Add(new CanvasGroup { Alpha = 0, BlocksPointer = false }).Node;
    }
}
