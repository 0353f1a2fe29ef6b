namespace Kestrune.Rules;

/// <summary>Takes cards that share a rank for equal, counting both ranks of a big card.</summary>
/// <remarks>It hashes by id, so a hash set never merges two different cards.</remarks>
public sealed class CardRankComparer : IEqualityComparer<Card>
{
    public bool Equals(Card? x, Card? y) =>
        ReferenceEquals(x, y)
        || (x != null && y != null && (x.DoesHaveRankOf(y.rank) || (y is BigCard big && x.DoesHaveRankOf(big.rank2))));

    public int GetHashCode(Card card) => card.id;
}
