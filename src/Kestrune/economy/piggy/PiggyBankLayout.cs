/*
 * Builds the piggy bank's node trees in code and connects them to the components that drive them.
 * HudButton and SlidingIcon both finish in Icon, which adds the pot, coin label and counter and
 * returns the presenter. Bank and Purchase are marked with a layout path and return the root node
 * of a popup. Pot makes the figure for all of them, at a scale that the caller picks. Texts start
 * empty or at 0, and the components' Setup methods fill them in later.
 */
namespace Kestrune.Economy;

/// <summary>The piggy bank's icons and its two popups.</summary>
public static class PiggyBankLayout
{
    /// <summary>The map's button, 80 by 80.</summary>
    public static PiggyBankPresenter HudButton()
    {
        // The presenter has to exist before the button, because the button's callback is one of
        // its methods.
        var icon = Icon(new Node("Piggy bank") { Size = new(80) });
        icon.Node.Add(new Button { Bound = icon.HudPiggyBankButtonCallback });
        return icon;
    }

    /// <summary>The icon that waits off the right edge, at x = 600 from its parent's centre, until it is set up to slide in.</summary>
    public static PiggyBankPresenter SlidingIcon()
    {
        var node = new Node("Piggy bank") { AnchoredPosition = new(600, 0) }.Scaled(1.4f);
        node.Icon("ui/glow", (0, 6), 120);
        return Icon(node);
    }

    /// <summary>
    /// The initializer runs before the outer Add, so the pot, pill and counter are already on the
    /// node when the presenter joins it. Add hands back the component, which is what callers
    /// receive.
    /// </summary>
    static PiggyBankPresenter Icon(Node node) => node.Add(new PiggyBankPresenter
    {
        figure = Pot(node, (0, 10), scale: 0.6f),
        coinLabel = node.Picture("ui/pill", (0, -32), (78, 26)).Node.Label("0", TextStyle.Light.Sized(16), size: (66, 22)),
        intCounter = node.Add(new IntCounter()),
    });

    static Figure Pot(Node parent, Xy at, float scale) => parent.Child("Pot", at).Scaled(scale).Add(new Figure { Data = "piggy" });

    [Layout("Prefabs/States/Popup_PiggyBank")]
    static Node Bank()
    {
        var dialog = Kit.Dialog(title: "piggyBank.title", size: (620, 380));
        var body = dialog.Body;
        body.Rays((152, 40), 230);
        var pot = Pot(body, (152, 40), scale: 1.45f);
        var bar = body.Bar((152, -88), (230, 26));
        body.Icon("icons/coin", (262, -88), 44);
        body.Picture("ui/inset", (-130, 50), (290, 160)).Node.Text("piggyBank.about", TextStyle.Body.Sized(18), size: (262, 144));

        // The buy button covers this note for as long as the bank is for sale.
        body.Text("piggyBank.notYet", TextStyle.Body.Sized(16), (-130, -98), (226, 50));
        var buy = body.BlankButton("piggyBank.buy", ButtonStyle.Primary, (-130, -100), size: (250, 66));
        // Starts hidden; the popup's ShowOffer switches it together with the buy button. Its text
        // is a child label, so it needs no switching of its own.
        var rosette = body.Icon("ui/burst", (244, 104), 92).Node.Rotated(-10).Add(new Pulse()).Node.Hidden();
        var popup = dialog.Root.Add(new Popup_PiggyBank
        {
            figure = pot,
            fillBar = bar,
            coins = body.Label("", TextStyle.Amount, (152, -124), (200, 34)),
            buyButton = buy.Node,
            piggyBankPriceLabel = buy.Node.Label("", TextStyle.Light.Sized(24), (0, 3), (214, 38)),
            discountLabelObject = rosette,
            discountLabelText = rosette.Label("", TextStyle.Light.Sized(17) with { LineSpacing = 1.15f }, size: (68, 56)),
            intCounter = dialog.Root.Add(new IntCounter()),
        });
        // Bound here and not at creation, since the popup needs the button's node first and the
        // button needs the popup's method.
        buy.Bound = popup.OnClickBuyButton;
        dialog.CloseButton(popup.Back);
        return dialog.Root;
    }

    [Layout("Prefabs/States/Popup_PiggyBankPurchase")]
    static Node Purchase()
    {
        var dialog = Kit.Dialog(title: "piggyBank.opened", size: (440, 360));
        dialog.Body.Rays((0, 50), 210);
        var popup = dialog.Root.Add(new Popup_PiggyBankPurchase
        {
            figure = Pot(dialog.Body, (0, 54), scale: 1.25f),
            coinText = dialog.Body.Amount("icons/coin", "", TextStyle.Reward.Sized(36), (0, -54)),
        });
        // The popup's Setup sets the coin text but plays nothing, so the full pot has to come from
        // the starting animation.
        popup.figure.StartingAnimation = "full";
        // Collecting ends in the popup's Back, the same path as leaving it, so the bank behind
        // counts down either way.
        dialog.Body.Button("common.collect", ButtonStyle.Primary, (0, -120), popup.DeliverCoinsButton, width: 200);
        return dialog.Root;
    }
}
