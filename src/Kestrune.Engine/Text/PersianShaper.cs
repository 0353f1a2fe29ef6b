/*
 * Turns logical text into characters that can be drawn plainly from left to right, line by line.
 * Join first swaps letters for joined forms, while neighbours still stand in reading order;
 * Reorder then asks Levels for each character's level, mirrors brackets and reverses runs. Joining
 * has to come first, because reversal would swap the sides on which letters meet.
 */
using System.Globalization;
using System.Text;

namespace Kestrune.Engine;

/// <summary>Turns logical text into joined letter forms in display order, for a <see cref="BasicText"/>.</summary>
public static class PersianShaper
{
    const char Lam = '\u0644';
    const char Tatweel = '\u0640';
    const char Joiner = '\u200D';
    const string Brackets = "()[]{}<>«»";

    // The alefs in the order of their lam-alef ligatures, which take two codes each: isolated and final.
    const string Alefs = "\u0622\u0623\u0625\u0627";
    const char FirstLigature = '\uFEF5';

    static readonly Dictionary<char, Forms> Letters = ListLetters();

    enum Direction { Neutral, Left, Right, Number }

    /// <summary>Shapes each line by itself. Numbers and Latin words keep their order; brackets turn with the text.</summary>
    public static string Shape(string text, bool rightToLeft) =>
        string.Join('\n', text.ReplaceLineEndings("\n").Split('\n').Select(line => Reorder(Join(line), rightToLeft)));

    static Dictionary<char, Forms> ListLetters()
    {
        Dictionary<char, Forms> letters = new()
        {
            ['پ'] = new('\uFB56', 4),
            ['چ'] = new('\uFB7A', 4),
            ['ژ'] = new('\uFB8A', 2),
            ['ک'] = new('\uFB8E', 4),
            ['گ'] = new('\uFB92', 4),
            ['ۀ'] = new('\uFBA4', 2),
            ['ی'] = new('\uFBFC', 4),
        };

        // Unicode lists the forms of the Arabic letters one after another; these are their numbers, letter by letter.
        var next = '\uFE80';
        // The running code carries over between the ranges: the first uses 81 codes, so the second
        // starts at U+FED1 and ends where the ligatures begin. One wrong digit shifts the letters
        // after it.
        foreach (var (first, counts) in new[] { ('\u0621', "12222424244444222244444444"), ('\u0641', "4444444224") })
        {
            foreach (var (index, count) in counts.Index())
            {
                letters[(char)(first + index)] = new(next, count - '0');
                next += (char)(count - '0');
            }
        }

        return letters;
    }

    static string Join(string line)
    {
        var joined = new StringBuilder(line.Length);
        for (var i = 0; i < line.Length; i++)
        {
            if (!Letters.TryGetValue(line[i], out var forms))
            {
                joined.Append(line[i]);
                continue;
            }

            // Looked up before a lam-alef pair moves i to the alef, so it still sees the letter
            // before the lam. That letter joins onwards only with four forms.
            var followsJoin = forms.Count > 1 && HasForms(Neighbour(line, i, -1), 4);
            if (line[i] == Lam && i + 1 < line.Length && Alefs.IndexOf(line[i + 1]) is >= 0 and var alef)
            {
                (forms, i) = (new((char)(FirstLigature + (2 * alef)), 2), i + 1);
            }

            var leadsJoin = forms.Count == 4 && HasForms(Neighbour(line, i, 1), 2);
            // In سلام the seen becomes U+FEB1 + 2, lam and alef together U+FEFB + 1, and the meem
            // stays isolated at U+FEE1, as alef does not join onwards.
            joined.Append((char)(forms.Isolated + (followsJoin ? 1 : 0) + (leadsJoin ? 2 : 0)));
        }

        return joined.ToString();
    }

    /// <summary>
    /// Characters missing from the table, among them the null character beyond a line's ends, count
    /// 0 forms.
    /// </summary>
    static bool HasForms(char character, int count) =>
        character is Tatweel or Joiner || Letters.GetValueOrDefault(character).Count >= count;

    static bool IsMark(char character) => char.GetUnicodeCategory(character) == UnicodeCategory.NonSpacingMark;

    /// <summary>
    /// Marks are skipped so that a vowel sign does not part two letters.
    /// </summary>
    static char Neighbour(string line, int index, int step)
    {
        do
        {
            index += step;
        }
        while (index >= 0 && index < line.Length && IsMark(line[index]));
        return line.ElementAtOrDefault(index);
    }

    static string Reorder(string line, bool rightToLeft)
    {
        var levels = Levels(line, rightToLeft ? Direction.Right : Direction.Left);
        // Pairs stand side by side in Brackets, so at ^ 1 gives the partner: 0 and 1, 2 and 3.
        var shown = line
            .Select((character, i) => levels[i] == 1 && Brackets.IndexOf(character) is >= 0 and var at ? Brackets[at ^ 1] : character)
            .ToArray();
        // Level 2 runs are turned twice, which restores their order: AB12, with A and B
        // right-to-left, becomes AB21 and then 12BA.
        for (var level = 2; level >= 1; level--)
        {
            foreach (var (start, length) in Runs(line.Length, i => levels[i] >= level))
            {
                Array.Reverse(shown, start, length);
            }
        }

        return new(shown);
    }

    /// <summary>0 for left-to-right text, 1 for right-to-left text, 2 for what runs left to right within that.</summary>
    static int[] Levels(string line, Direction paragraph)
    {
        var directions = new Direction[line.Length];
        var lastLetter = paragraph;
        for (var i = 0; i < line.Length; i++)
        {
            var own = DirectionAt(line, i);
            // A number after a left-to-right letter continues its run. Otherwise the blank in A 1
            // would take a right-to-left line's direction, and 1 A would be shown.
            directions[i] = own == Direction.Number && lastLetter == Direction.Left ? Direction.Left : own;
            lastLetter = own is Direction.Left or Direction.Right ? own : lastLetter;
        }

        // Neutrals take the direction on which both sides agree, or else the paragraph's; a number
        // pulls as right-to-left text.
        foreach (var (start, length) in Runs(line.Length, i => directions[i] == Direction.Neutral))
        {
            var (before, after) = (Pull(start - 1), Pull(start + length));
            Array.Fill(directions, before == after ? before : paragraph, start, length);
        }

        return [.. directions.Select(LevelOf)];

        int LevelOf(Direction direction) => direction == Direction.Right ? 1 : direction == paragraph ? 0 : 2;

        Direction Pull(int i) => i < 0 || i == line.Length ? paragraph : directions[i] == Direction.Left ? Direction.Left : Direction.Right;
    }

    static Direction DirectionAt(string line, int index)
    {
        var (afterDigit, beforeDigit) =
            (char.IsDigit(line.ElementAtOrDefault(index - 1)), char.IsDigit(line.ElementAtOrDefault(index + 1)));
        // Digits come first because Persian ones also lie in the right-to-left range. Surrogates
        // count as left-to-right so that a pair keeps its order.
        return line[index] switch
        {
            var character when char.IsDigit(character) => Direction.Number,
            ',' or '.' or ':' or '/' or '٫' or '٬' when afterDigit && beforeDigit => Direction.Number,
            '%' when afterDigit => Direction.Number,
            (>= '\u0590' and <= '\u08FF') or (>= '\uFB1D' and <= '\uFEFC') => Direction.Right,
            var character => char.IsLetter(character) || char.IsSurrogate(character) ? Direction.Left : Direction.Neutral,
        };
    }

    /// <summary>
    /// An item that does not belong can yield an empty run, on which the callers' fill and reversal
    /// have no effect.
    /// </summary>
    static IEnumerable<(int Start, int Length)> Runs(int count, Func<int, bool> belongs)
    {
        for (int start = 0, end = 0; start < count; start = ++end)
        {
            while (end < count && belongs(end))
            {
                end++;
            }

            yield return (start, end - start);
        }
    }

    /// <summary>A letter's forms follow each other: isolated, final, and for one that joins both ways, initial and medial.</summary>
    readonly record struct Forms(char Isolated, int Count);
}
