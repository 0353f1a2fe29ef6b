/*
 * Buys from the shop as a player does and checks what is granted, reported, saved and shown. Most
 * tests start the game with known stock, open the shop through OpenShop, tap a tile and step the
 * game until the store's answer has arrived. The device's store can hold its answer or refuse
 * payment, which gives the overlapping and the cancelled purchase. Others apply an item directly,
 * go through the test store's own popup, or measure the tiles on screen.
 */
namespace Kestrune.Tests;

public class ShopTests : EconomyTest, BoosterStockView
{
    /// <summary>
    /// Written by the booster popup through the view interface, so it stays 0 when nothing is
    /// bought.
    /// </summary>
    int shownBoosters;

    static ShopManager Shop => Find<ShopManager>();

    void BoosterStockView.SetupBoosterAvailable(int availableBoosters) => shownBoosters = availableBoosters;

    [Fact]
    public void A_bought_starter_pack_is_granted_saved_and_replaced()
    {
        Start();
        SetStock<ConsumableCoin>(0);
        // The undo stock is read before the tap, because the purchase adds to it and the expected
        // value is the old stock plus the reward.
        var (pack, undos) = ((BigShopItemConfig)Item("bundle_starter"), Stock<ConsumableUndo>());
        Assert.DoesNotContain("bundle_traveller", BundlesOf(OpenShop()));

        Game.Tap("bundle_starter").Step(2);

        Restart();
        Assert.Equal((pack.coinReward, undos + pack.freeUndoReward), (Coins, Stock<ConsumableUndo>()));
        Assert.Equal((true, 1), (Shop.HasPurchased, Platform.Preferences.GetInt(pack.sku)));
        Assert.Equal(["bundle_traveller", "bundle_merchant", "bundle_dice", "bundle_royal"], BundlesOf(OpenShop()));
    }

    [Fact]
    public void A_second_purchase_fails_at_once_and_the_first_keeps_its_item()
    {
        // Holding the store's answer keeps the first purchase pending, so the second tap meets it
        // unfinished. Without that, both would simply succeed one after the other.
        Start(Saves.HubOpen.WithCoins(0), device => device.Store.IsHolding = true);
        OpenShop();

        Game.Tap("coins_handful").Tap("coins_purse");
        Device.Store.IsHolding = false;
        Game.Step(2);

        Assert.Equal(Item("coins_handful").coinReward, Coins);
        Assert.Equal("coins_purse", Assert.Single(Raised<PurchaseFailedEvent>()).skuName);
    }

    [Fact]
    public void Offline_the_shop_warns_and_a_cancelled_purchase_grants_nothing()
    {
        Start(Saves.HubOpen.WithCoins(0));
        (Device.Http.IsOnline, Device.Store.PlayerPays) = (false, false);
        OpenShop();

        Game.Tap("shop.more").Tap("coins_chest").Step(2);

        Assert.Contains("باید به اینترنت وصل باشید.", Game.ShownTexts);
        Assert.Equal((0, false, "coins_chest"), (Coins, Shop.HasPurchased, Assert.Single(Device.Store.Asked)));
        // Opening the shop reports page 1 and the tap on more reports page 2, although nothing is
        // bought on either.
        Assert.Equal([1, 2], Raised<ShopOpenEvent>().Select(open => open.pageNumber));
    }

    [Theory]
    [InlineData("SmallShopItemConfig", "normal_coin normal", 0, "")]
    [InlineData("SpecialOfferConfig", "special normal", 0, "")]
    [InlineData("BigShopItemConfig", "normal_bundle bundle", 5, "shop:undo_move shop:free_entry shop:more_cards shop:tumo_card dice")]
    [InlineData("LiveOpsSpecialOfferConfig", "liveops bundle", 5,
        "special:undo_move special:free_entry special:more_cards special:tumo_card")]
    [InlineData("CustomOfferItemConfig", "special bundle", 5, "special:undo_move special:free_entry special:more_cards special:tumo_card")]
    [InlineData("BlcakFridaySpecialOfferConfig", "liveops bundle", 0, "dice special:free_entry special:more_cards special:tumo_card")]
    public void Each_kind_of_item_grants_and_reports_its_own(string kind, string report, int undos, string extras)
    {
        // Coins and undos start at zero, so the stock read afterwards is exactly what the item
        // granted.
        Start(Saves.HubOpen.WithCoins(0).WithStock(new ConsumableUndo(), 0));
        var item = Content.Parse<ShopItemConfig>(
            $$"""{ "$type": "{{kind}}", "sku": "x", "mainPrice": 59000, "discount": 10000, "coinReward": 70 }""");
        (item as BigShopItemConfig)?.freeUndoReward = 5;

        item.Apply(1, "page", "source");

        var purchase = Assert.Single(Raised<PurchaseSuccessEvent>());
        // The price is 59000 less 10000, which is 49000, reported as 4.9. The discount is 10000 /
        // 59000, about 16.9 percent, rounded to 17.
        Assert.Equal((70, undos, 4.9f, 17), (Coins, Stock<ConsumableUndo>(), purchase.price, item.DiscountInPercent));
        Assert.Equal(report, $"{purchase.activitySource} {purchase.skuType}");
        Assert.Equal(item is BigShopItemConfig ? 5 : 0, purchase.undoMoveAmount);
        // Bonuses and dice are joined in the order they were raised, so a row fails on a changed
        // order as well as on a missing extra.
        Assert.Equal(extras, string.Join(" ", Raised<GameEvent>().Where(evt => evt is BonusEvent or LiveOpsDiceBought)
            .Select(evt => evt is BonusEvent bonus ? $"{bonus.activitySource}:{bonus.itemName}" : "dice")));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 3)]
    public void A_booster_pack_costs_coins_and_too_few_lead_to_the_shop(int spare, int bought)
    {
        Start();
        // The price is 1000. A spare of -1 gives 999 coins, one too few, while 0 gives exactly
        // enough and leaves nothing.
        SetStock<ConsumableCoin>(1000 + spare);
        var pack = new BoosterShopConfig { type = "ConsumableTornado", number = 3, coinPrice = 1000 };
        UIManager.Instance.OpenPopup<Popup_BoosterShop>().Setup(this, pack);

        Game.Wait(0.5f).Tap("common.buy").Step();

        // A refused purchase puts the shop on top and leaves the 999 coins alone. A made one tells
        // the view 3 boosters and takes the full price.
        Assert.Equal((bought, bought == 0, bought == 0 ? 999 : 0), (shownBoosters, Game.TopPopup is Popup_Shop, Coins));
        Restart();
        Assert.Equal(bought, Stock<ConsumableTornado>());
    }

    [Fact]
    public void The_test_store_answers_once_and_only_to_the_player()
    {
        Start();
        var shop = OpenShop();
        List<bool> answers = [];

        new TestStore().Purchase("coins_pile", answer => answers.Add(answer.IsPaid));
        // Half a minute passes without an answer; Escape then gives the first purchase its false.
        // The same shop must be on top again, so Escape closed nothing beneath the test popup.
        Game.Wait(30).Escape();
        Assert.Same(shop, Game.TopPopup);
        new TestStore().Purchase("coins_pile", answer => answers.Add(answer.IsPaid));
        Game.Wait(0.5f).Tap("common.buy").Step();

        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void A_double_tap_on_a_tile_does_not_confirm_its_own_test_purchase()
    {
        Start(Saves.HubOpen.WithCoins(0), device => device.UsesDesktopStandIns = true);
        OpenShop();
        // The confirm button's place is measured while its popup is open. The popup is then
        // closed, so that the first of the two taps at this point lands on what lies beneath.
        var buy = Game.Tap("coins_pile").Wait(1).PointOn(Scenes.FindNode("common.buy")!)!.Value;

        // The second tap follows after 0.2 seconds, at the point where the confirm button has just
        // come up. The popup must still be open and the coins still 0.
        Game.Escape().Wait(1).TapAt(buy).Wait(0.2f).TapAt(buy).Wait(1);

        Assert.Equal((0, true), (Coins, Game.TopPopup is Popup_TestPurchase));
    }

    [Fact]
    public void The_test_scene_names_a_purchase_without_granting_it_and_switches_the_daily_chest()
    {
        Start(Saves.HubOpen.WithCoins(0));
        Scenes.Load("ShopTest");

        Game.WaitForScene("ShopTest").Tap("Open the shop").Tap("coins_pile").Step(2).Escape().Tap("Daily reward");

        Assert.Equal(("SmallShopItemConfig\n12\ncoins_pile", 0), (Game.Find<ShopMockManager>().response.Text, Coins));
        // The tap on the daily reward button has switched the chest off from outside.
        Assert.False(Find<DailyRewardManager>().ExternallyDailyRewardAvailable());
        Game.Tap("Map").WaitForScene("MapSaga");
    }

    [Fact]
    public void Each_badge_is_worn_by_one_item_and_leaves_its_picture_clear()
    {
        Start();
        Game.Tap("Plus").Wait(0.5f);
        OldPricesAreClearOfPictures();
        Game.Tap("shop.more").Wait(1);
        // Tiles that are not running, such as those of a page not shown, are left out, as they
        // have no meaningful place on screen.
        var items = Scenes.FindAll<ShopItem>().Where(item => item.Node.IsRunning).ToList();

        // The same check runs for both badges: one running tile wears it, and its ribbon does not
        // overlap the picture. If the count is wrong, the message names the wearers.
        foreach (var badge in new Func<ShopItem, Node>[] { item => item.bestSellerBadge, item => item.mostBeneficialBadge })
        {
            var worn = items.Where(item => badge(item).Active).ToList();
            Assert.True(worn.Count == 1, string.Join(", ", worn.Select(item => item.Node.Name)));
            var (ribbon, picture) = (FailedLinkTests.OnScreen(badge(worn[0]).Require<Image>()), FailedLinkTests.OnScreen(worn[0].itemImage));
            Assert.False(ribbon.Overlaps(picture), $"The badge of {worn[0].Node.Name} lies on its picture.");
        }

        OldPricesAreClearOfPictures();
    }

    /// <summary>The price before a discount stands under its pack's picture, clear of it.</summary>
    static void OldPricesAreClearOfPictures()
    {
        var discounted = Scenes.FindAll<ShopItem>().Where(item => item.Node.IsRunning && item.mainPrice.Node.Parent!.Active).ToList();
        // An empty list would pass the check below without testing anything.
        Assert.NotEmpty(discounted);
        Assert.All(discounted, item => Assert.False(
            FailedLinkTests.OnScreen(item.mainPrice).Overlaps(FailedLinkTests.OnScreen(item.itemImage)),
            $"The old price of {item.Node.Name} lies on its picture."));
    }

    /// <summary>
    /// Single throws when the sku is missing or listed twice, so a wrong name fails here and not in
    /// a later comparison.
    /// </summary>
    static ShopItemConfig Item(string sku) => Shop.GetSortedShopItems().Single(item => item.sku == sku);

    static IEnumerable<string> BundlesOf(Popup_Shop shop) => shop.all_bigItemGridLayout.Children.Select(tile => tile.Name);

    Popup_Shop OpenShop() => Game.Tap("Plus").Wait(0.5f).Find<Popup_Shop>();
}
