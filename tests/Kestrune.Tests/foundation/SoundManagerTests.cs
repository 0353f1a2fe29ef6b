/*
 * Plays notes, music and speech on a sound manager loaded from its config, and checks which
 * sources are playing, with what clip, volume and position. The constructor cuts the pool to two
 * sources and puts in clips made here before it adds the manager to the scene, so that the manager
 * enters it with these settings.
 */
namespace Kestrune.Tests;

public sealed class SoundManagerTests : IDisposable
{
    readonly GameDriver game = GameDriver.Bare();
    readonly SoundManager sound = Content.LoadCopy<SoundManager>("config/foundation/sounds");

    public SoundManagerTests()
    {
        sound.floatingAudioSourcePoolCount = 2;
        sound.chromaticCardCollect = [Clip("1"), Clip("2"), Clip("3")];
        (sound.mapBackgroundMusic.clip, sound.gameBackgroundMusic.clip) = (Clip("map"), Clip("match"));
        Scenes.Root.Add(sound);
    }

    List<AudioSource> Playing => sound.Node.AllBelow<AudioSource>().FindAll(source => source.IsPlaying);

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_run_of_matches_rises_to_the_last_note_on_a_pool_that_grows_only_when_busy()
    {
        // Five notes at once need more than the two pooled sources, so the pool has to grow; past
        // the third note the last one repeats.
        Enumerable.Range(0, 5).ForEach(_ => sound.PlayChromaticSound());
        Assert.Equal(["1", "2", "3", "3", "3"], Playing.Select(source => source.Clip!.Name));
        var sources = sound.Node.Components.Count;

        // Longer than the five seconds of a clip, so the sources are idle again and the next note
        // must reuse one.
        game.Wait(6);
        sound.ResetStreak();
        sound.PlayChromaticSound();

        Assert.Equal(("1", sources), (Assert.Single(Playing).Clip!.Name, sound.Node.Components.Count));
    }

    [Fact]
    public void Each_music_goes_on_from_where_the_other_interrupted_it()
    {
        sound.PlayMapMusic();
        game.Wait(2);
        sound.PlayGameMusic();
        game.Wait(1);
        Assert.Equal("match", Assert.Single(Playing).Clip!.Name);

        sound.PlayMapMusic();

        Assert.Equal(2, Assert.Single(Playing).Time, precision: 2);
    }

    [Fact]
    public void Saved_volumes_reach_effects_and_music_but_not_the_voice()
    {
        Platform.Preferences.SetString("SoundSetting", """{"soundVolume": 0, "musicVolume": 0.5}""");
        new SoundManagerPersistentLoader(sound).Load();

        sound.PlayChromaticSound();
        sound.PlayMapMusic();
        sound.SetDialogueAudioClip(Clip("voice"));
        sound.PlayDialogueAtTime(1);
        sound.SetDialogueAudioClip(Clip("next"));
        sound.PlayDialogueAtTime(3);

        // The clip set while the voice was playing did not replace it, and the second call moved
        // that same voice to 3 seconds. The saved 0.5 halves the music's own volume.
        Assert.Equal(
            [("1", 0, 0), ("map", sound.mapBackgroundMusic.volume / 2, 0), ("voice", sound.dialoguePlayer.volume, 3)],
            Playing.Select(source => (source.Clip!.Name, source.Volume, source.Time)));
    }

    static AudioClip Clip(string name) => AudioClip.FromSamples(name, new float[500], sampleRate: 100);
}
