using System.Text.Json.Nodes;

namespace Kestrune.Tests;

/// <summary>
/// A save at level 12 with 7,777 coins and 500 in the piggy bank whose documents are spoilt one at a time in both copies: cut in
/// the newer file, and a number in the earlier copy.
/// </summary>
public sealed class LostDocumentTests
{
    const float Played = 20;

    static readonly Lazy<SavedGame> Save = new(() => Saves.HubOpen.WithCoins(7777).With(() =>
    {
        ServiceLocator.Find<PiggyBankManager>().SetTotalPiggyBankCoins(500);

        // The first pyramid's one level won and its rewards claimed, then level 12 played.
        Saves.Win(Saves.ChallengeId(1, PyramidConfig.Levels));
        ServiceLocator.Find<PyramidManager>().FinishRowOfPyramid(1, PyramidConfig.Rows);
        ServiceLocator.Find<PyramidManager>().FinishPyramid(1);
        ServiceLocator.Find<LevelManager>().SetCurrentLevel(12);
        ServiceLocator.Find<ChunkManager>().SetCurrentChunk(2);
    }));

    /// <summary>The save as a start that finds nothing spoilt leaves it on the disk after the same play.</summary>
    static readonly Lazy<IReadOnlyDictionary<string, object>> Unspoilt = new(() =>
    {
        using var game = GameDriver.Start(Save.Value).Wait(Played);
        return game.Device.Preferences.OnDisk;
    });

    static LevelManager Levels => ServiceLocator.Find<LevelManager>();

    static ChunkManager Chunks => ServiceLocator.Find<ChunkManager>();

    /// <summary>What the player must keep, on the map and then in the document on the disk, where each document is lost.</summary>
    /// <remarks>Every other document is checked to stay as the unspoilt start left it; a new player's document, where nothing shows
    /// what the lost one held, is checked to be read whole at the next start.</remarks>
    static readonly Dictionary<string, Case> Kept = new()
    {
        // Chunk 1 holds levels 1 to 10. The houses show them won; level 11's win, in chunk 2, has nothing that shows it.
        ["Levels"] = new(
            () => Assert.Equal(
                (10, 11, true, true),
                (Levels.MaxWonLevel(), Levels.Current.id, Chunks.GetChunkDataById(1).isFinished, Levels.GetLevelDataById(11).isUnlocked)),
            (document, _) => Assert.Equal(
                (11, 10),
                ((int)document["lastPlayedLevel"]!, document["items"]!.AsArray().Count(item => (int)item!["maxStar"]! > 0)))),
        ["Chunks"] = new(
            () => Assert.Equal(
                (true, true, true, false),
                (Chunks.GetChunkDataById(1).isFinished, Chunks.GetChunkDataById(2).isUnlocked, Chunks.GetChunkDataById(2).isOpened,
                    Chunks.GetChunkDataById(2).isPassed)),
            (document, unspoilt) => Assert.Equal(unspoilt["Chunks"], document.ToJsonString())),

        // The tips of no level are behind too: level 11 is won after the harvest opened, and a challenge after the hub.
        ["Tutorial"] = new(
            () =>
            {
                Assert.Equal((12, "MapSaga"), (Levels.Current.id, Scenes.CurrentName));
                Assert.Equal([], Active());
            },
            (document, _) =>
            {
                var done = document["items"]!.AsArray().Select(id => $"{id}").ToList();
                string[] behind =
                [
                    "1", "2", "3", "4", "5", "5-win", "6", "level-start", "match-hud", "value-changer",
                    "harvest", "challenges", "hub", "mission", "mission-tracker",
                ];
                Assert.Equal([], behind.Except(done));
                Assert.DoesNotContain("bomb", done);
            }),
        ["ConsumableInventory"] = new(
            () => Assert.Equal(0, ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new ConsumableCoin())),
            (document, _) => Assert.All(document["dataList"]!.AsArray(), stock => Assert.Equal(0, (int)stock!["number"]!))),
        ["pyramids"] = new(() =>
        {
            var pyramids = ServiceLocator.Find<PyramidManager>();
            var first = pyramids.GetPyramidDataById(1);
            Assert.Equal((true, true, true, true), (first.isUnlocked, first.isPassed, first.isFinished, first.Row(PyramidConfig.Rows).isFinished));
            Assert.Null(pyramids.FirstPyramidOwingReward());
        }),
        ["PiggyBankManager"] = new(
            () => Assert.Equal(0, ServiceLocator.Find<PiggyBankManager>().TotalPiggyBankCoins()),
            (document, _) => Assert.Equal(0, (int)document["totalPiggyBankCoins"]!)),
        ["LOBoardEvent"] = new(),
        ["CustomOfferManager"] = new(),
        ["DailyReward"] = new(() => Assert.True(ServiceLocator.Find<DailyRewardManager>().IsDailyRewardAvailable())),
        ["CohortData"] = new(() => Assert.InRange(ServiceLocator.Find<UserCohortAssignmentManager>().AssignedCohortId(), 1, 4)),
    };

    /// <summary>What else the play after the start changes by itself: an empty purse starts the offer for those short of coins.</summary>
    static readonly Dictionary<string, string[]> AlsoChanged = new() { ["ConsumableInventory"] = ["CustomOfferManager"] };

    static IEnumerable<string> Active() => ServiceLocator.Find<TutorialManager>().RegisteredTutorials().OfType<TutorialHandler>()
        .Where(tutorial => tutorial.IsActive).Select(tutorial => tutorial.ID());

    public static TheoryData<string> Documents => [.. Kept.Keys];

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_document_lost_in_both_copies_is_rebuilt_from_the_rest_of_the_save_and_the_player_is_told_once(string key)
    {
        var values = new Dictionary<string, object>(Save.Value.Values);
        var text = (string)values[key];
        values[key] = text[..(text.Length / 2)];
        var earlier = new Dictionary<string, object>(Save.Value.Values) { [key] = 7 };

        using var game = GameDriver.Launch(arrange: device => device.Preferences.Reopen(values, earlier))
            .AllowError($"\"{key}\" cannot be read")
            .WaitForScene("MapSaga");
        Assert.Equal([key], Platform.Preferences.Lost);
        var told = 0;
        var wasShown = false;
        game.Stepped += _ => (told, wasShown) = (told + (Shown() && !wasShown ? 1 : 0), Shown());
        game.Wait(Played);
        Kept[key].OnMap?.Invoke();

        var disk = game.Device.Preferences.OnDisk;
        Kept[key].OnDisk?.Invoke(JsonNode.Parse((string)disk[key])!, Unspoilt.Value);
        Assert.Equal(1, told);
        Assert.Equal(values[key], disk[SavedDocument.BackupKey(key)]);
        var changed = Unspoilt.Value.Keys.Where(other =>
            other != key && !AlsoChanged.GetValueOrDefault(key, []).Contains(other) && !Equals(Unspoilt.Value[other], disk.GetValueOrDefault(other)));
        Assert.Equal([], changed);

        // The map opened again, as after a match, tells nothing more.
        Scenes.Load(nameof(SceneName.MapSaga));
        game.Wait(Played);
        Assert.Equal(1, told);

        // Once saved whole, the document is read again as any other, and nothing is told.
        game.Restart().Wait(Played);
        Assert.Equal((0, false), (Platform.Preferences.Lost.Count, Shown()));
        Kept[key].OnMap?.Invoke();

        bool Shown() => game.ShownTexts.Contains(Texts.Get("general.progressLost"));
    }

    // The tests and the tools run games side by side, each on its own thread, as a player's device never does.
    [Fact]
    public void Each_game_tells_its_loss_once_whatever_a_game_beside_it_tells()
    {
        static GameDriver LaunchLost()
        {
            var values = new Dictionary<string, object>(Save.Value.Values);
            values["Tutorial"] = ((string)values["Tutorial"])[..(((string)values["Tutorial"]).Length / 2)];
            var earlier = new Dictionary<string, object>(Save.Value.Values) { ["Tutorial"] = 7 };
            return GameDriver.Launch(arrange: device => device.Preferences.Reopen(values, earlier))
                .AllowError("\"Tutorial\" cannot be read")
                .WaitForScene("MapSaga");
        }

        using var game = LaunchLost();
        var (told, wasShown) = (0, false);
        game.Stepped += _ => (told, wasShown) = (told + (Shown() && !wasShown ? 1 : 0), Shown());
        game.Wait(Played);

        var beside = new Thread(() =>
        {
            using var other = LaunchLost();
            other.Wait(Played);
        });
        beside.Start();
        beside.Join();
        Scenes.Load(nameof(SceneName.MapSaga));
        game.Wait(Played);
        Assert.Equal(1, told);

        bool Shown() => game.ShownTexts.Contains(Texts.Get("general.progressLost"));
    }

    sealed record Case(Action? OnMap = null, Action<JsonNode, IReadOnlyDictionary<string, object>>? OnDisk = null);
}
