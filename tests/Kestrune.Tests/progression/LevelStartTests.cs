/*
 * Covers the popup that stands before a level: what pays for the entry, and how a booster is
 * bought and toggled there. Each test reaches it through Open, which opens it for level 4 with a
 * callback that appends its isFree flag to starts, so an empty list means that no level was
 * started. The two tests about paying restart the game before they read coins or stock, so they
 * compare what was saved.
 */
using static Kestrune.Tests.ProgressionPlay;

namespace Kestrune.Tests;

public sealed class LevelStartTests
{
    /// <summary>
    /// xUnit builds a new instance for each case, so no start recorded by one case is seen by
    /// another.
    /// </summary>
    readonly List<bool> starts = [];

    static int Price => ServiceLocator.Find<LevelManager>().EntryValueOfLevel(4);

    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(0, -1, null)]
    public void Play_takes_a_free_entry_first_then_coins_and_otherwise_opens_the_shop(int entries, int coinsOverPrice, bool? startsFree)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial.WithCoins(0).WithStock(new ConsumableLevelEntry(), entries)).Wait(1);
        // With 0 over the price the coins run down to exactly 0; with -1 they fall one short, so
        // no entry can be bought and the shop opens.
        var coins = Price + coinsOverPrice;
        ServiceLocator.Find<ConsumableInventory>().Add(new ConsumableCoin(), coins);
        var events = EventRecord.Start();
        // Whatever its name suggests, this object is expected to be active when entries are in
        // stock: true for 2, false for 0.
        Assert.Equal(entries > 0, Open(game).noEntranceObject.Active);

        game.Tap("Play");

        Assert.Equal(startsFree is { } isFree ? [isFree] : [], starts);
        Assert.Equal(startsFree == null, game.TopPopup is Popup_Shop);
        Assert.Equal(startsFree == null, events.Contains(new InventoryFailedEvent("entry", -1, "entry", Price)));
        game.Restart();
        Assert.Equal((startsFree == false ? 0 : coins, Math.Max(entries - 1, 0)), (Coins, Stock(new ConsumableLevelEntry())));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_video_watched_to_its_end_pays_the_entry(bool watched)
    {
        var save = Saves.AtLevel(60).WithCoins(0).WithStock(new ConsumableLevelEntry(), 0);
        using var game = GameDriver.Start(save, device => device.Ads.PlayerWatchesToTheEnd = watched).Wait(1);
        Open(game);

        game.Tap("Play for a video").Wait(2);

        Assert.Equal(watched ? [true] : [], starts);
        Assert.Equal(!watched, game.TopPopup is Popup_LevelStart);
        game.Restart();
        Assert.Equal(0, Stock(new ConsumableLevelEntry()));
    }

    [Fact]
    public void A_booster_out_of_stock_is_bought_and_then_toggled()
    {
        const string Tornado = nameof(ConsumableTornado);
        using var game = GameDriver.Start(Saves.AfterTutorial.WithCoins(50_000).WithStock(new ConsumableTornado(), 0)).Wait(1);
        var boosters = ServiceLocator.Find<BoosterManager>();
        var icon = Open(game).boosterPresenters.Single(booster => booster.type == Tornado);

        game.Tap(Tornado).WaitForPopup<Popup_BoosterShop>().OnBuyBtn();
        // The label is compared with the stock itself, so the test does not depend on how many
        // boosters one purchase gives.
        Assert.Equal($"{Stock(new ConsumableTornado())}", icon.numbersAvailable.Text);
        game.Tap(Tornado);

        Assert.True(boosters.DoeListContainsBooster(new ConsumableTornado()));
        Assert.True(icon.chosenIcon.Active);
        game.Tap(Tornado);
        Assert.False(boosters.DoeListContainsBooster(new ConsumableTornado()));
    }

    Popup_LevelStart Open(GameDriver game)
    {
        UIManager.Instance.OpenPopup<Popup_LevelStart>().Setup(Level(4), 0, (_, isFree) => starts.Add(isFree));
        return game.Wait(0.5f).WaitForPopup<Popup_LevelStart>();
    }
}
