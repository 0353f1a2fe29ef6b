using System.CommandLine;
using Kestrune.Gameplay.AI.Logic;
using Spectre.Console;
using Command = System.CommandLine.Command;

namespace Kestrune.Desktop;

/// <summary><c>kestrune simulate</c>, which runs the level-difficulty simulator without a window and without the player's saves.</summary>
public static class SimulateCommand
{
    static readonly Option<string[]> Levels = List("--levels", "LEVELS", "Files under content/levels: 12, 2-01, samples/rope");
    static readonly Option<string[]> Seeds = List("--seeds", "NUMBERS", "The seeds to deal");
    static readonly Option<string[]> Piles = List("--piles", "NUMBERS", "The draw-pile sizes to try, opening card included");

    static readonly Option<string> Dealer = new("--dealer")
    {
        HelpName = string.Join('|', SimulatorChoices.Dealers.Keys),
        Description = "The dealing algorithm; its class name will also do",
    };

    static readonly Option<AiPlayerController.PlayStyle?> Style = new("--style")
    {
        Description = "Whether the bot prefers the chain that opens most cards or the longest",
    };

    static readonly Option<string> Out = new("--out")
    {
        HelpName = "PREFIX",
        Description = "Put before each report's file name; end a folder with a slash",
    };

    public static Command Create()
    {
        Command command = new("simulate", "Let a bot play levels and report how hard they are; defaults: content/config/simulator.")
        {
            Levels, Dealer, Style, Seeds, Piles, Out,
        };
        command.Validators.Add(result =>
        {
            if (result.GetResult(Style)?.Tokens is [var style] && int.TryParse(style.Value, out _))
            {
                result.AddError($"--style takes a name, not '{style.Value}'.");
            }
        });
        command.SetAction(Simulate);
        return command;
    }

    static Option<string[]> List(string name, string helpName, string description) =>
        new(name) { HelpName = helpName, Description = description, AllowMultipleArgumentsPerToken = true };

    static void Simulate(ParseResult given)
    {
        var platform = DesktopPlatform.Services(Path.GetTempPath(), new MemoryPreferences(), new Mixer(), server: null);
        using var stage = SimulatorStage.Open(platform);
        var executioner = Scenes.Root.Add(Executioner(given));
        stage.Step(0);
        List<string> reports = [];
        executioner.ReportSaved += reports.Add;
        try
        {
            AnsiConsole.Progress()
                .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn())
                .Start(progress => Play(executioner, progress.AddTask("Simulating", maxValue: Math.Max(executioner.DealCount, 1))));
        }
        finally
        {
            reports.ForEach(file => Console.WriteLine($"Wrote {file}"));
        }
    }

    static void Play(AiExecutioner executioner, ProgressTask bar)
    {
        // One deal of a wide level can take minutes, so the bar says which it is.
        executioner.DealStarted += (level, size, seed) => bar.Description = Markup.Escape($"Level {level.Name}, pile {size}, seed {seed}");
        executioner.DealFinished += (_, _) => bar.Increment(1);
        executioner.StartPlaying();
        bar.Value = bar.MaxValue;
    }

    static AiExecutioner Executioner(ParseResult given)
    {
        var executioner = AiExecutioner.Configured();
        executioner.levelConfigs = Read(Levels, SimulatorChoices.Levels) ?? executioner.levelConfigs;
        executioner.dealingControllerType = SimulatorChoices.Dealer(given.GetValue(Dealer) ?? executioner.dealingControllerType);
        executioner.playStyle = given.GetValue(Style) ?? executioner.playStyle;
        executioner.seeds = Read(Seeds, SimulatorChoices.Numbers) ?? executioner.seeds;
        executioner.drawPileNumbers = Read(Piles, SimulatorChoices.Numbers) ?? executioner.drawPileNumbers;
        executioner.outputAddress = given.GetValue(Out) ?? executioner.outputAddress;
        return executioner;

        List<T>? Read<T>(Option<string[]> option, Func<string, List<T>> parse) =>
            given.GetValue(option) is [_, ..] words ? parse(string.Join(' ', words)) : null;
    }
}
