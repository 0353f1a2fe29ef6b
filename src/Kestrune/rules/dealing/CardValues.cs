namespace Kestrune.Rules;

/// <summary>How far a chain of adjoining ranks reaches from each card of a list, by the ranks they had when it was made.</summary>
/// <remarks>Making one is cheap, and a value is walked only when asked for: most are replaced before a draw needs them.</remarks>
public sealed class CardValues
{
    public const float DEFAULT_VALUE = 2;

    readonly Entry[] entries;

    public CardValues(IReadOnlyList<Card> cards)
    {
        entries = new Entry[cards.Count];
        for (var i = 0; i < entries.Length; i++)
        {
            entries[i] = new(cards[i]);
        }
    }

    /// <summary>The walk's count from one card, which need not be among the others.</summary>
    public static float CalculateCardValue(Card card, IEnumerable<Card> cards) => new CardValues([card, .. cards.Except([card])]).Walk(0);

    /// <summary><see cref="DEFAULT_VALUE"/> plus the walk's count.</summary>
    public float ValueOf(Card card)
    {
        for (var i = 0; i < entries.Length; i++)
        {
            if (entries[i].Card == card)
            {
                return entries[i].Value ??= DEFAULT_VALUE + Walk(i);
            }
        }

        return DEFAULT_VALUE;
    }

    /// <summary>Breadth first. A card is in the pool until taken, so it counts once for each path that reaches it by then.</summary>
    float Walk(int start)
    {
        Span<bool> isTaken = stackalloc bool[entries.Length];
        Span<int> linked = stackalloc int[entries.Length];
        List<int> queue = [start];
        for (var next = 0; next < queue.Count; next++)
        {
            isTaken[queue[next]] = true;
            queue.AddRange(LinkedCardsToCardFromGivenList(queue[next], isTaken, linked));
        }

        return queue.Count - 1;
    }

    /// <summary>The indexes of the cards not yet taken that adjoin one card, written into the buffer.</summary>
    ReadOnlySpan<int> LinkedCardsToCardFromGivenList(int card, ReadOnlySpan<bool> isTaken, Span<int> buffer)
    {
        var (reach, count) = (entries[card].AdjoiningRanks, 0);
        for (var i = 0; i < entries.Length; i++)
        {
            if (!isTaken[i] && (entries[i].OwnRanks & reach) != 0)
            {
                buffer[count++] = i;
            }
        }

        return buffer[..count];
    }

    /// <summary>Sets of ranks are bit masks.</summary>
    struct Entry(Card card)
    {
        public readonly Card Card = card;
        public readonly int OwnRanks = Bit(card.rank) | (card is BigCard big ? Bit(big.rank2) : 0);
        public readonly int AdjoiningRanks = Neighbours(card.rank) | (card is BigCard big ? Neighbours(big.rank2) : 0);
        public float? Value;

        static int Bit(int rank) => 1 << rank;

        static int Neighbours(int rank) => Bit(Ranks.Above(rank)) | Bit(Ranks.Below(rank));
    }
}
