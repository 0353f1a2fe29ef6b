/*
 * Starts the game from a save in which one number was replaced, or with a server reply that holds
 * a negative reward, and checks that the game goes on with usable values. Edited changes the text
 * of one saved document, GameDriver.Start loads the result, and the assertions ask the running
 * services through ServiceLocator. The theory on amounts and indexes looks up its question in Read
 * by the text in its data row. The test of the board also passes ServeEvent, which puts a local
 * responder behind the game's requests.
 */
using System.Text.RegularExpressions;

namespace Kestrune.Tests;

/// <summary>Saves and replies that can be read, but hold values that the game never writes.</summary>
public class OutOfRangeDataTests
{
    /// <summary>
    /// Coins must come to at least the reward. A balance still near -9000000 after the claim would
    /// fall short of it, and one at 2147483647 would fail if adding the reward wrapped round to a
    /// negative number; the upper bound excludes no int.
    /// </summary>
    [Theory]
    [InlineData("Chunks", "maxPlayedChunk", "99")]
    [InlineData("ConsumableInventory", "number", "-9000000")]
    [InlineData("ConsumableInventory", "number", "2147483647")]
    public void The_daily_chest_still_pays(string key, string member, string value)
    {
        using var game = GameDriver.Start(Edited(Saves.HubOpen, key, member, value));

        var daily = ServiceLocator.Find<DailyRewardManager>();
        var reward = daily.CalculateAndGetDailyReward();
        daily.ClaimDailyRewardReward();

        Assert.InRange(Coins, reward.coin, int.MaxValue);
    }

    /// <summary>
    /// Each row spoils one document, yet both assertions run for each: the stars of level 1 must
    /// lie in 0 to 3, and row 1 of the first pyramid must have index 1 even in the run whose save
    /// holds an index of 100000.
    /// </summary>
    [Theory]
    [InlineData("Levels", "maxStar", "2147483647")]
    [InlineData("Levels", "maxStar", "-5")]
    [InlineData("pyramids", "index", "100000")]
    public void The_map_and_the_hub_still_open(string key, string member, string value)
    {
        using var game = GameDriver.Start(Edited(Saves.HubOpen, key, member, value));

        game.Tap("Challenges").WaitForScene("Hub").Wait(1);

        Assert.InRange(ServiceLocator.Find<LevelManager>().GetLevelDataById(1).maxStar, 0, 3);
        Assert.Equal(1, ServiceLocator.Find<PyramidManager>().GetAllData()[0].Row(1).index);
    }

    [Fact]
    public void The_progress_of_an_unknown_chunk_is_kept_aside_and_dropped_from_the_next_save()
    {
        var save = Edited(Saves.HubOpen, "Chunks", "id", "99");
        using var game = GameDriver.Start(save);

        Assert.Equal(save.Values["Chunks"], game.Saved.Values[SavedDocument.BackupKey("Chunks")]);
        Assert.DoesNotContain("\"id\":99", (string)game.Saved.Values["Chunks"], StringComparison.Ordinal);
    }

    /// <summary>What the game reads from a saved amount or index, on a save at level 12 with nothing bought, on the map and after the
    /// next start; a value that the game could have written is read as it is.</summary>
    [Theory]
    [InlineData("PiggyBankManager", "totalPiggyBankCoins", "-1000", "piggy bank", 0)]
    [InlineData("PiggyBankManager", "totalPiggyBankCoins", "2147483647", "piggy bank", 10000)]
    [InlineData("PiggyBankManager", "totalPiggyBankCoins", "10000", "piggy bank", 10000)]
    [InlineData("PiggyBankManager", "totalPiggyBankCoins", "9999", "piggy bank", 9999)]
    [InlineData("ConsumableInventory", "number", "-5", "coins", 0)]
    [InlineData("ConsumableInventory", "number", "0", "coins", 0)]
    [InlineData("Levels", "lastPlayedLevel", "99999", "pin", 12)]
    [InlineData("Levels", "lastPlayedLevel", "-4", "pin", 12)]
    [InlineData("Levels", "lastPlayedLevel", "5", "pin", 5)]
    [InlineData("Levels", "maxPlayedLevel", "99999", "furthest played", 12)]
    [InlineData("Levels", "round", "-3", "rounds of level 1", 0)]
    [InlineData("Levels", "roundWon", "-3", "wins of level 1", 0)]
    [InlineData("Chunks", "maxPlayedChunk", "99", "furthest chunk", 2)]
    [InlineData("pyramids", "lastPlayedPyramid", "99", "last pyramid", 0)]
    [InlineData("CohortData", "cohortId", "99", "cohort is known", 1)]
    [InlineData("FreeCoinAdItem", "dailyAdCounter", "-1000", "free coin videos watched", 0)]
    [InlineData("Harvest", "harvestCounter", "-7", "harvests", 0)]
    [InlineData("FreeDoubleHarvestAdItem", "harvestCounter", "99999", "harvest of the last double video", 0)]
    [InlineData("LiveOpsSpecialOffer", "number", "-3", "festival offers bought", 0)]
    [InlineData("SoundSetting", "musicVolume", "40", "music volume in percent", 100)]
    [InlineData("SoundSetting", "musicVolume", "-2", "music volume in percent", 0)]
    public void A_saved_amount_or_index_is_held_to_what_the_game_could_have_written(
        string key, string member, string value, string what, int expected)
    {
        using var game = GameDriver.Start(Edited(WatchedToday.Value, key, member, value));
        game.Wait(1);
        Assert.Equal(expected, Read[what]());

        // The second start reads what the first one left in the save, so the value must also
        // survive being written and read again.
        game.Restart().Wait(1);
        Assert.Equal(expected, Read[what]());
    }

    /// <summary>The save at level 12 whose free videos were counted anew today, so that their counts hold until tomorrow.</summary>
    static readonly Lazy<SavedGame> WatchedToday = new(() => Saves.HubOpen.With(() =>
        ServiceLocator.Find<AdManager>().GetFreeCoinAdItem().LastResetTimeUtc = Platform.Clock.UtcNow));

    /// <summary>
    /// The entries are functions, so each asks the services of the game that runs at that moment,
    /// before and after the restart. They answer with an int to fit the expected column: a volume
    /// of 1 becomes 100, and an assigned cohort from 1 to 4 becomes 1, any other 0.
    /// </summary>
    static readonly Dictionary<string, Func<int>> Read = new()
    {
        ["piggy bank"] = () => ServiceLocator.Find<PiggyBankManager>().TotalPiggyBankCoins(),
        ["coins"] = () => Coins,
        ["pin"] = () => ServiceLocator.Find<LevelManager>().Current.id,
        ["furthest played"] = () => ServiceLocator.Find<LevelManager>().MaxPlayedLevel(),
        ["rounds of level 1"] = () => ServiceLocator.Find<LevelManager>().GetLevelDataById(1).roundPlayed,
        ["wins of level 1"] = () => ServiceLocator.Find<LevelManager>().GetLevelDataById(1).roundWon,
        ["furthest chunk"] = () => ServiceLocator.Find<ChunkManager>().MaxPlayedChunk(),
        ["last pyramid"] = () => ServiceLocator.Find<PyramidManager>().LastPlayedPyramid(),
        ["free coin videos watched"] = () => ServiceLocator.Find<AdManager>().GetFreeCoinAdItem().DailyAdCounter,
        ["harvests"] = () => ServiceLocator.Find<HarvestManager>().HarvestCounter(),
        ["harvest of the last double video"] = () => ServiceLocator.Find<AdManager>().GetFreeDoubleHarvestAdItem().LastHarvestCounter,
        ["festival offers bought"] = () => ServiceLocator.Find<LiveOpsSpecialOfferManager>().NumberOfPurchasedOffers(),
        ["music volume in percent"] = () => (int)MathF.Round(ServiceLocator.Find<SoundManager>().MusicVolume * 100),
        ["cohort is known"] = () => ServiceLocator.Find<UserCohortAssignmentManager>().AssignedCohortId() is >= 1 and <= 4 ? 1 : 0,
    };

    [Theory]
    [InlineData("currentPinIndex", "99", false)]
    [InlineData("buildingLevel", "0", true)]
    public void The_board_still_opens(string member, string value, bool isKeptAside)
    {
        SavedGame save;
        using (var first = GameDriver.Start(Saves.HubOpen, ServeEvent))
        {
            // The first game is served the event and quits, which yields a save with a
            // LOBoardEvent document for Edited to change. The using block ends that game before
            // the second one starts.
            save = Edited(first.Quit().Saved, "LOBoardEvent", member, value);
        }

        using var game = GameDriver.Start(save, ServeEvent);
        Scenes.Load(nameof(SceneName.LiveOpsBoard));
        game.WaitForPopup<Popup_LiveopsTutorial>();

        // A pin index of 99 is coped with in place, while a building level of 0 puts the document
        // under its backup key.
        Assert.Equal(isKeptAside, game.Saved.Values.ContainsKey(SavedDocument.BackupKey("LOBoardEvent")));
    }

    [Fact]
    public void An_update_reward_below_zero_takes_nothing()
    {
        var save = Saves.AfterTutorial.With(() => ServiceLocator.Find<UpdateManager>().SetIsRewardAvailable(true));
        using var game = GameDriver.Start(save, device =>
            device.Http.Answer("""{"msg": "ok", "data": {"status": "OK", "config": {"reward": {"coinAmount": -500}}}}"""));
        // Read after the start, so that the comparison covers only what collecting the -500 does.
        var before = Coins;

        game.Tap("common.collect").WaitUntil(() => game.TopPopup is not Popup_UpdateReward);

        Assert.Equal(before, Coins);
    }

    static void ServeEvent(ScriptedPlatform device) => device.Http.Server = new LocalInfoResponder(device.Clock, device.Preferences).Send;

    /// <summary>
    /// Replaces the first unsigned number after the member's name, so "number":300 becomes
    /// "number":-5 for the value -5. Only digits are matched: a minus sign after the colon prevents
    /// a match, and of 0.5 only the 0 would be replaced. Later occurrences stay as they were.
    /// </summary>
    static SavedGame Edited(SavedGame save, string key, string member, string value)
    {
        var text = (string)save.Values[key];
        var edited = new Regex($"\"{member}\":\\d+").Replace(text, $"\"{member}\":{value}", count: 1);
        // A member that is missing, or already holds the value, would leave the text unchanged and
        // the test without its damage.
        Assert.NotEqual(text, edited);
        // The values are copied because saves such as WatchedToday are shared between the rows.
        return new(new Dictionary<string, object>(save.Values) { [key] = edited });
    }
}
