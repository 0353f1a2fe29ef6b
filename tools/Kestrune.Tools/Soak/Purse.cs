namespace Kestrune.Tools;

/// <summary>All that the player owns, to be compared across a quit: every stock, the board's dice and the piggy bank's coins.</summary>
static class Purse
{
    /// <summary>
    /// Quits the game, which must pay nothing and take nothing. What a quit owes is paid first, as the quit itself would: the streak
    /// coins still in the air, which it pays rather than lose with the scene. Answers what the player held, which the next start
    /// must load as well (<see cref="RequireLoaded"/>).
    /// </summary>
    public static Dictionary<string, int> Quit(GameDriver game)
    {
        Scenes.Find<StreakCoinReward>()?.PayWhatIsInFlight();
        var before = Holdings();
        game.Quit();
        var after = Holdings();
        var changes = Changes(before, after);
        return changes.Count == 0 ? before : throw new DriverException($"The quit paid or took: {string.Join("; ", changes)}.");
    }

    /// <summary>
    /// Holds the next start to what the player held as the game quit, so that a quit that pays or takes only on disk is seen too.
    /// The board's dice are left out, since a start may close the board's event.
    /// </summary>
    public static void RequireLoaded(Dictionary<string, int> held)
    {
        var changes = Changes(held, Holdings()).Where(change => !change.StartsWith("dice:", StringComparison.Ordinal)).ToList();
        if (changes.Count > 0)
        {
            throw new DriverException($"The next start loaded other holdings than the quit left: {string.Join("; ", changes)}.");
        }
    }

    static List<string> Changes(Dictionary<string, int> before, Dictionary<string, int> after) =>
        [.. before.Keys.Union(after.Keys).Where(key => before.GetValueOrDefault(key) != after.GetValueOrDefault(key))
            .Select(key => $"{key}: {before.GetValueOrDefault(key)}, then {after.GetValueOrDefault(key)}")];

    static Dictionary<string, int> Holdings()
    {
        // Before its first frame the game has no services yet.
        if (Scenes.CurrentName.Length == 0 || !ServiceLocator.Has<ConsumableInventory>() || !ServiceLocator.Has<LiveOpsBoardManager>()
            || !ServiceLocator.Has<PiggyBankManager>())
        {
            return [];
        }

        var holdings = ServiceLocator.Find<ConsumableInventory>().GetInventoryItems()
            .GroupBy(item => item.Key.GetType().Name, (name, items) => (name, items.Sum(item => item.Value))).ToDictionary();
        holdings["dice"] = ServiceLocator.Find<LiveOpsBoardManager>().DiceCount;
        holdings["piggy bank"] = ServiceLocator.Find<PiggyBankManager>().TotalPiggyBankCoins();
        return holdings;
    }
}
