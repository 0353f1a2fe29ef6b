using System.Text.RegularExpressions;

namespace Kestrune.Tools.Sounds;

/// <summary>A note whose start and length are counted in beats.</summary>
sealed record Note(double Hertz, double Beat, double Length, bool Tremolo, bool Graced);

/// <summary>
/// Reads the scores. "Ep4:1.5" is a pitch and a length, which is one beat unless given; "b" flattens a note, and "p" (koron) lowers
/// it by a little more than a quarter tone. "~" after a note is a tremolo, "^" before it a grace note, "-" a rest and "|" a bar line.
/// </summary>
static partial class Notation
{
    public static double Hertz(string pitch)
    {
        var semitones = "C D EF G A B".IndexOf(pitch[0]) + pitch[1] switch { 'b' => -1, 'p' => -0.6, _ => 0 };
        return 440 * Math.Pow(2, (pitch[^1] - '4') + ((semitones - 9) / 12));
    }

    /// <param name="bar">The beats between bar lines, which are checked.</param>
    public static IEnumerable<Note> Read(string score, int bar)
    {
        var beat = 0.0;
        foreach (var word in score.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (word == "|" && beat % bar == 0)
            {
                continue;
            }

            if (Word().Match(word) is not { Success: true, Groups: var parts })
            {
                throw new FormatException($"\"{word}\" does not fit at beat {beat} of: {score}");
            }

            var length = parts["length"].Success ? double.Parse(parts["length"].Value) : 1;
            if (parts["pitch"].Success)
            {
                yield return new(Hertz(parts["pitch"].Value), beat, length, word.EndsWith('~'), word.StartsWith('^'));
            }

            beat += length;
        }
    }

    [GeneratedRegex(@"^\^?(-|(?<pitch>[A-G][bp]?\d))(:(?<length>[\d.]+))?~?$")]
    private static partial Regex Word();
}
