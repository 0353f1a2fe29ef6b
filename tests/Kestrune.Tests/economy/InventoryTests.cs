/*
 * Checks the stock of consumables and the JSON document it is saved in under ConsumableInventory.
 * Some tests change the stock through Inventory and read the saved text. Others plant preferences
 * first and look at what loading makes of them. A restart in between shows that the values come
 * from the save and not from memory.
 */
namespace Kestrune.Tests;

public class InventoryTests : EconomyTest
{
    [Fact]
    public void The_starting_goods_are_granted_once()
    {
        const string Document =
            """{"dataList":[{"consumableType":"Coin","number":5000},{"consumableType":"Undo","number":10},"""
            + """{"consumableType":"WildCard","number":5}]}""";
        using var game = GameDriver.Start();
        Assert.Equal(Document, game.Saved.Values["ConsumableInventory"]);

        game.Restart();

        // A second grant would change the text, for example to 10000 coins, so the same document
        // proves that the goods came once.
        Assert.Equal(Document, game.Saved.Values["ConsumableInventory"]);
    }

    [Theory]
    [InlineData("one")]
    [InlineData(0)]
    public void The_starting_goods_mark_is_set_when_present_at_all_and_a_wrong_kind_is_kept_and_told(object mark)
    {
        const string Told = "\"firstTimeMoney\" cannot be read";
        var save = Saves.HubOpen.WithCoins(99);
        // The mark is planted in the save before launch. The expected error has to be allowed
        // because the string case logs it.
        using var game = GameDriver.Launch(new(new Dictionary<string, object>(save.Values) { ["firstTimeMoney"] = mark }))
            .AllowError(Told).WaitForScene("MapSaga");
        var told = game.Logged.Count(entry => entry.Message.Contains(Told));

        game.Restart();

        // The 99 coins show that neither mark led to a new grant on top of them.
        Assert.Equal(99, Coins);
        Assert.Equal(mark is string ? 1 : 0, told);
        Assert.Equal(1, game.Saved.Values["firstTimeMoney"]);
        // A mark of the wrong kind is moved to a key of its own and replaced by 1, so the error is
        // logged at the first launch and not again. The number 0 is readable and leaves no such
        // copy.
        Assert.Equal(mark is string ? mark : null, game.Saved.Values.GetValueOrDefault("firstTimeMoney.unreadable"));
    }

    [Fact]
    public void A_short_stock_is_left_alone_but_announced()
    {
        Start(Saves.HubOpen.WithCoins(99));

        Inventory.Consume(new ConsumableCoin(), 100);

        // Asking for 100 with 99 in stock takes nothing, yet one update event goes out with the
        // unchanged 99.
        Assert.Equal([new(99)], Raised<ConsumableCoinUpdateGameEvent>());
        // Has is false for a kind that is not in stock, even when the number asked for is 0.
        Assert.False(Inventory.Has(new ConsumableTornado(), 0));
    }

    [Fact]
    public void Every_kind_survives_a_restart_and_a_kind_without_a_saved_name_leaves_no_entry()
    {
        ConsumableType[] kinds =
        [
            new ConsumableMoreCards(), new ConsumableLevelEntry(), new ConsumableDoubleCredit(), new ConsumableDoubleHarvest(),
            new ConsumableTornado(), new ConsumableWildBooster(), new ConsumableSafshecan(),
        ];
        Start();
        // The kinds get the amounts 1 to 7, so two kinds mixed up in the save would show as wrong
        // numbers.
        kinds.Index().ForEach(entry => Inventory.Add(entry.Item, entry.Index + 1));
        Inventory.Add(new Unnamed(), 4);
        ConsumableInventoryPersistentLoader.SaveAlone();
        // Unnamed was added last, so a document that ends with the seventh kind has no entry for
        // it.
        Assert.EndsWith("""{"consumableType":"BoosterSafshecan","number":7}]}""", (string)Game.Saved.Values["ConsumableInventory"]);

        Restart();

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], kinds.Select(Inventory.GetStockNumber));
        Assert.DoesNotContain(Inventory.GetInventoryItems(), item => item.Key is Unnamed);
    }

    [Fact]
    public void Loading_adds_up_repeated_names_and_skips_unknown_ones()
    {
        Start();
        // Names are matched by case: "coin" with its 100 is skipped, and the two "Coin" entries
        // add up to 7 + 3 = 10.
        Platform.Preferences.SetString("ConsumableInventory", """
            {"dataList":[{"consumableType":"Coin","number":7},{"consumableType":"coin","number":100},{"consumableType":"Coin","number":3}]}
            """);

        Find<PersistentDataManager>().Find<ConsumableInventoryPersistentLoader>().Load();

        Assert.Equal(10, Coins);
    }

    sealed record Unnamed : ConsumableKind;
}
