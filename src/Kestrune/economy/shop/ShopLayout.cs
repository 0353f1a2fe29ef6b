/*
 * Builds the node trees of the two popups and of the tiles that fill the coin shop. Shop hands
 * Bundle and Pile to Popup_Shop as templates, which it calls for each tile it spawns, so every
 * tile has its own labels and badges. Text is mostly left empty here and written by the Setup
 * methods of the popups and tiles. Prices, Good and Tag build the parts of a tile, and Buyable
 * joins the finished tile to its ShopItem.
 */
namespace Kestrune.Economy;

/// <summary>The coin shop, its tiles and the booster shop.</summary>
static class ShopLayout
{
    const float Gap = 6;

    /// <summary>
    /// The widths are matched: two bundles with one gap, 2 * 396 + 6, and six piles with five gaps,
    /// 6 * 128 + 5 * 6, both come to 798. Change a size or the gap and the columns and the width of
    /// the "more" button need to follow.
    /// </summary>
    static readonly Xy BundleSize = (396, 168);
    static readonly Xy PileSize = (128, 186);

    [Layout("Prefabs/States/Popup_Shop")]
    static Node Shop()
    {
        var dialog = Kit.Dialog(title: "shop.title", size: (866, 450));
        var chosen = dialog.Body.Child("Chosen items", (0, -14));
        var all = dialog.Body.ScrollColumn((0, -8), (812, 386), Gap);
        all.Content.Require<ColumnLayout>().Padding = 14;
        var chosenPiles = chosen.Grid((134, -88), PileSize, columns: 4, Gap);
        // The initializer runs from top to bottom, so on the second page the grid of piles is
        // added to the scrolling column before the grid of bundles; swapping those two lines would
        // swap their order.
        var popup = dialog.Root.Add(new Popup_Shop
        {
            bigItemTemplate = Bundle,
            smallItemTemplate = Pile,
            smallBig_bigItemGridLayout = chosen.Grid((0, 97), BundleSize, columns: 2, Gap),
            smallBig_smallItemGridLayout = chosenPiles,
            all_smallItemGridLayout = all.Content.Grid(default, PileSize, columns: 6, Gap),
            all_bigItemGridLayout = all.Content.Grid(default, BundleSize, columns: 2, Gap),
            smallBigItemsPanel = chosen,
            allItemsPanel = all.Node,
            activitySource = "normal",
        });

        // Stands in the row of the four chosen piles and has their height. Its width fills what
        // they leave: 4 * 128 + 3 * 6 is 530, and 262 + 6 + 530 is again 798. It comes after the
        // popup because it needs popup.MoreButton.
        var more = chosen.PictureButton("shop.more", "ui/tile-blue", (-268, -88), popup.MoreButton, (262, PileSize.Y)).Node;
        more.Icon("ui/glow", (0, 26), 150);
        more.Picture("shop/coins-6", (46, 28), (126, 99));
        more.Picture("shop/bundle-3", (-46, 22), (126, 99));
        more.Picture("ui/button-gold", (0, -60), (200, 46)).Node.Text("shop.more", TextStyle.Light, (0, 3), (170, 30));
        // Bound to the popup's own method, not to a plain close, so that the close listener runs
        // as well.
        dialog.CloseButton(popup.CloseButton);
        return dialog.Root;
    }

    [Layout("Prefabs/States/Popup_BoosterShop")]
    static Node BoosterShop()
    {
        var dialog = Kit.Dialog(title: "shop.title", size: (460, 390));
        var body = dialog.Body;
        body.Rays((0, 84), 190);
        // Made before the popup, which needs the price label that sits on this button; the handler
        // can therefore be bound only once the popup exists.
        var buy = body.BlankButton("common.buy", ButtonStyle.Primary, (0, -134), size: (200, 56));
        // The title is the dialog's own label, so Setup replaces the general shop title with the
        // booster's name.
        var popup = dialog.Root.Add(new Popup_BoosterShop
        {
            title = dialog.Title,
            icon = body.Icon("shop/tornado", (0, 88), 164),
            number = body.Label("", TextStyle.Heading, (0, 8), (300, 34)),
            details = body.Picture("ui/inset", (0, -54), (390, 84)).Node.Label("", TextStyle.Body.Sized(18), size: (360, 72)),
            price = buy.Node.Amount("icons/coin", "", TextStyle.Light.Sized(24), (0, 3)),
        });
        buy.Bound = popup.OnBuyBtn;
        dialog.CloseButton(popup.OnCloseBtn);
        return dialog.Root;
    }

    static ShopItem Pile()
    {
        var tile = Tile("ui/tile", PileSize);
        var picture = tile.Icon("shop/coins-1", (0, 31), 84);
        // The tile's discount actions switch the parent of the old price label, not the label
        // itself, so that the strike line goes with it.
        var (oldPrice, price) = Prices(tile, (0, -66), width: 120, TextStyle.Light.Sized(15));
        return Buyable(tile, new ShopSmallItem
        {
            itemImage = picture,
            itemNameText = tile.Label("", TextStyle.Heading.Sized(15), (0, 71), (112, 22)),
            coinText = tile.Label("", TextStyle.Amount.Sized(21), (0, -12), (116, 28)),
            mainPrice = oldPrice,
            currentPrice = price,
            bestSellerBadge = Tag(tile, "shop/tag-red", "shop.bestSeller", (0, 95)),
            mostBeneficialBadge = Tag(tile, "shop/tag-green", "shop.bestValue", (0, 95)),
            OnDiscountAvailable = () => oldPrice.Node.Parent!.Active = true,
            OnNoDiscountAvailable = () => oldPrice.Node.Parent!.Active = false,
        });
    }

    static ShopItem Bundle()
    {
        var tile = Tile("ui/tile-gold", BundleSize);
        tile.Icon("ui/glow", (116, 24), 130);
        var picture = tile.Icon("shop/bundle-1", (116, 31), 84);
        var (oldPrice, price) = Prices(tile, (116, -54), width: 146, TextStyle.Light.Sized(18));
        var goods = tile.Picture("ui/inset", (-74, -40), (224, 64)).Node.Row((0, 0), spacing: 2);
        // The goods stand in the row in the order of these calls: undo, entry, more cards, wild,
        // dice.
        var (undo, entry, moreCards) = (Good(goods, "icons/undo"), Good(goods, "icons/entry"), Good(goods, "icons/more-cards"));
        // The dice label's parent, the whole cell with its icon, serves as diceIcon and starts
        // hidden; ShopBigItem.Setup decides whether it appears.
        var (wild, dice) = (Good(goods, "icons/wild"), Good(goods, "icons/dice"));
        return Buyable(tile, new ShopBigItem
        {
            itemImage = picture,
            itemNameText = tile.Label("", TextStyle.Heading, (-74, 56), (220, 32)),
            coinText = tile.Amount("icons/coin", "", TextStyle.Amount.Sized(28), (-74, 17)),
            freeUndoText = undo,
            freeLevelText = entry,
            freeMoreCardsText = moreCards,
            freeWildCardsText = wild,
            diceCountText = dice,
            diceIcon = dice.Node.Parent!.Hidden(),
            mainPrice = oldPrice,
            currentPrice = price,
            bestSellerBadge = Tag(tile, "shop/tag-red", "shop.bestSeller", (116, 88)),
            mostBeneficialBadge = Tag(tile, "shop/tag-green", "shop.bestValue", (116, 88)),
            OnDiscountAvailable = () => oldPrice.Node.Parent!.Active = true,
            OnNoDiscountAvailable = () => oldPrice.Node.Parent!.Active = false,
        });
    }

    static Node Tile(Sprite face, Xy size) => new Node("Tile") { Size = size }.Add(new Image { Sprite = face }).Node;

    /// <summary>
    /// Makes the whole tile the button. The handler is bound before the item has a config, which is
    /// harmless because BuyButton does nothing until Setup has run.
    /// </summary>
    static ShopItem Buyable(Node tile, ShopItem item)
    {
        tile.Add(new Button { Bound = item.BuyButton });
        return tile.Add(item);
    }

    // The price on a green button, and above it the struck-through price before the discount.
    static (Label Old, Label Current) Prices(Node tile, Xy at, float width, TextStyle style)
    {
        // The text is 12 narrower than the button: 108 on a pile's 120, 134 on a bundle's 146.
        var current = tile.Picture("ui/button-green", at, (width, 44)).Node.Label("", style, (0, 3), (width - 12, 26));
        // Holds both the old price and its strike, so that one switch shows or hides the pair.
        var before = tile.Child("Old price", (at.X, at.Y + 31));
        var old = before.Label("", TextStyle.Amount.Sized(15).Colored(Palette.Pomegranate), size: (width - 12, 20));
        before.Child("Strike", size: (92, 1.2f)).Rotated(5).Add(new Image { Color = Palette.Ink.WithAlpha(0.7f) });
        return (old, current);
    }

    /// <summary>
    /// Returns only the count label; callers reach the cell around it through the label's parent.
    /// </summary>
    static Label Good(Node row, Sprite icon)
    {
        var cell = row.Child(icon.Name, size: (41, 56));
        cell.Icon(icon, (0, 8), 38);
        return cell.Label("", TextStyle.Amount.Sized(18), (0, -19), (40, 24));
    }

    /// <summary>
    /// The ribbon starts hidden, and ShopItem.Setup relies on that for items without a known tag. A
    /// tile's two ribbons share one place, as at most one of them is shown.
    /// </summary>
    static Node Tag(Node tile, Sprite ribbon, string key, Xy at)
    {
        var tag = tile.Picture(ribbon, at, (116, 26)).Node;
        tag.Text(key, TextStyle.Light.Sized(14), (0, 1), (98, 22));
        return tag.Hidden();
    }
}
