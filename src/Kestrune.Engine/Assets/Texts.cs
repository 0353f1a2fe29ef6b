using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>The screen texts: the key "shop.title" is the member "title" of <c>content/texts/shop.json</c>.</summary>
public static class Texts
{
    static readonly ConcurrentDictionary<string, IReadOnlyDictionary<string, string>> Files = new();

    public static string Get(string key) =>
        key.Split('.', 2) is [var file, var member] && FileOf(file).TryGetValue(member, out var text)
            ? text
            : throw new ContentException($"There is no text \"{key}\".");

    public static string Format(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, Get(key), values);

    /// <summary>Reads a file of texts from a text instead of from <c>content/texts/</c>.</summary>
    public static IReadOnlyDictionary<string, string> Parse(string file, string json) => Read($"texts/{file}", JsonElement.Parse(json));

    static IReadOnlyDictionary<string, string> FileOf(string file) =>
        Files.GetOrAdd(file, static file => Read($"texts/{file}", Content.Json($"texts/{file}")));

    /// <summary>The whole file at once, so that a member of the wrong kind is refused wherever in it it stands.</summary>
    static Dictionary<string, string> Read(string path, JsonElement json)
    {
        if (json.ValueKind != JsonValueKind.Object)
        {
            throw new ContentException($"{path}.json: $: {json.GetRawText()} is no object");
        }

        Dictionary<string, string> texts = [];
        foreach (var member in json.EnumerateObject())
        {
            texts[member.Name] = member.Value.ValueKind == JsonValueKind.String
                ? member.Value.GetString()!
                : throw new ContentException($"{path}.json: $.{member.Name}: {member.Value.GetRawText()} is no String");
        }

        return texts;
    }
}
