using System.Text.Json.Nodes;

namespace Kestrune.Tools;

/// <summary>A saved value that is no longer what it was; its path begins with its key in the preferences.</summary>
sealed record SavedChange(string Path, JsonNode? Before, JsonNode? After)
{
    public string Key => Path.Split('.')[0];

    /// <summary>Whether a flag was set or a number grew.</summary>
    public bool IsGain =>
        $"{After}" == "true" || (long.TryParse($"{Before}", out var old) && long.TryParse($"{After}", out var now) && now > old);

    /// <summary>Whether its description starts with one of the texts.</summary>
    public bool IsWithin(string[] starts) => starts.Any(start => ToString().StartsWith(start, StringComparison.Ordinal));

    public override string ToString() => $"{Path}: {Brief(Before)}, then {Brief(After)}";

    static string Brief(JsonNode? value) => string.Concat((value?.ToJsonString() ?? "nothing").Take(80));
}
