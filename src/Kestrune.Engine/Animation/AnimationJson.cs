using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>What the readers of clip and figure files share; each names the member that it finds of the wrong kind.</summary>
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
        animation.Optional("keys") is null ? [] : [.. animation.Members("keys").Select(member => Read(member.Name, () =>
        {
            var dot = member.Name.LastIndexOf('.');
            return make(member.Name[..Math.Max(dot, 0)], member.Name[(dot + 1)..], new(member.Value));
        }))];

    /// <summary>Refuses an object with a member that its reader does not know, which would otherwise be passed over unread.</summary>
    public static JsonElement Only(this JsonElement json, params string[] known)
    {
        Expect(json, JsonValueKind.Object, "object");
        foreach (var member in json.EnumerateObject())
        {
            if (Array.IndexOf(known, member.Name) < 0)
            {
                throw new FormatException($"there is no member \"{member.Name}\"");
            }
        }

        return json;
    }

    public static JsonElement? Optional(this JsonElement json, string name) => json.TryGetProperty(name, out var value) ? value : null;

    public static JsonElement Required(this JsonElement json, string name) =>
        json.Optional(name) ?? throw new FormatException($"\"{name}\" is missing");

    /// <summary>Reads a member that must be a number, and names it if it is something else.</summary>
    public static float Number(this JsonElement json, string name) => Read(name, () => NumberOf(json.Required(name)));

    public static float? OptionalNumber(this JsonElement json, string name) =>
        json.Optional(name) is { } value ? Read(name, () => NumberOf(value)) : null;

    public static string Text(this JsonElement json, string name) => Read(name, () => TextOf(json.Required(name)));

    public static string? OptionalText(this JsonElement json, string name) =>
        json.Optional(name) is { } value ? Read(name, () => TextOf(value)) : null;

    public static Vector2? OptionalPoint(this JsonElement json, string name) =>
        json.Optional(name) is { } value ? Read(name, () => PointOf(value)) : null;

    public static bool? OptionalFlag(this JsonElement json, string name) => json.Optional(name) is { } value
        ? Read(name, () => value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw No(value, "flag"))
        : null;

    /// <summary>The items of a member that must be a list.</summary>
    public static JsonElement[] Items(this JsonElement json, string name) => Read(name, () =>
    {
        var list = json.Required(name);
        Expect(list, JsonValueKind.Array, "list");
        return list.EnumerateArray().ToArray();
    });

    /// <summary>The members of a member that must be an object.</summary>
    public static JsonProperty[] Members(this JsonElement json, string name) => Read(name, () =>
    {
        var members = json.Required(name);
        Expect(members, JsonValueKind.Object, "object");
        return members.EnumerateObject().ToArray();
    });

    public static float NumberOf(JsonElement json) =>
        json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out var number) && float.IsFinite(number)
            ? number
            : throw No(json, "number");

    public static string TextOf(JsonElement json) => json.ValueKind == JsonValueKind.String ? json.GetString()! : throw No(json, "text");

    /// <summary>The value of an enum that a text names, in any case; a number or a list of names is no name.</summary>
    public static T NamedOf<T>(JsonElement json, string what)
        where T : struct, Enum =>
        json.ValueKind == JsonValueKind.String ? NamedOf<T>(json.GetString()!, what) : throw No(json, what);

    /// <inheritdoc cref="NamedOf{T}(JsonElement, string)"/>
    public static T NamedOf<T>(string name, string what)
        where T : struct, Enum =>
        Enum.GetNames<T>().FirstOrDefault(known => known.Equals(name, StringComparison.OrdinalIgnoreCase)) is { } found
            ? Enum.Parse<T>(found)
            : throw new FormatException($"there is no {what} \"{name}\"");

    static Vector2 PointOf(JsonElement json) =>
        json.ValueKind == JsonValueKind.Array && json.GetArrayLength() == 2
            ? new(NumberOf(json[0]), NumberOf(json[1]))
            : throw No(json, "point");

    static void Expect(JsonElement json, JsonValueKind kind, string what)
    {
        if (json.ValueKind != kind)
        {
            throw No(json, what);
        }
    }

    static FormatException No(JsonElement json, string what) => new($"{json.GetRawText()} is no {what}");
}
