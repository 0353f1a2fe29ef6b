/*
 * Turns level reports into console tables: one row per level, the bot's wins by pyramid row, and
 * the course of simulated players through the campaign's chunks. The three public methods only
 * choose columns and cells, and Build makes the table from them. Cells are matched to columns by
 * position, so a column added to one list needs its cell at the same place in the other.
 */
using Spectre.Console;

namespace Kestrune.Tools;

/// <summary>The tables that the tool <c>levels</c> prints.</summary>
static class LevelTables
{
    const int Players = 1000;

    /// <summary>The level indexes of a pyramid's five rows.</summary>
    static readonly int[][] Rows = [[1, 2, 3, 4, 5], [6, 7, 8, 9], [10, 11, 12], [13, 14], [15]];

    /// <summary>
    /// An invalid level was not played, so it shows INVALID and a rate of zero. Otherwise a line
    /// gives its number of moves and a missing one NONE, as in "14 NONE 20".
    /// </summary>
    public static Table Levels(List<LevelReport> reports) => Build(
        "Levels",
        ["level", "chunk", "cards", "pile", "mechanics", "mission", "moves to win attempt 1, 2, ...", "bot wins"],
        reports.Select(report => (object[])
        [
            report.Level.id,
            report.Level.chunkId,
            report.Cards,
            report.Level.drawPileNumber,
            string.Join(' ', report.MechanicNames),
            report.Level.objective,
            report.IsInvalid ? "INVALID" : string.Join(' ', report.Lines.Select(line => line?.Count.ToString() ?? "NONE")),
            MeanRate([report]),
        ]));

    public static Table Pyramids(List<LevelReport> reports) => Build(
        "The bot's wins by pyramid row",
        ["pyramid", .. Rows.Select((_, index) => $"row {index + 1}")],
        reports.Where(report => report.Level.isChallengeLevel).GroupBy(report => report.Level.pyramidId).Select(pyramid => (object[])
        [
            pyramid.Key,
            .. Rows.Select(row => MeanRate(pyramid.Where(report => row.Contains(report.Level.levelIndex)))),
        ]));

    public static Table Chunks(List<LevelReport> reports)
    {
        var campaign = reports.FindAll(report => !report.Level.isChallengeLevel);
        // The list is built once, so the players are simulated a single time and not again for
        // each chunk.
        var players = Enumerable.Range(1, Players).Select(seed => new ThriftyPlayer(seed).PlayThrough(campaign)).ToList();
        return Build(
            $"The campaign of {Players} players who never pay",
            ["chunk", "bot wins", "lowest", "matches", "coins at end", "poorest", "ends on day", "slowest", "ever short of an entry"],
            campaign.GroupBy(report => report.Level.chunkId)
                .Select(chunk => ChunkRow(chunk, players.ConvertAll(player => player[chunk.Key]))));
    }

    /// <summary>
    /// The list holds one milestone per player. Averaging 1 and 0 gives the share who were short:
    /// 250 of 1000 is 25 percent.
    /// </summary>
    static object[] ChunkRow(IGrouping<int, LevelReport> chunk, List<ThriftyPlayer.Milestone> ends) =>
    [
        chunk.Key,
        MeanRate(chunk),
        $"{chunk.Min(report => report.WinRate):P0}",
        $"{ends.Average(end => end.Matches):N0}",
        $"{ends.Average(end => end.Coins):N0}",
        $"{ends.Min(end => end.Coins):N0}",
        $"{ends.Average(end => end.Day):N0}",
        ends.Max(end => end.Day),
        $"{ends.Average(end => end.WasShort ? 1 : 0):P0}",
    ];

    /// <summary>
    /// The cast to a nullable makes the average of no reports null instead of an exception, which
    /// leaves the cell empty for a pyramid row without levels.
    /// </summary>
    static string MeanRate(IEnumerable<LevelReport> reports) => reports.Average(report => (double?)report.WinRate)?.ToString("P0") ?? "";

    static Table Build(string title, string[] columns, IEnumerable<object[]> rows)
    {
        var table = new Table().Title(title).AddColumns(columns);
        foreach (var row in rows)
        {
            // Spectre.Console reads square brackets as markup, so the cell text is escaped.
            table.AddRow(Array.ConvertAll(row, cell => Markup.Escape($"{cell}")));
        }

        return table;
    }
}
