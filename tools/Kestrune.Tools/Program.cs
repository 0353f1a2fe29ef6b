using System.CommandLine;
using Kestrune.Desktop;
using Kestrune.Tools;

var parsed = ToolCommands.Create().Parse(args);
if (OptionRanges.Mistake(parsed, "Kestrune.Tools") is { } mistake)
{
    Console.Error.WriteLine(mistake);
    return OptionRanges.Refused;
}

return parsed.Invoke();
