/*
 * Plays the harvest through taps, clock moves and restarts, and checks what reaches the coin
 * balance, the piggy bank, the pending notification and the icon's timer. A test starts a game,
 * reads the balance, collects through the popup and compares the result with Salary. The managers
 * are looked up at the moment of use, because a restart replaces the running game. Time passes
 * through Wait, Step or MoveClock, so a wait of a day costs no real time.
 */
namespace Kestrune.Tests;

public class HarvestTests : EconomyTest
{
    static HarvestManager Harvests => Find<HarvestManager>();

    /// <summary>
    /// Computed at each use from the default salary plus the harvestCoin of chunk 1, so it follows
    /// the game that runs at that moment. It leaves out other chunks and pyramids, which makes it
    /// the base amount when nothing further is passed.
    /// </summary>
    static int Salary => Harvests.DefaultSalary() + Find<ChunkManager>().GetChunkDataById(1).config.harvestCoin;

    [Fact]
    public void The_harvest_pays_once_per_interval_also_across_a_restart()
    {
        Start();
        // Both values are read before the tap, since collecting changes the balance and starts the
        // wait.
        var (before, interval) = (Coins, Harvests.IntervalTimeSpan());

        Game.Tap("Harvest");
        // Two taps on the collect button must still pay one salary, which the next check proves.
        DoubleTap("common.collect");

        Assert.Equal((before + Salary, false), (Coins, Game.CanTap("Harvest")));
        // The cast cuts off the fraction: a salary of 105 would put 31 coins in the piggy bank,
        // not 31.5.
        Assert.Equal((int)(Salary * 0.3f), Find<PiggyBankManager>().TotalPiggyBankCoins());
        Assert.Equal(interval, Assert.Single(Device.Notifications.Pending).Delay);

        // Restart runs before the argument is evaluated, so RemainingTime comes from the restarted
        // game. The move leaves 310.5 seconds and the wait takes 1.1 more, so the icon should read
        // about 00:05:09.
        Restart().MoveClock(Harvests.RemainingTime() - TimeSpan.FromSeconds(310.5)).Wait(1.1f);
        Assert.Equal((before + Salary, false), (Coins, Game.CanTap("Harvest")));
        Assert.StartsWith("00:05:", Game.Find<HarvestIcon>().harvestTimer.Text);

        // Six minutes are more than the five minutes and some seconds left, so the harvest is open
        // again.
        Game.MoveClock(TimeSpan.FromMinutes(6)).Wait(1.1f).Tap("Harvest").Tap("common.collect");
        Assert.Equal(before + (2 * Salary), Coins);
    }

    [Fact]
    public void A_kill_after_any_write_of_the_harvest_keeps_its_salary_the_piggy_banks_share_and_its_wait_together()
    {
        Start();
        var before = Outcome();
        var disks = new List<IReadOnlyDictionary<string, object>>();
        void Keep() => disks.Add(Device.Preferences.OnDisk);
        // Keeps what is on disk at each flush during the collection, so that a kill after any of
        // these writes can be replayed below.
        Device.Preferences.Flushed += Keep;
        Game.Tap("Harvest");
        DoubleTap("common.collect");
        Device.Preferences.Flushed -= Keep;
        var after = Outcome();
        Assert.True(before.IsReady);
        Assert.Equal((before.Coins + Salary, before.Piggy + (int)(Salary * 0.3f), false), after);

        // The query is lazy: the disks are reopened and the game restarted while the assertion
        // enumerates it, after both outcomes were taken. Coins paid without the wait, for example,
        // would come out as a third distinct outcome.
        var restarts = disks.Select(disk =>
        {
            Device.Preferences.Reopen(disk);
            Restart();
            return Outcome();
        }).Distinct();

        // Tuples sort by coins first, so the state before the payout leads. Both states must occur
        // and nothing between them may.
        Assert.Equal([before, after], restarts.Order());

        static (int Coins, int Piggy, bool IsReady) Outcome() =>
            (Coins, Find<PiggyBankManager>().TotalPiggyBankCoins(), Harvests.IsHarvestAvailable());
    }

    [Fact]
    public void A_wheel_prize_ends_the_wait_on_the_open_map()
    {
        Assert.False(Start().Tap("Harvest").Tap("common.collect").Wait(3).CanTap("Harvest"));

        // The reward is applied directly while the map is open, so the icon has to notice it
        // without a tap or a restart.
        new Harvest(1, 0).ApplyReward(isPremiumLuckyWheel: false);

        Assert.True(Game.Wait(1.1f).CanTap("Harvest"));
    }

    [Fact]
    public void Passed_chunks_and_finished_pyramids_raise_the_salary()
    {
        Start();
        var (chunk, pyramid) = (Find<ChunkManager>().GetChunkDataById(3), Find<PyramidManager>().GetAllData()[0]);
        (chunk.isFinished, pyramid.isPassed) = (true, true);
        // A finished chunk and a passed pyramid do not count. The flags that raise the salary are
        // the other way round: isPassed for a chunk and isFinished for a pyramid.
        Assert.Equal(Salary, Harvests.CurrentHarvestAmount());

        (chunk.isPassed, pyramid.isFinished) = (true, true);

        Assert.Equal(Salary + chunk.config.harvestCoin + pyramid.config.harvestReward, Harvests.CurrentHarvestAmount());
    }

    [Fact]
    public void Only_a_whole_video_doubles_the_harvest_and_the_piggy_bank_gets_the_plain_share()
    {
        // The counter decides whether the free video is offered. At 10 the double button can be
        // tapped.
        Start(Saves.HubOpen.With(() => Harvests.SetHarvestCounter(10)));
        var before = Coins;
        Device.Ads.PlayerWatchesToTheEnd = false;
        Game.Tap("Harvest").Tap("harvest.double").Wait(1);
        // A video that is broken off pays nothing and leaves the popup open, so the player can try
        // again.
        Assert.Equal((before, true), (Coins, Game.TopPopup is Popup_Harvest));

        Device.Ads.PlayerWatchesToTheEnd = true;
        DoubleTap("harvest.double").Wait(1);

        Restart();
        // Read after a restart, so these are saved values. The stock of 0 shows that no doubling
        // item is left over from the video.
        Assert.Equal((before + (2 * Salary), 0), (Coins, Stock<ConsumableDoubleHarvest>()));
        // The share is taken from the single salary, although twice that amount was paid out.
        Assert.Equal((int)(Salary * 0.3f), Find<PiggyBankManager>().TotalPiggyBankCoins());
        Assert.Equal([false, false, true], new[] { 11, 13, 14 }.Select(counter =>
        {
            Harvests.SetHarvestCounter(counter);
            return Find<AdManager>().GetFreeDoubleHarvestAdItem().IsAvailable();
        }));
    }

    [Fact]
    public void The_icon_counts_a_wait_of_a_day_or_more_down_through_its_days()
    {
        Start();
        // A day and 35 seconds, less the 1.1 seconds waited after collecting, leaves 33 whole
        // seconds beyond the day.
        Harvests.Init(interval: TimeSpan.FromDays(1).TotalSeconds + 35, Harvests.DefaultSalary());
        var timer = Game.Tap("Harvest").Tap("common.collect").Wait(1.1f).Find<HarvestIcon>().harvestTimer;
        Assert.Equal("1 روز 00:00:33", timer.Text);

        List<string> shown = [];
        Game.MoveClock(TimeSpan.FromSeconds(31));
        for (var frame = 0; frame < 5 * 60; frame++)
        {
            // Notes a text when it differs from the last one noted, so a reading that stays for
            // many frames is listed once.
            if (Game.Step().Find<HarvestIcon>().harvestTimer.Text is var text && text != shown.LastOrDefault())
            {
                shown.Add(text);
            }
        }

        // Joining the readings proves that these five follow each other without a gap or a repeat,
        // across the point where the day count disappears. Readings before and after them do not
        // matter.
        Assert.Contains("1 روز 00:00:02 | 1 روز 00:00:01 | 1 روز 00:00:00 | 23:59:59 | 23:59:58", string.Join(" | ", shown));
    }

    [Fact]
    public void The_icon_reads_the_clock_whatever_the_frames()
    {
        Start();
        Harvests.Init(interval: TimeSpan.FromDays(1).TotalSeconds, Harvests.DefaultSalary());
        var timer = Game.Tap("Harvest").Tap("common.collect").Wait(1.1f).Find<HarvestIcon>().harvestTimer;

        // RemainingTime is passed as a method, not as a value, so it can be read anew while the
        // clock runs.
        Countdowns.AssertCountsByTheClock(Game, timer, Harvests.RemainingTime);
    }

    [Fact]
    public void The_popup_shows_locked_places_and_leaving_it_collects_nothing()
    {
        Start().Tap("Harvest").Wait(0.5f);
        var (popup, before) = (Game.Find<Popup_Harvest>(), Coins);
        Assert.Equal((20, 3), (popup.scrollContent.Children.Count, popup.buildingScrollContent.Children.Count));

        var (characters, buildings) = (popup.scrollContent.Position.X, popup.buildingScrollContent.Position.X);
        Game.Tap("Left characters").Wait(0.5f).Tap(popup.scrollContent.Children[2]).Escape();

        // One tap on the arrow moves the characters by 1.3 units, while the row of buildings stays
        // where it was.
        Assert.Equal(characters + 1.3f, popup.scrollContent.Position.X, 0.01f);
        Assert.Equal(buildings, popup.buildingScrollContent.Position.X);
        Assert.Contains("این شخصیت هنوز باز نشده است", Game.ShownTexts);
        // Leaving by Escape pays nothing and does not start the wait, so the harvest can still be
        // opened.
        Assert.Equal((before, true), (Coins, Game.CanTap("Harvest")));
    }
}
