/*
 * Draws faces from one shuffled pass: the next in order, the first linked to a rank, or a weighted
 * random one. Init ties it to a game, whose listeners refresh weighedRank when a card turns up, a
 * move is undone or the draw pile discards. WeightOf reads only that stored rank, so a weighted
 * draw follows the target as it was at the last refresh.
 */
namespace Kestrune.Rules;

/// <summary>A simpler dealer that no match uses: it draws in shuffled order and weighs tableau faces against the target.</summary>
public sealed class Dealer_DA_2(IReadOnlyList<CardConfig> cardConfigs)
{
    public int randomSeed = 2;
    public float difficultyFactor;
    public float linkModifier = 1;

    readonly FacePass shuffledCards = new(cardConfigs);
    GameController? gameController;

    /// <summary>The rank of the target when the weights were last taken; none before the opening card.</summary>
    int? weighedRank;

    public static bool IsLinked(Card card1, Card card2) => IsLinked(card1.rank, card2.rank);

    public static bool IsLinked(int rank1, int rank2) => Ranks.Adjoin(rank1, rank2);

    /// <summary>The cards linked to one, at most one of each rank.</summary>
    public static List<Card> LinkedCards(Card card, IEnumerable<Card> cards)
    {
        var sameRank = new CardRankComparer();
        List<Card> linked = [];
        // Where runs lazily, so its Contains test sees the cards that the loop has already added;
        // evaluating it up front would let ranks repeat.
        foreach (var other in cards.Where(other => IsLinked(card, other) && !linked.Contains(other, sameRank)))
        {
            linked.Add(other);
        }

        return linked;
    }

    /// <summary>
    /// Breadth first, counting the queued cards without the start. A card leaves the pool only when
    /// its turn comes, so two paths can queue it twice: a 5 with a 4, a 6 and another 5 gives 4,
    /// not 3.
    /// </summary>
    public static float CalculateCardValue(Card card, IEnumerable<Card> cards)
    {
        List<Card> pool = [.. cards];
        List<Card> queue = [card];
        for (var next = 0; next < queue.Count; next++)
        {
            pool.Remove(queue[next]);
            queue.AddRange(LinkedCards(queue[next], pool));
        }

        return queue.Count - 1;
    }

    public void Init(GameController gameController)
    {
        this.gameController = gameController;
        gameController.AddOnFaceUpCardListener((_, _) => CalculateTableauCardsValue());
        gameController.undoController.AddOnUndoListener(CalculateTableauCardsValue);
        gameController.AddOnDiscardFromDeckListener((_, _) => CalculateCandidateCardWeights(), includesTornado: true);
        // The seed is read only here, so randomSeed must be set before Init.
        DealRandom.Seed(randomSeed);
        Shuffle();
    }

    public void Shuffle() => shuffledCards.Shuffle();

    /// <summary>This dealer's weights ignore the tableau, so no card is given a value.</summary>
    public void CalculateTableauCardsValue() => CalculateCandidateCardWeights();

    /// <summary>
    /// Without a started game the rank is null, and WeightOf then gives every face difficultyFactor
    /// + 1.
    /// </summary>
    public void CalculateCandidateCardWeights() => weighedRank = gameController is { HasStarted: true } game ? game.TargetCard.rank : null;

    public CardConfig DrawForDeck() => shuffledCards.Take(shuffledCards.Candidates[0]);

    public CardConfig DrawForTableau()
    {
        var candidates = shuffledCards.Candidates;
        // ConvertAll keeps the order of the candidates, so the index drawn from the weights fits
        // both lists.
        var face = shuffledCards.UseUp(candidates[MathExtra.WeightedRandomIndex(candidates.ConvertAll(WeightOf))]);
        CalculateCandidateCardWeights();
        return face;
    }

    public CardConfig DrawForTableau(Card card) => DrawLinkedTo(card);

    public CardConfig DrawForTableau(int rank) => DrawLinkedTo(rank);

    public CardConfig DrawLinkedTo(Card card) => DrawLinkedTo(card.rank);

    /// <summary>
    /// Takes the first linked face in the order of the pass, and simply the next face when none is
    /// linked.
    /// </summary>
    public CardConfig DrawLinkedTo(int rank) => LinkedCardsTo(rank) is [var face, ..] ? shuffledCards.Take(face) : DrawForDeck();

    public List<CardConfig> LinkedCardsTo(int rank) => shuffledCards.Candidates.FindAll(face => IsLinked(face.rank, rank));

    public CardConfig DrawSpecificConfig(int rank, CardConfig.Suit suit) =>
        shuffledCards.Take(cardConfigs.First(face => face.rank == rank && face.suit == suit));

    /// <summary>
    /// With difficultyFactor 0.25 and linkModifier 1, a linked face weighs 0.75 and an unlinked one
    /// 1.25, so a higher difficulty makes helpful faces rarer.
    /// </summary>
    float WeightOf(CardConfig face) =>
        weighedRank is { } rank && IsLinked(face.rank, rank) ? (1 - difficultyFactor) * linkModifier : difficultyFactor + 1;
}
