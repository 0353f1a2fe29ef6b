/*
 * Checks that the daily chest pays once, comes back after 24 hours, and draws its coins and free
 * entries within set bounds. The chest tests begin through StartNextDay, which makes the reward
 * due at launch, and then press, leave or restart. Restart kills the game, so the amounts read
 * after it come from what was saved.
 */
namespace Kestrune.Tests;

public class DailyRewardTests : EconomyTest
{
    static DailyRewardManager Rewards => Find<DailyRewardManager>();

    [Fact]
    public void The_chest_pays_once_a_day_whatever_is_pressed_during_the_flight()
    {
        StartNextDay();
        var before = Coins;
        DoubleTap("dailyReward.open").Wait(1);
        var reward = Rewards.GetDailyRewardData();

        DoubleTap("common.collect").Escape().Wait(1).Escape();
        // The coins are still unpaid while they fly, and neither the second tap nor Escape ends
        // the flight.
        Assert.Equal((before, true), (Coins, Game.TopPopup is Popup_CoinRewardFlow));
        Game.Wait(2);
        Assert.True(Game.CanTap("Free coins"));

        Game.MoveClock(TimeSpan.FromHours(23.9));
        Restart().Wait(1);
        Assert.Equal((before + reward.coin, reward.freeEntry), (Coins, Stock<ConsumableLevelEntry>()));
        Assert.Null(Game.TopPopup);

        // Completes 23.9 hours to the full 24, when the chest is due again.
        Game.MoveClock(TimeSpan.FromHours(0.1));
        Restart().WaitForPopup<Popup_DailyReward>();
    }

    [Fact]
    public void Leaving_the_chest_grants_nothing_frees_the_map_and_keeps_the_reward()
    {
        StartNextDay();
        var before = Coins;

        Game.Wait(0.5f).Tap("dailyReward.open").Wait(1).Escape().Wait(1);

        // Opening the chest without collecting must not use up the day's reward.
        Assert.Equal((before, true, true), (Coins, Game.CanTap("Free coins"), Rewards.IsDailyRewardAvailable()));
        new DailyRewardToggleActiveness().ToggleDailyRewardActiveness(false);
        Assert.False(Rewards.IsDailyRewardAvailable());
    }

    [Theory]
    [InlineData(500, 1600, 3, new[] { 1000, 1500, 2000, 2500, 3000 }, new[] { 0, 1, 2 })]
    [InlineData(50, 200, 1, new[] { 500 }, new[] { 0 })]
    public void Coins_are_scaled_and_rounded_down_to_steps_of_500(int low, int high, int maxEntries, int[] coins, int[] entries)
    {
        Start();
        Find<ChunkManager>().Current.config.chunkModifier = 2;
        // With the modifier 2, 500 to 1600 becomes 1000 to 3200, rounded down to at most 3000. 50
        // to 200 becomes 100 to 400, which would round to 0 but gives the minimum of 500. The
        // entry maximum is exclusive: 3 allows 0, 1 and 2.
        Rewards.Init(1, low, high, maxEntries);

        // Enough draws that missing one of the expected values is practically impossible.
        var draws = Enumerable.Range(0, 300).Select(_ => Rewards.CalculateAndGetDailyReward()).ToList();

        Assert.Equal(coins, draws.Select(draw => draw.coin).Distinct().Order());
        Assert.Equal(entries, draws.Select(draw => draw.freeEntry).Distinct().Order());
    }

    void StartNextDay() => Start(arrange: device => device.Clock.UtcNow += TimeSpan.FromHours(25)).WaitForPopup<Popup_DailyReward>();
}
