using static Kestrune.Tools.Sounds.Signal;

namespace Kestrune.Tools.Sounds;

/// <summary>An instrument at its place in the mix, from -1 (left) to 1, and the octaves by which it shifts what it reads.</summary>
sealed record Player(Instrument Instrument, double Level = 1, double Pan = 0, int Octaves = 0);

/// <summary>One recording: players and noises are added to it, then it is given a room and a loudness.</summary>
sealed class Take(double seconds, double beatSeconds = 0.1, int bar = 1)
{
    const double TailSeconds = 6;
    const double TremoloStroke = 0.075;
    const float HighestPeak = 0.79f;

    readonly Vector2[] frames = new Vector2[(int)((seconds + TailSeconds) * Rate)];

    /// <summary>Seeded, so that the same score always gives the same file.</summary>
    public Random Random { get; } = new(7);

    public Take Add(double at, float[] sound, double level = 1, double pan = 0)
    {
        var (right, left) = Math.SinCos((pan + 1) * Math.PI / 4);
        var gain = new Vector2((float)left, (float)right) * (float)level;
        var start = (int)(at * Rate);
        for (var i = 0; i < sound.Length && start + i < frames.Length; i++)
        {
            frames[start + i] += gain * sound[i];
        }

        return this;
    }

    /// <summary>Adds a sound several times over a span of time, unevenly, its level going from one value to another.</summary>
    public Take Scatter(Func<Random, float[]> sound, int count, double from, double to, double firstLevel, double lastLevel)
    {
        for (var i = 0; i < count; i++)
        {
            var share = (i + (i == 0 ? 0 : Random.Around(0.3))) / (count - 1);
            Add(double.Lerp(from, to, share), sound(Random), double.Lerp(firstLevel, lastLevel, share) * (1 + Random.Around(0.2)));
        }

        return this;
    }

    public Take Play(Instrument instrument, string score, double level = 1) => Play(new(instrument, level), 0, score);

    /// <summary>Plays a score in <see cref="Notation"/> from a bar on, leaning on the strong beats and never quite in time.</summary>
    public Take Play(Player player, int fromBar, string score)
    {
        foreach (var note in Notation.Read(score, bar))
        {
            var (at, length) = (TimeOf((fromBar * bar) + note.Beat), note.Length * beatSeconds);
            var hertz = note.Hertz * Math.Pow(2, player.Octaves);
            var accent = note.Beat % (bar / 2.0) == 0 ? 1 : 0.8;
            if (note.Graced)
            {
                Strike(Math.Max(at - 0.06, 0), hertz * 9 / 8, 0.04, 0.4);
            }

            var strokes = note.Tremolo ? (int)(length / TremoloStroke) - 1 : 1;
            Strike(at, hertz, length / strokes, accent);
            for (var i = 1; i < strokes; i++)
            {
                var level = (i % 2 == 0 ? 0.3 : 0.38) * (1 - (0.45 * i / strokes));
                Strike(at + ((i + 1 + Random.Around(0.08)) * TremoloStroke), hertz, TremoloStroke, level);
            }
        }

        return this;

        void Strike(double at, double hertz, double held, double level) =>
            Add(at, player.Instrument(hertz, held, Random), player.Level * level * (1 + Random.Around(0.08)), player.Pan);
    }

    /// <summary>Drums one sign to half a beat: "T" deep, "B" rim, "t" and "b" the same softly, "r" a finger roll, "." nothing.</summary>
    public Take Drum(int fromBar, string strokes, double level)
    {
        foreach (var (index, sign) in strokes.Where(sign => sign is not (' ' or '|')).Index().Where(stroke => stroke.Item != '.'))
        {
            var at = TimeOf((fromBar * bar) + (index / 2.0));
            var strength = level * (char.IsUpper(sign) ? 1 : 0.42) * (1 + Random.Around(0.12));
            var fingers = sign == 'r' ? 3 : 1;
            for (var finger = 0; finger < fingers; finger++)
            {
                var sound = sign is 'T' or 't' ? Instruments.Tom(Random) : Instruments.Bak(Random);
                Add(at + (finger * beatSeconds / 6), sound, strength / Math.Sqrt(fingers), pan: 0.1);
            }
        }

        return this;
    }

    /// <summary>A mono effect whose loudest tenth of a second has the given level.</summary>
    public Samples Effect(double decibels, double room = 0.12)
    {
        var sound = Array.ConvertAll(Reverb.Apply(frames, room, ring: 0.9)[..(int)(seconds * Rate)], frame => frame.X + frame.Y);
        sound.Faded(0.0005, seconds * 0.35);
        var loudest = Enumerable.Range(0, (sound.Length - (Rate / 10)) / 100).Max(i => Level(sound.AsSpan(i * 100, Rate / 10)));
        return new(Scaled(sound, decibels, loudest), 1, Rate);
    }

    /// <summary>Stereo music of the given mean level. What rings on past a loop's end is added to its start, leaving no seam.</summary>
    public Samples Music(double decibels, bool loop)
    {
        var wet = Reverb.Apply(frames, amount: 0.3, ring: 2.1);
        var length = (int)Math.Round(seconds * Rate);
        for (var i = length; loop && i < wet.Length; i++)
        {
            wet[i - length] += wet[i];
        }

        float[] sound = [.. wet.Take(length).SelectMany(frame => new[] { frame.X, frame.Y })];
        return new(Scaled(loop ? sound : sound.Faded(0.002, 2), decibels, Level(sound)), 2, Rate);
    }

    static double Level(ReadOnlySpan<float> sound)
    {
        var energy = 0.0;
        foreach (var sample in sound)
        {
            energy += sample * sample;
        }

        return Math.Sqrt(energy / sound.Length);
    }

    static float[] Scaled(float[] sound, double decibels, double level)
    {
        var gain = (float)Math.Min(Math.Pow(10, decibels / 20) / level, HighestPeak / sound.Max(Math.Abs));
        return Array.ConvertAll(sound, sample => sample * gain);
    }

    double TimeOf(double beat) => Math.Max((beat * beatSeconds) + Random.Around(beatSeconds * 0.02), 0);
}
