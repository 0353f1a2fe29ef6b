using NVorbis;

namespace Kestrune.Engine;

/// <summary>Decoded sound, its channels interleaved.</summary>
public sealed record Samples(float[] Values, int Channels, int SampleRate);

/// <summary>One pass through a clip; a frame is one sample of every channel.</summary>
interface ISampleReader : IDisposable
{
    int SampleRate { get; }

    int Channels { get; }

    long FrameCount { get; }

    void Seek(long frame);

    /// <summary>Answers how many samples it wrote, which is 0 at the end.</summary>
    int Read(Span<float> buffer);
}

sealed class MemorySampleReader(Samples samples) : ISampleReader
{
    int position;

    public int SampleRate => samples.SampleRate;

    public int Channels => samples.Channels;

    public long FrameCount => samples.Values.Length / Channels;

    public void Seek(long frame) => position = (int)frame * Channels;

    public int Read(Span<float> buffer)
    {
        var count = Math.Min(buffer.Length, samples.Values.Length - position);
        samples.Values.AsSpan(position, count).CopyTo(buffer);
        position += count;
        return count;
    }

    public void Dispose() { }
}

sealed class OggSampleReader(string path) : ISampleReader
{
    VorbisReader decoder = new(path);
    long samplesRead;

    public int SampleRate => decoder.SampleRate;

    public int Channels => decoder.Channels;

    public long FrameCount => decoder.TotalSamples;

    // The decoder's own seek can land beside the sample or never return, so this decodes its way there from the start.
    public void Seek(long frame)
    {
        decoder.Dispose();
        (decoder, samplesRead) = (new(path), 0);
        var skipped = new float[4096];
        for (var left = frame * Channels; left > 0; left -= skipped.Length)
        {
            Read(skipped.AsSpan(0, (int)Math.Min(left, skipped.Length)));
        }
    }

    // The decoder may run on into the last block's padding, which would be a gap in a loop.
    public int Read(Span<float> buffer)
    {
        var count = (int)Math.Min(decoder.ReadSamples(buffer), (FrameCount * Channels) - samplesRead);
        samplesRead += count;
        return count;
    }

    public void Dispose() => decoder.Dispose();
}
