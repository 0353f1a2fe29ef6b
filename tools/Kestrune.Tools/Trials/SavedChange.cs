using System.Globalization;
using System.Text.Json.Nodes;

namespace Kestrune.Tools;

/// <summary>A saved value that is no longer what it was; its path begins with its key in the preferences.</summary>
sealed record SavedChange(string Path, JsonNode? Before, JsonNode? After)
{
    public string Key => Path.Split('.')[0];

    /// <summary>Whether a flag was set or a number grew.</summary>
    public bool IsGain =>
        $"{After}" == "true" || (long.TryParse($"{Before}", out var old) && long.TryParse($"{After}", out var now) && now > old);

    /// <summary>Whether a moment that lay ahead of the clock moved back, to no moment before the earliest that it showed.</summary>
    /// <remarks>
    /// That is the rule for a kept moment once the clock has been put back: it counts as the clock's time when read, and an end moves
    /// with its start. Both values are Unix seconds or dates of a saved record; moments of the local clock are taken as the same
    /// digits in UTC, which lie ahead of the UTC clock.
    /// </remarks>
    public bool IsMovedBackToTheClock(DateTime earliestClock) => Moment(Before) is { } old && Moment(After) is { } now
        && old > earliestClock && now >= earliestClock.AddSeconds(-1) && now < old;

    /// <summary>Whether it is a date of a saved board event, which a start on the built-in answers takes from them.</summary>
    public bool IsBoardDate => Path.StartsWith("LOBoardEvent.serverData.configs[", StringComparison.Ordinal)
        && (Path.EndsWith(".startDate", StringComparison.Ordinal) || Path.EndsWith(".endDate", StringComparison.Ordinal));

    /// <summary>Whether its description starts with one of the texts.</summary>
    public bool IsWithin(string[] starts) => starts.Any(start => ToString().StartsWith(start, StringComparison.Ordinal));

    public override string ToString() => $"{Path}: {Brief(Before)}, then {Brief(After)}";

    static DateTime? Moment(JsonNode? value) =>
        long.TryParse($"{value}", CultureInfo.InvariantCulture, out var seconds) && seconds is > 0 and < 100_000_000_000
            ? DateTime.UnixEpoch.AddSeconds(seconds)
            : DateTime.TryParseExact($"{value}", "MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
                ? date
                : null;

    static string Brief(JsonNode? value) => string.Concat((value?.ToJsonString() ?? "nothing").Take(80));
}
