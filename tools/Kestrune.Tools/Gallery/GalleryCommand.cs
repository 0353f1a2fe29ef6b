/*
 * Finds the static methods marked with ShotsAttribute by reflection and runs them in parallel,
 * with one Album shared between them. Create checks --only against the same Sets that Run goes
 * through, so a filter that matches nothing is refused before anything is painted. A set that
 * throws is counted and the others go on. Since sets overlap in time and write to one folder, none
 * may rely on another or reuse its picture names.
 */
using System.CommandLine;
using System.Reflection;
using Kestrune.Desktop;

namespace Kestrune.Tools;

/// <summary>Paints every scene, popup and mechanic to a PNG, without a display.</summary>
public static class GalleryCommand
{
    public static System.CommandLine.Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go." }.AFolder("gallery");
        Option<string> only = new("--only") { Description = "Only the sets whose Class.Method name contains this text." };
        only.Validators.Add(result =>
        {
            // Only a single value is checked here; an option given without one passes this
            // validator by.
            if (result.Tokens is [var token] && !Sets(token.Value).Any())
            {
                // An empty text is contained in every name, so this lists all sets. The part
                // before the dot is the class: MatchShots.Moves and MatchShots.Boosters give
                // MatchShots once.
                var kinds = Sets("").Select(set => set.Name.Split('.')[0]).Distinct().Order();
                result.AddError($"--only: no set's name contains '{token.Value}'; the sets are in {string.Join(", ", kinds)}.");
            }
        });
        System.CommandLine.Command command = new("gallery", "Write a 1280 x 720 picture of every screen.") { folder, only };
        command.SetAction(given => Run(given.GetRequiredValue(folder), given.GetValue(only) ?? ""));
        return command;
    }

    /// <summary>The sets of pictures whose Class.Method name contains that text.</summary>
    public static IEnumerable<(string Name, Action<Album> Take)> Sets(string only) => typeof(Album).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
        .Where(method => method.IsDefined(typeof(ShotsAttribute)))
        .Select(method => (Name: $"{method.DeclaringType!.Name}.{method.Name}", Take: method.CreateDelegate<Action<Album>>()))
        .Where(set => set.Name.Contains(only, StringComparison.OrdinalIgnoreCase));

    static int Run(string folder, string only)
    {
        Directory.CreateDirectory(folder);
        var album = new Album(folder);
        var failed = 0;
        Exception? unwritable = null;
        Parallel.ForEach(Sets(only), new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, (set, loop) =>
        {
            try
            {
                set.Take(album);
                Console.WriteLine(set.Name);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A folder that takes no picture would fail every set alike, so the first failure ends the run.
                Interlocked.CompareExchange(ref unwritable, error, null);
                // Stop keeps further sets from starting, but those already running go on. If
                // several of them cannot write, the exchange above keeps the first error.
                loop.Stop();
            }
            catch (Exception error)
            {
                Interlocked.Increment(ref failed);
                Console.Error.WriteLine($"{set.Name} failed: {error}");
            }
        });
        // Thrown after the loop, the error reaches the caller as a plain IOException; from inside,
        // Parallel.ForEach would wrap it in an AggregateException.
        if (unwritable != null)
        {
            throw new IOException($"gallery cannot write its pictures into {folder}: {unwritable.Message}", unwritable);
        }

        // Pictures are counted one by one, so a set that fails at its third still adds two.
        Console.WriteLine($$"""{"pictures":{{album.Count}},"failed":{{failed}}}""");
        return failed == 0 ? 0 : 1;
    }
}
