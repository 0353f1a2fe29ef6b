/*
 * Checks how wins, unlocks and stars move through the level, chunk and pyramid managers, and what
 * is left of them after a reload. Each test creates its own Campaign, changes progress through it
 * or writes raw documents to the preferences, then boots again and reads the managers. Restart
 * saves before it boots, while a bare Boot shows what was already stored.
 */
namespace Kestrune.Tests;

public sealed class CampaignProgressTests
{
    [Fact]
    public void A_first_run_unlocks_only_the_first_level()
    {
        using var campaign = new Campaign();

        Assert.Equal([1], campaign.Levels.GetAllLevelData().Where(level => level.isUnlocked).Select(level => level.id));
        // The unlock event is raised while the services boot, before the test has done anything.
        Assert.Equal([new ChunkUnlockEvent("campaign", 1, 9)], campaign.Events);
        Assert.Equal(0, campaign.Levels.MaxWonLevel());
    }

    [Fact]
    public void A_replay_keeps_the_best_stars_and_progress_survives_a_restart()
    {
        using var campaign = new Campaign();
        campaign.Levels.OnStartPlayingLevel(1);
        campaign.Win(1, stars: 3);
        campaign.Win(1, stars: 1);

        campaign.Restart();

        var level = campaign.Levels.GetLevelDataById(1);
        // The last win sets star to 1 while maxStar keeps 3. Only OnStartPlayingLevel counts a
        // round as played, so one round stands beside two wins.
        Assert.Equal((1, 3, 1, 2), (level.star, level.maxStar, level.roundPlayed, level.roundWon));
        Assert.Equal((1, 1), (campaign.Levels.LastPlayedLevel(), campaign.Chunks.LastPlayedChunk()));
        // This pins the stored key names and their order. Changing them affects the progress
        // players have already saved.
        Assert.StartsWith(
            """{"version":1,"lastPlayedLevel":1,"maxPlayedLevel":1,"items":["""
                + """{"id":1,"star":1,"maxStar":3,"isUnlocked":true,"round":1,"roundWon":2},""",
            Platform.Preferences.GetString("Levels"));
    }

    [Fact]
    public void A_wheel_is_stepped_over_and_counts_for_no_stars()
    {
        using var campaign = new Campaign();
        campaign.Win(1, stars: 2);
        // Level 2 is the wheel, so it is next in line, but the next normal level is 3.
        Assert.True(campaign.Levels.IsNextLevelAvailableLuckyWheel());
        Assert.Equal(3, campaign.Levels.TryGetNextNormalLevel()?.id);

        campaign.Win(2, stars: 0);

        // The wheel is won with 0 stars and still records 1. That star stays out of the chunk's
        // total of 2, and the highest won level stays 1.
        Assert.Equal(1, campaign.Levels.GetLevelDataById(2).maxStar);
        Assert.Equal((1, 2, 3), (campaign.Levels.MaxWonLevel(), campaign.Chunks.EarnedStarsOfChunk(1), campaign.Levels.StarInventory()));
    }

    [Fact]
    public void A_restart_retires_only_the_wheels_behind_the_player()
    {
        using var campaign = new Campaign();
        campaign.Win(1);
        campaign.Restart();
        // Level 3 is still locked, so the wheel at 2 is not yet behind the player and remains to
        // be played.
        Assert.False(campaign.Levels.GetLevelDataById(2).IsLevelWon());

        // Unlocking 3 puts the wheel behind the player, and the next load marks it as won.
        campaign.Levels.UnlockLevel(3);
        campaign.Restart();

        Assert.True(campaign.Levels.GetLevelDataById(2).IsLevelWon());
    }

    [Fact]
    public void The_last_level_passes_the_chunk_and_finishing_it_opens_what_follows()
    {
        using var campaign = new Campaign();
        campaign.Levels.UnlockLevel(4);
        campaign.Win(4);
        Assert.True(campaign.Chunks.Current.IsEpilogueAvailable);
        // Level 4 ends chunk 1, and chunk 2 is still closed, so there is no next level until the
        // chunk is finished.
        Assert.Null(campaign.Levels.TryGetNextNormalLevel());
        Assert.Equal([true, false], [campaign.Levels.IsLevelUnlocked(4), campaign.Levels.IsLevelUnlocked(5)]);
        campaign.Events.Clear();

        campaign.Chunks.ChunkFinished(1);

        Assert.Equal(
            [new ChunkUnlockEvent("campaign", 2, 9), new ChunkUnlockEvent("challenge", 1, 45), new MapHouseFinishEvent(1)],
            campaign.Events);
        // Boot without a save shows that finishing the chunk had already stored its result. The
        // unknown id 99 reads as locked instead of throwing.
        campaign.Boot();
        Assert.Equal([true, false, false], new[] { 5, 6, 99 }.Select(campaign.Levels.IsLevelUnlocked));
        Assert.True(campaign.Pyramids.GetPyramidDataById(1).isUnlocked);
        Assert.Equal([new ChunkUnlockEvent("campaign", 2, 9)], campaign.Events);
        Assert.False(campaign.Levels.IsChallengeAvailabilityLevelFinished());
        campaign.Win(5);
        Assert.True(campaign.Levels.IsChallengeAvailabilityLevelFinished());
    }

    /// <summary>
    /// The item has stars, so without a version its wins are set to 1 whatever roundWon says. With
    /// version 1 the stored 7 is kept.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("\"version\":1,", 7)]
    public void Wins_are_inferred_only_for_a_document_from_before_they_were_counted(string version, int roundWon)
    {
        using var campaign = new Campaign();
        // The first brace is JSON and the next two open the interpolation. Item 999 has no
        // configured level and must not stop the load.
        Platform.Preferences.SetString("Levels", $$"""{{{version}}"items":[{"id":999},{"id":1,"maxStar":2,"round":3,"roundWon":7}]}""");

        campaign.Boot();

        Assert.Equal(roundWon, campaign.Levels.GetLevelDataById(1).roundWon);
    }

    [Fact]
    public void With_the_levels_document_lost_the_open_chunks_and_rows_can_still_be_played()
    {
        using var campaign = new Campaign();
        campaign.Win(4);
        campaign.Chunks.ChunkFinished(1);
        campaign.Win(5);
        campaign.Restart();
        // Only the levels document goes; the chunk and pyramid documents remain, and the open
        // levels are worked out from them.
        Platform.Preferences.Delete("Levels");

        campaign.Boot();

        Assert.All([1, 5, Campaign.ChallengeId(1, 1)], id => Assert.True(campaign.Levels.GetLevelDataById(id).isUnlocked));
        // Level 6 and challenge 106, the first of row 2, stay locked: an open chunk or row gives
        // back only its start.
        Assert.All([6, Campaign.ChallengeId(1, 6)], id => Assert.False(campaign.Levels.GetLevelDataById(id).isUnlocked));
    }

    [Fact]
    public void Saved_items_that_no_longer_fit_do_not_stop_the_load()
    {
        using var campaign = new Campaign();
        // Chunk 9 is not configured and its lookup logs this error, which would otherwise count
        // against the test.
        campaign.Game.AllowError("cant get chunk data 9");
        Platform.Preferences.SetString("Chunks", """{"maxPlayedChunk":9,"items":[{"id":9},{"id":1,"isFinished":true}]}""");
        // The unknown pyramid comes first, so the loader has to go on past it to reach pyramid 1.
        Platform.Preferences.SetString("pyramids", """{"items":[{"id":9},{"id":1,"rowData":[{"index":1,"isFinished":true}]}]}""");

        campaign.Boot();

        // The document holds only row 1. As that row is finished, row 2 opens, which covers
        // challenges 106 to 109.
        Assert.Equal([true, true, false, false, false], campaign.Pyramids.GetPyramidDataById(1).rowData.Select(row => row.isUnlocked));
        Assert.True(campaign.Levels.GetLevelDataById(Campaign.ChallengeId(1, 9)).isUnlocked);
    }
}
