/*
 * Tests sound at two levels. Sources are played in a bare game and judged by their reported time
 * and the voices handed to the device, while the mixer is run without a game and judged by the
 * samples it writes. Most tests use Ramp, whose value rises steadily with time, so a measured
 * level tells the position played. The last ones check the shipped effects and the streamed music.
 */
namespace Kestrune.Tests;

public sealed class AudioTests
{
    /// <summary>
    /// One second long, with a value of half the time in seconds: at 0.5 s it is 0.25, and the end
    /// stays just below 0.5.
    /// </summary>
    static readonly AudioClip Ramp = AudioClip.FromSamples("ramp", [.. Enumerable.Range(0, 22050).Select(i => i / 44100f)], 22050);

    [Fact]
    public void A_source_follows_real_frame_time_through_pause_pitch_and_seek()
    {
        using var game = GameDriver.Bare();
        var source = Scenes.Root.Add(new AudioSource { Clip = Ramp });
        // Game time stands still, so any progress of the source must come from real frame time.
        Time.Scale = 0;

        source.Play();
        Assert.True(source.IsPlaying);
        game.Wait(0.25f);
        source.Pause();
        game.Wait(5);
        Assert.False(source.IsPlaying);

        source.Resume();
        source.Pitch = 2;
        game.Wait(0.25f);
        // A quarter second at pitch 1 and another at pitch 2 give 0.25 + 0.5 = 0.75; the five
        // paused seconds add nothing.
        Assert.Equal(0.75, source.Time, 0.001);
        source.Time = 0.5f;
        // From 0.5 at pitch 2 the rest lasts 0.25 s, so the clip has ended, and resuming must not
        // start it again.
        game.Wait(0.3f);
        source.Resume();

        Assert.False(source.IsPlaying);
        // The seek stopped the first voice and began a second at 0.5, which ran out without being
        // stopped.
        Assert.Equal([(0, true), (0.5, false)], game.Device.Audio.Voices.Select(voice => (voice.From, voice.IsStopped)));
    }

    [Fact]
    public void A_scheduled_loop_counts_as_playing_from_the_call_until_its_node_ends()
    {
        using var game = GameDriver.Bare();
        var source = Scenes.Root.Child("Music").Add(new AudioSource { Clip = Ramp, Loop = true });

        source.PlayScheduled(AudioSource.Now + 2);
        Assert.True(source.IsPlaying);
        game.Wait(4.5f);
        // Of 4.5 seconds 2 are delay, and the other 2.5 are two full loops and a half.
        Assert.Equal(0.5, source.Time, 0.001);
        source.Node.Destroy();
        game.Step();

        Assert.True(game.Device.Audio.Voices is [{ Delay: 2, IsStopped: true }]);
    }

    /// <summary>
    /// Level is half the position, halved again by the volume. In the third row 0.25 s remain after
    /// the delay, at pitch 2 that is position 0.5, value 0.25, level 0.125. At 1.2 s the plain clip
    /// is over, while the loop is at 0.2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, false, 0.5, 0.125)]
    [InlineData(0.2, 0, 1, false, 0.5, 0.175)]
    [InlineData(0, 0.25, 2, false, 0.5, 0.125)]
    [InlineData(0, 0, 1, false, 1.2, 0)]
    [InlineData(0, 0, 1, true, 1.2, 0.05)]
    public void The_mixer_follows_place_pitch_and_volume(double from, double delay, float pitch, bool loop, double at, double level)
    {
        var mixer = new Mixer();
        mixer.Play(new(Ramp, from, delay) { Pitch = pitch, Loop = loop, Volume = 0.5f });

        Assert.Equal(level, Mix(mixer, at)[^1], 0.001);
    }

    [Fact]
    public void A_paused_voice_is_silent_and_goes_on_where_it_was()
    {
        var (mixer, voice) = (new Mixer(), new Voice(Ramp));
        mixer.Play(voice);
        Mix(mixer, 0.5);

        voice.IsPaused = true;
        Assert.Equal(0, Mix(mixer, 2)[^1]);
        voice.IsPaused = false;
        // The pause outlasts the clip, yet the voice goes on from 0.5 to 0.6, where the ramp is
        // 0.3.
        Assert.Equal(0.3, Mix(mixer, 0.1)[^1], 0.01);
    }

    [Fact]
    public void Loud_voices_do_not_clip_and_stop_without_a_click()
    {
        var mixer = new Mixer();
        Voice[] voices = [new(Ramp, 0.9), new(Ramp, 0.9), new(Ramp, 0.9)];
        Array.ForEach(voices, mixer.Play);
        var sound = Mix(mixer, 0.05);
        Array.ForEach(voices, voice => voice.IsStopped = true);
        sound = [.. sound, .. Mix(mixer, 0.02)];

        // Three voices near 0.45 add up to more than 1.3, so the mixer has to hold the sum below
        // 1.
        Assert.InRange(sound.Max(), 0.9, 0.9999);
        Assert.InRange(sound.Zip(sound.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.02);
        Assert.Equal(0, sound[^1]);
    }

    [Fact]
    public void Every_effect_is_heard_unclipped_and_has_no_click_at_its_ends()
    {
        Assert.All(Directory.GetFiles(Content.PathOf("audio"), "*.wav"), file =>
        {
            var sound = WaveFile.Read(file).Values;
            Assert.InRange(sound.Max(Math.Abs), 0.1, 0.8);
            Assert.Equal((0, 0), (sound[0], sound[^1]));
        });
    }

    [Theory]
    [InlineData("map-music")]
    [InlineData("match-music")]
    public void Streamed_music_seeks_to_the_right_sample_and_loops_without_a_seam(string name)
    {
        var clip = AudioClip.Load(name);
        var whole = Play(from: 0, clip.Length + 1);
        // Samples are interleaved in pairs, so a frame's index is doubled; neighbours on one
        // channel lie two apart.
        var seam = (int)Math.Round(clip.Length * Mixer.SampleRate) * 2;
        Assert.InRange(clip.Length, 45, 200);
        Assert.Equal(whole[..40000], whole[seam..(seam + 40000)]);
        Assert.InRange(Math.Abs(whole[seam] - whole[seam - 2]), 0, 0.02);

        foreach (var from in (double[])[1 / 64.0, 10.25, 40.5])
        {
            Assert.Equal(whole[((int)(from * Mixer.SampleRate) * 2) + 4000], Play(from, 0.05)[4000], 0.0001);
        }

        float[] Play(double from, double seconds)
        {
            var mixer = new Mixer();
            mixer.Play(new(clip, from) { Loop = true });
            return Mix(mixer, seconds);
        }
    }

    static float[] Mix(Mixer mixer, double seconds)
    {
        var sound = new float[(int)(seconds * Mixer.SampleRate) * 2];
        // The mixer keeps its voices' positions between blocks, so a later call goes on where the
        // last one ended. The final block may be shorter.
        for (var at = 0; at < sound.Length; at += 1024)
        {
            mixer.Mix(sound.AsSpan(at, Math.Min(1024, sound.Length - at)));
        }

        return sound;
    }
}
