namespace Kestrune.Tools;

/// <summary>All that the player owns, to be compared across a quit: every stock, the board's dice and the piggy bank's coins.</summary>
static class Purse
{
    /// <summary>
    /// Quits the game, which must pay nothing and take nothing. What a quit owes is paid first, as the quit itself would: the streak
    /// coins still in the air, which it pays rather than lose with the scene.
    /// </summary>
    public static GameDriver Quit(GameDriver game)
    {
        Scenes.Find<StreakCoinReward>()?.PayWhatIsInFlight();
        var before = Holdings();
        game.Quit();
        var after = Holdings();
        var changes = before.Keys.Union(after.Keys).Where(key => before.GetValueOrDefault(key) != after.GetValueOrDefault(key))
            .Select(key => $"{key}: {before.GetValueOrDefault(key)}, then {after.GetValueOrDefault(key)}").ToList();
        return changes.Count == 0 ? game : throw new DriverException($"The quit paid or took: {string.Join("; ", changes)}.");
    }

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
