/*
 * Builds the node trees of the confirmation, message and loading popups, each under the prefab
 * path in its Layout attribute. A builder makes the dialog or root, adds the popup component with
 * the nodes it works on, and returns the root. Buttons come after the component because they are
 * bound to its methods.
 */
namespace Kestrune.Ui;

static class GeneralPopupLayouts
{
    [Layout("Prefabs/States/Popup_Confirmation")]
    static Node Confirmation()
    {
        var dialog = Kit.Dialog(title: "general.confirmTitle", size: (500, 350));
        // Two alternative bodies share the dialog; the one with the banner starts hidden.
        var (plain, banner) = (dialog.Body.Child("Plain"), dialog.Body.Child("With banner").Hidden());
        plain.Picture("ui/card-fan", (0, 62), (234, 135));
        banner.Picture("offers/cards", (0, 58), (392, 140));
        var popup = dialog.Root.Add(new Popup_Confirmation
        {
            messageLabel = dialog.Body.Text("general.confirmLeave", TextStyle.Body.Sized(22), at: (0, -44), size: (430, 60)),
            normalPopup = plain,
            withBanner = banner,
        });
        dialog.Body.Button("common.no", ButtonStyle.Primary, at: (100, -112), popup.OnClickNoButton);
        dialog.Body.Button("common.yes", ButtonStyle.Danger, at: (-100, -112), popup.OnClickYesButton);
        return dialog.Root;
    }

    [Layout("Prefabs/States/Popup_Message")]
    static Node Message()
    {
        var dialog = Kit.Dialog(title: "general.messageTitle", size: (520, 290));
        var well = dialog.Body.Picture("ui/inset", at: (0, 26), size: (440, 128)).Node;
        // The label starts empty and is smaller than its well, which leaves 18 units at each side
        // and 8 above and below.
        var popup = dialog.Root.Add(new Popup_Message { messageText = well.Label("", TextStyle.Body.Sized(22), size: (404, 112)) });
        dialog.Body.Button("common.ok", ButtonStyle.Primary, at: (0, -82), popup.ClickOk);
        return dialog.Root;
    }

    [Layout("Prefabs/States/Popup_Loading")]
    static Node Loading()
    {
        var root = Kit.PopupRoot();
        root.Picture("ui/plate", size: (260, 190));
        // At 300 degrees a second, a turn takes 1.2 seconds.
        root.Icon("ui/spinner", at: (0, 24), 84).Node.Add(new Turning { DegreesPerSecond = -300 });
        root.Text("general.wait", TextStyle.Light.Sized(24), at: (0, -52));
        return root.Add(new Popup_Loading()).Node;
    }
}
