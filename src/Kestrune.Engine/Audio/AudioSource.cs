namespace Kestrune.Engine;

/// <summary>Plays one clip at a time. Its state follows real frame time, so it is the same with or without a sound device.</summary>
public sealed class AudioSource : Component
{
    Voice? voice;
    double positionAtMark;
    double markedAt;

    /// <summary>The clock of <see cref="PlayScheduled"/>, in seconds; the game's time scale does not affect it.</summary>
    public static double Now => Engine.Time.RealNow;

    /// <summary>Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
            {
                Stop();
                field = value;
            }
        }
    }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    public float Pitch
    {
        get;
        set
        {
            Mark();
            field = Math.Max(value, 0);
            voice?.Pitch = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            Mark();
            field = value;
            voice?.Loop = value;
        }
    }

    /// <summary>True from the call that plays or schedules it until it ends, is paused or is stopped.</summary>
    public bool IsPlaying => voice is { IsPaused: false } && (Loop || Unwrapped < voice.Clip.Length);

    public bool IsPaused => voice is { IsPaused: true };

    /// <summary>The play position in seconds; setting it seeks.</summary>
    public float Time
    {
        get => (float)(voice is null or { IsPaused: true } ? positionAtMark : IsPlaying ? Unwrapped % voice.Clip.Length : 0);
        set
        {
            var (wasPlaying, wasPaused) = (IsPlaying, IsPaused);
            Stop();
            positionAtMark = Math.Max(value, 0);
            if (wasPlaying || wasPaused)
            {
                Sound(Now, wasPaused);
            }
        }
    }

    double Unwrapped => positionAtMark + (Math.Max(Now - markedAt, 0) * Pitch);

    /// <summary>Plays from the start, or from where a stopped source was sought to.</summary>
    public void Play() => PlayScheduled(Now);

    /// <summary>Plays when <see cref="Now"/> reaches <paramref name="time"/>, at once if that is past.</summary>
    public void PlayScheduled(double time)
    {
        if (voice != null)
        {
            Stop();
        }

        Sound(Math.Max(time, Now));
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            Mark();
            voice?.IsPaused = true;
        }
    }

    /// <summary>Goes on after <see cref="Pause"/>; otherwise it does nothing.</summary>
    public void Resume()
    {
        if (IsPaused)
        {
            markedAt = Now;
            voice?.IsPaused = false;
        }
    }

    public void Stop()
    {
        voice?.IsStopped = true;
        (voice, positionAtMark) = (null, 0);
    }

    protected override void OnDisable() => Stop();

    void Sound(double at, bool paused = false)
    {
        if (Clip is { Length: > 0 })
        {
            markedAt = at;
            voice = new(Clip, positionAtMark, at - Now) { Volume = Volume, Pitch = Pitch, Loop = Loop, IsPaused = paused };
            Stage.Current.Services.Audio.Play(voice);
        }
    }

    // The position is worked out from the last mark, so whatever changes how it advances sets a new mark first.
    void Mark()
    {
        if (IsPlaying)
        {
            (positionAtMark, markedAt) = (Time, Math.Max(markedAt, Now));
        }
        else if (voice is { IsPaused: false })
        {
            Stop();
        }
    }
}
