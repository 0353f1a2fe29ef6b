namespace Kestrune.Tools;

// How it plays: by sight, with the helps that it has earned, and after too many tries by the solver's line.
sealed partial class Journey
{
    /// <summary>A help is kept for a match that is this close to its end.</summary>
    const int MostCardsWorthAHelp = 4;

    GamePresenter? table;
    Queue<Move>? line;

    bool TryToMove(GamePresenter presenter)
    {
        if (presenter.IsDecided || !presenter.IsAtRest)
        {
            return false;
        }

        if (presenter != table)
        {
            (table, line) = (presenter, SolvedLine(presenter.Rules.Level));
            Matches++;
            matchesInSitting++;
        }

        var match = new MatchDriver(game);
        Require(line?.Count != 0, $"The solver's line has not won level {match.Rules.Level.id} on screen.");
        if ((line?.Dequeue() ?? FairBot.Choose(match.Rules)) is { } move)
        {
            match.Make(move);
            return true;
        }

        return TryToTap(WayOutOf(match.Rules));
    }

    Queue<Move>? SolvedLine(LevelConfig level) =>
        Standing.Levels.GetLevelDataById(level.id).roundPlayed > itinerary.FairAttempts
        && Solver.FindWinningLine(LevelSet.DealOf(level, DealRandom.LastSeed)) is { } moves ? new(moves) : null;

    static string WayOutOf(MatchRules rules) => rules.Tableau.TableauCardCount() switch
    {
        <= MostCardsWorthAHelp when Standing.Stock<ConsumableMoreCards>() > 0 && rules.Game.DeckCount == 0 => "More Cards",
        <= MostCardsWorthAHelp when Standing.Stock<ConsumableWildCard>() > 0 && rules.Game.TargetCard is not WildCard => "Wild Card",
        _ => "match.endGame",
    };
}
