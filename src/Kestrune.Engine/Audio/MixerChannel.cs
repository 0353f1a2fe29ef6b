/*
 * Resamples one voice to the mixer's rate and adds it to the stereo sum. AddTo sits out the delay,
 * seeks once if the voice starts in mid-clip, then blends two neighbouring source frames that
 * ReadFrame takes from a block buffer. Its false answer makes the mixer dispose and drop the
 * channel.
 */
namespace Kestrune.Engine;

/// <summary>Reads one voice at its pitch and volume.</summary>
sealed class MixerChannel(Voice voice) : IDisposable
{
    // Volume changes, stops and starts in mid-clip take up to 10 ms, so that they do not click.
    const float GainStep = 100f / Mixer.SampleRate;

    readonly ISampleReader reader = voice.Clip.Open();
    readonly float[] block = new float[1024];
    int blockAt;
    int blockEnd;
    long framesToWait = (long)(voice.Delay * Mixer.SampleRate);
    bool mustSeek = voice.From > 0;
    float gain = voice.From > 0 ? 0 : voice.Volume;
    Vector2 before;
    Vector2 after;
    /// <summary>
    /// At 2, the first output frame reads two source frames and so fills both before and after.
    /// </summary>
    double phase = 2;

    /// <summary>Answers whether the voice goes on.</summary>
    public bool AddTo(Span<Vector2> frames)
    {
        var isHushed = voice.IsStopped || voice.IsPaused;
        // A paused voice keeps its channel and its remaining delay; a stopped one leaves once its
        // gain has faded to 0, or at once if still waiting.
        if (isHushed && (gain == 0 || framesToWait > 0))
        {
            return !voice.IsStopped;
        }

        if (mustSeek && !Seek())
        {
            return false;
        }

        var wait = (int)Math.Min(framesToWait, frames.Length);
        framesToWait -= wait;
        // A 22050 Hz clip at pitch 2 gives step 1, one source frame per output frame.
        var (step, volume) = ((double)voice.Pitch * reader.SampleRate / Mixer.SampleRate, isHushed ? 0 : voice.Volume);
        foreach (ref var frame in frames[wait..])
        {
            for (; phase >= 1; phase--)
            {
                if (!ReadFrame())
                {
                    return false;
                }
            }

            gain += Math.Clamp(volume - gain, -GainStep, GainStep);
            frame += gain * Vector2.Lerp(before, after, (float)phase);
            phase += step;
        }

        return true;
    }

    public void Dispose() => reader.Dispose();

    bool Seek()
    {
        mustSeek = false;
        reader.Seek((long)(voice.From % voice.Clip.Length * reader.SampleRate));
        return voice.Loop || voice.From < voice.Clip.Length;
    }

    bool ReadFrame()
    {
        if (blockAt == blockEnd)
        {
            (blockAt, blockEnd) = (0, reader.Read(block));
            if (blockEnd == 0 && voice.Loop)
            {
                reader.Seek(0);
                blockEnd = reader.Read(block);
            }

            // Still empty after the rewind means a clip without samples, which must end even when
            // looping.
            if (blockEnd == 0)
            {
                return false;
            }
        }

        (before, after) = (after, new(block[blockAt], block[blockAt + reader.Channels - 1]));
        blockAt += reader.Channels;
        return true;
    }
}
