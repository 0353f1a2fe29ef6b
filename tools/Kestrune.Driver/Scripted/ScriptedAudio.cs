namespace Kestrune.Driver;

/// <summary>A loudspeaker that only notes what it is asked to play.</summary>
public sealed class ScriptedAudio : IAudioOutput
{
    const int Remembered = 500;

    /// <summary>The latest voices, oldest first. Seeking makes a new one.</summary>
    public List<Voice> Voices { get; } = [];

    /// <summary>The clip names of <see cref="Voices"/>.</summary>
    public List<string> Played => Voices.ConvertAll(voice => voice.Clip.Name);

    public void Play(Voice voice)
    {
        Voices.Add(voice);
        if (Voices.Count > Remembered)
        {
            Voices.RemoveAt(0);
        }
    }
}
