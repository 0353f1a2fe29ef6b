/*
 * Writes the state of a match as lines of text, so that a test can compare it before a move and
 * after its undo. Parts that a level lacks, such as a mission or a butterfly, are null and leave a
 * gap in their line. State that is not written here can change without a test noticing.
 */
namespace Kestrune.Tests;

/// <summary>Everything about a match that an undo must restore, as text that reads well in a failed comparison.</summary>
static class MatchSnapshot
{
    public static string Snapshot(this HeadlessMatch match)
    {
        var rules = match.Rules;

        // The Wild booster takes cards out of the playable list until its next rebuild.
        var playable = match.Tableau.FacedUpCards().Where(card => !card.isAffectedByWildBooster).OrderBy(card => card.id);
        return $"""
            tableau {string.Join(" ", match.Tableau.TableauCards().Select(Describe))}
            playable {IdsOf(playable)} at {match.Presenter.TableauX}
            deck {IdsOf(match.Game.DeckCards())} discards {IdsOf(match.Game.DiscardedCards)}
            used {rules.Stats.totalUsedDrawPileCards.Value} of {rules.Stats.totalDrawPileCards.Value}
            mission {rules.Mission?.CurrentStepIndex} {rules.Mission?.IsSatisfied()}
            streak {IdsOf(rules.Streak.Run)} towards {rules.Streak.currentStreakConfig?.requiredCardNumber}
            butterfly {rules.Butterfly?.Perch?.id} {rules.Butterfly?.Counter} {rules.Butterfly?.IsQueued}
            clouds {string.Join(" ", rules.LockClouds?.LockClouds.Select(Describe) ?? [])} ladders {rules.Ladder?.RequiredLadders}
            tornados {ServiceLocator.Find<ConsumableInventory>().GetStockNumber(new ConsumableTornado())}
            """;
    }

    static string IdsOf(IEnumerable<Card> cards) => string.Join(",", cards.Select(card => card.id));

    /// <summary>
    /// A face-up bomb with id 5, rank 9 and counter 3 reads 5:9^3, and a covered plain card 5:9v.
    /// </summary>
    static string Describe(Card card) =>
        $"{card.id}:{card.rank}{(card.IsFacedUp ? "^" : "v")}{(card as BombCard)?.counter}{(card as BirdCard)?.collectedFlowers}"
        + (card.isAffectedByTornadoBooster ? "t" : "");

    /// <summary>
    /// The closed locks are sorted, so their order in the collection does not count: False:0,2.
    /// </summary>
    static string Describe(LockCloud cloud) => $"{cloud.IsOpen}:{string.Join(",", cloud.ClosedLocks.Select(item => item.Index).Order())}";
}
