/*
 * Plays a chunk's story in a driven game and checks the timing of its lines, its sound and its
 * place on the map. Three of the tests begin with TellPrologue, which gives chunk 2 a story of
 * three lines and returns once that story can be skipped; the house test starts from a won level
 * 10 instead. Time passes through the waits of GameDriver, so each assertion depends on the waits
 * and taps before it.
 */
using System.Numerics;

namespace Kestrune.Tests;

public sealed class StoryTests
{
    static SoundManager Sounds => ServiceLocator.Find<SoundManager>();

    static AudioSource Music => Sounds.mapBackgroundMusic.dedicatedAudioSource!;

    [Fact]
    public void Lines_follow_their_own_times_over_quieter_music()
    {
        using var game = TellPrologue(voice: null, out var volume);
        string LineAfter(float seconds) => game.Wait(seconds).Find<DialoguePresenter>().dialogueLabel.Text;

        // The lines last 2, 3 and 4 seconds. The waits add up to 1.9, 2.1, 4.9 and 5.1, one look
        // on either side of both changes.
        Assert.Equal(["1", "2", "2", "3"], new[] { 1.9f, 0.2f, 2.8f, 0.2f }.Select(LineAfter));
        Assert.Equal(volume * 0.3f, Music.Volume, 0.001f);
        // This is second 8.8 and the next wait ends at 9.2; the story is over at 2 + 3 + 4 = 9.
        Assert.Null(game.Wait(3.7f).TopPopup);

        Assert.IsType<Popup_LevelStart>(game.Wait(0.4f).TopPopup);
        Assert.Equal(volume, Music.Volume);
        game.Restart().Tap("Level 11").Wait(1);
        Assert.IsType<Popup_LevelStart>(game.TopPopup);
    }

    [Fact]
    public void Quitting_during_a_story_saves_the_players_own_music_volume()
    {
        using var game = TellPrologue(voice: null, out _);

        game.Escape().Tap("common.yes");

        Assert.True(game.Stage.QuitRequested);
        // The story had the music turned down when the game quit, so a save of the lowered volume
        // would show after this restart.
        game.Restart();
        Assert.Equal(0.8f, Sounds.MusicVolume);
    }

    [Fact]
    public void A_voice_replaces_the_music_and_keeps_step_until_it_is_skipped()
    {
        // 80,000 samples at 8000 a second last 10 seconds, longer than the lines.
        using var game = TellPrologue(AudioClip.FromSamples("voice", new float[80_000], 8000), out _);
        var (voice, events) = (Sounds.dialoguePlayer.dedicatedAudioSource!, EventRecord.Start());

        game.Tap("Speech");
        Assert.Equal((true, false), (voice.IsPlaying, Music.IsPlaying));
        // The tap cuts the first line short, so the voice must jump to second 2, where the second
        // line begins.
        Assert.Equal(2, voice.Time, 0.1);
        game.Tap("story.skip");

        Assert.Equal((false, true), (voice.IsPlaying, Music.IsPlaying));
        Assert.Equal([new PrologueDialogueFinishGameEvent(), new StoryDialogueSkipEvent(2, "unlocked_house", 1)], events);
        // Outlasts the skipped story, whose own end must not open a second popup.
        game.Wait(10);
        Assert.Single(Scenes.FindAll<Popup_LevelStart>());
    }

    // The epilogue is told beside the house that is to be rebuilt, and the next chunk's prologue beside the next house in ruins.
    [Fact]
    public void A_chunks_story_is_told_beside_its_own_house_clear_of_the_speech()
    {
        using var game = GameDriver.Start(Saves.AtLevel(10).With(() => Saves.Win(10)).WithStock(new ConsumableLevelEntry(), 2));
        AssertHouseShows(game.WaitUntil(() => game.CanTap("story.skip")), chunk: 1);

        game.Tap("story.skip").Tap("story.rebuild").Wait(4).Tap("Level 11").WaitUntil(() => game.CanTap("story.skip"));
        AssertHouseShows(game, chunk: 2);
    }

    static void AssertHouseShows(GameDriver game, int chunk)
    {
        var house = game.Find<MapSagaPresenter>().GetChunkIconOf(ServiceLocator.Find<ChunkManager>().GetChunkDataById(chunk))!.Node;
        var speech = FailedLinkTests.OnScreen(Scenes.FindNode("Speech")!.Require<Image>());
        var view = new Rect(Vector2.Zero, Screen.Size);
        // Three heights above the house's origin stand for the building; each must be on the
        // screen and outside the speech.
        foreach (var point in new[] { 0, 60, 120 }.Select(height => Camera.WorldToScreen(house.ToWorld(new Vector3(0, height, 0)))))
        {
            Assert.True(view.Contains(point) && !speech.Contains(point), $"The house of chunk {chunk} is hidden at {point}; the speech is {speech}.");
        }
    }

    static GameDriver TellPrologue(AudioClip? voice, out float musicVolume)
    {
        var game = GameDriver.Start(Saves.AtLevel(11));
        var chunk = ServiceLocator.Find<ChunkManager>().GetChunkDataById(2);
        chunk.isOpened = false;
        chunk.config.prologueStoryConfig = new()
        {
            audio = voice,
            dialogues = [.. Enumerable.Range(1, 3).Select(n => new StoryConfig.Dialogue { length = n + 1, fontSize = 20, text = $"{n}" })],
        };
        Sounds.ChangeMusicSetting(0.8f);
        // Read before the tap below, because the story lowers the volume.
        musicVolume = Music.Volume;
        return game.Tap("Level 11").WaitUntil(() => game.CanTap("story.skip"));
    }
}
