/*
 * Checks what a simulation leaves behind, from the summary of the routes to the JSON file and the
 * screen that starts a run. Executioner builds a runner for given levels, seeds and pile sizes,
 * and ReportOf names the file that it writes for a level. Settings must be refused before anything
 * is written, whereas a level that fails midway leaves the reports of the levels before it. The
 * last test drives the same runner through the scene's own buttons and fields.
 */
using System.Text.Json.Nodes;
using Kestrune.Gameplay.AI.Logic;

namespace Kestrune.Tests;

public sealed class ReportTests : SimulatorTest
{
    /// <summary>
    /// The summary lists the lowest, highest and median score, the same for more cards, and the
    /// best route. A median between two whole numbers loses its fraction towards zero: 8 and 5 give
    /// 6, and -3 and -4 give -3. The best route has the fewest more cards, then the highest score,
    /// and among equals it is the last.
    /// </summary>
    [Theory]
    [InlineData(new[] { 8, 5 }, new[] { 0, 0 }, "5 8 6 0 0 0 X")]
    [InlineData(new[] { 3, -2, 3 }, new[] { 0, 1, 0 }, "-2 3 3 0 1 0 NNX")] // The last of equally good routes.
    [InlineData(new[] { -3, -4 }, new[] { 4, 1 }, "-4 -3 -3 1 4 2 NX")] // The fewest more cards, not the best score.
    public void Routes_are_summed_up(int[] remaining, int[] moreCards, string summary)
    {
        // Each route is told apart by as many draws as its index.
        var stats = new AiStatsController();
        remaining.Index().ForEach(route =>
            stats.AddRouteEndResult([.. Enumerable.Repeat(new DrawFromDeckAction(), route.Index)], route.Item, moreCards[route.Index]));

        var (_, _, _, min, max, median, minMore, maxMore, medianMore, best) = stats.AddCurrentPlayTestToTestOutput(1, 10);

        Assert.Equal(summary, $"{min} {max} {median} {minMore} {maxMore} {medianMore} {best}");
    }

    /// <summary>
    /// From an ace either two can begin, so there are two equally good routes, and the later one,
    /// from 2s, is reported.
    /// </summary>
    [Fact]
    public void A_small_table_gives_the_report_worked_out_by_hand_and_a_second_run_appends_it_again()
    {
        // The level's own pile size of 9 differs from the 6 of the run, so the report shows which
        // of the two goes where: 9 under Simulation_Info, 6 under Test_Results.
        var level = Table("2h 3c 2s", level => (level.id, level.chunkId, level.levelIndex, level.drawPileNumber) = (31, 2, 4, 9));
        var seed = SeedThatOpensWithAnAce(level, pile: 6);
        var executioner = Executioner([level], [seed], [6]);

        executioner.StartPlaying();
        var document = File.ReadAllText(ReportOf("fixture"));
        executioner.StartPlaying();

        var expected = $$"""
            {
              "Level_Info": { "Level_Name": "fixture", "Level_Id": 31, "Chunk_Id": 2, "Index": 4 },
              "Simulation_Info": {
                "Base_Algorithm": "Kestrune.Gameplay.Dealer.AiFullyRandomDealingController", "Bot_Play_Style": "MaxOpen",
                "Draw_Pile_Count": 9, "Difficulty_Factor": -1, "Unlinked_Factor": -1, "Min_Linked_Cards": 0,
                "isFirstDraw_Linked": false, "Shuffle_Difficulty": 0, "Determined_Seeds": [{{seed}}]
              },
              "Test_Results": [{
                "Seed_Number": {{seed}}, "Draw_Pile_Count": 6, "Total_Routes": 2,
                "Min_Remaining": 6, "Max_Remaining": 6, "Median_Remaining": 6,
                "Min_MoreCards": 0, "Max_MoreCards": 0, "Median_MoreCards": 0, "Best_Route_Action_Sequence": "2s3c2hX"
              }]
            }
            """;
        // Parsing both sides removes differences in spacing, but the order of the properties still
        // has to match.
        Assert.Equal(JsonNode.Parse(expected)!.ToJsonString(), JsonNode.Parse(document)!.ToJsonString());
        // The second run adds a complete document behind the first, so the file as a whole is then
        // no longer a single JSON value.
        Assert.Equal(document + document, File.ReadAllText(ReportOf("fixture")));
    }

    /// <summary>
    /// The third level has an open bird and stops the run. Levels 0 and 1 have their reports by
    /// then, and level 3 is never reached.
    /// </summary>
    [Fact]
    public void Each_level_has_its_own_results_and_an_error_leaves_the_finished_reports()
    {
        List<LevelConfig> levels = [.. new[] { "5h", "6h", "??B", "7h" }.Select((table, i) => Table(table, level => level.Name = $"{i}"))];
        List<LogEntry> log = [];
        Stage.Current.Logged += log.Add;

        Assert.Throws<ContentException>(Executioner(levels, seeds: [1, 2], piles: [9, 5]).StartPlaying);

        var results = JsonNode.Parse(File.ReadAllText(ReportOf("1")))!["Test_Results"]!.AsArray();
        // Pile sizes form the outer loop and seeds the inner one. Four entries also show that
        // nothing was carried over from level 0.
        Assert.Equal(["9/1", "9/2", "5/1", "5/2"], results.Select(result => $"{result!["Draw_Pile_Count"]}/{result["Seed_Number"]}"));
        Assert.Equal([ReportOf("0"), ReportOf("1")], Directory.GetFiles(Device.Folder, "*", SearchOption.AllDirectories).Order());
        Assert.Contains("cannot clear level 2", log[^1].Message);
    }

    /// <summary>
    /// The first pile size, 10, is valid, so a missing file shows that all settings are checked
    /// before the first game. The third case has a valid pile but names the dealer class of the
    /// match, without the "Ai" prefix.
    /// </summary>
    [Theory]
    [InlineData("AiEasyPseudoRandomDealingController", 1, "from 2 to 1000 cards")]
    [InlineData("AiEasyPseudoRandomDealingController", 1001, "from 2 to 1000 cards")]
    [InlineData("Kestrune.Gameplay.Dealer.EasyPseudoRandomDealingController", 5, "no simulation dealer")]
    public void Bad_settings_end_the_run_before_any_report(string dealer, int pile, string problem)
    {
        var executioner = Executioner([Table("5h")], [1], [10, pile]);
        executioner.dealingControllerType = dealer;

        Assert.Contains(problem, Assert.Throws<ContentException>(executioner.StartPlaying).Message);
        Assert.False(File.Exists(ReportOf("fixture")));
    }

    /// <summary>
    /// Names may be separated by commas or spaces, and 1 finds the level 001. Part of a name is not
    /// enough, and a path that leads out of the levels folder is refused.
    /// </summary>
    [Fact]
    public void A_level_is_found_by_its_path_or_file_name_and_nowhere_else()
    {
        Assert.Equal(["rope", "rope", "001"], SimulatorChoices.Levels("samples/rope, rope 1").Select(level => level.Name));
        Assert.All(["ope", "../config/default-master"], name => Assert.Throws<ContentException>(() => SimulatorChoices.Levels(name)));
    }

    [Fact]
    public void The_scene_runs_the_defaults_unheard_by_the_game_and_shows_what_went_wrong()
    {
        using var game = GameDriver.Launch(Saves.AfterTutorial, options: new() { Dev = true, DevScene = "Ai" }).WaitForScene("Ai").Wait(1);
        var (screen, saved, events) = (game.Find<AiScenePresenter>(), game.Saved, EventRecord.Start());
        screen.output.Text = ReportPrefix;

        // The wait gives the scene time to finish the run before the file is read.
        game.Tap("Easy").Tap("MaxStreak").Tap("Start").Wait(0.3f);

        Assert.Matches("(?s)AiEasyPseudo.*MaxStreak", File.ReadAllText(ReportOf("three-peaks")));
        Assert.EndsWith(ReportOf("three-peaks"), screen.status.Text);
        // There must be one row for each deal, and no event of an opened card may reach the rest
        // of the game.
        Assert.Equal((screen.executioner.DealCount, 0), (screen.rows.Children.Count, events.OfType<FaceUpCardGameEvent>().Count()));
        Assert.Equal(saved.Values, game.Saved.Values);

        screen.levels.Text = "nowhere";
        game.Tap("Start").Wait(0.3f);
        Assert.StartsWith("There is no level 'nowhere'", screen.status.Text);
    }

    /// <summary>
    /// The path ends in the start of a file name, to which the level name is added, as in
    /// "run-fixture.json". Its folder does not exist at first, so the runner has to create it.
    /// </summary>
    string ReportPrefix => Path.Combine(Device.Folder, "new folder", "run-");

    string ReportOf(string level) => $"{ReportPrefix}{level}.json";

    /// <summary>
    /// The runner is a node in the scene tree, so it is added to the root and the stage is stepped
    /// once, by no time, before a test may use it. The settings stay open to change until
    /// StartPlaying.
    /// </summary>
    AiExecutioner Executioner(List<LevelConfig> levels, List<int> seeds, List<int> piles)
    {
        var executioner = Scenes.Root.Add(new AiExecutioner
        {
            levelConfigs = levels,
            dealingControllerType = SimulatorChoices.Dealer("random"),
            seeds = seeds,
            drawPileNumbers = piles,
            outputAddress = ReportPrefix,
        });
        Stage.Current.Step(0);
        return executioner;
    }
}
