/*
 * Builds the node trees of the four result popups and wires them to their popup classes. Each
 * layout goes in the same order: the panel first, because the popup's required fields take its
 * labels and badge, then the popup, and last the buttons, because their handlers are the popup's
 * methods. The challenge layouts have two stages, a visible opening and a hidden result panel, and
 * hand both nodes to the popup. Helpers supply the parts that recur, such as the festive backdrop,
 * the losing panel and the condition rows.
 */
namespace Kestrune.Match;

static class ResultLayouts
{
    /// <summary>The piggy bank has slid in by then.</summary>
    const float CoinFlightDelay = 1.05f;

    /// <summary>
    /// The order matters: ResultPanel makes one label per key, and the layouts pick them by index,
    /// so 0 is the credits and 1 the clearance. A new key in front would shift the amounts to the
    /// wrong captions.
    /// </summary>
    static readonly string[] CampaignLines = ["result.credits", "result.clearance"];
    /// <summary>
    /// Extends the campaign's lines at the end, so indices 0 and 1 keep their meaning and the
    /// mission's reward is index 2.
    /// </summary>
    static readonly string[] ChallengeLines = [.. CampaignLines, "result.mission"];

    [Layout("Prefabs/States/Popup_Win")]
    static Node Win()
    {
        var root = Festive(Kit.PopupRoot());
        var panel = new ResultPanel(root, "result.won", CampaignLines);
        panel.Body.Add(new PopIn());
        var popup = root.Add(new Popup_Win
        {
            starObjects = panel.Stars(firstAfter: 0.25f),
            creditsCollectedLabel = panel.Lines[0],
            levelClearanceRewardLabel = panel.Lines[1],
            totalRewardLabel = panel.Total,
            doubleCredit = panel.DoubleBadge,
            piggyBankTemplate = PiggyBankLayout.SlidingIcon,
            coinImage = panel.Coin,
            coinTemplate = FlyingCoin,
            coinsParent = root.Child("Flying Coins"),
        });
        var retry = panel.WinButtons(popup.NextLevel, popup.Retry, popup.Back);
        // The popup knows nothing of the button; it only invokes this callback, which keeps the
        // retry button visible but not interactable.
        popup.onDisableRetryButton = () => retry.Interactable = false;
        // The popup reports the icon as it starts to slide, and the coins aim at the icon's
        // position when they are spawned, so the flight has to wait until the icon rests.
        popup.onPiggyBankShown = () => popup.DelayCall(CoinFlightDelay, popup.AnimatePiggyBankCoins);
        return root;
    }

    [Layout("Prefabs/States/Popup_Lose")]
    static Node Lose()
    {
        var root = Kit.PopupRoot();
        var panel = LosePanel(root, CampaignLines);
        panel.Body.Add(new PopIn());
        var popup = root.Add(new Popup_Lose
        {
            creditsCollectedLabel = panel.Lines[0],
            levelClearanceRewardLabel = panel.Lines[1],
            totalRewardLabel = panel.Total,
            doubleCredit = panel.DoubleBadge,
        });
        panel.LoseButtons(popup.Retry, popup.Back, "result.map");
        return root;
    }

    [Layout("Prefabs/States/Popup_ChallengeWin")]
    static Node ChallengeWin()
    {
        var root = Festive(Kit.PopupRoot());
        var fanfare = root.Child("Fanfare");
        var emblem = fanfare.Child("Emblem").Add(new PopIn { From = 0.2f }).Node;
        emblem.Picture("ui/win", (0, 70), (340, 255));
        emblem.Picture("ui/ribbon", (0, -80), (400, 60)).Node.Scaled(1.25f)
            .Text("result.challengeDone", TextStyle.Title, (0, 4), (288, 40));

        // Starts hidden, so that only the fanfare shows at first. The panel's stars get a first
        // delay of 2.4 seconds here against 0.25 in the campaign popup.
        var content = root.Child("Win").Hidden();
        var panel = new ResultPanel(content, "result.won", ChallengeLines);
        var popup = root.Add(new Popup_ChallengeWin
        {
            startContent = fanfare,
            winContent = content,
            starObjects = panel.Stars(firstAfter: 2.4f),
            creditCollected = panel.Lines[0],
            levelClearanceReward = panel.Lines[1],
            endChallengeReward = panel.Lines[2],
            totalReward = panel.Total,
            doubleCredit = panel.DoubleBadge,
        });
        panel.WinButtons(popup.NextLevel, popup.Retry, popup.Back);
        return root;
    }

    [Layout("Prefabs/States/Popup_ChallengeLose")]
    static Node ChallengeLose()
    {
        var root = Kit.PopupRoot();
        // The conditions are the visible first stage; the losing panel is built under the hidden
        // node.
        var (start, content) = (root.Child("Conditions"), root.Child("Lose").Hidden());
        var verdict = Kit.Panel(start, "levelStart.challenge", (540, 370), (0, -34));
        verdict.Body.Add(new PopIn());
        var cards = Condition(verdict.Body, "result.allCards", y: 96, height: 64);
        var mission = Condition(verdict.Body, "result.missionSteps", y: -14, height: 136);
        var panel = LosePanel(content, ChallengeLines);
        var popup = root.Add(new Popup_ChallengeLose
        {
            startContent = start,
            loseContent = content,
            missionStreakBar = MissionStreakBar.Under(verdict.Body, (0, -38), maxWidth: 420),
            check1 = cards.Check,
            unCheck1 = cards.UnCheck,
            redLine1 = cards.RedLine,
            check2 = mission.Check,
            unCheck2 = mission.UnCheck,
            redLine2 = mission.RedLine,
            levelName = verdict.NumberInTitle(),
            creditConllected = panel.Lines[0],
            levelClearaneReward = panel.Lines[1],
            endChallengeReward = panel.Lines[2],
            totlaReward = panel.Total,
            doubleCredit = panel.DoubleBadge,
        });
        verdict.Body.Button("common.ok", ButtonStyle.Primary, (0, -124), popup.OnClickOk);
        panel.LoseButtons(popup.Retry, popup.Back, "result.back");
        return root;
    }

    /// <summary>Drawn small, because the popup scales it up sixtyfold.</summary>
    static Node FlyingCoin()
    {
        // The scale sits on the icon inside, not on the returned node, so the popup can scale that
        // node freely: at 60 the icon has its drawn size of 44, and at the flight's final 30 it
        // has half of it.
        var coin = new Node("Coin");
        coin.Icon("icons/coin", default, 44).Node.Scaled(1 / 60f);
        return coin;
    }

    /// <summary>
    /// Returns the root it was given, so that it can wrap the call that creates the root.
    /// </summary>
    static Node Festive(Node root)
    {
        var light = root.Child("Light", (0, 70)).Add(new PopIn { From = 0.1f }).Node;
        light.Rays(default, 450).Scaled(2);
        light.Icon("ui/glow", (0, 60), 420);
        root.Child("Confetti").Add(new Confetti());
        return root;
    }

    static ResultPanel LosePanel(Node parent, string[] lines)
    {
        var panel = new ResultPanel(parent, "result.lost", lines);
        panel.Head.Picture("ui/lose", (0, 50), (160, 120));
        return panel;
    }

    /// <summary>
    /// Builds one row with its marks hidden; the caller hands the check, the cross and the red line
    /// to the popup as separate nodes.
    /// </summary>
    static (Node Check, Node UnCheck, Node RedLine) Condition(Node body, string key, float y, float height)
    {
        var line = body.Picture("ui/inset", (0, y), (460, height)).Node.Child("Condition", (0, (height / 2) - 32));
        line.Text(key, TextStyle.Heading.Sized(21), (-10, 0), (340, 36)).Alignment = Anchor.Right;
        var redLine = line.Picture("ui/badge-red", (166, -1), (250, 5)).Node.Hidden();
        redLine.Pivot = Anchor.Right;
        var seat = line.Icon("ui/slot", (196, 0), 46).Node;
        // Both stamps lie on the same seat and cover each other, so only one of them should be
        // shown at a time.
        return (Stamp(seat, "ui/round-green", "icons/check"), Stamp(seat, "ui/round-red", "icons/cross"), redLine);
    }

    static Node Stamp(Node seat, Sprite disc, Sprite glyph)
    {
        var stamp = seat.Icon(disc, default, 44).Node.Hidden();
        stamp.Icon(glyph, (0, 1), 26);
        return stamp;
    }
}
