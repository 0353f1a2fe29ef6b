/*
 * Renders single sounds as arrays of samples. Each starts from Silence of some length, adds
 * partials, knocks, thumps or noise to it, and ends with Faded, so that it does not start or stop
 * with a click. Those that take hertz, seconds and random fit the Instrument delegate and can play
 * written notes; the others are single noises and strokes. Many draw small shifts from the given
 * Random, so that repeats differ a little.
 */
using static Kestrune.Tools.Sounds.Signal;

namespace Kestrune.Tools.Sounds;

/// <summary>Sounds one note, held for some seconds.</summary>
delegate float[] Instrument(double hertz, double seconds, Random random);

/// <summary>The ensemble, and the noises of cards, coins and dice.</summary>
static class Instruments
{
    /// <summary>A hammered course of three slightly mistuned strings, which is never damped.</summary>
    public static float[] Santur(double hertz, double seconds, Random random)
    {
        // Higher strings ring shorter: 3.2 s at 300 Hz, about 1.7 s at 1200 Hz. The held seconds
        // play no part.
        var ring = 3.2 * Math.Pow(300 / hertz, 0.45);
        var sound = Silence(ring * 0.8);
        foreach (var (tuning, level) in ((double, double)[])[(1, 0.2), (1.0013, 0.11), (0.9989, 0.08)])
        {
            var struckAt = 0.115 + random.Around(0.012);
            for (var n = 1; n <= 18; n++)
            {
                // Stiff strings stretch their overtones: the 18th lies about 1.9 % above 18 times
                // the string's pitch.
                var partial = hertz * tuning * n * Math.Sqrt(1 + (0.00012 * n * n));
                // The sine weakens overtones that have a node near the strike: struck at 0.115,
                // the ninth gets a factor of only about 0.11.
                var strength = Math.Sin(Math.PI * n * struckAt) / Math.Pow(n, 0.95) / (1 + Math.Pow(partial / 5000, 2));
                sound.Partial(partial, 1.6 * level * strength, ring / (1 + (0.16 * n) + Math.Pow(partial / 5500, 2)));
            }
        }

        return sound.Knock(random, 1900, 0.05, 0.03).Partial(210, 0.03, 0.07).Faded(0.0012, ring * 0.3);
    }

    /// <summary>A plucked pair of strings over a skin, which makes it nasal and short.</summary>
    public static float[] Tar(double hertz, double seconds, Random random)
    {
        // A tail of 0.3 s follows the held time, but a note held for 2 s still ends at 1.6 s.
        var sound = Silence(Math.Min(seconds + 0.3, 1.6));
        foreach (var tuning in (double[])[0.9992, 1.0011])
        {
            var pluckedAt = 0.14 + random.Around(0.02);
            for (var n = 1; n <= 22; n++)
            {
                var partial = hertz * tuning * n;
                var body = 0.45 + Resonance(partial, 420) + (1.3 * Resonance(partial, 1150)) + (0.9 * Resonance(partial, 2500));
                sound.Partial(partial, 0.17 * body * Math.Sin(Math.PI * n * pluckedAt) / Math.Pow(n, 1.15), 1.9 / (1 + (partial / 1100)));
            }
        }

        return sound.Knock(random, 2600, 0.06, 0.02).Faded(0.001, 0.25);
    }

    /// <summary>A round, low lute for the bass line.</summary>
    public static float[] Barbat(double hertz, double seconds, Random random)
    {
        var sound = Silence(seconds + 0.3);
        for (var n = 1; n <= 9; n++)
        {
            sound.Partial(hertz * n, 0.4 * Math.Sin(Math.PI * n * 0.19) / Math.Pow(n, 1.5), 3.4 / (1 + (0.35 * n)));
        }

        return sound.Knock(random, 700, 0.02, 0.04).Faded(0.005, 0.3);
    }

    /// <summary>A reed flute: it slides up into the note, breathes audibly, and lets vibrato grow on long notes.</summary>
    public static float[] Ney(double hertz, double seconds, Random random)
    {
        double[] harmonics = [0.2, 0.085, 0.07, 0.022, 0.016, 0.005];
        var sound = Silence(seconds + 0.09);
        var (phase, vibratoRate, drift) = (0.0, 5.1 + random.Around(0.3), random.Around(Math.PI));
        for (var i = 0; i < sound.Length; i++)
        {
            var time = (double)i / Rate;
            var vibrato = Swell((time - 0.2) / 0.5) * Math.Sin(Math.Tau * vibratoRate * time);
            // The note starts 35 cents flat, of which 13 are left after 0.04 s; vibrato adds up to
            // 13 either way and the slow drift 3.
            var cents = (13 * vibrato) - (35 * Math.Exp(-time / 0.04)) + (3 * Math.Sin(drift + (7 * time)));
            var breath = (0.8 + (0.2 * Math.Sin(Math.PI * i / sound.Length))) * (1 + (0.09 * vibrato));
            // Phase is summed sample by sample because the pitch keeps changing; the bent pitch
            // times the time would make the phase jump.
            phase += Math.Tau * hertz * Math.Pow(2, cents / 1200) / Rate;
            for (var n = 1; n <= harmonics.Length; n++)
            {
                // Weak breath dulls the tone: at 0.8 the first harmonic keeps 0.8 of its level,
                // the sixth only 0.8 to the power 3.5, about 0.46.
                sound[i] += (float)(harmonics[n - 1] * Math.Pow(breath, (n + 1) / 2.0) * Math.Sin(n * phase));
            }
        }

        return sound
            .Noise(random, _ => hertz * 2, 14, _ => 0.025)
            .Noise(random, _ => 2300, 1.2, time => 0.011 + (0.025 * Math.Exp(-time / 0.07)))
            .Faded(0.06, 0.12);
    }

    /// <summary>
    /// The partials at 2.76 and 5.4 times the pitch are not harmonics, which gives the metallic
    /// ring; the one at 1.003 beats against the first, three times a second at 1000 Hz.
    /// </summary>
    public static float[] Bell(double hertz, double seconds, Random random) => Silence(1.1)
        .Partial(hertz, 0.22, 1.4).Partial(hertz * 1.003, 0.08, 1.1).Partial(hertz * 2.76, 0.06, 0.45).Partial(hertz * 5.4, 0.02, 0.18)
        .Faded(0.001, 0.3);

    /// <summary>The goblet drum's deep stroke in the middle of the skin.</summary>
    public static float[] Tom(Random random) => Silence(0.5)
        .Thump(135, 88 + random.Around(1), 0.5, 0.5).Partial(203, 0.15, 0.2).Partial(317, 0.08, 0.12).Knock(random, 600, 0.1, 0.04)
        .Faded(0.0015, 0.1);

    /// <summary>The goblet drum's dry stroke on the rim.</summary>
    public static float[] Bak(Random random) => Silence(0.18)
        .Partial(470 + random.Around(12), 0.16, 0.12).Partial(745 + random.Around(20), 0.12, 0.08).Partial(1130, 0.07, 0.05)
        .Knock(random, 2500, 0.2, 0.045).Faded(0.0007, 0.05);

    public static float[] Coin(Random random)
    {
        // Five notes of one pentatonic scale, so that coins scattered over each other do not
        // clash.
        var hertz = Notation.Hertz(random.GetItems(["C7", "D7", "F7", "G7", "A7"], 1)[0]);
        return Silence(0.3).Partial(hertz, 0.16, 0.3).Partial(hertz * 1.51, 0.07, 0.18).Partial(hertz * 2.32, 0.04, 0.1)
            .Knock(random, 5000, 0.05, 0.012).Faded(0.0006, 0.08);
    }

    /// <summary>A card's edge slipping off another.</summary>
    public static float[] Flick(Random random) => Silence(0.07)
        .Knock(random, 2600 + random.Around(700), 0.4, 0.06).Knock(random, 600, 0.14, 0.04).Faded(0.002, 0.02);

    /// <summary>
    /// Takes seconds only to fit Instrument; the sound lasts 0.14 s whatever is given.
    /// </summary>
    public static float[] Wood(double hertz, double seconds, Random random) => Silence(0.14)
        .Partial(hertz, 0.35, 0.12).Partial(hertz * 2.57, 0.1, 0.05).Knock(random, hertz * 2.5, 0.12, 0.015).Faded(0.0007, 0.04);

    /// <summary>Air rushing past, its pitch gliding.</summary>
    public static float[] Swish(Random random, double seconds, double fromHertz, double toHertz) => Silence(seconds)
        .Noise(random, time => fromHertz * Math.Pow(toHertz / fromHertz, time / seconds), 1.6, _ => 0.16)
        .Faded(seconds * 0.55, seconds * 0.45);

    /// <summary>
    /// Measures the distance from the centre in octaves: the answer is 1 at the centre, 0.37 at 0.4
    /// octaves off and 0.002 a full octave off, above or below alike.
    /// </summary>
    static double Resonance(double hertz, double centre) => Math.Exp(-Math.Pow(Math.Log2(hertz / centre) / 0.4, 2));
}
