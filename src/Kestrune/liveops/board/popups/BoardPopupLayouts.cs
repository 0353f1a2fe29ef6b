/*
 * Builds the node trees of the board event's popups, each under the prefab path in its Layout
 * attribute. A layout method makes a dialog, fills its body, attaches the popup component that
 * drives it and returns the resulting node. Labels and pictures that depend on the event are
 * handed to the component's fields, and its Setup later replaces their initial content. Popups
 * whose one button merely closes them mostly end in Closable, while the wide two-column ones place
 * their button themselves. Showcase supplies the large picture for both kinds.
 */
namespace Kestrune.LiveOps;

static class BoardPopupLayouts
{
    [Layout("Prefabs/States/Popup_LiveopsStart")]
    static Node Start()
    {
        var dialog = Kit.Dialog(title: "board.mapButton", size: (680, 380));
        var body = dialog.Body;
        Showcase(body, "board/stage-5", (-175, -8), 260);
        body.Icon("icons/dice", (-276, -112), 70).Node.Rotated(14);
        body.Text("board.newEvent", TextStyle.Heading.Sized(26), (135, 106));
        body.Picture("ui/divider", (135, 76));
        // The group starts at alpha 0 because OnLateUpdate fades it in over 0.2 seconds while this
        // popup is the current one, and hides it again whenever another is. The component has to
        // exist before the buttons below, since their handlers are its methods.
        var popup = dialog.Root.Add(new Popup_LiveopsStart
        {
            group = dialog.Root.Add(new CanvasGroup { Alpha = 0 }),
            titleText = dialog.Title,
            descriptionText = body.Label("", TextStyle.Body, (135, -6), (320, 136)),
        });
        body.Button("board.start", ButtonStyle.Primary, (135, -122), popup.OnStartBtnClick, width: 200).Node.Add(new Pulse());
        dialog.CloseButton(popup.Close);
        return dialog.Root;
    }

    [Layout("Prefabs/States/Popup_LiveopsTimesUp")]
    static Node TimesUp()
    {
        var dialog = Kit.Dialog(title: "board.mapButton", size: (480, 390));
        Showcase(dialog.Body, "icons/clock", (0, 92), 96);
        dialog.Body.Text("board.littleTime", TextStyle.Heading.Colored(Palette.Pomegranate), (0, 20));
        var timerText = dialog.Body.Label("", TextStyle.Amount, (0, -22), (300, 40));
        dialog.Body.Text("board.hurry", TextStyle.Body, (0, -68), (400, 50));
        // Writes to the label created above; Popup_LiveopsTimesUp.Setup gives it the time left and
        // then starts it.
        var timer = dialog.Body.Add(new TimerPresenter { timerText = timerText });
        return Closable(dialog, new Popup_LiveopsTimesUp { title = dialog.Title, timer = timer }, "common.ok");
    }

    [Layout("Prefabs/States/Popup_LiveopsGetPrize")]
    static Node GetPrize()
    {
        var dialog = Kit.Dialog(title: "board.prizes", size: (490, 350));
        // The coin is only an initial picture: Setup puts the sprite of the prize won into the
        // image that Showcase returns.
        return Closable(dialog, new Popup_LiveopsGetPrize
        {
            titleText = dialog.Title,
            prizeImage = Showcase(dialog.Body, "prizes/coin", (0, 48), 140),
            amountText = dialog.Body.Label("", TextStyle.Reward.Sized(38), (0, -50)),
        }, "common.collect");
    }

    [Layout("Prefabs/States/Popup_LiveopsLapFinish")]
    static Node LapFinish()
    {
        var dialog = Kit.Dialog(title: "board.prizes", size: (680, 380));
        var body = dialog.Body;
        body.Text("board.levelDone", TextStyle.Heading, (135, 100), (320, 36));
        // The icon template is a function because the prizes are known only in Setup, which passes
        // it on together with the row that is to hold them.
        var popup = dialog.Root.Add(new Popup_LiveopsLapFinish
        {
            title = dialog.Title,
            buildingImage = Showcase(body, "board/stage-1", (-175, -8), 260),
            prizeParent = body.Picture("ui/inset", (135, 0), (330, 140)).Node.Row((0, 6), spacing: 10),
            prizeIconTemplate = () => BoardPieces.PrizeIcon(side: 92, textSize: 24),
        });
        // Collecting only closes the popup: RollAndMove has already claimed the level's prizes in
        // the save that books the move.
        body.Button("common.collect", ButtonStyle.Primary, (135, -122), popup.Close, width: 200);
        return dialog.Root;
    }

    [Layout("Prefabs/States/Popup_LiveopsAllLapsFinish")]
    static Node AllLapsFinish()
    {
        var dialog = Kit.Dialog(title: "board.allDoneTitle", size: (680, 380));
        var body = dialog.Body;
        Showcase(body, "board/stage-5", (-175, -8), 260);
        body.Text("board.allDone", TextStyle.Body, (135, 76), (320, 96));
        var coins = body.Picture("ui/inset", (135, -28), (260, 84)).Node.Amount("icons/harvest", "", TextStyle.Reward.Sized(40));
        var popup = dialog.Root.Add(new Popup_LiveopsAllLapsFinish { coinsText = coins });
        // Bound to ClaimBtn rather than Close, which would skip the callback given to Setup;
        // ClaimBtn closes first and then runs it.
        body.Button("board.seeIt", ButtonStyle.Primary, (135, -122), popup.ClaimBtn, width: 200);
        return dialog.Root;
    }

    [Layout("Prefabs/States/Popup_LiveopsDice6Prize")]
    static Node Dice6Prize()
    {
        var dialog = Kit.Dialog(title: "board.sixTitle", size: (490, 350));
        Showcase(dialog.Body, "board/die-6", (0, 54), 104).Node.Rotated(12);
        dialog.Body.Text("board.six", TextStyle.Heading, (0, -48), (420, 36));
        // The button pays nothing, as the die for a six is granted while the roll is booked.
        return Closable(dialog, new Popup_LiveopsDice6Prize(), "common.collect");
    }

    [Layout("Prefabs/States/Popup_LiveopsDiceEnd")]
    static Node DiceEnd() => JuiceNotice("board.noDiceTitle", "board.noDice", new Popup_LiveopsDiceEnd());

    [Layout("Prefabs/States/Popup_LiveopsDiceJuiceTutorial")]
    static Node DiceJuiceTutorial() => JuiceNotice("board.juiceTitle", "board.juice", new Popup_LiveopsDiceJuiceTutorial());

    /// <summary>
    /// Shared by the two notices that explain juice; they differ only in their texts and in the
    /// component passed in.
    /// </summary>
    static Node JuiceNotice(string title, string text, UIState popup)
    {
        var dialog = Kit.Dialog(title, size: (580, 370));
        var chain = dialog.Body.Picture("ui/inset", (0, 70), (500, 124)).Node.Row(spacing: 18);
        chain.Picture("ui/card-fan", size: (146, 84));
        chain.Icon("ui/arrow-left", default, 38);
        chain.Icon("icons/dice-juice", default, 80);
        chain.Icon("ui/arrow-left", default, 38);
        chain.Icon("icons/dice", default, 80);
        dialog.Body.Text(text, TextStyle.Body, (0, -42), (500, 84));
        return Closable(dialog, popup, "board.gotIt");
    }

    static Image Showcase(Node body, Sprite picture, Xy at, float side)
    {
        // The rays span 1.7 times the picture, but at most 300: a side of 140 gives 238, while 260
        // would give 442 and is cut to 300.
        body.Rays(at, Math.Min(side * 1.7f, 300));
        var image = body.Icon(picture, at, side);
        image.Node.Add(new PopIn { From = 0, Delay = 0.1f });
        return image;
    }

    static Node Closable(Dialog dialog, UIState popup, string caption)
    {
        // Measured from the body's height so that the button keeps its distance from the bottom
        // edge: a height of 300 gives 62 - 150 = -88.
        dialog.Body.Button(caption, ButtonStyle.Primary, (0, 62 - (dialog.Body.Size.Y / 2)), popup.Close);
        return dialog.Root.Add(popup).Node;
    }
}
