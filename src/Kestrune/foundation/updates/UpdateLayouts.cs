/*
 * Builds the node trees of the two update popups and wires their buttons to the popup components.
 * Each method creates the dialog first, then the component with the nodes it needs, and last the
 * main button, whose handler is a method of that component. The layout keys contain the class
 * names, so renaming a popup changes its key.
 */
namespace Kestrune.Foundation;

/// <summary>The two update popups.</summary>
static class UpdateLayouts
{
    [Layout(UIManager.AssetFolder + nameof(Popup_UpdateAvailable))]
    static Node Available()
    {
        var dialog = Kit.Dialog("update.availableTitle", (500, 370));
        // The popup needs this button's node and does not exist yet, so the handler looks it up
        // only when clicked.
        var close = dialog.CloseButton(() => dialog.Root.Require<Popup_UpdateAvailable>().CloseButton());
        var popup = dialog.Root.Add(new Popup_UpdateAvailable { closeButton = close.Node });
        dialog.Body.Rays((0, 68), 190);
        dialog.Body.Picture("ui/update", (0, 68), (180, 135));
        dialog.Body.Text("update.available", TextStyle.Body, (0, -44), (420, 70));
        dialog.Body.Button("update.install", ButtonStyle.Primary, (0, -122), popup.OnUpdateButton, width: 210).Node.Add(new Pulse());
        return dialog.Root;
    }

    [Layout(UIManager.AssetFolder + nameof(Popup_UpdateReward))]
    static Node Reward()
    {
        var dialog = Kit.Dialog("update.rewardTitle", (660, 400));
        var body = dialog.Body;
        body.Rays((115, 60), 210);
        body.Picture("ui/inset", (-185, 30), (200, 224));
        body.Picture("ui/divider", (115, -30));
        // The content is the whole body, so the claim animation shrinks the button and the
        // pictures too. The row builders are passed uncalled, as each row needs a node of its own.
        // Five goods reach from 50 + 60 = 110 down to 50 - 100 = -50, centred on the inset at 30.
        var popup = dialog.Root.Add(new Popup_UpdateReward
        {
            content = body,
            figure = body.Child("Gift", (115, 52)).Scaled(0.9f).Add(new Figure { Data = "update-reward" }),
            animationsName = "show",
            messageContainer = body.Child("Messages", (115, -92)),
            rewardContainer = body.Child("Rewards", (-185, 50)),
            messageRow = MessageRow,
            rewardRow = RewardRow,
        });
        body.Button("common.collect", ButtonStyle.Primary, (-185, -128), popup.OnClaimButton, width: 200);
        return dialog.Root;
    }

    /// <summary>
    /// The height of 30 equals the step between rows in ListMessages.
    /// </summary>
    static Label MessageRow() => new Node("Message") { Size = new(350, 30) }.Add(new Label { Style = TextStyle.Body.Sized(19) });

    static UpdateRewardIcon RewardRow()
    {
        var row = new Node("Reward");
        return row.Add(new UpdateRewardIcon
        {
            icon = row.Icon("icons/coin", (52, 0), 38),
            rtlText = row.Label("", TextStyle.Amount.Sized(24), (-26, 0), (104, 36)),
            coinIcon = "icons/coin",
            freeEntryIcon = "icons/entry",
            freeUndoIcon = "icons/undo",
            freeMoreCardsIcon = "icons/more-cards",
            freeWildCardIcon = "icons/wild",
        });
    }
}
