namespace Kestrune.Engine;

/// <summary>Makes voices heard.</summary>
public interface IAudioOutput
{
    /// <summary>Plays the voice, following its changes, until it ends or is stopped.</summary>
    void Play(Voice voice);
}

/// <summary>One run of a clip, from a position in seconds and after a delay in seconds.</summary>
public sealed class Voice(AudioClip clip, double from = 0, double delay = 0)
{
    public AudioClip Clip => clip;
    public double From => from;
    public double Delay => delay;
    public float Volume { get; set; } = 1;
    public float Pitch { get; set; } = 1;
    public bool Loop { get; set; }
    public bool IsPaused { get; set; }
    public bool IsStopped { get; set; }
}
