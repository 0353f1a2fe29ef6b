/*
 * Builds the node tree of the developer tools and connects its parts. Build makes the option
 * panel, the console and the tabs on one canvas, then the manager that drives them, and last the
 * handlers that need the manager. Group and Command are handed over as factories, from which the
 * manager and its groups get their rows and buttons. The panel and the console are switched
 * separately, the panel through the manager and the console through Logger.Enabled.
 */
namespace Kestrune.Ui;

/// <summary>What <c>--dev</c> lays over every scene: three tabs at the top edge, the option panel and the log console.</summary>
public static class DevToolsLayout
{
    const int AboveTheGame = 3000;
    /// <summary>
    /// Four cells of 186 take 744; with the heading's 172 that is 916 of the list's 960, which
    /// leaves 44 for all the gaps in a row.
    /// </summary>
    const int Columns = 4;

    /// <summary>
    /// Shared by the grid's cells, the command buttons and, for its width, the footer's buttons, so
    /// that they stay in step.
    /// </summary>
    static readonly Xy CommandSize = (186, 40);

    public static Node Build()
    {
        var root = new Node("Developer tools");
        var canvas = root.Canvas("Developer canvas", AboveTheGame).Node;
        var panel = canvas.Child("Options").Stretch().Add(new Image { Color = DevKit.Ground, Hittable = true }).Node;
        canvas.Spawn(ConsoleLayout.Build);

        var tabs = canvas.Child("Tabs", at: (0, -11)).AnchorTo(Anchor.Top);
        var (devTab, logTab) = (Tab(tabs, "Dev", x: -54), Tab(tabs, "Log", x: 0));
        // The text starts empty and is handed to the profiler below as its output.
        var rate =
            tabs.Picture("ui/pill", at: (48, 0), size: (40, 22)).Node.DevText("", default, size: (40, 22), Anchor.Center, fontSize: 14);
        var profiler = root.Add(new FPSProfiler { text = rate, intervalDuration = 1 });
        root.Add(new LiveOpsDiceEventFirer { eventType = LiveOpsDiceEventType.Streak, currencyType = LiveOpsDiceEventCurrencyType.Dice });

        // Starts hidden; the manager's onErrorDetected shows it, and a click on the Log tab hides
        // it again.
        var errorMark = logTab.Node.Picture("ui/badge-red", at: (22, -6), size: (14, 14)).Named("Error mark").Node.Hidden();
        var list = panel.ScrollColumn(at: (0, 14), size: (960, 410), spacing: 12).Content;
        list.Require<ColumnLayout>().Alignment = Anchor.TopLeft;
        // Opening the panel turns the console off through onToolsPanelOpened, so the one does not
        // cover the other.
        var manager = root.Add(new DevelopmentToolManager
        {
            groupTemplate = Group,
            groupsContainer = list,
            commandInputPrompt = Prompt(canvas),
            toolsPanel = panel,
            devButton = devTab,
            devButtonText = devTab.Node.FindBelow<BasicText>()!,
            onErrorDetected = () => errorMark.Active = true,
            onToolsPanelOpened = () => Logger.Enabled = false,
        });
        root.Add(new DevToolsBackKey { panel = manager });
        // Bound only now, because the manager needs the tab's button and the tab needs the
        // manager's Toggle.
        devTab.Bound = manager.Toggle;
        // Each click flips the console and clears the error mark, also when the click closes the
        // console. It does not touch the option panel.
        logTab.Bound = () => (Logger.Enabled, errorMark.Active) = (!Logger.Enabled, false);
        AddFooter(panel.Child("Footer", at: (0, 34)).AnchorTo(Anchor.Bottom), profiler, manager);
        return root;
    }

    static Button Tab(Node tabs, string caption, float x)
    {
        var tab = tabs.PictureButton(caption, "ui/pill", at: (x, 0), size: (50, 22));
        tab.Node.DevText(caption, default, size: (50, 22), Anchor.Center, fontSize: 14);
        return tab;
    }

    static void AddFooter(Node footer, FPSProfiler profiler, DevelopmentToolManager manager)
    {
        Switch(footer, "Slow motion", x: -330).Changed += footer.Add(new SlowmoToggler()).Slowmo;
        var offerSwitch = Switch(footer, "Mute offer", x: -140);
        // The component sits on the switch's own node, not on the footer as the slow motion one
        // does.
        offerSwitch.Changed += offerSwitch.Node.Add(new LiveOpsSpecialOfferToggleActiveness()).SetIsDisabledExternally;
        // The three buttons stand 190 apart and are 186 wide, which leaves gaps of 4; a wider
        // CommandSize needs new positions here.
        footer.DevButton("Start profiling", at: (3, 0), CommandSize.X, profiler.StartProfiling, ButtonStyle.Gold);
        footer.DevButton("Stop profiling", at: (193, 0), CommandSize.X, profiler.StopProfiling, ButtonStyle.Gold);
        footer.DevButton("Close panel", at: (383, 0), CommandSize.X, manager.Toggle, ButtonStyle.Danger);
    }

    static Toggle Switch(Node footer, string caption, float x)
    {
        footer.DevText(caption, at: (x - 96, 0), size: (110, 30), Anchor.Right, fontSize: 18).Color = Palette.Saffron;
        return footer.Toggle(caption, at: (x, 0));
    }

    /// <summary>
    /// Makes one empty row, a heading beside a grid of commands; the group gets both, and the
    /// Command factory to fill the grid with. Both layouts are set to run left to right, as the
    /// tools are in English.
    /// </summary>
    static DevelopmentGroup Group()
    {
        var row = new Node("Group").Add(new RowLayout { RightToLeft = false, FitsContent = true, Alignment = Anchor.TopLeft }).Node;
        var heading = row.DevText("", default, size: (172, CommandSize.Y), Anchor.Left, fontSize: 18);
        heading.Color = Palette.Saffron;
        var grid = row.Grid(default, CommandSize, Columns);
        var cells = grid.Require<GridLayout>();
        (cells.RightToLeft, cells.Alignment) = (false, Anchor.TopLeft);
        return row.Add(new DevelopmentGroup { commandTemplate = Command, commandsContainer = grid, gourpNameText = heading });
    }

    /// <summary>
    /// The button is made without a click action, since the action belongs to a component that
    /// itself needs the button's caption. The caption is looked up before the shortcut text is
    /// added, so the search cannot find that one instead.
    /// </summary>
    static DevelopmentCommand Command()
    {
        var button = new Node().DevButton("", default, CommandSize.X, onClick: null);
        var command = button.Node.Add(new DevelopmentCommand
        {
            commandNameText = button.Node.FindBelow<BasicText>()!,
            shortcutText = button.Node.DevText("", at: (0, -16), size: (170, 16), Anchor.Right, fontSize: 14),
        });
        button.Bound = command.Execute;
        return command;
    }

    static CommandInputPrompt Prompt(Node canvas)
    {
        // Hidden until it is needed. The prompt component goes on this same node, because the back
        // key reads the node's Active to tell whether the prompt is open.
        var root = canvas.Attach(Kit.PopupRoot().Hidden());
        var body = root.Picture("ui/panel", size: (420, 270)).Node;
        var prompt = root.Add(new CommandInputPrompt
        {
            title = body.DevText("", at: (0, 84), size: (340, 32), Anchor.Center, fontSize: 22),
            inputFieldsContainer = body.Column(at: (0, 8), spacing: 4),
            inputFieldTemplate = () => new Node().InputField("Argument", "", default, width: 330),
        });
        // DevText is white until tinted, so the title gets a dark colour for the panel picture it
        // stands on.
        prompt.title.Color = Palette.Lapis;
        body.DevButton("Cancel", at: (-86, -80), width: 156, prompt.Cancel, ButtonStyle.Danger);
        body.DevButton("OK", at: (86, -80), width: 156, prompt.Execute, ButtonStyle.Primary);
        return prompt;
    }
}
