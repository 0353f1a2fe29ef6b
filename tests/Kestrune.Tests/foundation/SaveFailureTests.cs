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
        Game.Wait(9);
        Saves.Save();
        Game.Wait(0.5f);
        Assert.Equal(0, Told());

        // Room is made, and the game tries again by itself although nothing else happens in it.
        Device.Preferences.Failing = null;
        Game.Wait(6);
        Restart();
        Assert.Equal(before + Salary, Coins);

        // Once saving works again, a new failure is news again.
        Device.Preferences.Failing = failure;
        Saves.Save();
        Game.Wait(0.5f);
        Assert.Equal(1, Told());

        int Told() => Game.ShownTexts.Count(text => text.Contains(reason, StringComparison.Ordinal));
    }

    static PersistentDataManager Saves => Find<PersistentDataManager>();
}
