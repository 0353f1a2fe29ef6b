/*
 * Tests that a mission step puts to a card, written as records so that two with the same
 * requirement compare equal; Step's equality, and through it the mission's fallback after a miss,
 * rests on this.
 */
namespace Kestrune.Rules;

/// <summary>Something that a mission step asks of a card.</summary>
public interface Condition
{
    bool IsSatisfied(Card card);
}

public sealed record RankCondition(int requiredRank) : Condition
{
    public int RequiredRank() => requiredRank;

    public bool IsSatisfied(Card card) => card.DoesHaveRankOf(requiredRank);

    public override string ToString() => $"Rank: {requiredRank} ";
}

public sealed record SuitCondition(CardConfig.Suit requiredSuit) : Condition
{
    public CardConfig.Suit RequiredSuit() => requiredSuit;

    public bool IsSatisfied(Card card) => card.DoesHaveSuitOf(requiredSuit);

    public override string ToString() => $"Suit: {requiredSuit} ";
}

public sealed record ColorCondition(CardConfig.Color requiredColor) : Condition
{
    public CardConfig.Color RequiredColor() => requiredColor;

    public bool IsSatisfied(Card card) => card.DoesHaveColorOf(requiredColor);

    public override string ToString() => $"Color: {requiredColor} ";
}

/// <summary>
/// Accepts any card but equals only another neutral condition, so "n" and "r" remain different
/// steps when a mission compares them.
/// </summary>
public sealed record NeutralCondition : Condition
{
    public bool IsSatisfied(Card card) => true;

    public override string ToString() => "Neutral: Anything!";
}
