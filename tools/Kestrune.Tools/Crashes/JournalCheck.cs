using System.Text;
using System.Text.Json.Nodes;

namespace Kestrune.Tools;

/// <summary>
/// What a kill may do to the analytics journal: cut short the line that it was writing, and let go of the oldest reports where the
/// journal went past its cap, as it then keeps only its newest half. Every other whole report that it held must still be there.
/// </summary>
static class JournalCheck
{
    /// <summary>The desktop journal's cap, in bytes.</summary>
    public const long Cap = 1 << 20;

    // The reports written around the cutting, and the line whose end the kept half begins after, are a few kilobytes at most.
    const long Slack = 8 << 10;

    /// <summary>The journal's lines, but for a last one that has no end.</summary>
    public static string[] WholeLines(string journal) => File.Exists(journal) ? File.ReadAllText(journal).Split('\n')[..^1] : [];

    /// <summary>Throws unless each whole line is a report, and every report of <paramref name="before"/> that the cap did not let go is still there.</summary>
    public static void Require(IReadOnlyList<string> before, IReadOnlyList<string> after)
    {
        foreach (var line in after)
        {
            try
            {
                JsonNode.Parse(line);
            }
            catch (System.Text.Json.JsonException)
            {
                throw new DriverException($"A line of the analytics journal is no report: {Brief(line)}");
            }
        }

        // The reports kept come first, in their order, and the new ones after them. Past the cap they are the newest half of what the
        // journal held, but for the few that the start wrote before the cut: a cut torn before its end has lost the newest of them.
        var dropped = Enumerable.Range(0, before.Count + 1).First(start => after.Take(before.Count - start).SequenceEqual(before.Skip(start)));
        var (held, now, kept) = (Bytes(before), Bytes(after), Bytes(before.Skip(dropped)));
        if (dropped == 0 || (held + now - kept + Slack >= Cap && kept + Slack >= Cap / 2))
        {
            return;
        }

        var left = after.CountBy(line => line).ToDictionary();
        var lost = new List<string>();
        foreach (var line in before)
        {
            if (left.GetValueOrDefault(line) is > 0 and var count)
            {
                left[line] = count - 1;
            }
            else
            {
                lost.Add(line);
            }
        }

        throw new DriverException(
            $"The analytics journal held {before.Count} reports in {held} bytes before the kill, and {before.Count - lost.Count} of "
            + $"them after it, or not in their order. The first missing: {Brief(lost.FirstOrDefault(before[0]))}");
    }

    static long Bytes(IEnumerable<string> lines) => lines.Sum(line => Encoding.UTF8.GetByteCount(line) + 1L);

    static string Brief(string line) => line[..Math.Min(line.Length, 120)];
}
