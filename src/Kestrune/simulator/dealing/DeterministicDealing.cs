/*
 * Deals tableau faces at set-up by random picks from one deck, and draw-pile faces one at a time
 * by weight. Initialize runs first and in a set order: deck, fixed and mission faces, the rest of
 * the tableau, then the listener that rescores the tableau when it changes. A draw uses the
 * current weights to choose from mainDeck, takes that face out and calculates the weights anew. A
 * deck found empty is replaced by a full one.
 */
namespace Kestrune.Gameplay.Dealer;

/// <summary>Deals the tableau from one unshuffled deck, and picks each draw-pile face as it is drawn, weighted by the table.</summary>
public sealed class DeterministicDealing(DealContext deal) : DealingAlgorithm(deal)
{
    /// <summary>
    /// Refreshed only by the tableau listener; the recalculation after a draw reuses it.
    /// </summary>
    CardValues tableauFacedUpCardValues = new([]);

    /// <summary>By rank, so they hold for whatever the deck contains. None until a card is turned.</summary>
    CandidateWeights? weights;

    /// <summary>
    /// Read once, at construction, so a later change of the global factors does not reach this
    /// deal.
    /// </summary>
    public DealFactors Factors { get; } = InitFactors(deal.Level);

    protected override bool KeepsValueChangersOutOfMissions => Context.IsSimulation;

    public override void Initialize()
    {
        InitializeDecks();
        InitializePredefinedCards();
        InitializeRestOfTheTableauCards();
        Context.WatchTableau(CalculateTableauCardsValue);
    }

    /// <summary>One weight for each face of the main deck, as the next draw will use them.</summary>
    public float[] MainDeckCardWeights()
    {
        // Faces of one rank share a weight. The result follows the order of mainDeck, so an index
        // into it holds only until the deck changes.
        var (byRank, factors) = (weights ?? CalculateCandidateCardWeights(), Factors);
        var result = new float[mainDeck.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = byRank.WeightOf(mainDeck[i].rank, factors);
        }

        return result;
    }

    public override CardConfig DrawForDrawPileCard(Card card)
    {
        if (predefinedCards.TryGetValue(card.id, out var face))
        {
            return face;
        }

        // Set-up or a linked card may have taken the last face.
        if (RefillIfEmpty())
        {
            CalculateCandidateCardWeights();
        }

        face = predefinedCards[card.id] = mainDeck[Generator.WeightedRandomIndex(MainDeckCardWeights())];
        RemoveCardFromDecks(face);
        // The last face may just have gone; with a refill here the next MainDeckCardWeights has 52
        // entries instead of none.
        RefillIfEmpty();
        CalculateCandidateCardWeights();
        return face;
    }

    public override void AddARandomPredefinedCardLinkedToGivenCard(Card selectedForLinkedCard, Card card)
    {
        base.AddARandomPredefinedCardLinkedToGivenCard(selectedForLinkedCard, card);
        CalculateCandidateCardWeights();
    }

    public override void OpenANewDeckOfCardsForMoreCards()
    {
        OpenANewDeckOfCards();
        CalculateCandidateCardWeights();
    }

    protected override CardConfig GetRandomCardConfigFromDeck() => GetRandomCardConfigFromMainDeck();

    protected override List<CardConfig> CardsWithProperty(Predicate<CardConfig> fits)
    {
        // When nothing fits, the whole deck is replaced: if 10 faces are left and none fits, all
        // 52 come back, and faces already dealt can come again. The result is empty only if no
        // face of the full deck fits.
        if (!mainDeck.Exists(fits))
        {
            OpenANewDeckOfCards();
        }

        return mainDeck.FindAll(fits);
    }

    protected override void RemoveCardFromDecks(CardConfig face) => mainDeck.Remove(face);

    /// <summary>Unlike in the game, a level's factor of 0 counts as not set.</summary>
    static DealFactors InitFactors(LevelConfig level)
    {
        var global = ServiceLocator.Find<DifficultyManager>();
        // Without a challenge level and a current pyramid the challenge factor is 0.
        var pyramid = level.isChallengeLevel && ServiceLocator.Has<PyramidManager>()
            ? ServiceLocator.Find<PyramidManager>().CurrentPyramid()
            : null;
        return new(
            Difficulty: level.difficultyFactor > 0 ? level.difficultyFactor : global.globalDifficultyFactor,
            Unlinked: level.unlinkedFactor > 0 ? level.unlinkedFactor : global.globalUnlinkedFactor,
            Rope: global.ropeFactor,
            Challenge: pyramid?.Config.challengeFactor ?? 0,
            Butterfly: global.butterflyFactor);
    }

    void InitializeDecks() => OpenANewDeckOfCards();

    void InitializeRestOfTheTableauCards()
    {
        // The chain comes first because it gives faces only to cards that have none yet.
        SetMinimumLinkedCards();
        DealTo(AllSlots);
    }

    CardConfig GetRandomCardConfigFromMainDeck()
    {
        RefillIfEmpty();
        return PickOne(mainDeck);
    }

    void CalculateTableauCardsValue()
    {
        tableauFacedUpCardValues = new(Context.Tableau.FacedUpCards());
        CalculateCandidateCardWeights();
    }

    CandidateWeights CalculateCandidateCardWeights() => weights = new(
        Context.Tableau.FacedUpCards(), tableauFacedUpCardValues, Context.Tableau.ConnectedCardTo, Context.Mission, linksSecondRank: true);

    bool RefillIfEmpty()
    {
        var isEmpty = mainDeck.Count == 0;
        if (isEmpty)
        {
            OpenANewDeckOfCards();
        }

        return isEmpty;
    }

    void OpenANewDeckOfCards()
    {
        mainDeck.Clear();
        mainDeck.AddRange(FullDeck);
    }
}
