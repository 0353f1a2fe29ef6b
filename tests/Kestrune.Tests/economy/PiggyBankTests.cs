/*
 * Drives the piggy bank through the running game: shares of level wins fill it, a purchase turns
 * its content into coins, and its terms can change at a start. The tests set the content through
 * the manager, buy through the popup, and restart the game to read back what was saved.
 */
namespace Kestrune.Tests;

public class PiggyBankTests : EconomyTest
{
    static PiggyBankManager Bank => Find<PiggyBankManager>();

    [Fact]
    public void Shares_are_truncated_and_stop_at_the_cap_and_a_closed_bank_takes_none()
    {
        Start();
        var terms = new PiggyBankManagerConfig { firstLevelToShow = 30, levelWinModifier = 0.15f, maxCoinsLimit = 250 };
        Bank.Init(false, terms, terms);
        Bank.ChooseConfig();
        List<int?> added = [Bank.AddShareOfLevelWin(1001)];

        terms.firstLevelToShow = 2;
        // 1001 × 0.15 is 150.15, truncated to 150. The second share finds 100 left below the cap
        // of 250, and the third finds nothing and adds 0, unlike the null of a bank whose first
        // level is not reached.
        Enumerable.Range(0, 3).ForEach(_ => added.Add(Bank.AddShareOfLevelWin(1001)));

        Assert.Equal([null, 150, 100, 0], added);
        Find<PersistentDataManager>().Save();
        Restart();
        Assert.Equal(250, Bank.TotalPiggyBankCoins());
    }

    [Fact]
    public void The_bank_is_sold_once_and_the_buyers_terms_apply_from_the_next_start()
    {
        Start(Saves.HubOpen.WithCoins(0).With(() => Bank.SetTotalPiggyBankCoins(8700)));
        var cap = Bank.MaxCoinsLimit();
        var popup = Game.Tap("Piggy bank").Find<Popup_PiggyBank>();
        Assert.Equal(($"8,700/{Money.Grouped(cap)}", "50%\nارزانتر"), (popup.coins.Text, popup.discountLabelText.Text));

        DoubleTap("piggyBank.buy").Tap("common.collect").Wait(3);

        Assert.Equal(("0", false, false), (popup.coins.Text, Game.CanTap("piggyBank.buy"), popup.discountLabelObject.Active));
        Assert.Equal(("0", cap), (Game.Find<PiggyBankPresenter>().coinLabel.Text, Bank.MaxCoinsLimit()));
        Restart();
        // The double tap on the buy button must leave one request at the store and pay the 8700
        // coins once.
        Assert.Equal((8700, 0, 1), (Coins, Bank.TotalPiggyBankCoins(), Device.Store.Asked.Count));
        Assert.True(Bank.MaxCoinsLimit() > cap);
    }

    [Fact]
    public void A_bank_that_is_no_bargain_is_not_for_sale_and_a_cancelled_purchase_keeps_the_content()
    {
        Start(Saves.HubOpen.WithCoins(0).With(() => Bank.SetTotalPiggyBankCoins(5800)), device => device.Store.PlayerPays = false);
        Assert.False(Game.Tap("Piggy bank").Wait(1).CanTap("piggyBank.buy"));

        // One coin decides: at 5800 the button cannot be tapped, at 5801 it can.
        Bank.AddLevelPiggyBankCoins(1);
        Game.Escape().Tap("Piggy bank").Tap("piggyBank.buy").Wait(1);

        Assert.Equal((0, 5801, true), (Coins, Bank.TotalPiggyBankCoins(), Game.CanTap("piggyBank.buy")));
    }
}
