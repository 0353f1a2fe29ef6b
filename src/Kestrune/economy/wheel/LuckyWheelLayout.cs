/*
 * Builds the node trees of the two wheel popups and binds their buttons. Wheel makes a free and a
 * premium face through Face and hands both to Popup_LuckyWheel, which starts on the free one and
 * later fades to the other. The slot views and the enlarged prize of the result come from the same
 * Prize helper, so one Setup fills either. LastChance builds the dialog shown when the player
 * tries to close the premium wheel.
 */
namespace Kestrune.Economy;

static class LuckyWheelLayout
{
    const float SlotRadius = 116;

    static readonly Xy SideSize = (340, 380);
    /// <summary>
    /// Spin and collect share this spot on both side panels, so a button that appears may lie right
    /// under the finger that tapped the last one.
    /// </summary>
    static readonly Xy ButtonAt = (0, -128);

    [Layout("Prefabs/States/Popup_LuckyWheel")]
    static Node Wheel()
    {
        var root = Kit.PopupRoot();
        var content = root.Child("Content").Add(new PopIn()).Node;
        var hub = content.Child("Wheel", (-200, 16));
        var wheel = hub.Add(new Figure { Data = "wheel" });
        var normal = Face("normal", hub, content, "shop/wheel");
        var premium = Face("premium", hub, content, "shop/coins-6");
        // The holder is a node of its own: ChangeToPremium scales it, while the arrow's rotation
        // stays on the picture inside.
        var arrowImage = hub.Child("Arrow holder").Picture("wheel/arrow-normal");
        var side = premium.rightSide.Node;
        var price = premium.invitation.Row((0, -72), spacing: 6);
        var priceLabel = price.Label("", TextStyle.Amount);
        // The chained assignment sets the flag on both labels, the number and its unit.
        priceLabel.SizesNode = price.Text("wheel.toman", TextStyle.Amount.Sized(20)).SizesNode = true;
        normal.invitation.Text("wheel.freeSpin", TextStyle.Amount, (0, -72));
        // Sits on the premium side and so appears with it, at (158, 178) from the panel's middle;
        // the free side has no way out but its spin.
        var close = side.PictureButton("Close", "ui/close", ((SideSize.X / 2) - 12, (SideSize.Y / 2) - 12), size: (48, 48));

        // The buttons are bound only after this, because their handlers are methods of the popup
        // that takes them as parts.
        var popup = root.Add(new Popup_LuckyWheel
        {
            content = content,
            wheel = wheel,
            arrow = arrowImage.Node.Add(new LuckyWheelArrow { wheel = wheel }),
            arrowImage = arrowImage,
            premiumArrowSprite = "wheel/arrow-premium",
            premiumPriceLabel = priceLabel,
            premiumCloseButton = close.Node,
            normal = normal,
            premium = premium,
        });
        (normal.spinButton.Bound, normal.okButton.Bound) = (() => popup.SpinNormalWheel(0), popup.GetNormalWheelReward);
        (premium.spinButton.Bound, premium.okButton.Bound) = (popup.OnClickSpinPremiumButton, popup.GetPremiumWheelReward);
        close.Bound = popup.TryToClosePremiumWheel;
        // The premium face stays inactive until CrossFade brings it in.
        premium.slots.Node.Active = side.Active = false;
        popup.arrow.ResetTheWheel();
        return root;
    }

    [Layout("Prefabs/States/Popup_LuckyWheelShop")]
    static Node LastChance()
    {
        var dialog = Kit.Dialog(title: "wheel.lastChanceTitle", size: (480, 390));
        dialog.Body.Rays((0, 84), 190);
        dialog.Body.Picture("shop/coins-6", (0, 86), (154, 121));
        var popup = dialog.Root.Add(new Popup_LuckyWheelShop
        {
            messageLabel = dialog.Body.Label("", TextStyle.Body, (0, -14), (400, 64)),
            priceLabel = dialog.Body.Label("", TextStyle.Amount, (0, -72), (400, 38)),
        });
        // Only closes the dialog, which leaves the wheel open beneath; the close button goes
        // through Back, whose callback leaves the wheel as well.
        dialog.Body.Button("wheel.back", ButtonStyle.Primary, (0, -132), popup.OnClickSpinButton, width: 220);
        dialog.CloseButton(popup.Back);
        return dialog.Root;
    }

    /// <summary>
    /// The name also picks the texts: "premium" reads wheel.premiumTitle, wheel.premiumPitch and
    /// wheel.premiumSpin, so a new name needs those three keys.
    /// </summary>
    static WheelFace Face(string name, Node hub, Node content, Sprite emblem)
    {
        var slots = hub.Child($"{name} slots");
        var side = content.Picture("ui/panel", (236, -10), SideSize).Named($"{name} side").Node;
        side.Picture("ui/ribbon", (0, (SideSize.Y / 2) - 8), (280, 60)).Node.Text($"wheel.{name}Title", TextStyle.Title, (0, 4), (176, 40));
        var invitation = side.Child("Invitation");
        invitation.Rays((0, 84), 170);
        invitation.Picture(emblem, (0, 86));
        invitation.Text($"wheel.{name}Pitch", TextStyle.Body.Sized(18), (0, -10), (280, 76));
        // Starts hidden, as its prize is filled in only when a spin begins.
        var result = side.Child("Result").Add(new PopIn()).Node.Hidden();
        result.Rays((0, 14), 240);
        result.Text("wheel.won", TextStyle.Heading, (0, 124), (280, 34));
        var prize = Prize(result, (0, 14));
        prize.Node.Scaled(2);
        return new()
        {
            name = name,
            itemsIcon = slots.Add(new LuckyWheelItemsIcon { itemIcons = [.. SlotCentres().Select(at => Prize(slots, at))] }),
            slots = slots.Add(new CanvasGroup()),
            rightSide = side.Add(new CanvasGroup()),
            invitation = invitation,
            spinButton = invitation.Button($"wheel.{name}Spin", ButtonStyle.Primary, ButtonAt, width: 210),
            result = result,
            prize = prize,
            okButton = result.Button("common.collect", ButtonStyle.Primary, ButtonAt, width: 210),
        };
    }

    /// <summary>
    /// Sine goes to X and cosine to Y, so slot 0 is at the top and the rest follow clockwise: slot
    /// 1 lies near (82, 82) and slot 2 at (116, 0). The arrow steps in the same order.
    /// </summary>
    static IEnumerable<Xy> SlotCentres() => Enumerable.Range(0, LuckyWheelArrow.Slots)
        .Select(slot => MathF.SinCos(slot * MathF.Tau / LuckyWheelArrow.Slots))
        .Select(direction => new Xy(direction.Sin * SlotRadius, direction.Cos * SlotRadius));

    /// <summary>
    /// Holds two rewards at most, since both arrays have two entries.
    /// </summary>
    static LuckyWheelItemIcon Prize(Node parent, Xy at)
    {
        var prize = parent.Child("Prize", at);
        var icons = prize.Row((0, 10), spacing: 0);
        // Comes first in the row but second in the arrays: a slot's first reward fills the main
        // icon, and only a second one makes this node active.
        var extra = icons.Child("Extra reward", size: (34, 44)).Hidden();
        var main = icons.Child("Main reward", size: (42, 44));
        return prize.Add(new LuckyWheelItemIcon
        {
            rewardImage = [main.Icon("icons/coins", default, 46), extra.Icon("icons/undo", (0, -2), 36)],
            rewardAmountLabel = [prize.Quantity(18, (0, -23), width: 62), extra.Quantity(15, (8, 17), width: 20)],
        });
    }
}
