using System.Globalization;

namespace Kestrune.Engine;

/// <summary>The screen texts: the key "shop.title" is the member "title" of <c>content/texts/shop.json</c>.</summary>
public static class Texts
{
    public static string Get(string key) =>
        key.Split('.', 2) is [var file, var member] && Content.Json($"texts/{file}").TryGetProperty(member, out var text)
            ? text.ToString()
            : throw new ContentException($"There is no text \"{key}\".");

    public static string Format(string key, params object[] values) => string.Format(CultureInfo.InvariantCulture, Get(key), values);
}
