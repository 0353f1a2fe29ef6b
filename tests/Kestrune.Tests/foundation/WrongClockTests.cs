using static Kestrune.Tests.BoardFixture;

namespace Kestrune.Tests;

/// <summary>A device whose clock ran a year ahead, and was then put right.</summary>
public sealed class WrongClockTests : EconomyTest
{
    static readonly TimeSpan Year = TimeSpan.FromDays(365);
    static readonly TimeSpan Later = TimeSpan.FromMinutes(20);

    // The built-in answers count the festival and the board event from the first start (content/server/info.json).
    static readonly TimeSpan Festival = TimeSpan.FromDays(3);
    static readonly TimeSpan BoardEvent = TimeSpan.FromDays(14);

    static DateTime Utc => Platform.Clock.UtcNow;

    static DateTime Local => Platform.Clock.LocalNow;

    [Fact]
    public void Whatever_was_timed_a_year_ahead_waits_at_most_its_own_period_once_the_clock_is_right_and_keeps_counting()
    {
        Start(Saves.HubOpen.WithCoins(0), device =>
        {
            device.Clock.UtcNow += Year;
            device.Http.Server = new LocalInfoResponder(device.Clock, device.Preferences).Send;
        });
        TakeEverythingTimed();

        Game.MoveClock(-Year);
        Restart();
        AssertNone(Waits().Where(wait => wait.Left <= TimeSpan.Zero || wait.Left > wait.Period));
        Assert.True(Board.IsEventActive);
        var (harvest, offer) = (Game.Wait(1.1f).Find<HarvestIcon>().harvestTimer, Game.Find<SpecialOfferIcon>().timer);
        Assert.Equal(("00:59:", "05:59:"), (harvest.Text[..6], offer.Text[..6]));

        // A kill, so that only what the first start with the right clock saved is there: the moment that it took for now.
        Game.MoveClock(Later);
        Restart();
        AssertNone(Waits().Where(wait => wait.Left > wait.Period - Later));
    }

    // Every moment that the device kept is read as now once it lies ahead, by whatever reads it first, with no save or start between;
    // the festival and the board event count from the answer's dates, which the next start asks for again.
    [Fact]
    public void Whatever_was_timed_a_year_ahead_waits_at_most_its_own_period_as_soon_as_the_clock_is_put_back()
    {
        Start(Saves.HubOpen.WithCoins(0), device => device.Clock.UtcNow += Year);
        TakeEverythingTimed();
        var flushes = Device.Preferences.Flushes;

        Game.MoveClock(-Year);
        var waits = Waits().Where(wait => wait.Name is not ("festival" or "board event")).ToList();
        AssertNone(waits.Where(wait => wait.Left <= TimeSpan.Zero || wait.Left > wait.Period));

        // The moment read as now is kept: the waits count down, with the clock, from their period.
        Game.MoveClock(Later);
        AssertNone(Waits().Where(wait => waits.Exists(first => first.Name == wait.Name) && wait.Left > wait.Period - Later));

        // The map's button as a collection leaves it.
        Game.Find<HarvestIcon>().Setup();
        Assert.Equal("00:39:", Game.Wait(1.1f).Find<HarvestIcon>().harvestTimer.Text[..6]);
        Assert.Equal(flushes, Device.Preferences.Flushes);
    }

    static void TakeEverythingTimed()
    {
        Find<HarvestManager>().Harvest();
        var chest = Find<DailyRewardManager>();
        chest.CalculateAndStoreReward();
        chest.ClaimDailyRewardReward();
        Find<CustomOfferManager>().Init(new()
        {
            currentActiveCustomOffer = 2,
            isIdleTimerActive = true,
            idleStartTime = Local,
            activeStartTime = Local,
            purchaseCoolDownStartTime = Local,
        });
        foreach (var item in AdItems())
        {
            item.CheckForDailyReset();
        }

        Find<AdManager>().GetFreeCoinAdItem().Apply();
        Find<ShopManager>().ShopItemPurchased(Find<ShopManager>().GetSortedShopItems()[0]);
        var credits = Find<CreditManager>();
        credits.WhatsappClaimReward();
        credits.SmsClaimReward();
        credits.AdvertisementDone();
        Find<PersistentDataManager>().Save();
    }

    static IEnumerable<(string Name, TimeSpan Left, TimeSpan Period)> Waits()
    {
        var harvest = Find<HarvestManager>();
        yield return ("harvest", harvest.RemainingTime(), harvest.IntervalTimeSpan());
        var chest = Find<DailyRewardManager>();
        yield return ("chest", chest.RemainingTime(), chest.IntervalTimeSpan());

        var offer = Find<CustomOfferManager>();
        var offerConfig = Content.Load<CustomOfferManagerConfigurer>("config/liveops/custom-offer");
        var idle = TimeSpan.FromMinutes(offerConfig.customOfferIdleTimeInMinutes);
        var active = TimeSpan.FromMinutes(offerConfig.customOfferActiveTimeInMinutes);
        var coolDown = TimeSpan.FromMinutes(offerConfig.purchaseCooldownTimeInMinutes);
        yield return ("custom offer's idle wait", idle - (Local - offer.CustomOfferIdleStartTime), idle);
        yield return ("custom offer", offer.RemainingActiveTime(), active);
        yield return ("custom offer's cool-down", coolDown - (Local - offer.PurchaseCoolDownStartTime), coolDown);

        var video = Find<AdManager>().GetFreeCoinAdItem();
        var videoRest = TimeSpan.FromMinutes(video.AdCooldownInMinutes);
        yield return ("video's cool-down", videoRest - video.TimeSinceLastWatch(), videoRest);
        foreach (var item in AdItems())
        {
            // A video's day is over once the clock's date has passed the reset's.
            yield return ($"{item.GetType().Name}'s day", item.LastResetTimeUtc.Date.AddDays(1) - Utc, TimeSpan.FromDays(1));
        }

        var cards = Find<AdManager>().GetFreeMoreCardsAdItem();
        var cardsRest = TimeSpan.FromMinutes(cards.PurchaseCooldownInMinutes);
        yield return ("free cards after a purchase", cardsRest - FreeMoreCardsAdItem.TimeSinceLastPurchase(), cardsRest);

        var (credits, values) = (Find<CreditManager>(), Find<CreditManager>().Values);
        yield return ("sms credit", credits.SmsRemainingTime(), CreditManager.IntervalTimeSpan(values.smsInterval));
        yield return ("whatsapp credit", credits.WhatsappRemainingTime(), CreditManager.IntervalTimeSpan(values.whatsappInterval));
        yield return ("video credit", credits.AdvertisementRemainingTime(), CreditManager.IntervalTimeSpan(values.advertisementInterval));

        yield return ("festival", Find<LiveOpsManager>().EndOfLiveOpsDate() - Utc, Festival);
        yield return ("board event", Board.GetRemainingTime(), BoardEvent);
    }

    static IEnumerable<FreeAdItem> AdItems()
    {
        var ads = Find<AdManager>();
        return [ads.GetFreeCoinAdItem(), ads.GetFreeLevelEntryAdItem(), ads.GetFreeMoreCardsAdItem(), ads.GetFreeDoubleHarvestAdItem()];
    }

    static void AssertNone(IEnumerable<(string Name, TimeSpan Left, TimeSpan Period)> waits)
    {
        var wrong = waits.Select(wait => $"{wait.Name}: {wait.Left} left of {wait.Period}").ToList();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
