namespace Kestrune.Gameplay.AI;

/// <summary>Reads the settings that a designer types, in the scene or on the command line; lists go by commas or blanks.</summary>
public static class SimulatorChoices
{
    static readonly StringComparer AnyCase = StringComparer.OrdinalIgnoreCase;

    /// <summary>The simulation dealers' class names by their short names.</summary>
    public static IReadOnlyDictionary<string, string> Dealers { get; } = new OrderedDictionary<string, string>(AnyCase)
    {
        ["Deterministic"] = typeof(AiDeterministicDealingController).FullName!,
        ["Easy"] = typeof(AiEasyPseudoRandomDealingController).FullName!,
        ["Medium"] = typeof(AiMediumPseudoRandomDealingController).FullName!,
        ["Hard"] = typeof(AiHardPseudoRandomDealingController).FullName!,
        ["Random"] = typeof(AiFullyRandomDealingController).FullName!,
    };

    /// <summary>The full class name for a short name, or for a class name with or without its namespace.</summary>
    public static string Dealer(string name) => Dealer(name, Catalog.Current);

    /// <inheritdoc cref="Dealer(string)"/>
    public static string Dealer(string name, Catalog catalog) =>
        Dealers.GetValueOrDefault(name)
        ?? catalog.FindClass(name, typeof(AiDealingController))?.FullName
        ?? throw new ContentException($"There is no dealer '{name}'; the dealers are {string.Join(", ", Dealers.Keys)}.");

    /// <summary>Each by its file under <c>content/levels/</c>: "campaign/012", "012" and "12" are the same level.</summary>
    public static List<LevelConfig> Levels(string names) => [.. LevelFiles(names).Select(Content.Load<LevelConfig>)];

    /// <summary>The files that <see cref="Levels"/> reads, without reading them.</summary>
    public static List<string> LevelFiles(string names)
    {
        var files = Content.List("levels").ToList();
        return [.. Words(names).Select(name => FileOf(name, files))];
    }

    public static List<int> Numbers(string text) => [.. Words(text).Select(Number)];

    static int Number(string word) => int.TryParse(word, out var number) ? number : throw new ContentException($"'{word}' is no integer.");

    /// <summary>The words of a list, which commas or blanks part.</summary>
    public static string[] Words(string text) => text.Split([',', ' '], StringSplitOptions.RemoveEmptyEntries);

    static string FileOf(string name, List<string> files) =>
        files.FindAll(file => $"/{file}".EndsWith($"/{name}") || Path.GetFileName(file).TrimStart('0') == name) switch
        {
            [var file] => file,
            [] => throw new ContentException($"There is no level '{name}'; name a file under content/levels, such as campaign/012."),
            var several => throw new ContentException($"The level '{name}' could be {string.Join(" or ", several)}."),
        };
}
