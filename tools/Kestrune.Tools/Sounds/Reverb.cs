/*
 * Adds the echo of a room to a finished stereo mix, for both effects and music in Take. Apply
 * works sample by sample: it thins out the bass, smears the input through Diffuse, reads all delay
 * lines, mixes them and writes them back. All state is local to the call, so takes can be rendered
 * in parallel. The result is as long as the input, so the caller must leave room for the tail.
 */
namespace Kestrune.Tools.Sounds;

/// <summary>A tiled hall: eight delay lines that feed one another and lose their highs as they go.</summary>
static class Reverb
{
    const float Brightness = 0.55f;

    /// <summary>
    /// In samples, from about 26 to 79 milliseconds. The lengths share no common factor, which
    /// keeps the echoes from piling up at the same moments.
    /// </summary>
    static readonly int[] LineLengths = [1153, 1427, 1699, 1973, 2311, 2671, 3049, 3491];
    static readonly int[] DiffuserLengths = [131, 337, 593];

    /// <param name="ring">The seconds in which the echo falls by 60 dB.</param>
    public static Vector2[] Apply(Vector2[] dry, double amount, double ring)
    {
        var lines = Array.ConvertAll(LineLengths, length => new float[length]);
        var diffusers = Array.ConvertAll(DiffuserLengths, length => new float[length]);
        // Longer lines lose more on each pass, so that all fade at one rate: with a ring of 2.1
        // seconds, 1153 samples keep about 0.92 and 3491 about 0.77.
        var losses = Array.ConvertAll(LineLengths, length => (float)Math.Pow(0.001, length / (ring * Signal.Rate)));
        var heard = new float[lines.Length];
        var wet = new Vector2[dry.Length];
        var rumble = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            // The bass stays out of the room, where it would only blur.
            var input = (dry[i].X + dry[i].Y) / 2;
            rumble += (input - rumble) * 0.03f;
            input = Diffuse(input - rumble, diffusers, i);
            for (var n = 0; n < lines.Length; n++)
            {
                // The slot still holds what was written one line length ago, so every line must be
                // read before the loop below overwrites it.
                heard[n] += ((lines[n][i % lines[n].Length] * losses[n]) - heard[n]) * Brightness;
            }

            // Taking a quarter of the sum from each of the eight values leaves their total energy
            // unchanged, so only the losses and the damping make the echo die.
            var shared = heard.Sum() * 2 / lines.Length;
            for (var n = 0; n < lines.Length; n++)
            {
                lines[n][i % lines[n].Length] = heard[(n + 3) % lines.Length] - shared + (n % 3 == 0 ? -input : input);
            }

            var echo = new Vector2(heard[0] - heard[2] + heard[5] - heard[7], heard[1] - heard[3] + heard[4] - heard[6]);
            wet[i] = dry[i] + (echo * (float)amount / 2);
        }

        return wet;
    }

    static float Diffuse(float sample, float[][] diffusers, int time)
    {
        foreach (var line in diffusers)
        {
            var delayed = line[time % line.Length];
            // A single 1 leaves the first line as -0.6 at once, then 0.64 after 131 samples and
            // 0.384 after 262.
            var stored = line[time % line.Length] = sample + (0.6f * delayed);
            sample = delayed - (0.6f * stored);
        }

        return sample;
    }
}
