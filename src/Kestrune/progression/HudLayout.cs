namespace Kestrune.Progression;

/// <summary>The corner pieces that the maps and the hub have in common.</summary>
static class HudLayout
{
    /// <summary>The coin counter in the upper left corner, which follows the stock by itself.</summary>
    public static (Label Coins, Node Icon, Button Plus) Purse(Node hud)
    {
        var purse = hud.Child("Purse", (122, -38)).AnchorTo(Anchor.TopLeft);
        var coins = purse.Counter("icons/coin", default, width: 176).Named("Coins");
        coins.Node.Add(new HudCoinIcon { coinLabel = coins, intCounter = coins.Node.Add(new IntCounter()) });
        var plus = purse.RoundButton("Plus", "icons/plus", (-86, 0), style: ButtonStyle.Primary, side: 44);
        return (coins, purse.Child("Coin icon", (76, 0)), plus);
    }

    public static void SettingsButton(Node hud, Action onClick) =>
        hud.RoundButton("Settings", "icons/settings", (-40, -38), onClick).Node.AnchorTo(Anchor.TopRight);
}
