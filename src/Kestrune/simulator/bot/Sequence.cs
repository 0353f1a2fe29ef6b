/*
 * Holds cards in order with running totals of three of their scores. The constructor from cards,
 * Add and Remove change list and totals together through UpdateValues, and the copy constructor
 * carries both over. The mask and dual tests look at first cards only.
 */
namespace Kestrune.Gameplay.AI.Logic;

/// <summary>A chain of playable cards, each matching the one before, with the sums of their scores.</summary>
public sealed class Sequence
{
    readonly List<AiCard> sequence;

    public Sequence() => sequence = [];

    public Sequence(IEnumerable<AiCard> cards)
    {
        sequence = [.. cards];
        sequence.ForEach(card => UpdateValues(card, +1));
    }

    public Sequence(Sequence other) =>
        (sequence, Open, DuplicateValue, Related) = (new(other.sequence), other.Open, other.DuplicateValue, other.Related);

    public IReadOnlyList<AiCard> Cards => sequence;

    public int Open { get; private set; }

    public int Streak => sequence.Count;

    public int DuplicateValue { get; private set; }

    public int Related { get; private set; }

    public void Add(AiCard card)
    {
        sequence.Add(card);
        UpdateValues(card, +1);
    }

    public void Remove(AiCard card)
    {
        sequence.Remove(card);
        UpdateValues(card, -1);
    }

    /// <summary>
    /// Throws on an empty chain, so IsMaskOf and IsDualOf need a card on both sides.
    /// </summary>
    public AiCard FirstCard() => sequence[0];

    public bool IsNullSequence() => sequence.Count == 0;

    public bool IsMaskOf(Sequence other) => AiHelpers.AreMaskCards(FirstCard(), other.FirstCard());

    public bool IsDualOf(Sequence other) => AiHelpers.AreDualCards(FirstCard(), other.FirstCard());

    public override string ToString() =>
        $"open: {Open} streak: {Streak} duplicate value: {DuplicateValue} related: {Related}\n"
        + string.Concat(sequence.Select(card => $"{card}\n"));

    /// <summary>
    /// A card's scores must be the same at Remove as at Add: with open 3 it takes Open from 5 to 8
    /// and back to 5.
    /// </summary>
    void UpdateValues(AiCard card, int sign)
    {
        Open += sign * card.open;
        DuplicateValue += sign * card.duplicateValue;
        Related += sign * card.related;
    }
}
