/*
 * Builds the node tree of the download popup and hands its parts to a Popup_Loader. The notice,
 * both panels and the background picture start hidden, and Popup_Loader switches them on as
 * replies come in. Loader creates the parts first, then the popup that requires them, and last the
 * buttons that call the popup.
 */
namespace Kestrune.Ui;

static class LoaderLayout
{
    // Ids in the kits of content/Localization/.
    const int NoConnection = 111001;
    const int Maintenance = 111002;
    const int ServerError = 111003;
    const int MustUpdate = 111004;

    [Layout("Prefabs/States/Popup_Loader")]
    static Node Loader()
    {
        var root = Kit.PopupRoot();
        root.Backdrop("places/splash");
        // Stays hidden until Popup_Loader.SetBackground gives it a sprite and hides the logo in
        // exchange.
        var background = root.Child("Background").Hidden().Add(new Image());
        var logo = root.Picture("places/logo", at: (0, 90)).Node;
        var progress = Progress(root.Child("Progress", at: (0, -120)));
        var networkError = root.Picture("ui/toast", at: (0, -222), size: (480, 48)).Node.Hidden();
        Localized(networkError, NoConnection, TextStyle.Light, at: default, size: (440, 36));

        var maintenance = Panel(root, "loader.maintenance");
        Localized(maintenance.Body, Maintenance, TextStyle.Body.Sized(22), at: (0, 70), size: (420, 70));
        // Holds the serverError text, which Popup_Loader fills with the error and the body of the
        // failed reply.
        var well = maintenance.Body.Picture("ui/inset", at: (0, -14), size: (440, 84)).Node;
        var update = Panel(root, "loader.update");
        update.Body.Picture("ui/update", at: (0, 66), size: (160, 120));
        Localized(update.Body, MustUpdate, TextStyle.Body.Sized(22), at: (0, -30), size: (420, 70));

        var popup = root.Add(new Popup_Loader
        {
            background = background,
            logo = logo,
            progress = progress,
            networkError = networkError,
            serverMaintenance = maintenance.Root,
            forceUpdate = update.Root,
            serverError = Localized(well, ServerError, TextStyle.Note, at: default, size: (410, 70)),
        });
        // The panels' buttons come after the popup because their actions are bound to that
        // instance.
        maintenance.Body.Button("common.close", ButtonStyle.Primary, at: (0, -106), popup.Close);
        update.Body.Button("loader.getUpdate", ButtonStyle.Primary, at: (0, -106), popup.OpenMarketPage, width: 200);
        return root;
    }

    static UiLoaderProgress Progress(Node node)
    {
        var fill = node.Bar(at: (0, -64), size: (240, 22));
        fill.FillAmount = 0;
        // Rim, disc and spinner are added in this order around one centre, with sizes 100, 78 and
        // 64. Only rim and spinner are handed over as loader circles; the disc between them is
        // not.
        var rim = node.Icon("ui/slot-on", default, 100).Node;
        node.Icon("ui/round-blue", default, 78);
        return node.Add(new UiLoaderProgress
        {
            loaderCircles = [rim, node.Icon("ui/spinner", default, 64).Node],
            progressImage = fill,
            numberLabel = Localized(node, 0, TextStyle.Light, at: default, size: (80, 30)),
        });
    }

    /// <summary>
    /// Gives back the whole dialog, since the caller needs Body to fill it and Root for the popup
    /// to show it.
    /// </summary>
    static Dialog Panel(Node root, string title)
    {
        var dialog = Kit.Dialog(title, size: (520, 340));
        root.Attach(dialog.Root.Hidden());
        return dialog;
    }

    static LocalText Localized(Node parent, int id, TextStyle style, Xy at, Xy size)
    {
        var text = parent.Child("Text", at, size).Add(new BasicText { Style = style, Alignment = Anchor.Center, Truncate = true });
        // Shares the node with the text it targets, so hiding or destroying the parent affects
        // both.
        return text.Node.Add(new LocalText { target = text, stringId = id });
    }
}
