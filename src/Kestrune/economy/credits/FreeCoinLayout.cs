/*
 * Builds the node trees of the free-coins popup and the map's video button, and wires their
 * buttons to the components that handle taps. Popup fills a grid with one video tile and five
 * social tiles, which share the frame made by Tile. VideoPresenter is shared by the popup's video
 * tile and the map button, so a change there reaches both. Coin amounts start empty, and the
 * components' Setup must follow before the tiles can show rewards.
 */
namespace Kestrune.Economy;

/// <summary>The free-coins popup and the map's video button.</summary>
public static class FreeCoinLayout
{
    static readonly Xy TileSize = (196, 172);
    /// <summary>
    /// The coin panel, the timer and the claimed panel of a tile are all placed here, so one can
    /// take another's place.
    /// </summary>
    static readonly Xy FootAt = (0, -56);
    static readonly Xy FootSize = (156, 44);

    /// <summary>The map's button, 80 by 80.</summary>
    public static CreditVideoItemInMap MapVideoButton()
    {
        var node = new Node("Free coin video") { Size = new(80) };
        node.Icon("social/video", (0, 6), 72);
        var coins = node.Picture("ui/badge-green", (0, -31), (84, 28)).Node;
        var timer = node.Picture("ui/pill", (0, -31), (88, 26)).Node;
        // The label is made as a direct child of the timer pill because VideoPresenter finds the
        // panel through the label's parent.
        var presenter = VideoPresenter(
            node,
            coins,
            coins.Amount("icons/coin", "", TextStyle.Light.Sized(15), (0, 1)),
            timer.Label("", TextStyle.Light.Sized(15), size: (78, 22)));
        return node.Add(new CreditVideoItemInMap { freeCoinAdItemPresenter = presenter });
    }

    [Layout("Prefabs/States/Popup_FreeCoin")]
    static Node Popup()
    {
        var dialog = Kit.Dialog(title: "freeCoin.title", size: (680, 446));
        var grid = dialog.Body.Grid((0, -14), TileSize, columns: 3);
        // Initialisers run in the order written, so the tiles join the grid as video, survey, sms,
        // channel, photo and chat; moving a line changes that order.
        var popup = dialog.Root.Add(new Popup_FreeCoin
        {
            freeCoinAdItemPresenter = VideoTile(grid),
            rateItem = SocialTile(grid, "survey", "freeCoin.done"),
            inviteItem = SocialTile(grid, "sms", "freeCoin.again"),
            telegramItem = SocialTile(grid, "channel", "freeCoin.visit"),
            instagramItem = SocialTile(grid, "photo", "freeCoin.visit"),
            whatsappItem = SocialTile(grid, "chat", "freeCoin.again"),
        });
        dialog.CloseButton(popup.Back);
        return dialog.Root;
    }

    static FreeCoinAdItemPresenter VideoTile(Node grid)
    {
        // The icon is dropped because the video presenter is given none, unlike CreditItem, which
        // gets two sprites for it.
        var (tile, _, coins, coinText) = Tile(grid, "video", "ui/tile-gold");
        var timer = tile.Picture("ui/pill", FootAt, (FootSize.X, 36)).Node;
        return VideoPresenter(tile, coins, coinText, timer.Label("", TextStyle.Light, size: (130, 28)));
    }

    /// <summary>
    /// The timer label must have the timer panel as its parent: that parent is hidden here and
    /// handed over as timerPanel, and a label without one would fail.
    /// </summary>
    static FreeCoinAdItemPresenter VideoPresenter(Node node, Node coinPanel, Label coinText, Label timerText)
    {
        var presenter = node.Add(new FreeCoinAdItemPresenter
        {
            coinPanel = coinPanel,
            coinText = coinText,
            timerPanel = timerText.Node.Parent!.Hidden(),
            timerText = timerText,
            button = node.Add(new Button { GreysWhenDisabled = false }),
        });
        // Bound last, because the presenter needs its button when it is created and the button
        // needs the finished presenter's OnTap.
        presenter.button.Bound = presenter.OnTap;
        return presenter;
    }

    /// <summary>
    /// The kind also names the sprites, so "sms" needs both "social/sms-coin" and "social/sms";
    /// claimedKey is the text key for the blue panel.
    /// </summary>
    static CreditItem SocialTile(Node grid, string kind, string claimedKey)
    {
        var (tile, icon, coins, coinText) = Tile(grid, kind, "ui/tile");
        var again = tile.Picture("ui/button-blue", FootAt, FootSize).Node;
        again.Text(claimedKey, TextStyle.Light.Sized(18), (0, 3), (130, 28));
        var item = tile.Add(new CreditItem
        {
            coinPanel = coins,
            coinText = coinText,
            doItAgainPanel = again,
            icon = icon,
            coinSprite = $"social/{kind}-coin",
            withouCoinSprite = $"social/{kind}",
        });
        tile.Add(new Button { Bound = item.OnButton });
        return item;
    }

    /// <summary>
    /// One kind yields three names: "sms" gives the node and the caption key "freeCoin.sms" and the
    /// icon "social/sms-coin". A new kind needs a text and pictures to match.
    /// </summary>
    static (Node Tile, Image Icon, Node CoinPanel, Label CoinText) Tile(Node grid, string kind, Sprite face)
    {
        var tile = grid.Picture(face, size: TileSize).Named($"freeCoin.{kind}").Node;
        var icon = tile.Icon($"social/{kind}-coin", (0, 36), 78);
        tile.Text($"freeCoin.{kind}", TextStyle.Heading.Sized(17), (0, -18), (176, 26));
        var coins = tile.Picture("ui/button-green", FootAt, FootSize).Node;
        return (tile, icon, coins, coins.Amount("icons/coin", "", TextStyle.Light, (0, 3)));
    }
}
