using System.CommandLine;
using Kestrune.Desktop;

var parsed = PlayCommand.Create().Parse(args);
if (OptionRanges.Mistake(parsed, "kestrune") is { } mistake)
{
    Console.Error.WriteLine(mistake);
    return OptionRanges.Refused;
}

try
{
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (Exception error) when (StartFailure.IsTold(error))
{
    // Started from a menu, the game has no terminal; the player reads the reason in a window, where there is a display.
    return StartFailure.Tell(error, toPlayer: parsed.CommandResult.Command is RootCommand);
}
