using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Kestrune.Tools;

/// <summary>What the episodes of a run have done and seen; any thread may add to it.</summary>
sealed class Coverage
{
    /// <summary>The settled states that an undo led back to, which were compared with those before the step it took back.</summary>
    public const string UndosChecked = "undos checked";

    public static readonly string[] DeveloperScenes = ["Ai", "LevelEditor", "TestLevels", "TwoMaps", "Challenges", "ShopTest"];

    /// <summary>No screen uses the content loader, and scenes change behind the loading scene, not the loading popup.</summary>
    static readonly string[] Unreachable = [nameof(Popup_Loader), nameof(Popup_LoadingScene)];

    static readonly Catalog Game = Catalog.Of(typeof(KestruneGame).Assembly);

    readonly ConcurrentDictionary<string, int> counts = new();

    public List<string> Missed => [.. AllScenes.Concat(AllPopups).Where(name => !counts.ContainsKey(name))];

    static IEnumerable<string> AllScenes => Game.Scenes.Select(scene => scene.Name).Order();

    static IEnumerable<string> AllPopups =>
        Game.LayoutPaths.Select(path => path.Split('/')[^1]).Where(name => name.StartsWith("Popup_")).Except(Unreachable).Order();

    public int this[string name] => counts.GetValueOrDefault(name);

    public void Count(string name) => counts.AddOrUpdate(name, 1, (_, count) => count + 1);

    public void AddTo(JsonObject report)
    {
        report["restarts"] = this["restart"];
        report["undosChecked"] = this[UndosChecked];
        report["scenes"] = Visits(AllScenes);
        report["popups"] = Visits(AllPopups);
        report["missed"] = new JsonArray([.. Missed.Select(name => JsonValue.Create(name))]);
    }

    JsonObject Visits(IEnumerable<string> names) =>
        new(names.Select(name => KeyValuePair.Create(name, (JsonNode?)this[name])));
}
