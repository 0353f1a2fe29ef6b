using System.Text.Json.Nodes;

namespace Kestrune.Tools;

/// <summary>Compares what the game had saved with what it holds after loading that.</summary>
static class SavedState
{
    /// <summary>What a start decides anew, from the server's answers and the clock.</summary>
    public static readonly string[] DecidedAtStart =
    [
        "LiveOpsManager.", "UpdateManager.isRewardClaimed: false", "Credit.isClaimedSmsReward", "Credit.isClaimedWhatsappReward",
        "CustomOfferManager.currentActiveCustomOffer", "CustomOfferManager.isIdleTimerActive", "CustomOfferManager.idleStartTime",
        "CustomOfferManager.activeStartTime",
    ];

    /// <summary>Whether the save holds a board event; without one, a start takes the server's.</summary>
    public static bool HasBoardEvent(SavedGame save) => $"{save.Values.GetValueOrDefault("LOBoardEvent")}".Contains("\"configs\":[{");

    /// <summary>Runs a launched game until it has loaded every document, and answers them as it then holds them.</summary>
    public static SavedGame AfterLoading(GameDriver game)
    {
        game.WaitUntil(() => Scenes.CurrentIndex > 0 && ServiceLocator.Has<LevelManager>(), limit: 60);
        ServiceLocator.Find<PersistentDataManager>().Save();
        return game.Saved;
    }

    /// <summary>Each value of <paramref name="before"/> that is not the same afterwards.</summary>
    public static IEnumerable<SavedChange> Changes(SavedGame before, SavedGame after) =>
        before.Values.Where(entry => !entry.Value.Equals(after.Values.GetValueOrDefault(entry.Key)))
            .SelectMany(entry => Changes(entry.Key, Parse(entry.Value), Parse(after.Values.GetValueOrDefault(entry.Key))));

    public static void Require(IEnumerable<SavedChange> changes, string complaint)
    {
        if (changes.Take(5).ToList() is { Count: > 0 } found)
        {
            throw new DriverException($"{complaint}: {string.Join("; ", found)}");
        }
    }

    public static IEnumerable<SavedChange> Outside(this IEnumerable<SavedChange> changes, params string[] paths) =>
        changes.Where(change => !change.IsWithin(paths));

    static JsonNode? Parse(object? value)
    {
        try
        {
            return value is string text ? JsonNode.Parse(text) : (int?)value;
        }
        catch (System.Text.Json.JsonException)
        {
            return value as string;
        }
    }

    static IEnumerable<SavedChange> Changes(string path, JsonNode? before, JsonNode? after) => (before, after) switch
    {
        (JsonObject old, JsonObject now) => old.SelectMany(member => Changes($"{path}.{member.Key}", member.Value, now[member.Key])),
        (JsonArray old, JsonArray now) when path == "ConsumableInventory.dataList" => Changes(path, StockOf(old), StockOf(now)),
        (JsonArray old, JsonArray now) when path == "Tutorial.items" => Changes(path, Sorted(old), Sorted(now)),
        (JsonArray old, JsonArray now) when old.Count == now.Count => old.SelectMany((item, i) => Changes($"{path}[{i}]", item, now[i])),
        _ when JsonNode.DeepEquals(before, after) => [],
        _ => [new(path, before, after)],
    };

    // The order of the kinds means nothing, and entries without a name are copies of the board's dice.
    static JsonObject StockOf(JsonArray entries) => new(entries
        .Where(entry => $"{entry?["consumableType"]}" != "")
        .Select(entry => KeyValuePair.Create($"{entry!["consumableType"]}", entry["number"]?.DeepClone())));

    static JsonValue Sorted(JsonArray set) => JsonValue.Create(string.Join(' ', set.Select(item => $"{item}").Order()));
}
