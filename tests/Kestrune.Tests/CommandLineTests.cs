/*
 * Checks which command lines the game program and the developer tools accept. Parse builds a fresh
 * command tree for each line and never invokes the result; OptionRanges.Mistake then gives null
 * for a line that may run and a text for one that may not. {file} and {folder} are filled in after
 * the line is split at its blanks, so a path with a blank in it stays one word. NumberOptions
 * walks the command trees themselves, so a number option added to them is checked too.
 */
using System.CommandLine;
using Command = System.CommandLine.Command;
using Kestrune.Desktop;
using Kestrune.Tools;

namespace Kestrune.Tests;

/// <summary>The command lines of the program and of the developer tools, read but not run.</summary>
public sealed class CommandLineTests
{
    /// <summary>
    /// The upper end of --threads, from which the expected refusals are built so that they hold on
    /// a machine with any number of processors.
    /// </summary>
    static readonly int Processors = Environment.ProcessorCount;

    // A file and a folder that the lines name as {file} and {folder}; the lines are only read, so neither is written.
    static readonly string File = typeof(CommandLineTests).Assembly.Location;
    /// <summary>
    /// The folder that holds the test assembly, so both paths exist on the disk and {file} is
    /// refused for being a file, not for being absent.
    /// </summary>
    static readonly string Folder = Path.GetDirectoryName(File)!;

    /// <summary>
    /// The program, the line and a part of the refusal, which may be just its beginning. The upper
    /// end of --seed depends on --inputs, as each trial takes the next seed: 20 trials from
    /// 2147483628 end on 2147483628 + 19 = 2147483647, the greatest int, while 20001 inputs make 21
    /// trials and lower the end to 2147483627. Where --inputs can't be read, as with 'many', the
    /// refusal is about it and not about the seed.
    /// </summary>
    public static TheoryData<string, string, string> Refused => new()
    {
        { "tools", "soak --inputs 0", "--inputs takes a whole number from 1 to 2147483647, not 0." },
        { "tools", "soak --inputs -5", "--inputs takes a whole number from 1 to 2147483647, not -5." },
        { "tools", "soak --inputs 99999999999", "--inputs takes a whole number from 1 to 2147483647, not '99999999999'." },
        { "tools", "soak --threads 0", $"--threads takes a whole number from 1 to {Processors}, one for each processor, not 0." },
        { "tools", "soak --seed 2147483647", "--seed takes a whole number from 0 to 2147483628, as the 20 trials count on from it" },
        { "tools", "soak --inputs 20001 --seed 2147483628", "--seed takes a whole number from 0 to 2147483627, as the 21 trials" },
        { "tools", "soak --inputs many --seed 2147483647", "--inputs takes a whole number from 1 to 2147483647, not 'many'." },
        { "tools", "soak --inputs", "'--inputs'" },
        { "tools", "damage --seed 3 --cases", "'--cases'" },
        { "tools", "crashes --kills 0", "--kills takes a whole number from 1 to 2147483647, not 0." },
        { "tools", "damage --cases -1", "--cases takes a whole number from 1 to 2147483647, not -1." },
        { "tools", "damage --inputs -1", "--inputs takes a whole number from 0 to 2147483647, not -1." },
        { "tools", "playthrough --chunks -1", "--chunks takes a whole number from 1 to 2147483647, not -1." },
        { "tools", "playthrough --fair-attempts -1", "--fair-attempts takes a whole number from 0 to 2147483647, not -1." },
        { "tools", "levels --seeds 0", "--seeds takes a whole number from 1 to 2147483647, not 0." },
        { "tools", $"levels --threads {Processors + 1}", $"--threads takes a whole number from 1 to {Processors}, one for each processor" },
        { "tools", "levels --only 3 4x", "--only takes the ids of levels to play, not '4x'." },
        { "tools", "levels --only 99999999999", "--only takes the ids of levels to play, not '99999999999'." },
        { "tools", "bench --matches 0", "--matches takes a whole number from 1 to 2147483647, not 0." },
        { "kestrune", "simulate --piles 99999999", "--piles takes a whole number from 2 to 1000, not 99999999." },
        { "kestrune", "simulate --piles 12,1", "--piles takes a whole number from 2 to 1000, not 1." },
        { "kestrune", "simulate --seeds 1 x", "--seeds takes a whole number from -2147483648 to 2147483647, not 'x'." },
        { "kestrune", "simulate --style 1", "--style takes MaxOpen or MaxStreak, not '1'." },
        { "kestrune", "simulate --style MaxOpen,MaxStreak", "--style takes MaxOpen or MaxStreak, not 'MaxOpen,MaxStreak'." },
        { "kestrune", "simulate --dealer Nobody", "--dealer: There is no dealer 'Nobody'; the dealers are Deterministic," },
        { "kestrune", "simulate --levels 12 nowhere", "--levels: There is no level 'nowhere';" },
        { "kestrune", "simulate --levels ''", "--levels needs at least a level, not ''." },
        { "kestrune", "simulate --levels ,", "--levels needs at least a level, not ','." },
        { "kestrune", "simulate --seeds ''", "--seeds needs at least a seed, not ''." },
        { "kestrune", "simulate --piles ''", "--piles needs at least a size, not ''." },
        { "kestrune", "simulate --out {file}/report-", "--out needs a folder, and {file} is a file." },
        { "tools", "sounds --out ''", "--out needs a folder, not ''." },
        { "tools", "sounds --out {file}", "--out needs a folder, and {file} is a file." },
        { "tools", "sounds --out {file}/deeper", "--out needs a folder, and {file} is a file." },
        { "tools", "gallery {file}", "gallery needs a folder, and {file} is a file." },
        { "tools", "gallery {blank}", "gallery needs a folder, not ' '." },
        { "tools", "gallery {folder} --only NoSuchSet", "--only: no set's name contains 'NoSuchSet'; the sets are in ArtShots, " },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_value_outside_its_range_or_a_folder_or_list_that_leaves_nothing_to_do_is_refused_in_one_line_naming_the_option(
        string program, string line, string refusal)
    {
        var mistake = OptionRanges.Mistake(Parse(program, line), program);

        // Null would mean that the line was accepted.
        Assert.NotNull(mistake);
        Assert.Contains(refusal.Replace("{file}", File), mistake);
        Assert.DoesNotContain('\n', mistake);
    }

    /// <summary>
    /// With 20000 inputs the seed 2147483628 is the last that fits, while a single input leaves
    /// room for 2147483647. An empty --out passes for simulate though sounds refuses it, folders
    /// that don't exist yet are taken, and maxstreak passes for MaxStreak.
    /// </summary>
    [Theory]
    [InlineData("tools", "soak --inputs 1 --seed 2147483647")]
    [InlineData("tools", "soak --inputs 20000 --seed 2147483628 --threads 1")]
    [InlineData("tools", "crashes --kills 2147483647 --seed 0")]
    [InlineData("tools", "damage --cases 1 --inputs 0 --seed 2147483647")]
    [InlineData("tools", "playthrough --chunks 1 --fair-attempts 0 --seed 0")]
    [InlineData("kestrune", "simulate --piles 2 1000 --seeds -2147483648,2147483647 --style maxstreak --dealer hard --levels 12")]
    [InlineData("kestrune", "simulate --out ''")]
    [InlineData("kestrune", "simulate --out {folder}/new/")]
    [InlineData("tools", "sounds --out {folder}/new/deeper")]
    [InlineData("tools", "gallery {folder} --only levelshots")]
    [InlineData("tools", "gallery {folder}/new --only ''")]
    public void The_ends_of_every_range_are_taken(string program, string line) =>
        Assert.Null(OptionRanges.Mistake(Parse(program, line), program));

    /// <summary>
    /// Gives each number option int.MinValue, which lies below the lower ends 0, 1 and 2. An option
    /// that no range covers gets null or another text and fails the test.
    /// </summary>
    [Fact]
    public void Every_number_option_has_a_range()
    {
        (string Program, RootCommand Root)[] roots = [("kestrune", PlayCommand.Create()), ("tools", ToolCommands.Create())];
        // The path starts empty, as the root command's own name is not a word of its lines.
        var lines = roots.SelectMany(root => NumberOptions(root.Root, []).Select(found => (root.Program, found.Words, found.Option)))
            .ToList();

        // Assert.All passes on an empty list, so this keeps the test from passing when the walk
        // finds no options.
        Assert.True(lines.Count > 10);
        Assert.All(lines, line => Assert.Contains(
            $"{line.Option.Name} takes a whole number from ",
            OptionRanges.Mistake(Parse(line.Program, string.Join(' ', line.Words)), line.Program)));
    }

    [Fact]
    public void The_soak_refuses_a_file_where_its_folder_of_pictures_would_be()
    {
        // GetTempFileName also creates the file, which the check has to find in the folder's
        // place.
        var file = Path.GetTempFileName();
        try
        {
            // The folder asked for is first the file itself, then one beneath it; the refusal
            // names the file both times.
            foreach (var folder in new[] { file, Path.Combine(file, "pictures") })
            {
                // Compared whole, which also fixes the program's name in front and the pointer to
                // the help at the end.
                Assert.Equal(
                    $"tools: --trace takes a folder for the pictures of faults, and {file} is a file. See 'tools soak --help'.",
                    OptionRanges.Mistake(Parse("tools", $"soak --trace {folder}"), "tools"));
            }

            Assert.Null(OptionRanges.Mistake(Parse("tools", $"soak --trace {Path.GetDirectoryName(file)}"), "tools"));
        }
        finally
        {
            // Written in full because the field File hides the class of that name here.
            System.IO.File.Delete(file);
        }
    }

    /// <summary>Reads a line whose words are parted by blanks; '' is an empty word, and {blank} a word of one blank.</summary>
    static ParseResult Parse(string program, string line) =>
        (program == "kestrune" ? PlayCommand.Create() : ToolCommands.Create()).Parse(line.Split(' ')
            .Select(word => word == "''" ? "" : word.Replace("{blank}", " ").Replace("{file}", File).Replace("{folder}", Folder))
            .ToArray());

    /// <summary>Each number option of a command and its subcommands, with the words that give it a value far below any range.</summary>
    static IEnumerable<(string[] Words, Option Option)> NumberOptions(Command command, string[] path) =>
        command.Options.Where(option => option.ValueType == typeof(int) || option.ValueType == typeof(int?))
            .Select(option => ((string[])[.. path, option.Name, $"{int.MinValue}"], option))
            .Concat(command.Subcommands.SelectMany(subcommand => NumberOptions(subcommand, [.. path, subcommand.Name])));
}
