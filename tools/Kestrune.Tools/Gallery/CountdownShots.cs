namespace Kestrune.Tools;

static class CountdownShots
{
    // Every countdown of the map at a day or more: the harvest, the festival, the black-friday and the custom offer; the video's
    // cool-down is shorter than a day.
    [Shots]
    static void Countdowns(Album album)
    {
        var shortOfCoins = Saves.HubOpen.WithCoins(150).With(() => ServiceLocator.Find<CustomOfferManager>()
            .Init(new() { currentActiveCustomOffer = 2, activeStartTime = Platform.Clock.LocalNow }));
        using var game = GameDriver.Start(shortOfCoins, device => device.Http.Server = _ => HttpTransfer.Answered($$"""
            {"msg": "ok", "data": {"status": "OK", "config": {},
              "serverTimeUtc": {{new DateTimeOffset(device.Clock.UtcNow).ToUnixTimeSeconds()}},
              "cohortConfig": {"isActive": true,
                "date": {"_dateTime": "{{device.Clock.UtcNow + new TimeSpan(19, 2, 57, 24):MM/dd/yyyy HH:mm:ss}}"} } } }
            """));
        var expiry = DateTime.UnixEpoch.AddSeconds(ServiceLocator.Find<BlackFridaySpecialOfferManager>().Config.expireTime);
        game.Device.Clock.UtcNow = expiry - new TimeSpan(20, 5, 1, 30);
        game.Restart().Wait(2);
        while (game.TopPopup != null)
        {
            game.Escape().Wait(0.5f);
        }

        ServiceLocator.Find<CustomOfferManager>().SetConfiguration(idleMinutes: 30, activeMinutes: (30 * 60) + 7, 1.5f, 2880);
        var harvests = ServiceLocator.Find<HarvestManager>();
        harvests.Init(new TimeSpan(400, 0, 58, 45).TotalSeconds, harvests.DefaultSalary());
        game.Tap("Harvest").Tap("common.collect").Wait(2).Tap("Free coin video").Wait(5);
        album.Take(game.Wait(1.1f), "map-countdowns");

        // A wheel's prize frees the harvest at once, and the next wait is of a day and 35 s.
        harvests.Init(TimeSpan.FromDays(1).TotalSeconds + 35, harvests.DefaultSalary());
        harvests.SetExternallyHarvestAvailable(true);
        album.Take(game.Wait(1.1f).Tap("Harvest").Tap("common.collect").Wait(2.5f), "map-harvest-a-day");
    }
}
