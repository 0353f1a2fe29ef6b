/*
 * Defines the root command, checks its options while the command line is parsed, and runs the
 * game's frame loop. Refusals become parse errors, so a bad value ends the program before a window
 * opens, and the loop starts only on values that passed.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Kestrune.Desktop;

/// <summary>The command line of <c>kestrune</c>, which without a subcommand opens the game.</summary>
public static class PlayCommand
{
    /// <summary>
    /// DoNotVerify gives the path even where the system folder does not exist yet, which the
    /// default lookup would not.
    /// </summary>
    static readonly Option<string> DataFolder = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "The folder for saves and downloads",
        DefaultValueFactory = _ => Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Kestrune"),
    };

    static readonly Option<string> Server = new("--server")
    {
        HelpName = "URL",
        Description = "Ask this server for live events and updates, instead of the built-in answers",
    };

    static readonly Option<bool> Dev = new("--dev") { Description = "Switch on the developer tools and keys, and log everything" };

    static readonly Option<string> Scene = new("--scene") { HelpName = "NAME", Description = "With --dev: open this scene after start-up" };

    public static RootCommand Create()
    {
        var command = new RootCommand("Kestrune, a Persian tri-peaks solitaire.")
        {
            DataFolder, Server, Dev, Scene, SimulateCommand.Create(),
        };
        command.Validators.Add(result =>
        {
            if (Mistake(result) is { } mistake)
            {
                result.AddError(mistake);
            }
        });
        command.SetAction(parsed => Play(
            Path.GetFullPath(parsed.GetRequiredValue(DataFolder)),
            new() { Dev = parsed.GetValue(Dev), DevScene = parsed.GetValue(Scene), Server = parsed.GetValue(Server) }));
        return command;
    }

    static string? Mistake(CommandResult result)
    {
        // A value that starts with two dashes is taken for an option standing where the folder
        // belongs.
        if (Given(DataFolder) is { } folder && (string.IsNullOrWhiteSpace(folder) || folder.StartsWith("--")))
        {
            return "--data-dir needs a folder.";
        }

        if (Given(Server) is { } server && !(Uri.TryCreate(server, UriKind.Absolute, out var url) && url.Scheme is "http" or "https"))
        {
            return $"--server needs an http or https address, not '{server}'.";
        }

        if (Given(Scene) is not { } scene)
        {
            return null;
        }

        var scenes = Catalog.Of(typeof(KestruneGame).Assembly).Scenes.OrderBy(known => known.Index).Select(known => known.Name).ToList();
        // The flag counts only when typed; an implicit result is one the parser supplied from a
        // default.
        return result.GetResult(Dev) is not { Implicit: false } ? "--scene needs --dev."
            : !scenes.Contains(scene) ? $"There is no scene '{scene}'; the scenes are {string.Join(", ", scenes)}."
            : null;

        // Reads the word as typed, so an option left to its default has no token, gives null and
        // skips its check.
        string? Given(Option option) => result.GetResult(option)?.Tokens.FirstOrDefault()?.Value;
    }

    static void Play(string dataFolder, LaunchOptions options)
    {
        // Listening starts before the game is built, so that messages from its construction are
        // printed too.
        ConsoleLog.Start(options.Dev ? LogLevel.Info : LogLevel.Warning);
        using var game = new DesktopGame(dataFolder, options);
        while (game.RunFrame())
        {
        }

        // Comes before the using disposes the game, since disposal alone does not save. An
        // exception in the loop skips this call but still disposes.
        game.Stage.Quit();
    }
}
