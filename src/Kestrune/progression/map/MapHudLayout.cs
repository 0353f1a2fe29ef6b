namespace Kestrune.Progression;

/// <summary>A map's HUD, with the pieces that its screen talks to.</summary>
sealed record MapHud(MapHudPresenter Presenter, HarvestIcon Harvest, Node CoinIcon, HarvestCoinRewardFlow CoinFlow);

static class MapHudLayout
{
    // The ready harvest's rays reach 62 units from its centre and a full piggy bank's glow 56 from its own, so the two stand far
    // enough apart for neither to be drawn over the other. The canvas is always as wide, so this holds at every window size.
    static readonly Xy HarvestSlot = (62, 49), PiggyBankSlot = (192, 49);

    public static MapHud Build(Node canvas)
    {
        var node = canvas.Child("Hud").Stretch();
        var purse = HudLayout.Purse(node);
        var harvest = Slot(node, Anchor.BottomLeft, HarvestSlot).Spawn(HarvestLayout.Icon);
        var challenge = ChallengeButton(Slot(node, Anchor.BottomRight, (-58, 49)));
        var offers = node.Row((-88, -50), spacing: 16).AnchorTo(Anchor.TopRight);
        offers.Pivot = Anchor.Right;
        var hud = node.Add(new MapHudPresenter
        {
            coinLabel = purse.Coins.Node,
            harvestButtonObject = harvest.Node,
            piggyBankButton = Slot(node, Anchor.BottomLeft, PiggyBankSlot).Spawn(PiggyBankLayout.HudButton),
            creditVideoItemInMap = Slot(node, Anchor.TopLeft, (382, -50)).Spawn(FreeCoinLayout.MapVideoButton),
            specialOfferIcon = offers.Spawn(LiveOpsHudLayouts.CustomOfferIcon),
            liveOpsSpecialOfferIcon = offers.Spawn(LiveOpsHudLayouts.SpecialOfferIcon),
            challengeButtonObject = challenge.Button.Node,
            passedChallengeLabel = challenge.Passed,
            totalChallengeLabel = challenge.Total,
        });
        (purse.Plus.Bound, challenge.Button.Bound) = (hud.OnClickPlusIcon, hud.GoToChallenges);
        HudLayout.SettingsButton(node, hud.OnClickSettings);
        FreeCoinButton(Slot(node, Anchor.TopLeft, (278, -50)), hud.OnClickFreeCoin);
        offers.Spawn(LiveOpsHudLayouts.BlackFridayIcon);
        Seat(harvest.Node);
        Seat(hud.piggyBankButton.Node);
        return new(hud, harvest, purse.Icon, node.Spawn(HarvestLayout.CoinFlow));
    }

    /// <summary>A place for a button, measured from a corner of the screen.</summary>
    public static Node Slot(Node hud, Vector2 corner, Xy at) => hud.Child("Slot", at).AnchorTo(corner);

    // A plain disc behind a button sets it off from the busy map.
    static void Seat(Node button) => button.Icon("ui/round-blue", (0, 6), 72).Node.SiblingIndex = 0;

    static void FreeCoinButton(Node slot, Action onClick)
    {
        var (button, caption) = CaptionedButton(slot, "Free coins", "icons/free-coin");
        caption.Text("map.freeCoins", TextStyle.Light.Sized(14), size: (82, 22));
        button.Bound = onClick;
    }

    static (Button Button, Label Passed, Label Total) ChallengeButton(Node slot)
    {
        var (button, caption) = CaptionedButton(slot, "Challenges", "icons/challenge");
        var (count, style) = (caption.Row(spacing: 5), TextStyle.Light.Sized(16));
        Label[] labels = [count.Label("0", style), count.Text("map.of", style), count.Label("0", style)];
        Array.ForEach(labels, label => label.SizesNode = true);
        return (button, labels[0], labels[2]);
    }

    static (Button Button, Node Caption) CaptionedButton(Node slot, string name, Sprite picture)
    {
        var node = slot.Child(name, size: (80, 80));
        Seat(node);
        node.Icon(picture, (0, 9), 54);
        return (node.Add(new Button()), node.Picture("ui/pill", (0, -31), (96, 26)).Node);
    }
}
