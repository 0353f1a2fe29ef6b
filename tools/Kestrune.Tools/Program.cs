using System.CommandLine;
using Kestrune.Desktop;
using Kestrune.Tools;

var parsed = ToolCommands.Create().Parse(args);
if (OptionRanges.Mistake(parsed, "Kestrune.Tools") is { } mistake)
{
    Console.Error.WriteLine(mistake);
    return OptionRanges.Refused;
}

try
{
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (Plain(error) is { } plain)
{
    // As in the game: a folder that can't be written, a missing display or a spoilt content file is told in one line.
    Console.Error.WriteLine($"Kestrune.Tools: {plain.Message}");
    return 1;
}
catch (Exception error)
{
    Console.Error.WriteLine($"Unhandled exception: {error}");
    return 1;
}

// The failure of the machine or of the content behind an error, or null for a fault of the tool, whose trace is kept. A parallel
// loop's errors count only if each of them is such a failure.
static Exception? Plain(Exception error) => error switch
{
    AggregateException all when all.Flatten().InnerExceptions is var inner && inner.All(one => Plain(one) != null) => inner[0],
    IOException or UnauthorizedAccessException or WindowException or ContentException => error,
    _ => null,
};
