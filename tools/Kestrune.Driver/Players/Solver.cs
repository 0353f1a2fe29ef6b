namespace Kestrune.Driver;

/// <summary>Searches a deal for a line of free moves that wins it.</summary>
/// <remarks>
/// What a draw turns up depends on every move before it, and undo does not wind the dealer back. So each try deals anew, follows
/// the best line so far part of the way, and goes on from there as a <see cref="FairBot"/> that sometimes strays.
/// </remarks>
public static class Solver
{
    const int MostTries = 3000;
    const double StrayChance = 0.15;

    /// <summary>Solves a deal on a table and a thread of its own, so a running game is not disturbed.</summary>
    public static List<Move>? FindWinningLine(Deal deal) => Task.Factory.StartNew(
        () =>
        {
            using var table = new HeadlessTable();
            return FindWinningLine(table, deal);
        },
        TaskCreationOptions.LongRunning).GetAwaiter().GetResult();

    /// <summary>None when the search gives up, which does not prove that there is no line.</summary>
    public static List<Move>? FindWinningLine(HeadlessTable table, Deal deal, int tries = MostTries)
    {
        var random = new RandomGenerator(deal.Seed);
        (List<Move> Line, int Shortfall) best = ([], int.MaxValue);
        for (var i = 0; i < tries; i++)
        {
            var match = table.Deal(deal).Start();
            var line = best.Line[..random.Range(0, best.Line.Count)];
            line.ForEach(move => match.Make(move));
            for (var strays = i > 0; (strays ? AnyMove(match, random) : FairBot.Choose(match.Rules)) is { } move;)
            {
                match.Make(move);
                line.Add(move);
                strays = i > 0 && random.NextDouble() < StrayChance;
            }

            if (match.Rules.IsWon)
            {
                return line;
            }

            // Now and then a worse line is kept, to get out of a dead end.
            var shortfall = Shortfall(match.Rules);
            best = shortfall <= best.Shortfall || i % 100 == 0 ? (line, shortfall) : best;
        }

        return null;
    }

    /// <summary>Whether a line wins when it is played on a fresh deal.</summary>
    public static bool Wins(HeadlessTable table, Deal deal, IEnumerable<Move> line) =>
        line.Aggregate(table.Deal(deal).Start(), (match, move) => match.Make(move)).Rules.IsWon;

    static Move? AnyMove(HeadlessMatch match, RandomGenerator random)
    {
        var moves = match.Moves().ConvertAll(card => new Move(card.id));
        if (match.CanDraw())
        {
            moves.Add(Move.Draw);
        }

        return moves.Count > 0 ? random.RandomElementOf(moves) : null;
    }

    /// <summary>How far a lost match is from a win, counted in cards.</summary>
    static int Shortfall(MatchRules rules) =>
        rules.Tableau.TableauCardCount()
        + (rules.Ladder is { } ladder ? rules.Level.stages.Skip(ladder.CurrentStage + 1).Sum(stage => stage.cardPriorities.Count) : 0)
        + (rules.Mission?.IsSatisfied() == false ? 10 : 0);
}
