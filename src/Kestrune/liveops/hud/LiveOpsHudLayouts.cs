/*
 * Builds each icon or meter as a node tree and returns its presenter, which the calling screen
 * places. The four map icons share MapIcon for the seat, picture and button, and Caption for the
 * pill below. In each method the presenter is made with its parts first, and the button is bound
 * to its handler afterwards, as the handler belongs to the presenter.
 */
namespace Kestrune.LiveOps;

/// <summary>The live-ops pieces that other screens place: four icons of 80 by 80 for the map, and the match's dice meter.</summary>
public static class LiveOpsHudLayouts
{
    public static SpecialOfferIcon CustomOfferIcon()
    {
        var button = MapIcon("Custom offer", "icons/chest");
        var icon = button.Node.Add(new SpecialOfferIcon { timer = Caption(button.Node, "") });
        button.Bound = icon.OnClick;
        return icon;
    }

    public static LiveOpsSpecialOfferIcon SpecialOfferIcon()
    {
        var button = MapIcon("Live-ops offer", "icons/offer");
        var icon = button.Node.Add(new LiveOpsSpecialOfferIcon { timer = Caption(button.Node, "") });
        button.Bound = icon.OnClick;
        return icon;
    }

    public static BlackFridaySpecialOfferIcon BlackFridayIcon()
    {
        var button = MapIcon("Black friday offer", "icons/black-friday");
        // This caption stays until a countdown starts, because TimerPresenter.Setup leaves the
        // text alone.
        var timer = button.Node.Add(new TimerPresenter { timerText = Caption(button.Node, Texts.Get("offers.limitedTime")) });
        var icon = button.Node.Add(new BlackFridaySpecialOfferIcon { timerPresenter = timer });
        button.Bound = icon.OnClick;
        return icon;
    }

    public static LiveOpsMapsagaStuffPresenter EventButton()
    {
        var button = MapIcon("Board event", "icons/dice", seat: "ui/round-blue");
        Caption(button.Node, Texts.Get("board.mapButton"));
        // The presenter lives on this outer node and not on the button, since it turns the button
        // off when there is no event to show and its own node has to stay active.
        var holder = new Node("Board event place") { Size = button.Node.Size };
        var presenter = holder.Add(new LiveOpsMapsagaStuffPresenter
        {
            liveOpsBoardBtn = holder.Attach(button.Node),
            liveopsButtonDiceNumber = button.Node.Badge("0", (26, 28), width: 32),
        });
        button.Bound = presenter.OnEventBtnClick;
        return presenter;
    }

    /// <summary>170 by 50.</summary>
    public static DiceMeterPresenter DiceMeter()
    {
        var node = new Node("Dice meter") { Size = new(170, 50) };
        var bar = node.Bar((-4, 0), (104, 24), "ui/bar-purple");
        // Empty to begin with, which agrees with the zero that the presenter's shownJuice starts
        // from.
        bar.FillAmount = 0;
        node.Icon("icons/dice", (58, 0), 48);
        // Collected before the badge and the help button are added, so those two are left out and
        // keep their full opacity while the bar and the dice picture fade. Adding a picture above
        // this line makes it fade too.
        Graphic[] fading = [.. node.AllBelow<Image>()];
        var (count, help) = (node.Badge("0", (72, -14)), node.RoundButton("Dice help", "icons/help", (-66, 0), side: 36));
        var meter = node.Add(new DiceMeterPresenter
        {
            progressBar = bar,
            imagesToChangeTransparency = fading,
            diceNumber = count,
            tutorialButton = help,
            tutorialButtonImage = help.Node.Require<Image>(),
        });
        help.Bound = meter.OnHelpBtnClick;
        return meter;
    }

    /// <summary>
    /// Pulse goes on the picture's node alone, so the seat and the caption do not take part in it.
    /// </summary>
    static Button MapIcon(string name, Sprite picture, string seat = "ui/round-gold")
    {
        var node = new Node(name) { Size = new(80, 80) };
        node.Icon(seat, (0, 6), 72);
        node.Icon(picture, (0, 9), 54).Node.Add(new Pulse());
        return node.Add(new Button());
    }

    /// <summary>
    /// The pill is 88 wide, a little more than the icon's 80, and the label's 76 leaves 6 units
    /// free at each end.
    /// </summary>
    static Label Caption(Node icon, string text) =>
        icon.Picture("ui/pill", (0, -31), (88, 26)).Node.Label(text, TextStyle.Light.Sized(14), size: (76, 22));
}
