namespace Kestrune.Progression;

/// <summary>A map's HUD, with the pieces that its screen talks to.</summary>
sealed record MapHud(MapHudPresenter Presenter, Node CoinIcon);

static class MapHudLayout
{
    public static MapHud Build(Node canvas)
    {
        var node = canvas.Child("Hud").Stretch();
        var purse = HudLayout.Purse(node);
        var challenge = ChallengeButton(Slot(node, Anchor.BottomRight, (-58, 54)));
        var hud = node.Add(new MapHudPresenter
        {
            coinLabel = purse.Coins.Node,
            challengeButtonObject = challenge.Button.Node,
            passedChallengeLabel = challenge.Passed,
            totalChallengeLabel = challenge.Total,
        });
        (purse.Plus.Bound, challenge.Button.Bound) = (hud.OnClickPlusIcon, hud.GoToChallenges);
        HudLayout.SettingsButton(node, hud.OnClickSettings);
        FreeCoinButton(Slot(node, Anchor.TopLeft, (50, -106)), hud.OnClickFreeCoin);
        return new(hud, purse.Icon);
    }

    /// <summary>A place for a button, measured from a corner of the screen.</summary>
    public static Node Slot(Node hud, Vector2 corner, Xy at) => hud.Child("Slot", at).AnchorTo(corner);

    static void FreeCoinButton(Node slot, Action onClick) =>
        slot.PictureButton("Free coins", "icons/free-coin", default, onClick).Node.Text("map.freeCoins", TextStyle.Light.Sized(15), (0, -34));

    static (Button Button, Label Passed, Label Total) ChallengeButton(Node slot)
    {
        var button = slot.PictureButton("Challenges", "icons/challenge", (0, 10), size: (80, 80));
        var count = button.Node.Picture("ui/pill", (0, -42), (88, 28)).Node.Row(spacing: 4);
        var style = TextStyle.Light.Sized(16);
        Label[] labels = [count.Label("0", style), count.Text("map.of", style), count.Label("0", style)];
        Array.ForEach(labels, label => label.SizesNode = true);
        return (button, labels[0], labels[2]);
    }
}
