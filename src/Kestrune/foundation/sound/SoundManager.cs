namespace Kestrune.Foundation;

/// <summary>Plays every sound: effects on a growing pool of sources, the two musics and the story's voice each on its own.</summary>
public sealed partial class SoundManager : Component, Service
{
    public int floatingAudioSourcePoolCount;
    public required SoundInfo mapBackgroundMusic;
    public required SoundInfo gameBackgroundMusic;
    public required SoundInfo dialoguePlayer;

    readonly List<AudioSource> floatingAudioSourcePool = [];
    float musicShare = 1;

    public float SoundVolume { get; set; } = 1;

    public float MusicVolume { get; set; } = 1;

    public void ChangeSoundSetting(float volume)
    {
        SoundVolume = volume;
        ReapplyVolumes();
    }

    public void ChangeMusicSetting(float volume)
    {
        MusicVolume = volume;
        ReapplyVolumes();
    }

    /// <summary>Plays the music at a share of the player's volume, which itself stays as it is; 1 ends this.</summary>
    public void DuckMusic(float share)
    {
        musicShare = share;
        ReapplyVolumes();
    }

    public void PlayMapMusic() => SwitchMusic(from: gameBackgroundMusic, to: mapBackgroundMusic);

    public void PlayGameMusic() => SwitchMusic(from: mapBackgroundMusic, to: gameBackgroundMusic);

    public void StopMapMusic() => Stop(mapBackgroundMusic);

    public void StopGameMusic() => Stop(gameBackgroundMusic);

    public void TogglePauseMapMusic()
    {
        var source = SourceOf(mapBackgroundMusic);
        if (source.IsPlaying)
        {
            source.Pause();
        }
        else
        {
            source.Resume();
        }
    }

    /// <summary>Sets what the story's voice says the next time it starts.</summary>
    public void SetDialogueAudioClip(AudioClip? clip) => dialoguePlayer.clip = clip;

    public void PlayDialogueAtTime(float seconds)
    {
        if (!SourceOf(dialoguePlayer).IsPlaying)
        {
            Play(dialoguePlayer);
        }

        SourceOf(dialoguePlayer).Time = seconds;
    }

    public void StopDialogue() => Stop(dialoguePlayer);

    public void Play(SoundInfo info)
    {
        var source = SourceOf(info);
        (source.Clip, source.Pitch, source.Loop) = (info.clip, 1, info.isLooped);
        source.Play();
        LogPlayed(info.clip);
    }

    public void Play(AudioClip clip) => Play(clip, AudioSource.Now);

    /// <summary>Plays an effect when <see cref="AudioSource.Now"/> reaches <paramref name="time"/>.</summary>
    public void Play(AudioClip clip, double time)
    {
        var source = floatingAudioSourcePool.Find(pooled => !pooled.IsPlaying) ?? GrowPool();
        (source.Pitch, source.Clip) = (1, clip);
        source.PlayScheduled(time);
        LogPlayed(clip);
    }

    /// <summary>Stops every effect.</summary>
    public void Stop() => floatingAudioSourcePool.ForEach(source => source.Stop());

    public void Stop(AudioClip? clip) => floatingAudioSourcePool.Find(source => source.IsPlaying && source.Clip == clip)?.Stop();

    public void Stop(SoundInfo info)
    {
        if (info.dedicatedAudioSource is { } source)
        {
            source.Stop();
        }
        else
        {
            Stop(info.clip);
        }
    }

    protected override void OnCreate()
    {
        while (floatingAudioSourcePool.Count < floatingAudioSourcePoolCount)
        {
            GrowPool();
        }

        SourceOf(mapBackgroundMusic);
        SourceOf(gameBackgroundMusic);
        SourceOf(dialoguePlayer);
    }

    // The developer log names every sound started, so that a session without a sound device still shows what played.
    static void LogPlayed(AudioClip? clip) => Log.Info($"Sound: {clip?.Name ?? "none"}");

    AudioSource GrowPool()
    {
        floatingAudioSourcePool.Add(Node.Add(new AudioSource { Volume = SoundVolume }));
        return floatingAudioSourcePool[^1];
    }

    AudioSource SourceOf(SoundInfo info) =>
        info.dedicatedAudioSource ??= Node.Add(new AudioSource { Clip = info.clip, Volume = info.volume * MusicVolume });

    // The voice keeps its first volume: the story turns the music down while it speaks.
    void ReapplyVolumes()
    {
        floatingAudioSourcePool.ForEach(source => source.Volume = SoundVolume);
        SourceOf(mapBackgroundMusic).Volume = mapBackgroundMusic.volume * MusicVolume * musicShare;
        SourceOf(gameBackgroundMusic).Volume = gameBackgroundMusic.volume * MusicVolume * musicShare;
    }

    void SwitchMusic(SoundInfo from, SoundInfo to)
    {
        SourceOf(from).Pause();
        SourceOf(to).Resume();
        if (!SourceOf(to).IsPlaying)
        {
            Play(to);
        }
    }

    /// <summary>A sound that has a source to itself.</summary>
    public sealed class SoundInfo
    {
        public AudioClip? clip;
        public float volume = 1;
        public bool isLooped;

        [NotSaved]
        public AudioSource? dedicatedAudioSource;
    }
}
