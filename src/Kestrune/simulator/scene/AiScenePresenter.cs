/*
 * Connects the form's controls with an AiExecutioner and shows what it reports. OnStart fills the
 * form from the executioner's settings and subscribes to its events; a click on Start begins the
 * routine Run. Run lets Simulate copy the typed settings back and play, during which the events
 * fill the two lists, and then rebuilds the table from them. The simulation runs on the calling
 * thread, so the waits in Run are what lets the screen and the input catch up.
 */
using Kestrune.Gameplay.AI.Logic;

namespace Kestrune.Gameplay.AI;

/// <summary>The simulator's screen: it puts the typed settings on the <see cref="AiExecutioner"/>, runs it and lists the results.</summary>
public sealed class AiScenePresenter : Component
{
    public required AiExecutioner executioner;
    public required InputField levels;
    public required InputField seeds;
    public required InputField piles;
    public required InputField output;
    public required Dictionary<string, Button> dealerButtons;
    public required Dictionary<AiPlayerController.PlayStyle, Button> styleButtons;
    public required Button startButton;
    public required BasicText status;

    /// <summary>Shown while the table has no rows.</summary>
    public required Node emptyHint;
    public required Node rows;
    public required Func<LevelConfig, AiStatsController.TestResult, Node> rowTemplate;

    /// <summary>
    /// Filled by DealFinished during a run. The subscriptions are made once, and the one for
    /// reports is bound to the list object itself, so Run empties both lists and does not replace
    /// them.
    /// </summary>
    readonly List<(LevelConfig Level, AiStatsController.TestResult Result)> results = [];
    readonly List<string> reports = [];

    protected override void OnStart()
    {
        // The lists are written in the comma-separated form that Simulate later hands to
        // SimulatorChoices.
        levels.Text = string.Join(", ", executioner.levelConfigs.Select(level => level.Name));
        seeds.Text = string.Join(", ", executioner.seeds);
        piles.Text = string.Join(", ", executioner.drawPileNumbers);
        output.Text = executioner.outputAddress;
        // Dealer and style reach the executioner at the click, which is why Simulate does not read
        // them.
        Choice(dealerButtons, executioner.dealingControllerType, dealer => executioner.dealingControllerType = dealer);
        Choice(styleButtons, executioner.playStyle, style => executioner.playStyle = style);
        startButton.Clicked += () => StartRoutine(Run());
        executioner.DealFinished += (level, result) => results.Add((level, result));
        executioner.ReportSaved += reports.Add;
    }

    /// <summary>Makes buttons a group of which the chosen one is gold.</summary>
    static void Choice<T>(Dictionary<T, Button> buttons, T initial, Action<T> chosen)
        where T : notnull
    {
        // The handlers are attached first, then the initial value takes the same path as a click,
        // so colour and setting agree from the start.
        buttons.ForEach(option => option.Value.Clicked += () => Choose(option.Key));
        Choose(initial);

        void Choose(T value)
        {
            foreach (var (option, button) in buttons)
            {
                // Keys are unique, so at most one button turns gold; a value that is no key leaves
                // the whole group blue.
                button.Node.Require<Image>().Sprite = option.Equals(value) ? "ui/button-gold" : "ui/button-blue";
            }

            chosen(value);
        }
    }

    IEnumerable<Wait> Run()
    {
        results.Clear();
        reports.Clear();
        startButton.Interactable = false;
        Say("Playing. The window stands still until the last route is won.", Palette.Ivory);

        // That line must be on screen before the simulation holds the thread.
        yield return Wait.Seconds(0.1f);
        // These three kinds of error become a message in the status line. Deals finished before
        // the error stay in results and are still listed below. C# allows no yield return in a try
        // block with a catch, so the waits stand outside.
        try
        {
            Simulate();
            Say($"{results.Sum(row => row.Result.Total_Routes)} routes in {results.Count} deals. {FilesWritten()}", Palette.Ivory);
        }
        catch (Exception error) when (error is ContentException or IOException or UnauthorizedAccessException)
        {
            Say(error.Message, Palette.Saffron);
        }

        rows.DestroyChildren();
        results.ForEach(row => rows.Attach(rowTemplate(row.Level, row.Result)));
        emptyHint.Active = results.Count == 0;

        // Clicks made while the window stood still arrive only now, and must not run it all again.
        yield return Wait.Seconds(0.15f);
        startButton.Interactable = true;
    }

    /// <summary>
    /// The typed settings are converted before the stage is opened, so an entry that throws opens
    /// none.
    /// </summary>
    void Simulate()
    {
        executioner.levelConfigs = SimulatorChoices.Levels(levels.Text);
        executioner.seeds = SimulatorChoices.Numbers(seeds.Text);
        executioner.drawPileNumbers = SimulatorChoices.Numbers(piles.Text);
        executioner.outputAddress = output.Text;
        // Disposed when the method is left, also by an exception, and so before Run builds the
        // rows.
        using var stage = SimulatorStage.Open(Stage.Current.Services);
        executioner.StartPlaying();
    }

    /// <summary>
    /// With three reports the text names the count, the path of the first and only the file name of
    /// the last. With none it is empty and the status ends after the deals.
    /// </summary>
    string FilesWritten() => reports switch
    {
        [] => "",
        [var only] => $"Wrote {Shown(only)}",
        [var first, .., var last] => $"Wrote {reports.Count} reports, from {Shown(first)} to {Path.GetFileName(last)}",
    };

    /// <summary>
    /// A rooted prefix shows the path as reported; otherwise it is shortened against the working
    /// directory.
    /// </summary>
    string Shown(string report) => Path.IsPathRooted(output.Text) ? report : Path.GetRelativePath(".", report);

    void Say(string text, Color color) => (status.Text, status.Color) = (text, color);
}
