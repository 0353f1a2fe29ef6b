/*
 * Checks that a purchase or claim is saved in one piece. Arrange brings the game to the press that
 * buys, and Outcome writes the goods and their records as one text. The test records the disk at
 * each flush during the purchase, then restarts the game from each recorded disk and compares the
 * texts. A disk may hold nothing of the purchase or all of it, but no mixture. Outcome reads the
 * live managers, so it must follow the restart that loaded the disk in question.
 */
using static Kestrune.Tests.BoardFixture;

namespace Kestrune.Tests;

/// <summary>Every way of buying or claiming goods, killed after each save it makes: the goods and their record come back together.</summary>
public class WholePurchaseTests : EconomyTest, BoosterStockView
{
    static PiggyBankManager Bank => Find<PiggyBankManager>();

    /// <summary>
    /// The booster popup needs a view to report to; here the stock is read from the inventory, so
    /// the report is dropped.
    /// </summary>
    void BoosterStockView.SetupBoosterAvailable(int availableBoosters) { }

    [Theory]
    [InlineData("starter pack")]
    [InlineData("bundle with dice")]
    [InlineData("coins")]
    [InlineData("piggy bank")]
    [InlineData("custom offer")]
    [InlineData("festival offer")]
    [InlineData("black friday")]
    [InlineData("premium wheel")]
    [InlineData("booster pack")]
    [InlineData("social credit")]
    [InlineData("coin video")]
    [InlineData("daily chest")]
    public void A_purchase_or_a_claim_is_kept_whole_whatever_save_the_game_is_killed_after(string kind)
    {
        var buy = Arrange(kind);
        var before = Outcome();
        // The list begins with the disk as it is before the press, which gives the comparison its
        // untouched first entry.
        var disks = new List<IReadOnlyDictionary<string, object>> { Device.Preferences.OnDisk };
        Device.Preferences.Flushed += Keep;
        buy();
        Game.Wait(4);
        // Recording stops before the restarts, whose own saves are not part of the purchase.
        Device.Preferences.Flushed -= Keep;

        // What the screen shows bought is on disk already, whatever the terms the next start chooses by it.
        var shown = Outcome(terms: false);
        Restart().Wait(1);
        // The terms are included from here on, because the restart may have chosen new ones for
        // the piggy bank. The recorded disks are restarted too, so they are compared with this
        // text and not with the one on screen.
        var ended = Outcome();
        Assert.Equal(shown, Outcome(terms: false));
        Assert.NotEqual(before, ended);
        // ToList runs the restarts now and in order. Each one replaces the live game, so a lazy
        // query enumerated by both assertions would play them twice.
        var outcomes = disks.Select(disk =>
        {
            Device.Preferences.Reopen(disk);
            Restart().Wait(1);
            return Outcome();
        }).ToList();

        // The disk before the purchase's save shows nothing of it; every later one, all of it.
        Assert.Equal(before, outcomes[0]);
        // Texts such as before, before, ended, ended reduce to one ended. A half-saved state, or a
        // later return to before, would remain as a second entry, and a purchase never saved would
        // leave the list empty.
        Assert.Equal([ended], outcomes.SkipWhile(outcome => outcome == before).Distinct());

        void Keep() => disks.Add(Device.Preferences.OnDisk);
    }

    /// <summary>Brings the game to the moment before the purchase and answers the press that makes it.</summary>
    Action Arrange(string kind)
    {
        switch (kind)
        {
            case "starter pack" or "coins":
                Start(Saves.HubOpen.WithCoins(0)).Tap("Plus").Wait(0.5f);
                return () => Game.Tap(kind == "coins" ? "coins_pile" : "bundle_starter");
            case "bundle with dice":
                Start(Veteran, device => device.Serve(Event()));
                // Set before the shop opens, so that the dice bundle has a tile on the page shown
                // first.
                Find<ShopManager>().GetSortedShopItems().Single(item => item.sku == "bundle_dice").isShowInSmallBigPanel = true;
                Game.Tap("Plus").Wait(0.5f);
                return () => Game.Tap("bundle_dice");
            case "piggy bank":
                Start(Saves.HubOpen.WithCoins(0).With(() => Bank.SetTotalPiggyBankCoins(8700))).Tap("Piggy bank").Wait(0.5f);
                return () => Game.Tap("piggyBank.buy");
            case "custom offer":
                Start(Saves.AfterTutorial.WithCoins(0));
                OfferTests.NextOffer(Game);
                Game.Tap("Custom offer").Wait(0.5f);
                return () => Game.Tap("common.buy");
            case "festival offer":
                // This offer opens by itself at the start, so its popup is left in place and the
                // press follows directly.
                Start(Saves.HubOpen, device => OfferTests.ServePeriod(device, daysLeft: 20)).WaitForPopup<Popup_SpecialOfferLiveOps>();
                Game.Wait(0.5f);
                return () => Game.Tap("common.buy");
            case "black friday":
                Start(Veteran, device => device.Serve(Event())).Tap("Black friday offer").WaitForPopup<Popup_SpecialOfferBlackFriday>();
                Game.Wait(0.5f);
                return () => Game.Tap("common.buy");
            case "premium wheel":
                SpinTheWheelOfLevelSix();
                // The first prize is collected here, so its coins and saves belong to the state
                // before the premium spin.
                DoubleTap("common.collect").Wait(2);
                return () => Game.Tap("wheel.premiumSpin");
            case "booster pack":
                // The pack is paid in coins, not through the store: 5000 cover its price of 1000,
                // and both the coins and the boosters appear in the outcome.
                Start(Saves.HubOpen.WithCoins(5000));
                UIManager.Instance.OpenPopup<Popup_BoosterShop>()
                    .Setup(this, new BoosterShopConfig { type = "ConsumableTornado", number = 3, coinPrice = 1000 });
                Game.Wait(0.5f);
                return () => Game.Tap("common.buy");
            case "social credit" or "coin video":
                // Both rewards sit in the same popup and share this setup; the kind picks the
                // button at the moment of the press.
                Start(Saves.HubOpen.WithCoins(0), device => device.OtherApps.Installed.Add("org.telegram.messenger")).Tap("Free coins");
                Game.Wait(0.5f);
                return () => Game.Tap(kind == "coin video" ? "freeCoin.video" : "freeCoin.channel");
            default:
                // Moving the clock 25 hours on makes the daily reward due at the start. The chest
                // is opened during the arrangement, so the press under test is the collecting
                // alone.
                Start(arrange: device => device.Clock.UtcNow += TimeSpan.FromHours(25)).WaitForPopup<Popup_DailyReward>();
                DoubleTap("dailyReward.open").Wait(1);
                return () => Game.Tap("common.collect");
        }
    }

    /// <summary>The goods, and every record that a purchase or a claim leaves; the piggy bank's terms are chosen at the start.</summary>
    static string Outcome(bool terms = true)
    {
        var (shop, custom) = (Find<ShopManager>(), Find<CustomOfferManager>());
        // One text makes states comparable with plain equality, and a failure shows which line
        // differs. A new kind of goods or record needs a line here, or its loss goes unnoticed.
        return string.Join(
            "\n",
            string.Join(", ", Inventory.GetInventoryItems().Select(item => $"{item.Key.GetType().Name} {item.Value}")),
            $"dice {Board.DiceCount}",
            "bought " + string.Join(" ", Skus().Where(sku => Platform.Preferences.GetInt(sku) == 1)),
            $"shop {shop.HasPurchased} {shop.MaxPurchasedSequenceId} {shop.LastPurchaseTime:yyyy-MM-dd HH:mm:ss} {shop.StarterPackId}",
            $"custom {custom.MaxShopPurchaseSequenceId} {custom.LastPurchasedCustomOfferSequenceId} {custom.PurchaseCoolDownStartTime:yyyy-MM-dd HH:mm:ss}",
            $"piggy {Bank.TotalPiggyBankCoins()}" + (terms ? $" of {Bank.MaxCoinsLimit()}" : ""),
            $"festival {Find<LiveOpsSpecialOfferManager>().NumberOfPurchasedOffers()}",
            $"telegram {Find<CreditManager>().IsClaimedTelegramReward()}",
            $"video {Find<AdManager>().GetFreeCoinAdItem().DailyAdCounter}",
            $"chest {Find<DailyRewardManager>().LastDailyRewardTime():yyyy-MM-dd HH:mm}");
    }

    /// <summary>The bought flags of everything for sale; the festival's ladder is named by its prefix, as it may be off.</summary>
    static IEnumerable<string> Skus()
    {
        var custom = Find<CustomOfferManager>();
        // Sequence ids 0 to 9 are tried for custom offers, and OfType drops those that give no
        // item.
        return Find<ShopManager>().GetSortedShopItems().Select(item => item.sku)
            .Concat(Enumerable.Range(0, 10).Select(custom.GetCustomOfferItemConfigBySequenceId).OfType<ShopItemConfig>().Select(item => item.sku))
            .Append(Find<BlackFridaySpecialOfferManager>().Config.sku)
            .Concat(Enumerable.Range(1, 5).Select(step => $"liveops_offer_{step}"));
    }
}
