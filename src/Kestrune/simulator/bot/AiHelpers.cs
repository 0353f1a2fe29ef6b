namespace Kestrune.Gameplay.AI.Logic;

/// <summary>Finds and compares the chains that the bot chooses from.</summary>
public static class AiHelpers
{
    /// <summary>Every way to continue a chain from the target until no card fits, depth first. It reorders the cards.</summary>
    public static List<Sequence> CalculateAndGetAvailableSequences(Sequence sequence, List<AiCard> cards, Card target)
    {
        List<Sequence> found = [];
        Extend(sequence, cards, target, found);
        return found;
    }

    public static List<Sequence> SequencesWithMaxValue(IEnumerable<Sequence> sequences, Func<Sequence, int> selector)
    {
        List<Sequence> result = [];
        var best = 0;
        foreach (var sequence in sequences)
        {
            var value = selector(sequence);
            if (value > best)
            {
                best = value;
                result.Clear();
            }

            if (value == best)
            {
                result.Add(sequence);
            }
        }

        return result;
    }

    public static bool AllAreMaskSequences(IReadOnlyList<Sequence> sequences) => sequences.All(sequence => sequence.IsMaskOf(sequences[0]));

    public static bool HasDualSequenceIn(Sequence sequence, IEnumerable<Sequence> source) => source.Any(sequence.IsDualOf);

    /// <summary>The same card, or two with the same face.</summary>
    public static bool AreMaskCards(Card? x, Card? y) => x != null && y != null && (x.Equals(y) || (x.rank == y.rank && x.suit == y.suit));

    /// <inheritdoc cref="AreMaskCards(Card, Card)"/>
    public static bool AreMaskCards(AiCard? x, AiCard? y) => AreMaskCards(x?.card, y?.card);

    /// <summary>One rank in two suits.</summary>
    public static bool AreDualCards(Card? x, Card? y) => x != null && y != null && x.rank == y.rank && x.suit != y.suit;

    /// <inheritdoc cref="AreDualCards(Card, Card)"/>
    public static bool AreDualCards(AiCard? x, AiCard? y) => AreDualCards(x?.card, y?.card);

    static void Extend(Sequence sequence, List<AiCard> cards, Card target, List<Sequence> found)
    {
        var matching = cards.FindAll(candidate => Card.IsMatch(target, candidate.card));
        if (matching.Count == 0 && !sequence.IsNullSequence())
        {
            found.Add(new(sequence));
        }

        foreach (var next in matching)
        {
            sequence.Add(next);
            cards.Remove(next);
            Extend(sequence, cards, next.card, found);
            sequence.Remove(next);

            // At the end, not where it was: this decides the order of the chains, and so of the routes.
            cards.Add(next);
        }
    }
}
