namespace Kestrune.Tools.Sounds;

/// <summary>The raw material of every voice: ringing partials and filtered noise, added to mono buffers.</summary>
static class Signal
{
    public const int Rate = 44100;

    public static float[] Silence(double seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Adds a sine that falls by 60 dB in <paramref name="ring"/> seconds.</summary>
    public static float[] Partial(this float[] sound, double hertz, double level, double ring)
    {
        var turn = Complex.FromPolarCoordinates(Math.Pow(0.001, 1 / (ring * Rate)), Math.Tau * hertz / Rate);
        var state = new Complex(hertz < Rate * 0.4 ? level : 0, 0);
        for (var i = 0; i < sound.Length && i < ring * Rate * 1.3; i++, state *= turn)
        {
            sound[i] += (float)state.Imaginary;
        }

        return sound;
    }

    /// <summary>Adds a dying sine whose pitch settles from one frequency to another, as a struck skin's does.</summary>
    public static float[] Thump(this float[] sound, double fromHertz, double toHertz, double level, double ring)
    {
        var phase = 0.0;
        for (var i = 0; i < sound.Length; i++)
        {
            var age = (double)i / Rate / ring;
            phase += Math.Tau * double.Lerp(toHertz, fromHertz, Math.Exp(-14 * age)) / Rate;
            sound[i] += (float)(level * Math.Pow(0.001, age) * Math.Sin(phase));
        }

        return sound;
    }

    /// <summary>Adds a band of noise; its centre and level are functions of the time in seconds.</summary>
    public static float[] Noise(
        this float[] sound, Random random, Func<double, double> hertz, double narrowness, Func<double, double> level)
    {
        double band = 0, low = 0, softened = 0;
        for (var i = 0; i < sound.Length; i++)
        {
            var time = (double)i / Rate;
            var g = Math.Tan(Math.PI * hertz(time) / Rate);
            var passed = (band + (g * ((random.NextDouble() * 2) - 1 - low))) / (1 + (g * (g + (1 / narrowness))));
            (band, low) = ((2 * passed) - band, low + (2 * g * passed));
            softened += (passed - softened) * Math.Min(5 * g, 0.7);

            // A low or narrow band lets less through; the root evens that out.
            sound[i] += (float)(softened * level(time) / Math.Sqrt(g * narrowness));
        }

        return sound;
    }

    /// <summary>Adds the short noise of a hammer, plectrum or finger.</summary>
    public static float[] Knock(this float[] sound, Random random, double hertz, double level, double ring)
    {
        var knock = Silence(ring).Noise(random, _ => hertz, 1.5, time => level * Math.Pow(0.001, time / ring));
        for (var i = 0; i < Math.Min(sound.Length, knock.Length); i++)
        {
            sound[i] += knock[i];
        }

        return sound;
    }

    /// <summary>Fades both ends, so that the sound neither starts nor stops with a click.</summary>
    public static float[] Faded(this float[] sound, double attack, double release)
    {
        for (var i = 0; i < sound.Length; i++)
        {
            sound[i] *= (float)(Swell(i / (attack * Rate)) * Swell((sound.Length - 1 - i) / (release * Rate)));
        }

        return sound;
    }

    /// <summary>Rises smoothly from 0 to 1 as <paramref name="share"/> does.</summary>
    public static double Swell(double share) => share >= 1 ? 1 : (1 - Math.Cos(Math.PI * Math.Max(share, 0))) / 2;

    public static double Around(this Random random, double spread) => ((random.NextDouble() * 2) - 1) * spread;
}
