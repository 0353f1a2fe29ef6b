/*
 * Drives the scene with two maps, where a tap on a house opens the popup of its chunk. Open
 * launches a saved game straight into that scene through the developer options and lets it settle
 * for 1.5 seconds. The tests then tap, relaunch or reload the scene; two of them first leave a
 * note on the blackboard, which the loaded scene acts on.
 */
using static Kestrune.Tests.ProgressionPlay;

namespace Kestrune.Tests;

public sealed class TwoMapsTests
{
    [Fact]
    public void The_open_map_is_remembered_until_the_player_quits_by_the_back_key()
    {
        using var game = Open(Saves.AtLevel(30));
        var map = game.Find<MapPresenter>();
        var events = EventRecord.Start();

        game.Tap("map.nextMap").WaitUntil(() => game.CanTap("House 4")).Quit();

        Assert.Contains(new MapOpenEvent("campaign", 2, "button"), events);
        Assert.False(map.mapHorizontalScroll.Node.Active);
        // House 4 can be tapped right after the relaunch only if the second map was remembered.
        // This time the game is left by the back key, so the next launch must show House 3 again.
        game.Relaunch().WaitForScene("TwoMaps").Tap("House 4").Escape().Tap("common.yes").Quit();
        game.Relaunch().WaitForScene("TwoMaps").WaitUntil(() => game.CanTap("House 3"));
    }

    [Fact]
    public void A_house_opens_its_chunk_and_only_that_is_reported_as_an_opening()
    {
        using var game = Open(Saves.AtLevel(30));
        var events = EventRecord.Start();

        game.Tap("House 3").Escape();
        // The note must be there before the scene loads. It makes the popup open without a tap,
        // and that must add no second ChunkOpenEvent to the one from House 3.
        ServiceLocator.Find<BlackboardManager>().Add(new BackToMap());
        Scenes.Load("TwoMaps");
        game.WaitForPopup<Popup_Chunk>();

        var stars = ServiceLocator.Find<ChunkManager>().EarnedStarsOfChunk(3);
        Assert.Equal([new ChunkOpenEvent("campaign", 3, stars)], events.OfType<ChunkOpenEvent>());
        Assert.Null(game.Escape().TopPopup);
    }

    [Fact]
    public void A_passed_chunk_is_finished_from_its_popup()
    {
        using var game = Open(Saves.AtLevel(10).With(() => Saves.Win(10)));

        game.Tap("House 1").Tap("story.skip").Tap("story.rebuild");

        Assert.Null(game.TopPopup);
        Assert.True(Level(11).isUnlocked && game.CanTap("Harvest"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Leaving_the_chunk_popup_during_its_story_gives_the_music_back(int chunk)
    {
        using var game = Open(Saves.AtLevel(chunk == 1 ? 1 : 11));
        var sounds = ServiceLocator.Find<SoundManager>();
        var (music, voice) = (sounds.mapBackgroundMusic.dedicatedAudioSource!, sounds.dialoguePlayer.dedicatedAudioSource!);
        var volume = music.Volume;
        // A chunk marked as not yet opened tells its story when its house is tapped. The volume is
        // read above, before the story can change it.
        ServiceLocator.Find<ChunkManager>().GetChunkDataById(chunk).isOpened = false;

        game.Tap($"House {chunk}").WaitUntil(() => game.CanTap("story.skip")).Escape().Step();

        Assert.Equal((true, volume, false), (music.IsPlaying, music.Volume, voice.IsPlaying));
    }

    [Fact]
    public void A_retry_started_from_the_chunk_popup_counts_no_round_and_leaves_no_popup_behind()
    {
        using var game = Open(Saves.AtLevel(30));
        // The retry needs both the current level and the note, set before the scene loads, so that
        // Play leads to level 30.
        ServiceLocator.Find<LevelManager>().SetCurrentLevel(30);
        ServiceLocator.Find<BlackboardManager>().Add(new RetryLevel());
        Scenes.Load("TwoMaps");

        game.Wait(1).Tap("Play").WaitForMatch();

        Assert.Null(UIManager.Instance.GetPopupInstance<Popup_Chunk>());
        Assert.Equal(0, Level(30).roundPlayed);
    }

    static GameDriver Open(SavedGame save) =>
        GameDriver.Launch(save, options: new() { Dev = true, DevScene = "TwoMaps" }).WaitForScene("TwoMaps").Wait(1.5f);
}
