/*
 * Walks the shop, the lucky wheel, the daily reward, the harvest, the piggy bank and the free
 * coins through their states and takes each on the way. Popups are opened by taps or through
 * UIManager, and managers or the simulated device are changed directly where taps alone would not
 * bring the wanted state. The steps within a set share one game, so a step moved or removed
 * changes what the later pictures show.
 */
namespace Kestrune.Tools;

static class EconomyShots
{
    static UIManager Popups => UIManager.Instance;

    [Shots]
    static void Shop(Album album)
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        Popup_Shop.Open("surface", "plus_icon", "campaign", "button");
        album.TakePopup(game);
        album.TakePopup(game.Tap("shop.more"), "all");
        album.TakePopup(game.Wheel(-20), "all-end");
        // Holding is switched on before the tap, so that the purchase it starts already meets it.
        game.Device.Store.IsHolding = true;
        game.Tap("bundle_royal");
        new TestStore().Purchase("bundle_royal", _ => { });
        album.TakePopup(game);
        game.Escape().Escape();
        Popups.OpenPopup<Popup_BoosterShop>().Setup(new NoIcon(), ServiceLocator.Find<BoosterManager>().boostersPackages[0]);
        album.TakePopup(game);
    }

    /// <summary>The shop left open after the starter pack was bought: its replacement in its place, on both pages.</summary>
    [Shots]
    static void ShopAfterStarterPack(Album album)
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        Popup_Shop.Open("surface", "plus_icon", "campaign", "button");
        album.TakePopup(game.Tap("bundle_starter").Wait(2));
        album.TakePopup(game.Tap("shop.more"), "all");
    }

    [Shots]
    static void Wheel(Album album)
    {
        using var game = GameDriver.Start(Saves.AfterTutorial);
        Popups.OpenPopup<Popup_LuckyWheel>().Setup(-1, null, null);
        album.TakePopup(game);
        // The length of a spin is not assumed: the wait ends as soon as the prize can be
        // collected.
        album.TakePopup(game.Tap("wheel.normalSpin").WaitUntil(() => game.CanTap("common.collect")), "won");
        album.TakePopup(game.Tap("common.collect").Wait(1), "premium");
        // Without a variant the picture is named after the popup that Close leaves on top. Were
        // that still the wheel, it would overwrite the first picture of this set.
        album.TakePopup(game.Tap("Close"));
        album.TakePopup(game.Tap("wheel.back").Tap("wheel.premiumSpin").WaitUntil(() => game.CanTap("common.collect")), "premium-won");
    }

    [Shots]
    static void DailyRewardAndRating(Album album)
    {
        // The clock moves before the restart, so the new start finds two days gone by and offers
        // the daily reward.
        using var game = GameDriver.Start(Saves.AfterTutorial).MoveClock(TimeSpan.FromDays(2)).Restart();
        game.WaitForPopup<Popup_DailyReward>();
        album.TakePopup(game);
        album.TakePopup(game.Tap("dailyReward.open").Wait(1), "opened");
        album.TakePopup(game.Tap("common.collect").Wait(0.7f));
        game.Wait(2);
        Popups.OpenPopup<Popup_RateUs>();
        album.TakePopup(game);
        album.TakePopup(game.Tap("Star 4"), "chosen");
    }

    [Shots]
    static void HarvestAndPiggyBank(Album album)
    {
        var save = Saves.AtLevel(45).With(() =>
        {
            ServiceLocator.Find<HarvestManager>().SetHarvestCounter(5);
            ServiceLocator.Find<PiggyBankManager>().SetTotalPiggyBankCoins(5600);
        });
        using var game = GameDriver.Start(save, device => device.Http.Server = new LocalInfoResponder(device.Clock, device.Preferences).Send);
        game.Wait(2);
        // The start may open several popups in a row, and the map's buttons are tapped only once
        // they are gone.
        while (game.TopPopup != null)
        {
            game.Escape().Wait(1);
        }

        album.Take(game.Wait(2), "map-harvest-ready");
        album.TakePopup(game.Tap("Piggy bank"), "filling");
        ServiceLocator.Find<LiveOpsBoardManager>().GetAllData()[0].isDone = true;
        album.TakePopup(game.Escape().Tap("Harvest"));
        album.Take(game.Tap("common.collect").Wait(1.5f), "map-harvest-collected");
        // 5600 coins gave the filling picture; 8800 bring the bank to where piggyBank.buy can be
        // tapped.
        ServiceLocator.Find<PiggyBankManager>().SetTotalPiggyBankCoins(8800);
        album.TakePopup(game.Tap("Piggy bank"));
        album.TakePopup(game.Tap("piggyBank.buy"));
        album.TakePopup(game.Tap("common.collect").Wait(2), "emptied");
    }

    [Shots]
    static void FreeCoinsAndAds(Album album)
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        Popups.OpenPopup<Popup_FreeCoin>().Setup(Vector3.Zero);
        album.TakePopup(game);
        // Links fail for this one tap only. They must work again before the claims below, which
        // tap the survey a second time.
        game.Device.OtherApps.OpensLinks = false;
        album.TakePopup(game.Tap("freeCoin.survey").Wait(0.5f), "link-not-opened");
        game.Device.OtherApps.OpensLinks = true;
        // Four seconds pass around each tap, so that one source is done with before the next is
        // tapped.
        album.TakePopup(game.Wait(4).Tap("freeCoin.sms").Wait(4).Tap("freeCoin.survey").Wait(4).Tap("freeCoin.video").Wait(4), "claimed");
        album.TakePopup(game.Tap("freeCoin.channel").Wait(0.5f), "app-not-found");
        game.Escape();
        new HouseAds().ShowVideo(new("zone"), new(), _ => { });
        album.TakePopup(game.Wait(1));
        game.Escape();
        Scenes.Load("ShopTest");
        album.Take(game.WaitForScene("ShopTest").Wait(0.5f), "ShopTest");
    }

    /// <summary>
    /// The booster shop's Setup takes a view to tell of the new stock. The gallery has none to
    /// update, so this one ignores the number.
    /// </summary>
    sealed class NoIcon : BoosterStockView
    {
        public void SetupBoosterAvailable(int availableBoosters) { }
    }
}
