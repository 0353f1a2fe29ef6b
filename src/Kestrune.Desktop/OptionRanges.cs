using System.CommandLine;
using System.CommandLine.Parsing;

namespace Kestrune.Desktop;

/// <summary>The whole numbers from <paramref name="Least"/> to <paramref name="Most"/>, and perhaps why they end there.</summary>
public sealed record NumberRange(int Least, int Most, string? Because = null)
{
    public bool Holds(long value) => value >= Least && value <= Most;

    /// <summary>The one line that refuses <paramref name="given"/> for the option named <paramref name="option"/>.</summary>
    public string Refusal(string option, string given) =>
        $"{option} takes a whole number from {Least} to {Most}{(Because == null ? "" : $", {Because}")}, not {given}.";
}

/// <summary>
/// Declares the numbers that an option takes, so that the command line refuses any other in one line that names the option and its
/// range, before anything runs. Every number option of the program and of the developer tools declares its range so.
/// </summary>
public static class OptionRanges
{
    /// <summary>The exit code of a command line that cannot be run as it stands.</summary>
    public const int Refused = 2;

    /// <summary>At most one game for each processor.</summary>
    public static NumberRange Threads => new(1, Environment.ProcessorCount, "one for each processor");

    public static Option<int> Within(this Option<int> option, int least, int most) => option.Within(_ => new(least, most));

    /// <summary>A range that depends on other options, which <paramref name="range"/> may read from the command's result.</summary>
    public static Option<int> Within(this Option<int> option, Func<CommandResult, NumberRange> range)
    {
        option.CustomParser = argument => Parse(argument, option.Name, range) ?? 0;
        Check(option, range);
        return option;
    }

    public static Option<int?> Within(this Option<int?> option, int least, int most)
    {
        NumberRange range = new(least, most);
        option.CustomParser = argument => Parse(argument, option.Name, _ => range);
        Check(option, _ => range);
        return option;
    }

    /// <summary>An option of several numbers, written apart or in one word with commas, each of them within the range.</summary>
    public static Option<string[]> EachWithin(this Option<string[]> option, int least, int most)
    {
        NumberRange range = new(least, most);
        option.Validators.Add(result =>
        {
            if (result.Tokens.SelectMany(token => token.Value.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries))
                .FirstOrDefault(word => !(long.TryParse(word, out var number) && range.Holds(number))) is { } wrong)
            {
                result.AddError(range.Refusal(option.Name, long.TryParse(wrong, out _) ? wrong : $"'{wrong}'"));
            }
        });
        return option;
    }

    /// <summary>
    /// The value given to <paramref name="option"/>, or its default, for a range that depends on it; none while the value is missing
    /// or no number, which the option itself refuses.
    /// </summary>
    public static int? Lenient(this CommandResult given, Option<int> option) =>
        given.GetResult(option) is not { Implicit: false } found ? given.GetValue(option)
        : found.Tokens is [var token] && int.TryParse(token.Value, out var number) ? number
        : null;

    /// <summary>The line that refuses a command line, which <paramref name="program"/> writes to its error stream, or none.</summary>
    public static string? Mistake(ParseResult parsed, string program)
    {
        if (parsed.Errors is not [var mistake, ..])
        {
            return null;
        }

        List<string> names = [];
        for (SymbolResult? command = parsed.CommandResult; command is CommandResult { Command: var named }; command = command.Parent)
        {
            names.Insert(0, command.Parent == null ? program : named.Name);
        }

        return $"{program}: {mistake.Message.ReplaceLineEndings(" ")} See '{string.Join(' ', names)} --help'.";
    }

    static int? Parse(ArgumentResult argument, string name, Func<CommandResult, NumberRange> range)
    {
        if (argument.Tokens is [var token] && int.TryParse(token.Value, out var number))
        {
            return number;
        }

        var given = argument.Tokens.Count == 0 ? "nothing" : $"'{string.Join(' ', argument.Tokens.Select(token => token.Value))}'";
        argument.AddError(RangeOf(argument, range).Refusal(name, given));
        return null;
    }

    static void Check(Option option, Func<CommandResult, NumberRange> range)
    {
        option.Validators.Add(result =>
        {
            var limits = RangeOf(result, range);
            if (result.Tokens is [var token] && int.TryParse(token.Value, out var value) && !limits.Holds(value))
            {
                result.AddError(limits.Refusal(option.Name, token.Value));
            }
        });
    }

    static NumberRange RangeOf(SymbolResult result, Func<CommandResult, NumberRange> range)
    {
        var command = result;
        while (command is not CommandResult and not null)
        {
            command = command.Parent;
        }

        return range((CommandResult)command!);
    }
}
