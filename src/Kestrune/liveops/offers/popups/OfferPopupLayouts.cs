/*
 * Builds the popups of three offers from one shared dialog. Each layout method gives Offer a name,
 * which selects the title and picture, a choice between dice and undos, and a function that makes
 * its popup from the finished labels. The labels start empty and get their numbers from
 * OfferLabels.Show.
 */
namespace Kestrune.LiveOps;

static class OfferPopupLayouts
{
    [Layout("Prefabs/States/Popup_SpecialOfferLiveOps")]
    static Node SpecialOffer() => Offer("special", listsDice: false, labels => new Popup_SpecialOfferLiveOps { labels = labels });

    [Layout("Prefabs/States/Popup_CustomOffer")]
    static Node CustomOffer() => Offer("custom", listsDice: false, labels => new Popup_CustomOffer { labels = labels });

    [Layout("Prefabs/States/Popup_SpecialOfferBlackFriday")]
    static Node BlackFriday() => Offer("black-friday", listsDice: true, labels => new Popup_SpecialOfferBlackFriday { labels = labels });

    static Node Offer(string name, bool listsDice, Func<OfferLabels, OfferPopup> makePopup)
    {
        var dialog = Kit.Dialog(title: $"offers.{name}", size: (660, 440));
        var body = dialog.Body;
        body.Picture($"offers/{name}", (88, 96));
        var coins = body.Picture("ui/tile-gold", (-214, 96), (166, 150)).Node;
        coins.Rays((0, 22), 130);
        coins.Icon("shop/coins-3", (0, 22), 120);

        // Four tiles of 141 and three gaps of 10 take 594 of the dialog's 660; a fifth tile would
        // need 745.
        var goods = body.Row((0, -42), spacing: 10);
        var buy = body.BlankButton("common.buy", ButtonStyle.Primary, (-70, -152), size: (270, 64));
        buy.Node.Add(new Pulse { Amount = 0.03f });
        // The initializers run in the order written, so that is also the order in which the tiles
        // join the row.
        var popup = dialog.Root.Add(makePopup(new()
        {
            coinAmount = coins.Label("", TextStyle.Reward, (0, -42), (140, 42)),
            freeWildCard = Goods(goods, "wild"),
            freeMoreCard = Goods(goods, "more-cards"),
            freeEntry = Goods(goods, "entry"),
            freeUndo = listsDice ? null : Goods(goods, "undo"),
            dices = listsDice ? Goods(goods, "dice") : null,
            mainPrice = OldPrice(body.Child("Old price", (160, -150))),
            currentPrice = Price(buy.Node),
        }));
        // The buttons are bound last because the popup needs its labels first, and the current
        // price sits on the buy button itself.
        buy.Bound = popup.OnTapBuyButton;
        dialog.CloseButton(popup.OnTapCloseButton);
        return dialog.Root;
    }

    static Label Goods(Node row, string name)
    {
        var tile = row.Picture("ui/tile", size: (141, 106)).Node;
        tile.Icon($"icons/{name}", (26, 14), 58);
        tile.Text($"offers.{name}", TextStyle.Note, (0, -30), (124, 22));
        return tile.Label("", TextStyle.Amount.Sized(32), (-30, 14), (52, 44));
    }

    static Label OldPrice(Node place)
    {
        place.Text("offers.insteadOf", TextStyle.Note, (0, 20));
        var price = place.Label("", TextStyle.Amount.Sized(24).Colored(Palette.Pomegranate), (0, -8));
        // The strike has a fixed width of 150 and does not follow the length of the price.
        place.Child("Strike", (0, -7), (150, 2)).Rotated(7).Add(new Image { Color = Palette.Ink.WithAlpha(0.6f) });
        return price;
    }

    static Label Price(Node button)
    {
        var row = button.Row((0, 3));
        var price = row.Label("", TextStyle.Light.Sized(28));
        // The chained assignment turns SizesNode on for both the currency text and the price,
        // whose digits arrive later.
        price.SizesNode = row.Text("offers.toman", TextStyle.Light).SizesNode = true;
        return price;
    }
}
