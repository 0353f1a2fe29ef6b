using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Kestrune.Engine;

/// <summary>Sums voices into stereo sound. The game calls <see cref="Play"/>, the device's own thread <see cref="Mix"/>.</summary>
public sealed class Mixer : IAudioOutput
{
    public const int SampleRate = 44100;

    // Above this level the sum is bent smoothly towards 1 instead of being cut off.
    const float Knee = 0.8f;

    readonly ConcurrentQueue<MixerChannel> arriving = new();
    readonly List<MixerChannel> channels = [];

    public void Play(Voice voice) => arriving.Enqueue(new(voice));

    /// <summary>Fills a buffer with the next samples, left and right in turn.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        while (arriving.TryDequeue(out var channel))
        {
            channels.Add(channel);
        }

        for (var i = channels.Count - 1; i >= 0; i--)
        {
            if (!TryAdd(channels[i], MemoryMarshal.Cast<float, Vector2>(buffer)))
            {
                channels[i].Dispose();
                channels.RemoveAt(i);
            }
        }

        foreach (ref var sample in buffer)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
            }
        }
    }

    static bool TryAdd(MixerChannel channel, Span<Vector2> frames)
    {
        try
        {
            return channel.AddTo(frames);
        }
        catch (Exception error)
        {
            Log.Exception(error);
            return false;
        }
    }
}
