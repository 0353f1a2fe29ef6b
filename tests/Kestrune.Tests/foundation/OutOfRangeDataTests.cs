using System.Text.RegularExpressions;

namespace Kestrune.Tests;

/// <summary>Saves and replies that can be read, but hold values that the game never writes.</summary>
public class OutOfRangeDataTests
{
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
    public void The_progress_of_an_unknown_chunk_is_kept_aside()
    {
        var save = Edited(Saves.HubOpen, "Chunks", "id", "99");
        using var game = GameDriver.Launch(save).AllowError("cant get chunk data 99").WaitForScene("MapSaga");

        Assert.Equal(save.Values["Chunks"], game.Saved.Values[SavedDocument.BackupKey("Chunks")]);
    }

    [Theory]
    [InlineData("currentPinIndex", "99", false)]
    [InlineData("buildingLevel", "0", true)]
    public void The_board_still_opens(string member, string value, bool isKeptAside)
    {
        SavedGame save;
        using (var first = GameDriver.Start(Saves.HubOpen, ServeEvent))
        {
            save = Edited(first.Quit().Saved, "LOBoardEvent", member, value);
        }

        using var game = GameDriver.Start(save, ServeEvent);
        Scenes.Load(nameof(SceneName.LiveOpsBoard));
        game.WaitForPopup<Popup_LiveopsTutorial>();

        Assert.Equal(isKeptAside, game.Saved.Values.ContainsKey(SavedDocument.BackupKey("LOBoardEvent")));
    }

    [Fact]
    public void An_update_reward_below_zero_takes_nothing()
    {
        var save = Saves.AfterTutorial.With(() => ServiceLocator.Find<UpdateManager>().SetIsRewardAvailable(true));
        using var game = GameDriver.Start(save, device =>
            device.Http.Answer("""{"msg": "ok", "data": {"status": "OK", "config": {"reward": {"coinAmount": -500}}}}"""));
        var before = Coins;

        game.Tap("common.collect").WaitUntil(() => game.TopPopup is not Popup_UpdateReward);

        Assert.Equal(before, Coins);
    }

    static void ServeEvent(ScriptedPlatform device) => device.Http.Server = new LocalInfoResponder(device.Clock, device.Preferences).Send;

    static SavedGame Edited(SavedGame save, string key, string member, string value)
    {
        var text = (string)save.Values[key];
        var edited = new Regex($"\"{member}\":\\d+").Replace(text, $"\"{member}\":{value}", count: 1);
        Assert.NotEqual(text, edited);
        return new(new Dictionary<string, object>(save.Values) { [key] = edited });
    }
}
