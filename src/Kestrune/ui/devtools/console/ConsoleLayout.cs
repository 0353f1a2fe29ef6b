/*
 * Builds the console's node tree: readouts at the top, the log list in the middle and the command
 * line with its buttons at the bottom. Build gives the Logger the list and the follow switch, and
 * returns it. The heights of header and footer also decide the size and place of the list, so the
 * three areas meet without a gap.
 */
namespace Kestrune.Ui;

/// <summary>The log console, which fills the screen below the developer tabs.</summary>
static class ConsoleLayout
{
    const float Width = 1000;
    const float HeaderHeight = 92;
    const float FooterHeight = 56;

    public static Logger Build()
    {
        var root = new Node("Console").Stretch();
        root.Add(new Image { Color = DevKit.Ground, Hittable = true });
        AddReadouts(root.Child("Header", at: (0, -HeaderHeight / 2)).AnchorTo(Anchor.Top));

        var footer = root.Child("Footer", at: (0, FooterHeight / 2)).AnchorTo(Anchor.Bottom);
        var follow = footer.Toggle("Auto scroll", at: (462, 0));
        follow.IsOn = true;
        footer.DevText("Follow", at: (392, 0), size: (56, 30), Anchor.Right);
        var logger = root.Add(new Logger { scroll = List(root), autoScroll = follow });

        var line = footer.InputField("Command", "space name arguments, or help", at: (-260, 0), width: 480);
        var commands = footer.Add(new Console_Command { userInput = line });
        // The submitted text is ignored because RunCommand reads the field itself, so the enter
        // key and the Run button do the same.
        line.Submitted += _ => commands.RunCommand();
        footer.DevButton("Run", at: (32, 0), width: 88, commands.RunCommand, ButtonStyle.Primary);
        footer.DevButton("Clear", at: (128, 0), width: 88, logger.Clear, ButtonStyle.Danger);
        footer.DevButton("Screenshot", at: (244, 0), width: 128, footer.Add(new Console_Screenshot()).CaptureAndShare);
        return logger;
    }

    static void AddReadouts(Node header)
    {
        // Console_FPS goes on the text's own node, since it takes the label from there when none
        // is set.
        header.DevText("", at: (-460, 0), size: (80, 76), Anchor.TopLeft, fontSize: 22).Node.Add(new Console_FPS());
        header.Add(new Console_Info
        {
            label = header.DevText("", at: (-210, -14), size: (400, 44), Anchor.Left),
            systemInfo = header.DevText("", at: (330, 0), size: (340, 80), Anchor.Right),
        });
    }

    static ScrollView List(Node root)
    {
        var view = root.Child("Log").Stretch();
        // Sizes are relative to the stretched parent: the height is the parent's less 92 + 56 =
        // 148, and the width is 1000 on a screen of the designed width.
        view.ExtraSize = new(Width - Screen.DesignedWidth, -HeaderHeight - FooterHeight);
        // Shifts the centre by (56 - 92) / 2 = -18, so that 92 stay free above the list and 56
        // below.
        view.AnchoredPosition = new(0, (FooterHeight - HeaderHeight) / 2);
        view.Add(new Image { Color = Color.Black.WithAlpha(0.45f) });
        view.Add(new Mask());
        var content = view.Child("Content", size: (Width, 10)).AnchorTo(Anchor.Top);
        // With the pivot at the top the upper edge stays in place and a change of height shows at
        // the bottom.
        content.Pivot = Anchor.Top;
        content.DevText("", at: default, size: (Width - 20, 20), Anchor.TopLeft);
        return view.Add(new ScrollView { Content = content, Vertical = true });
    }
}
