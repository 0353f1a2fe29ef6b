/*
 * Tries to buy the same thing again after its purchase, by each route a player or a caller has.
 * Arrange brings the game to the seller and returns how to open it and which control buys. The
 * main test then buys while the store holds its answer, may open the seller a second time,
 * releases the store and tries again. Two further tests cover a shop and a match screen that stay
 * open while a purchase changes what they may offer.
 */
using static Kestrune.Tests.BoardFixture;

namespace Kestrune.Tests;

/// <summary>What may be bought once, or once per step, is sold once: from the popup left open, from a second way to it, and when
/// asked for straight.</summary>
public sealed class SoldOnceTests : EconomyTest
{
    static ShopManager Shop => Find<ShopManager>();

    /// <summary>
    /// The last column is how often the item may be sold: black friday has two steps on sale, the
    /// others here one.
    /// </summary>
    [Theory]
    [InlineData("starter pack", "left open", 1)]
    [InlineData("starter pack", "opened twice", 1)]
    [InlineData("piggy bank", "left open", 1)]
    [InlineData("piggy bank", "opened twice", 1)]
    [InlineData("custom offer", "opened twice", 1)]
    [InlineData("festival offer", "opened twice", 1)]
    [InlineData("premium wheel", "left open", 1)]
    [InlineData("black friday", "left open", 2)]
    [InlineData("black friday", "opened twice", 2)]
    public void An_item_is_sold_no_more_often_than_it_is_on_sale(string kind, string way, int sold)
    {
        var (open, buy) = Arrange(kind);
        // The answer is held back so that the seller can be closed and opened again while the
        // purchase is still pending. That second popup was built before the item counted as sold.
        Device.Store.IsHolding = true;
        open();
        Game.Tap(buy);
        var item = Shop.GetConfigWithSku("")!;
        if (way == "opened twice")
        {
            Game.Escape().Wait(0.5f);
            open();
        }

        Device.Store.IsHolding = false;
        Game.Wait(2);
        // The piggy bank's purchase shows its own popup, which has to be collected before the
        // seller beneath can be tapped.
        if (Game.TopPopup is Popup_PiggyBankPurchase)
        {
            Game.Tap("common.collect").Wait(1);
        }

        if (kind == "starter pack" && way == "left open")
        {
            // Its second tile is on the other page.
            Game.Tap("shop.more").Wait(0.5f);
        }
        else if (kind == "black friday" && way == "left open")
        {
            open();
        }

        // Read before the second tap, since that tap may itself use up the offer. It must be true
        // exactly when more than one sale is allowed.
        var isOffered = Game.CanTap(buy);
        if (isOffered)
        {
            Game.Tap(buy).Wait(2);
        }

        // Asked for straight, where the price is taken.
        if (sold == 1 && kind == "premium wheel")
        {
            Game.Find<Popup_LuckyWheel>().OnClickSpinPremiumButton();
        }
        else if (sold == 1)
        {
            // This skips the screen, so a hidden button is not enough: the purchase itself has to
            // refuse. The empty callbacks are there because the outcome is counted from the store
            // and the events.
            Shop.Purchase(item, (_, _) => { }, (_, _) => { });
        }

        Game.Wait(2);
        // Both ends are counted: requests that reached the store, and successes raised in the
        // game.
        Assert.Equal((sold > 1, sold), (isOffered, Device.Store.Asked.Count(sku => sku == item.sku)));
        Assert.Equal(sold, Raised<PurchaseSuccessEvent>().Count(purchase => purchase.skuName == item.sku));
    }

    [Fact]
    public void The_starter_pack_gives_way_to_its_replacement_in_the_shop_left_open()
    {
        Start(Saves.HubOpen.WithCoins(0)).Tap("Plus").Wait(0.5f);
        var shop = Game.Find<Popup_Shop>();

        Game.Tap("bundle_starter").Wait(2);

        // The popup is not reopened in between, so the tiles must have been replaced in place.
        Assert.Equal(["bundle_traveller", "bundle_merchant", "bundle_dice", "bundle_royal"], Tiles(shop.all_bigItemGridLayout));
        Assert.DoesNotContain("bundle_starter", Tiles(shop.smallBig_bigItemGridLayout));
        Assert.Same(shop, Game.TopPopup);
    }

    [Fact]
    public void The_free_cards_video_goes_once_the_player_buys_in_the_match()
    {
        Start(Saves.AfterTutorial.WithCoins(0));
        var match = Game.OpenSample("plain").DrawAll();
        Assert.True(Game.Wait(2).CanTap("Free More Cards"));

        Game.Tap("Plus").Wait(0.5f).Tap("coins_pile").Wait(2).Escape().Wait(1);

        Assert.False(Game.CanTap("Free More Cards"));
        // The handler is called directly although the button is gone. The wait leaves time for a
        // video to play and pay out, and both the deck and the daily counter must still be 0.
        Game.Find<GameHudPresenter>().OnTapFreeMoreCardsAdButton();
        Game.Wait(8);
        Assert.Equal((0, 0), (match.Rules.Game.DeckCount, Find<AdManager>().GetFreeMoreCardsAdItem().DailyAdCounter));
    }

    static IEnumerable<string> Tiles(Node grid) => grid.Children.Select(tile => tile.Name);

    /// <summary>Brings the game to where the item is sold; tells how to open its seller and the control that buys it.</summary>
    (Action Open, string Buy) Arrange(string kind)
    {
        switch (kind)
        {
            case "starter pack":
                Start(Saves.HubOpen.WithCoins(0));
                return (() => Game.Tap("Plus").Wait(0.5f), "bundle_starter");
            case "piggy bank":
                Start(Saves.HubOpen.WithCoins(0).With(() => Find<PiggyBankManager>().SetTotalPiggyBankCoins(8700)));
                return (() => Game.Tap("Piggy bank").Wait(0.5f), "piggyBank.buy");
            case "custom offer":
                Start(Saves.AfterTutorial.WithCoins(0));
                OfferTests.NextOffer(Game);
                // The restart brings the offer up by itself. It is closed so that the test opens
                // it through its button, as it will the second time.
                Restart().WaitForPopup<Popup_CustomOffer>();
                Game.Tap("Close");
                return (() => Game.Tap("Custom offer").Wait(0.5f), "common.buy");
            case "festival offer":
                Start(Saves.HubOpen, device => OfferTests.ServePeriod(device, daysLeft: 20)).WaitForPopup<Popup_SpecialOfferLiveOps>();
                Game.Wait(0.5f).Tap("Close");
                return (() => Game.Tap("Live-ops offer").Wait(0.5f), "common.buy");
            case "black friday":
                Start(Veteran, device => device.Serve(Event()));
                return (() => Game.Tap("Black friday offer").Wait(0.5f), "common.buy");
            default:
                // The wheel's popup is already on screen after the first prize is collected, so
                // there is nothing to open and the returned action does nothing.
                SpinTheWheelOfLevelSix();
                DoubleTap("common.collect").Wait(2);
                return (() => { }, "wheel.premiumSpin");
        }
    }
}
