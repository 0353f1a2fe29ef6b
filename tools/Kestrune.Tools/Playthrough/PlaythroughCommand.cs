/*
 * Drives a whole playthrough from the command line. The options become an Itinerary, and a Journey
 * then acts on a freshly started GameDriver until it reports that it is over. After each act the
 * standing is read and kept, so the closing JSON can be written even when the game has died.
 * Progress and faults go to standard error, the JSON alone to standard output, and the error count
 * is the exit code.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Text.Json;
using Kestrune.Desktop;

namespace Kestrune.Tools;

/// <summary>Plays the game from a new install to its end, by taps alone and on what it earns in the game.</summary>
static class PlaythroughCommand
{
    const string FaultPicture = "artifacts/playthrough-fault.png";

    public static System.CommandLine.Command Create()
    {
        var chunks = new Option<int?>("--chunks")
        {
            Description = "Stop after so many chunks and their pyramids; the board stays unfinished.",
        }.Within(1, int.MaxValue);
        // A level goes to the solver once its roundPlayed exceeds this, so with 2 that happens
        // from a count of 3.
        var fair = new Option<int>("--fair-attempts")
        {
            Description = "Tries of a level by sight alone, before the solver is asked.",
            DefaultValueFactory = _ => 2,
        }.Within(0, int.MaxValue);
        var seed = new Option<int>("--seed") { Description = "Decides the restarts and the game's luck.", DefaultValueFactory = _ => 1 }
            .Within(0, int.MaxValue);
        System.CommandLine.Command command = new("playthrough", "Play the whole game from a new install.") { chunks, fair, seed };
        // No --chunks becomes int.MaxValue, which is at least the number of chunks, so the journey
        // counts as whole and must finish the board too.
        command.SetAction(given => Run(new(given.GetValue(chunks) ?? int.MaxValue, given.GetValue(fair), given.GetValue(seed))));
        return command;
    }

    static int Run(Itinerary itinerary)
    {
        var began = Stopwatch.GetTimestamp();
        // The same seed feeds the device here and the journey's own Random, which draws the
        // device's next seed at each restart.
        using var game = GameDriver.Start(arrange: device =>
            (device.Seed, device.Http.Server) = (itinerary.Seed, new LocalInfoResponder(device.Clock, device.Preferences).Send));
        var (journey, firstDay) = (new Journey(game, itinerary), game.Device.Clock.UtcNow);
        // Read before the first act, so that the JSON has figures even if that act throws.
        var (standing, errors) = (Summary.Read(), 0);
        try
        {
            while (!journey.IsOver)
            {
                journey.Advance();
                standing = ShowIfFurther(standing, journey);
            }

            // One last restart checks that the finished state is still there afterwards; it throws
            // on any difference, so it belongs inside the try.
            journey.Restart();
        }
        catch (Exception fault)
        {
            errors++;
            Report(fault, game, itinerary);
        }

        // Days follow the device's clock, which sittings move on by 12 hours: 36 hours gives 1 + 1
        // = 2. Seconds are real time.
        Console.WriteLine(JsonSerializer.Serialize(new
        {
            campaignWon = standing.CampaignWon,
            challengeWon = standing.ChallengeWon,
            boardDone = standing.IsBoardDone,
            errors,
            matches = journey.Matches,
            restarts = journey.Restarts,
            timesShort = journey.TimesShort,
            coins = standing.Coins,
            days = (game.Device.Clock.UtcNow - firstDay).Days + 1,
            seconds = (int)Stopwatch.GetElapsedTime(began).TotalSeconds,
        }));
        return errors;
    }

    static Summary ShowIfFurther(Summary last, Journey journey)
    {
        var now = Summary.Read();
        // Coins are levelled before the records are compared, so a change in coins alone prints no
        // line.
        if (now != last with { Coins = now.Coins })
        {
            var board = now.IsBoardDone ? "done" : $"level {now.BoardLevel}";
            Console.Error.WriteLine(
                $"campaign {now.CampaignWon,3}  challenges {now.ChallengeWon,2}  board {board,-7}"
                + $"  coins {now.Coins,6}  matches {journey.Matches,3}  restarts {journey.Restarts,3}");
        }

        return now;
    }

    static void Report(Exception fault, GameDriver game, Itinerary itinerary)
    {
        Console.Error.WriteLine($"Fault with seed {itinerary.Seed}: {(fault is DriverException ? fault.Message : fault)}");
        // A failed screenshot is caught here, or it would keep Run from printing its JSON.
        try
        {
            Console.Error.WriteLine($"It was at {game.Screenshot(FaultPicture).Whereabouts}; see {FaultPicture}.");
        }
        catch (Exception trouble)
        {
            Console.Error.WriteLine($"No picture of it could be taken: {trouble.Message}");
        }
    }

    /// <summary>Kept from act to act, because a game that failed to start has no services left to ask.</summary>
    sealed record Summary(int CampaignWon, int ChallengeWon, int BoardLevel, bool IsBoardDone, int Coins)
    {
        public static Summary Read() =>
            new(Standing.CampaignWon, Standing.ChallengeWon, Standing.Board.CurrentLapIndex + 1, Standing.IsBoardDone, Standing.Coins);
    }
}
