using System.CommandLine;
using Kestrune.Desktop;

var command = PlayCommand.Create();
command.Subcommands.Add(SimulateCommand.Create());
var parsed = command.Parse(args);
if (parsed.Errors is [var mistake, ..])
{
    return Fail($"{mistake.Message} See 'kestrune --help'.", exitCode: 2);
}

try
{
    return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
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
