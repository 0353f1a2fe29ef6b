using System.Collections.Concurrent;
using System.Text.Json;

namespace Kestrune.Engine;

/// <summary>The designers' files under <c>content/</c>, by path without the ending.</summary>
/// <remarks>
/// In a JSON file, <c>"$type"</c> names the class of an object; a text in place of an object or list is the path of the file
/// that holds it; pictures and sounds go by name, colours as "#rrggbb", vectors as [x, y] and enums by name.
/// </remarks>
public static class Content
{
    static readonly JsonDocumentOptions Syntax = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
    static readonly ConcurrentDictionary<string, JsonElement> Documents = new();
    static readonly Lazy<string> LocatedFolder = new(Locate);

    /// <summary>The folder beside the program, or in a checkout the one above it.</summary>
    public static string Folder => LocatedFolder.Value;

    public static string PathOf(string file) => Path.Combine(Folder, file);

    public static bool Exists(string path) => File.Exists(PathOf(path + ".json"));

    /// <summary>The object that a JSON file describes; a stage gets the same object each time it asks.</summary>
    public static T Load<T>(string path) => (T)Load(path, typeof(T));

    /// <summary>A new object each time, as a component that is put on a node must be.</summary>
    public static T LoadCopy<T>(string path) => (T)new ContentReader(path + ".json").Read(Json(path), typeof(T))!;

    /// <summary>Reads content from a text instead of a file.</summary>
    public static T Parse<T>(string json) => (T)new ContentReader("text").Read(JsonElement.Parse(json, Syntax), typeof(T))!;

    /// <summary>The paths of the files with an ending in a folder and below it, sorted.</summary>
    public static IEnumerable<string> List(string folder, string ending = ".json") =>
        Directory.EnumerateFiles(PathOf(folder), "*" + ending, SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(Folder, file), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);

    /// <summary>A JSON file as it stands.</summary>
    public static JsonElement Json(string path) => Documents.GetOrAdd(path, static path =>
    {
        try
        {
            return JsonElement.Parse(File.ReadAllBytes(PathOf(path + ".json")), Syntax);
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            throw new ContentException($"{path}.json: {error.Message}", error);
        }
    });

    internal static object Load(string path, Type type)
    {
        var loaded = Stage.Shared<Loaded>();
        if (!loaded.TryGetValue(path, out var asset) || !type.IsInstanceOfType(asset))
        {
            loaded[path] = asset = new ContentReader(path + ".json").Read(Json(path), type)!;
            (asset as INamedByFile)?.Name = Path.GetFileName(path);
        }

        return asset;
    }

    static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (Directory.Exists(Path.Combine(folder.FullName, "content", "fonts")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        throw new ContentException($"There is no content folder at or above {AppContext.BaseDirectory}.");
    }

    sealed class Loaded : Dictionary<string, object>;
}
