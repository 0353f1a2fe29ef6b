/*
 * Makes the flush of the preferences fail on purpose and counts the notices on screen while the
 * game saves, plays on and changes scenes. Device.Preferences.Failing switches the failure on, and
 * null switches it off again. The Told helpers count the texts shown at that moment, so 0 means
 * that no notice is visible now, not that none was shown before.
 */
namespace Kestrune.Tests;

public class SaveFailureTests : EconomyTest
{
    static int Salary => Find<HarvestManager>().DefaultSalary() + Find<ChunkManager>().GetChunkDataById(1).config.harvestCoin;

    [Theory]
    [InlineData(FlushFailure.DiskFull, "دیسک پر است")]
    [InlineData(FlushFailure.Refused, "اجازهٔ نوشتن")]
    [InlineData(FlushFailure.Blocked, "جایگزین کند")]
    public void A_save_that_fails_is_told_once_with_its_reason_and_the_first_save_that_succeeds_keeps_what_was_earned(
        FlushFailure failure, string reason)
    {
        Start();
        var before = Coins;
        Device.Preferences.Failing = failure;

        Game.Tap("Harvest").Tap("common.collect").Wait(0.5f);
        Assert.Equal(1, Told());

        Saves.Save();
        // Nine seconds let the first notice leave the screen, so the count of 0 below shows that
        // the failed saves after it raised no new one.
        Game.Wait(9);
        Saves.Save();
        Game.Wait(0.5f);
        Assert.Equal(0, Told());

        // Room is made, and the game tries again by itself although nothing else happens in it.
        Device.Preferences.Failing = null;
        Game.Wait(6);
        // The restart loads from storage, so the salary in Coins proves that the retry wrote it.
        Restart();
        Assert.Equal(before + Salary, Coins);

        // Once saving works again, a new failure is news again.
        Device.Preferences.Failing = failure;
        Saves.Save();
        Game.Wait(0.5f);
        Assert.Equal(1, Told());

        int Told() => Game.ShownTexts.Count(text => text.Contains(reason, StringComparison.Ordinal));
    }

    [Fact]
    public void A_save_that_fails_from_the_start_is_told_once_the_map_is_up_and_not_under_the_screens_before_it()
    {
        using var game = GameDriver.Launch(Kestrune.Driver.Saves.HubOpen, device => device.Preferences.Failing = FlushFailure.Blocked);
        var toldEarly = false;
        game.WaitUntil(() =>
        {
            // Gathered over every poll, since a notice that came and went before the map would be
            // missed by a single look at the end.
            toldEarly |= Told(game) > 0 && Scenes.CurrentName != nameof(SceneName.MapSaga);
            return Scenes.CurrentName == nameof(SceneName.MapSaga) && Scenes.Find<LoadingScene>() == null;
        });

        game.Wait(0.5f);
        var toldOnTheMap = Told(game);
        game.Wait(5);
        Assert.Equal((false, 1, 1), (toldEarly, toldOnTheMap, Told(game)));
    }

    [Fact]
    public void While_saves_keep_failing_the_reason_is_told_again_at_a_result_or_a_new_scene_but_not_within_minutes_of_the_last_time()
    {
        Start(arrange: device => device.Preferences.Failing = FlushFailure.Blocked);
        Game.Wait(9);

        // A match's result and the map after it, soon after the map first told it.
        Game.OpenSample("plain").Play(1, 2, 3, 4, 5, 6, 7, 8, 9).Game.WaitForPopup<Popup_Win>();
        Game.Wait(2);
        Assert.Equal(0, Told(Game));
        DoubleTap("Next").WaitForScene(nameof(SceneName.MapSaga)).Wait(2);
        Assert.Equal(0, Told(Game));

        // Minutes later, the result of the next match.
        var match = Game.OpenSample("plain");
        // The reminder span passes inside a match, and time alone brings up no notice; the result
        // of the match does.
        Game.Wait(SaveFailureNotice.RemindAfter);
        Assert.Equal(0, Told(Game));
        match.Play(1, 2, 3, 4, 5, 6, 7, 8, 9).Game.WaitForPopup<Popup_Win>();
        Game.Wait(1);
        Assert.Equal(1, Told(Game));
    }

    static int Told(GameDriver game) => game.ShownTexts.Count(text => text.Contains("بازی ذخیره نمی‌شود", StringComparison.Ordinal));

    /// <summary>
    /// Hides the driver's class Saves inside this class, which is why HubOpen is reached above by
    /// its full name.
    /// </summary>
    static PersistentDataManager Saves => Find<PersistentDataManager>();
}
