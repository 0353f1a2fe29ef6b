using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>What the readers of clip and figure files share.</summary>
static class AnimationJson
{
    /// <summary>Runs a reader, and puts the file or member that it reads in front of any complaint.</summary>
    public static T Read<T>(string where, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is ContentException or FormatException or KeyNotFoundException or InvalidOperationException
            or ArgumentException or IndexOutOfRangeException)
        {
            throw new ContentException($"{where}: {error.Message}", error);
        }
    }

    /// <summary>Reads the "keys" of an animation, each named <c>target.channel</c> or just <c>channel</c>.</summary>
    public static T[] Keys<T>(this JsonElement animation, Func<string, string, KeyCurve, T> make) =>
        animation.Optional("keys") is not { } keys ? [] : [.. keys.EnumerateObject().Select(member => Read(member.Name, () =>
        {
            var dot = member.Name.LastIndexOf('.');
            return make(member.Name[..Math.Max(dot, 0)], member.Name[(dot + 1)..], new(member.Value));
        }))];

    public static JsonElement? Optional(this JsonElement json, string name) => json.TryGetProperty(name, out var value) ? value : null;

    public static JsonElement Required(this JsonElement json, string name) =>
        json.Optional(name) ?? throw new FormatException($"\"{name}\" is missing");

    /// <summary>Reads a member that must be a number, and names it if it is something else.</summary>
    public static float Number(this JsonElement json, string name)
    {
        var value = json.Required(name);
        return Read(name, value.GetSingle);
    }

    public static Vector2 Point(this JsonElement json) => new(json[0].GetSingle(), json[1].GetSingle());
}
