/*
 * Chooses faces for tableau cards and predefined slots out of two passes, one for big cards and
 * one for the rest. A draw takes the first candidate or narrows the faces by rank, suit or colour
 * and lets PickOne choose with DealRandom. Most draws then go through UseUp; those that do not are
 * predefined big faces, faces from the void and the draw by exact rank and suit. Since the random
 * picks share DealRandom, adding or reordering them alters later deals.
 */
namespace Kestrune.Rules;

// The faces of tableau cards and of predefined slots.
public sealed partial class Dealer_DeterministicAlgorithm
{
    /// <summary>
    /// Takes the next face in the order of the pass, without a PickOne call.
    /// </summary>
    public CardConfig DrawForTableau(Card card) => UseUp(PassOf(card).Candidates[0]);

    /// <summary>
    /// The source must not be empty, because PickOne takes a remainder by its count.
    /// </summary>
    public CardConfig DrawForTableauFromCards(IReadOnlyList<CardConfig> source) => UseUp(PickOne(source));

    /// <summary>A face for <paramref name="targetCard"/> that is linked to <paramref name="card"/>, if the pass still has one.</summary>
    public CardConfig DrawLinkedToForTableau(Card targetCard, Card card) =>
        targetCard is not BigCard && LinkedCardsTo(card) is [var face, ..] ? UseUp(face) : DrawForTableau(targetCard);

    public List<CardConfig> CardsWithRankOf(Card card, int rank) => PassOf(card).Matching(face => HasRank(face, rank));

    public List<CardConfig> CardsWithSuitOf(Card card, CardConfig.Suit suit) => PassOf(card).Matching(face => face.suit == suit);

    public List<CardConfig> CardsWithColorOf(Card card, CardConfig.Color color) => PassOf(card).Matching(face => face.color == color);

    public CardConfig DrawForMissionStep(Card card, Step step)
    {
        // Patterns look at the leading conditions in their listed order: a suit followed by a rank
        // is drawn by suit alone, and a rank with nothing after it matches no pattern.
        var faces = step.Conditions() switch
        {
            [SuitCondition suit, ..] => CardsWithSuitOf(card, suit.requiredSuit),
            [ColorCondition color, ..] => CardsWithColorOf(card, color.requiredColor),
            [RankCondition rank, NeutralCondition, ..] => CardsWithRankOf(card, rank.requiredRank),
            [RankCondition rank, SuitCondition suit, ..] =>
                PassOf(card).Matching(face => HasRank(face, rank.requiredRank) && face.suit == suit.requiredSuit),
            [RankCondition rank, ColorCondition color, ..] =>
                PassOf(card).Matching(face => HasRank(face, rank.requiredRank) && face.color == color.requiredColor),
            _ => null,
        };
        return faces != null ? DrawForTableauFromCards(faces) : DrawForTableau(card);
    }

    /// <summary>The face of a predefined slot. A big face stays among the big candidates.</summary>
    public CardConfig DrawSpecificConfig(LevelConfig.CardEditorData slot) => slot.IsBigCard()
        ? shuffledBigCards.AllFaces.FirstOrDefault(face => face.rank == slot.rank && face.suit == slot.suit) ?? throw NoSuchFace(slot)
        : DrawRandomCardWithSpecificProperties(slot.rank, slot.suit, slot.color);

    public CardConfig DrawSpecificConfig(Card card) => DrawSpecificConfig(card.rank, card.suit);

    /// <summary>Unlike every other draw, this starts no new pass when it takes the last candidate.</summary>
    public CardConfig DrawSpecificConfig(int rank, CardConfig.Suit suit)
    {
        // This path bypasses UseUp, so it clears the weights itself. It searches AllFaces rather
        // than the candidates, and First throws if no face has both properties.
        weights = null;
        return shuffledCards.Take(shuffledCards.AllFaces.First(face => face.rank == rank && face.suit == suit));
    }

    /// <summary>Rank 0 and the neutral suit and colour allow any; a colour that contradicts the suit is ignored.</summary>
    public CardConfig DrawRandomCardWithSpecificProperties(int rank, CardConfig.Suit suit, CardConfig.Color color)
    {
        var anySuit = suit == CardConfig.Suit.Neutral;
        // Spades with Red counts as any colour, whereas the neutral suit with Red still demands a
        // red face.
        var anyColor = color == CardConfig.Color.Neutral || !CardConfig.IsColorValid(suit, color);
        var isFromVoid = deal.Level.isPredefinedCardsFromVoid;
        List<CardConfig> pool = isFromVoid || (rank == 0 && anySuit && anyColor)
            ? [.. shuffledCards.AllFaces.Where(Fits)]
            : shuffledCards.Matching(Fits);
        // The count is checked before PickOne, so that an impossible slot ends in an error naming
        // the level instead of a division by zero.
        var face = pool.Count > 0 ? PickOne(pool) : throw NoSuchFace($"rank {rank} and suit {suit}");
        // A face from the void is not used up, so the pass is left as it was and the same face can
        // be dealt again.
        return isFromVoid ? face : UseUp(face);

        bool Fits(CardConfig face) =>
            (rank == 0 || face.rank == rank) && (anySuit || face.suit == suit) && (anyColor || face.color == color);
    }

    /// <summary>
    /// Each pick asks for one number over the same range, whatever the count, and reduces it
    /// afterwards: 100 among 13 faces gives index 9. Narrowing the range instead could change what
    /// a seed deals.
    /// </summary>
    static CardConfig PickOne(IReadOnlyList<CardConfig> faces) => faces[DealRandom.Range(0, int.MaxValue) % faces.Count];

    /// <summary>
    /// A big face answers to both its ranks: a big Ace counts for 1 and also for 13.
    /// </summary>
    static bool HasRank(CardConfig face, int rank) => face.rank == rank || (face is CardConfigBig big && big.rank2 == rank);

    /// <summary>
    /// The card's class decides, so a big card must already be a BigCard before its face is drawn.
    /// </summary>
    FacePass PassOf(Card card) => card is BigCard ? shuffledBigCards : shuffledCards;

    ContentException NoSuchFace(object wanted) => new($"Level {deal.Level.id} asks for a face that does not exist: {wanted}");
}
