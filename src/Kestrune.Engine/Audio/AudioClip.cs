using System.Collections.Concurrent;

namespace Kestrune.Engine;

/// <summary>A sound under <c>content/audio/</c>: a WAV file, decoded when first played, or an Ogg file, streamed.</summary>
public sealed class AudioClip : INamedAsset<AudioClip>
{
    static readonly ConcurrentDictionary<string, AudioClip> Loaded = new();

    readonly Func<ISampleReader> open;
    readonly Lazy<float> length;

    AudioClip(string name, Func<ISampleReader> open)
    {
        (Name, this.open) = (name, open);
        length = new(() =>
        {
            using var reader = open();
            return (float)reader.FrameCount / reader.SampleRate;
        });
    }

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => length.Value;

    public static implicit operator AudioClip(string name) => Load(name);

    public static AudioClip Load(string name) => Loaded.GetOrAdd(name, Find);

    /// <summary>A clip of mono samples from -1 to 1.</summary>
    public static AudioClip FromSamples(string name, float[] samples, int sampleRate) =>
        new(name, () => new MemorySampleReader(new(samples, 1, sampleRate)));

    /// <summary>Decodes the sound on another thread, ahead of its first play; a failure shows at that play.</summary>
    public void Preload() => Task.Run(() => Length);

    public override string ToString() => Name;

    internal ISampleReader Open() => open();

    static AudioClip Find(string name)
    {
        var path = Content.PathOf("audio/" + name);
        if (File.Exists(path + ".ogg"))
        {
            return new(name, () => new OggSampleReader(path + ".ogg"));
        }

        if (File.Exists(path + ".wav"))
        {
            var decoded = new Lazy<Samples>(() => WaveFile.Read(path + ".wav"));
            return new(name, () => new MemorySampleReader(decoded.Value));
        }

        throw new ContentException($"There is no sound audio/{name}.wav or audio/{name}.ogg.");
    }
}
