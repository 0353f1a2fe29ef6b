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
catch (FolderInUseException error)
{
    var code = Fail(error.Message, exitCode: 1);

    // Started from a menu, the game has no terminal; the player reads the reason in a box.
    MessageWindow.Show("Kestrune", Texts.Get("general.anotherCopy"), Texts.Get("common.ok"));
    return code;
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException or WindowException or ContentException)
{
    return Fail(error.Message, exitCode: 1);
}

static int Fail(string message, int exitCode)
{
    Console.Error.WriteLine($"kestrune: {message}");
    return exitCode;
}
