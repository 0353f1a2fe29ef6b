/*
 * Runs a bot over chosen levels, seeds and pile sizes and prints which report files it wrote.
 * Validators on the options refuse bad words during parsing, so the action starts with words that
 * can be looked up. The action opens a stage on in-memory preferences, lays the typed options over
 * the configured defaults, and plays the deals under a progress bar driven by the executioner's
 * events. An option left out keeps its configured value.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using Kestrune.Gameplay.AI.Logic;
using Spectre.Console;
using Command = System.CommandLine.Command;

namespace Kestrune.Desktop;

/// <summary><c>kestrune simulate</c>, which runs the level-difficulty simulator without a window and without the player's saves.</summary>
public static class SimulateCommand
{
    const int SmallestPile = AiGameController.SmallestDrawPile;
    const int LargestPile = AiGameController.LargestDrawPile;

    static readonly Option<string[]> Levels = Named(
        List("--levels", "LEVELS", "Files under content/levels: 12, 2-01, samples/rope", "a level"),
        names => SimulatorChoices.LevelFiles(names));

    /// <summary>
    /// The range spans the whole int type, so what it refuses is a word that is no number or one
    /// too large to be a seed.
    /// </summary>
    static readonly Option<string[]> Seeds =
        List("--seeds", "NUMBERS", "The seeds to deal", "a seed").EachWithin(int.MinValue, int.MaxValue);

    static readonly Option<string[]> Piles =
        List("--piles", "NUMBERS", $"The draw-pile sizes to try, opening card included, from {SmallestPile} to {LargestPile}", "a size")
            .EachWithin(SmallestPile, LargestPile);

    static readonly Option<string> Dealer = Named(
        new Option<string>("--dealer")
        {
            HelpName = string.Join('|', SimulatorChoices.Dealers.Keys),
            Description = "The dealing algorithm; its class name will also do",
        },
        name => SimulatorChoices.Dealer(name, Catalog.Of(typeof(AiDealingController).Assembly)));

    /// <summary>
    /// Nullable, so that leaving the option out can be told from choosing a style, and the
    /// configured one then stays.
    /// </summary>
    static readonly Option<AiPlayerController.PlayStyle?> Style = new("--style")
    {
        HelpName = string.Join('|', Enum.GetNames<AiPlayerController.PlayStyle>()),
        Description = "Whether the bot prefers the chain that opens most cards or the longest",
        CustomParser = StyleOf,
    };

    static readonly Option<string> Out = InFolder(new Option<string>("--out")
    {
        HelpName = "PREFIX",
        Description = "Put before each report's file name; end a folder with a slash",
    });

    public static Command Create()
    {
        Command command = new("simulate", "Let a bot play levels and report how hard they are; defaults: content/config/simulator.")
        {
            Levels, Dealer, Style, Seeds, Piles, Out,
        };
        command.SetAction(Simulate);
        return command;
    }

    /// <summary>An option of several words, apart or joined by commas, which refuses to be given none, as in <c>--levels ""</c>.</summary>
    static Option<string[]> List(string name, string helpName, string description, string one)
    {
        Option<string[]> option = new(name) { HelpName = helpName, Description = description, AllowMultipleArgumentsPerToken = true };
        option.Validators.Add(result =>
        {
            var given = string.Join(' ', result.Tokens.Select(token => token.Value));
            // An option that was not typed has no tokens and passes. One given only blank words
            // has tokens but yields no words, and is refused here rather than read as left out.
            if (result.Tokens.Count > 0 && SimulatorChoices.Words(given) is [])
            {
                result.AddError($"{name} needs at least {one}, not '{given}'.");
            }
        });
        return option;
    }

    /// <summary>Refuses a prefix whose folder, the part before its last slash, runs through a file.</summary>
    static Option<string> InFolder(Option<string> prefix)
    {
        prefix.Validators.Add(result =>
        {
            // The added "name" stands for a report's file name, so that the last slash decides the
            // folder: "out/" and "out/run-" both check "out", while "run-" checks the working
            // directory.
            var folder = result.Tokens is [var token] ? Path.GetDirectoryName(Path.GetFullPath(token.Value + "name")) : null;
            if (folder != null && FolderOptions.Mistake(prefix.Name, folder) is { } mistake)
            {
                result.AddError(mistake);
            }
        });
        return prefix;
    }

    /// <summary>Refuses, while the command line is read, what <paramref name="find"/> finds no match for.</summary>
    static Option<T> Named<T>(Option<T> option, Action<string> find)
    {
        option.Validators.Add(result =>
        {
            // Without tokens there is nothing to look up, and the configured value is checked
            // later, when it is used.
            if (result.Tokens.Count == 0)
            {
                return;
            }

            try
            {
                // The lookup runs only for its exception; its result is dropped and found again
                // when the command runs. Only a ContentException becomes a refusal, and other
                // errors pass through.
                find(string.Join(' ', result.Tokens.Select(token => token.Value)));
            }
            catch (ContentException unknown)
            {
                result.AddError($"{option.Name}: {unknown.Message}");
            }
        });
        return option;
    }

    static AiPlayerController.PlayStyle? StyleOf(ArgumentResult given)
    {
        var (word, names) = (string.Join(' ', given.Tokens.Select(token => token.Value)), Enum.GetNames<AiPlayerController.PlayStyle>());
        // The word is matched against the names, ignoring case, before Enum.Parse sees it, because
        // Enum.Parse alone would also accept a number such as "1".
        if (names.FirstOrDefault(name => name.Equals(word, StringComparison.OrdinalIgnoreCase)) is { } style)
        {
            return Enum.Parse<AiPlayerController.PlayStyle>(style);
        }

        given.AddError($"--style takes {string.Join(" or ", names)}, not '{word}'.");
        return null;
    }

    static void Simulate(ParseResult given)
    {
        // The temporary folder and in-memory preferences keep the run away from the player's data
        // folder, and the null server selects the built-in answers.
        var platform = DesktopPlatform.Services(Path.GetTempPath(), new MemoryPreferences(), new Mixer(), server: null);
        using var stage = SimulatorStage.Open(platform);
        // The stage must be open before the executioner joins its scene root, and one step of zero
        // length runs before the deals are counted or played.
        var executioner = Scenes.Root.Add(Executioner(given));
        stage.Step(0);
        List<string> reports = [];
        // File names are collected while the bar is on screen and printed once it is gone, so the
        // lines do not break into its drawing. The finally below prints them even when a deal
        // throws, so reports already saved are still named.
        executioner.ReportSaved += reports.Add;
        try
        {
            // With no deals the maximum is 1 rather than 0, which leaves a bar that can still be
            // filled at the end.
            AnsiConsole.Progress()
                .Columns(new TaskDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new ElapsedTimeColumn())
                .Start(progress => Play(executioner, progress.AddTask("Simulating", maxValue: Math.Max(executioner.DealCount, 1))));
        }
        finally
        {
            reports.ForEach(file => Console.WriteLine($"Wrote {file}"));
        }
    }

    /// <summary>
    /// Handlers are attached before play starts, so the first deal is shown too. The description is
    /// escaped because square brackets in a level's name would otherwise be read as console markup.
    /// </summary>
    static void Play(AiExecutioner executioner, ProgressTask bar)
    {
        // One deal of a wide level can take minutes, so the bar says which it is.
        executioner.DealStarted += (level, size, seed) => bar.Description = Markup.Escape($"Level {level.Name}, pile {size}, seed {seed}");
        executioner.DealFinished += (_, _) => bar.Increment(1);
        executioner.StartPlaying();
        // Fills the bar even when no deal was there to advance it.
        bar.Value = bar.MaxValue;
    }

    static AiExecutioner Executioner(ParseResult given)
    {
        // Starts from the configured values and replaces those the command line gives. The
        // dealer's name goes through the lookup either way, so a configured name is resolved just
        // like a typed one.
        var executioner = AiExecutioner.Configured();
        executioner.levelConfigs = Read(Levels, SimulatorChoices.Levels) ?? executioner.levelConfigs;
        executioner.dealingControllerType = SimulatorChoices.Dealer(given.GetValue(Dealer) ?? executioner.dealingControllerType);
        executioner.playStyle = given.GetValue(Style) ?? executioner.playStyle;
        executioner.seeds = Read(Seeds, SimulatorChoices.Numbers) ?? executioner.seeds;
        executioner.drawPileNumbers = Read(Piles, SimulatorChoices.Numbers) ?? executioner.drawPileNumbers;
        executioner.outputAddress = given.GetValue(Out) ?? executioner.outputAddress;
        return executioner;

        // Joins the words before parsing, so "--seeds 1,2 3" arrives as "1,2 3". An absent or
        // empty list gives null, which keeps the configured one.
        List<T>? Read<T>(Option<string[]> option, Func<string, List<T>> parse) =>
            given.GetValue(option) is [_, ..] words ? parse(string.Join(' ', words)) : null;
    }
}
