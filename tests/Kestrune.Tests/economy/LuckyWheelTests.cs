/*
 * Spins the lucky wheel and checks that prizes are saved once, that the arrow stops at the right
 * slot and that the premium spin needs a payment. OpenWheel forces the winning slot through the
 * chances, and ReachPremiumWheel goes on from there to the paid wheel. The two counters record how
 * often the popup calls the delegates given to Setup. The reward classes and the wheel of a level
 * are tested without that setup.
 */
namespace Kestrune.Tests;

public class LuckyWheelTests : EconomyTest
{
    /// <summary>
    /// Counts calls of the second argument of Setup, and finishes those of the third. xUnit builds
    /// a new instance for each case, so both start at 0.
    /// </summary>
    int callbacks;
    int finishes;

    [Theory]
    [InlineData(0, -1800)]
    [InlineData(3, -1575)]
    [InlineData(7, -1755)]
    public void The_prize_is_saved_before_the_arrow_runs_to_its_slot(int slot, float turn)
    {
        // Eight slots are 45 degrees apart, and -1800 is five full turns. Slot 3 lies five slots
        // short of that, so its turn is -1800 + 5 × 45 = -1575, and slot 7 lies one short at
        // -1755.
        var popup = OpenWheel(winningSlot: slot);

        DoubleTap("wheel.normalSpin").Escape();
        // Checked before the wait for the arrow, so the prize must already be in the save while
        // the wheel turns. Escape must not stop that.
        Assert.Contains($"\"Coin\",\"number\":{Prize(slot)}}}", (string)Game.Saved.Values["ConsumableInventory"]);
        Game.WaitUntil(() => Game.CanTap("common.collect"));

        Assert.Equal(180 + turn, popup.arrow.Node.LocalEuler.Z, 0.01f);
        Assert.Equal($"normal-select-{slot}", popup.wheel.Current()!.Name);
        Assert.Equal($"{Prize(slot)}", popup.normal.itemsIcon.itemIcons[slot].rewardAmountLabel[0].Text);
        // The balance equals the prize once, although the spin button was tapped twice.
        Assert.Equal((Prize(slot), 1), (Coins, callbacks));
    }

    [Fact]
    public void The_premium_wheel_spins_only_when_paid_for()
    {
        ReachPremiumWheel();
        Device.Store.PlayerPays = false;
        Game.Tap("wheel.premiumSpin").Wait(1);
        // Still the 101 coins of the normal spin: a refused payment gives no prize.
        Assert.Equal(Prize(1), Coins);
        Assert.Single(Raised<PurchaseFailedEvent>());

        Device.Store.PlayerPays = true;
        DoubleTap("wheel.premiumSpin");
        DoubleTap("common.collect").Wait(2);

        // The store was asked twice, once for the refused and once for the paid spin, so the
        // double tap did not ask again.
        Assert.Equal((2, 3, 1, null), (Device.Store.Asked.Count, callbacks, finishes, Game.TopPopup));
        Assert.Equal([0, 1], Raised<BonusEvent>().Select(bonus => bonus.activityStep));
        Restart();
        // Both spins pay 101, which makes 202 after the restart. Paying for a spin does not set
        // HasPurchased.
        Assert.Equal((2 * Prize(1), false), (Coins, Find<ShopManager>().HasPurchased));
    }

    [Fact]
    public void The_last_chance_leads_back_to_the_wheel_or_out_and_buys_nothing()
    {
        ReachPremiumWheel();

        // Close brings up a last offer, from which wheel.back returns to the wheel. After the
        // second Close, Escape leaves for good.
        Game.Tap("Close").Tap("wheel.back");
        Assert.True(Game.CanTap("wheel.premiumSpin"));
        Game.Tap("Close").Escape();

        Assert.Equal((0, 2, 1, null), (Device.Store.Asked.Count, callbacks, finishes, Game.TopPopup));
        // Close was tapped twice, but one ShopOpenEvent is raised.
        Assert.Single(Raised<ShopOpenEvent>());
    }

    [Fact]
    public void A_wheel_level_gives_one_spin_even_if_the_game_is_killed_while_it_turns()
    {
        SpinTheWheelOfLevelSix();
        var won = Inventory.GetInventoryItems();

        Restart().Wait(1);

        // The same stock after the restart means that the prize was kept and no second spin added
        // to it.
        Assert.Equal(won, Inventory.GetInventoryItems());
        Assert.True(Find<LevelManager>().GetLevelDataById(7).IsLevelWon());
    }

    [Fact]
    public void Every_reward_class_grants_its_own_goods()
    {
        Start(Saves.HubOpen.WithCoins(0));
        // As a float, 1000 × 1.001 lies just above 1001, and rounding up makes it the 1002
        // expected below.
        Find<ChunkManager>().Current.config.chunkModifier = 1.001f;
        // Switched off first, so that the Harvest reward is what turns it on.
        Find<HarvestManager>().SetExternallyHarvestAvailable(false);
        var (undos, wildCards) = (Stock<ConsumableUndo>(), Stock<ConsumableWildCard>());
        LuckyWheelReward[] rewards =
        [
            new CoinLucky(1000, 0), new FreeUndo(2, 0), new FreeLevelEntry(3, 4), new FreeMoreCards(4, 0), new FreeWildCard(5, 0),
            new DoubleCredit(1, 2), new Harvest(1, 0),
        ];

        new LuckyWheelItem(rewards, chance: 1).ApplyItem(isPremiumLuckyWheel: false);

        Assert.Equal((1002, undos + 2, wildCards + 5), (Coins, Stock<ConsumableUndo>(), Stock<ConsumableWildCard>()));
        // The first constructor number is the amount granted: FreeLevelEntry(3, 4) gives 3 and
        // DoubleCredit(1, 2) gives 1.
        Assert.Equal((3, 4, 1), (Stock<ConsumableLevelEntry>(), Stock<ConsumableMoreCards>(), Stock<ConsumableDoubleCredit>()));
        Assert.True(Find<HarvestManager>().ExternallyHarvestAvailable());
        // Seven rewards raise six events, as Harvest raises none. Coins come with an amount and no
        // name, goods with a name and the amount 0.
        Assert.Equal(
            [("", 1002), ("undo_move", 0), ("free_entry", 0), ("more_cards", 0), ("tumo_card", 0), ("double_credit", 0)],
            Raised<BonusEvent>().Select(bonus => (bonus.itemName!, bonus.amount)));
    }

    /// <summary>
    /// Differs from slot to slot, so the balance tells which slot has paid.
    /// </summary>
    static int Prize(int slot) => 100 + slot;

    Popup_LuckyWheel OpenWheel(int winningSlot)
    {
        Start(Saves.HubOpen.WithCoins(0));
        // A modifier of 1 keeps the prizes as written, for example 101 for slot 1.
        Find<ChunkManager>().Current.config.chunkModifier = 1;
        var slots = Enumerable.Range(0, 8).Select(slot => new LuckyWheelControllerConfigurer.Item
        {
            chance = slot == winningSlot ? 1 : 0,
            rewards = [new() { type = "CoinLucky", number1 = Prize(slot) }],
        }).ToList();
        // Both wheels get the same slots, so the winning slot and its prize also hold for the
        // premium spin. They are registered before the popup opens.
        new LuckyWheelControllerConfigurer { normalItems = slots, premiumItems = slots }.RegisterSelf(Find<ConfigurationManager>());
        var popup = UIManager.Instance.OpenPopup<Popup_LuckyWheel>();
        popup.Setup(-1, () => callbacks++, () => finishes++);
        Game.Wait(0.5f);
        return popup;
    }

    /// <summary>
    /// Ends with the premium wheel ready to spin, 101 coins in stock and no purchase made.
    /// </summary>
    void ReachPremiumWheel()
    {
        OpenWheel(winningSlot: 1);
        Game.Tap("wheel.normalSpin");
        DoubleTap("common.collect").Wait(2);
    }
}
