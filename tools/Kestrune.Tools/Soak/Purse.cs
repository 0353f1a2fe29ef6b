using System.Reflection;
using System.Text.Json.Nodes;

namespace Kestrune.Tools;

/// <summary>All that the player owns, to be compared across a quit: every stock, the board's dice and the piggy bank's coins.</summary>
static class Purse
{
    const string Dice = "dice";

    const string PiggyBank = "piggy bank";

    /// <summary>
    /// Quits the game, which must pay nothing and take nothing but what it owes: the streak coins still in the air, which it pays
    /// rather than lose with the scene. <paramref name="streakCoins"/> are the coins that the match's streaks reported as they set
    /// off, the newest last. Answers what the player held, which the next start must load as well (<see cref="RequireLoaded"/>). A
    /// quit before the documents are read leaves the save as it was, and that is what the next start must load.
    /// </summary>
    public static Held Quit(GameDriver game, IReadOnlyList<int>? streakCoins = null)
    {
        var before = HasRead(game) ? Holdings() : null;
        if (before == null)
        {
            var saved = game.Saved;
            game.Quit();
            return new(Holdings(saved), IsRead: false);
        }

        var owed = (streakCoins ?? []).TakeLast(StreaksInFlight()).Sum();
        before[nameof(ConsumableCoin)] = before.GetValueOrDefault(nameof(ConsumableCoin)) + owed;
        game.Quit();
        var after = Holdings() ?? [];
        var changes = Changes(before, after);
        return changes.Count == 0 ? new(after, IsRead: true)
            : throw new DriverException(
                $"The quit paid or took{(owed > 0 ? $", with {owed} streak coins owed" : "")}: {string.Join("; ", changes)}.");
    }

    /// <summary>
    /// Holds the next start to what the player held as the game quit, so that a quit that pays or takes only on disk is seen too.
    /// The board's dice may grow by the starting dice of an event that the start took from the server.
    /// </summary>
    public static void RequireLoaded(Held held)
    {
        var loaded = Holdings() ?? [];
        var board = ServiceLocator.Find<LiveOpsBoardManager>();
        if (held.Holdings.TryGetValue(Dice, out var dice) && IsConfiguredFromDownload(board)
            && loaded.GetValueOrDefault(Dice) == dice + board.CurrentBoardEventData.config.initialDices)
        {
            loaded[Dice] = dice;
        }

        // What a save read by no start did not hold, a start gives as to a new player.
        var changes = Changes(
            held.Holdings, held.IsRead ? loaded : loaded.Where(entry => held.Holdings.ContainsKey(entry.Key)).ToDictionary());
        if (changes.Count > 0)
        {
            throw new DriverException($"The next start loaded other holdings than the quit left: {string.Join("; ", changes)}.");
        }
    }

    /// <summary>Holds the piggy bank between nothing and its cap.</summary>
    public static string? CheckPiggyBank()
    {
        if (!ServiceLocator.Has<PiggyBankManager>())
        {
            return null;
        }

        var bank = ServiceLocator.Find<PiggyBankManager>();
        return bank.TotalPiggyBankCoins() is var coins && coins >= 0 && coins <= bank.MaxCoinsLimit() ? null
            : $"The piggy bank holds {coins} coins, outside 0 to its cap of {bank.MaxCoinsLimit()}.";
    }

    static List<string> Changes(Dictionary<string, int> before, Dictionary<string, int> after) =>
        [.. before.Keys.Union(after.Keys).Where(key => before.GetValueOrDefault(key) != after.GetValueOrDefault(key))
            .Select(key => $"{key}: {before.GetValueOrDefault(key)}, then {after.GetValueOrDefault(key)}")];

    /// <summary>What the game holds, or null before it has read its documents.</summary>
    static Dictionary<string, int>? Holdings()
    {
        if (Scenes.CurrentName.Length == 0 || !ServiceLocator.Has<LevelManager>() || !ServiceLocator.Has<ConsumableInventory>()
            || !ServiceLocator.Has<LiveOpsBoardManager>() || !ServiceLocator.Has<PiggyBankManager>())
        {
            return null;
        }

        var holdings = ServiceLocator.Find<ConsumableInventory>().GetInventoryItems()
            .GroupBy(item => item.Key.GetType().Name, (name, items) => (name, items.Sum(item => item.Value))).ToDictionary();
        holdings[Dice] = ServiceLocator.Find<LiveOpsBoardManager>().DiceCount;
        holdings[PiggyBank] = ServiceLocator.Find<PiggyBankManager>().TotalPiggyBankCoins();
        return holdings;
    }

    /// <summary>What a save holds, by the names of <see cref="Holdings()"/>; a document that it lacks gives no names.</summary>
    static Dictionary<string, int> Holdings(SavedGame save)
    {
        var holdings = new Dictionary<string, int>();
        var names = ((ValueTuple<string, ConsumableType>[])typeof(ConsumableInventoryPersistentLoader)
            .GetField("SaveNames", BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null)!).ToDictionary();
        if (Document(save, "ConsumableInventory")?["dataList"] is JsonArray stocks)
        {
            foreach (var stock in stocks)
            {
                if (names.TryGetValue($"{stock?["consumableType"]}", out var kind))
                {
                    holdings[kind.GetType().Name] = holdings.GetValueOrDefault(kind.GetType().Name) + (int)stock!["number"]!;
                }
            }
        }

        if (Document(save, "PiggyBankManager")?["totalPiggyBankCoins"] is { } bank)
        {
            holdings[PiggyBank] = (int)bank;
        }

        if (Document(save, "LOBoardEvent")?["diceCount"] is { } dice)
        {
            holdings[Dice] = (int)dice;
        }

        return holdings;
    }

    static JsonNode? Document(SavedGame save, string key)
    {
        try
        {
            return save.Values.GetValueOrDefault(key) is string text ? JsonNode.Parse(text) : null;
        }
        catch (System.Text.Json.JsonException)
        {
            // A spoilt document is read from the earlier copy, which the tools that spoil one judge for themselves.
            return null;
        }
    }

    /// <summary>Whether the start has read every document.</summary>
    static bool HasRead(GameDriver game) => (bool)typeof(MemoryPreferences)
        .GetProperty("IsRead", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(game.Device.Preferences)!;

    /// <summary>The streak rewards whose coins are in the air, each to be paid once.</summary>
    static int StreaksInFlight() => Scenes.Find<StreakCoinReward>() is { } streak
        ? ((List<Action>)typeof(StreakCoinReward).GetField("unpaid", BindingFlags.NonPublic | BindingFlags.Instance)!
            .GetValue(streak)!).Count
        : 0;

    static bool IsConfiguredFromDownload(LiveOpsBoardManager board) => board.DownloadedData != null && ReferenceEquals(
        board.DownloadedData,
        typeof(LiveOpsBoardManager).GetField("appliedData", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(board));
}

/// <summary>What the player held as the game quit; where it quit before reading its documents, what the save held.</summary>
sealed record Held(Dictionary<string, int> Holdings, bool IsRead);
