using Slot = Kestrune.Rules.LevelConfig.CardEditorData;

namespace Kestrune.Gameplay.Dealer;

/// <summary>What the five ways of dealing share: the faces that a level fixes, mission series, the opening chain, linked cards.</summary>
public abstract class DealingAlgorithm(DealContext deal)
{
    /// <summary>The front is the next face.</summary>
    protected readonly List<CardConfig> mainDeck = [];

    /// <summary>Big faces are picked from it but never leave it.</summary>
    protected readonly List<CardConfigBig> bigCardsDeck = [.. deal.Faces.GetAllBigCardConfigsSorted()];

    /// <summary>The face decided for each card id.</summary>
    protected readonly Dictionary<int, CardConfig> predefinedCards = new(CardFaces.Count);

    public IReadOnlyList<CardConfig> MainDeck => mainDeck;

    protected DealContext Context => deal;

    protected LevelConfig Level => deal.Level;

    protected RandomGenerator Generator => deal.Generator;

    /// <summary>The 52 faces in id order.</summary>
    protected IReadOnlyList<CardConfig> FullDeck => deal.Faces.GetAllCardConfigsSorted();

    /// <summary>The level's own slots and then, on a ladder level, those of each stage.</summary>
    protected IEnumerable<List<Slot>> SlotLists =>
        (Level.isLadder ? Level.stages : []).Prepend(Level).Select(stage => stage.cardPriorities);

    protected IEnumerable<Slot> AllSlots => SlotLists.SelectMany(slots => slots);

    protected virtual bool KeepsValueChangersOutOfMissions => true;

    /// <summary>Decides the face of every tableau slot.</summary>
    public abstract void Initialize();

    public CardConfig DrawForTableauCard(Card card) => FaceOf(card.id, card is BigCard);

    public abstract CardConfig DrawForDrawPileCard(Card card);

    public virtual void AddARandomPredefinedCardLinkedToGivenCard(Card selectedForLinkedCard, Card card) =>
        predefinedCards[card.id] = RetrieveRandomCardConfigWithProperty(face => selectedForLinkedCard.IsMatchTo(face.rank));

    public abstract void OpenANewDeckOfCardsForMoreCards();

    /// <summary>The next ordinary face, which is still in its deck.</summary>
    protected abstract CardConfig GetRandomCardConfigFromDeck();

    /// <summary>The faces that fit, in deck order, from the first deck that has any; a new deck is opened if need be.</summary>
    protected abstract List<CardConfig> CardsWithProperty(Predicate<CardConfig> fits);

    protected abstract void RemoveCardFromDecks(CardConfig face);

    protected void InitializePredefinedCards()
    {
        InitializePredefinedTableauCards();
        InitializePredefinedDrawPileCards();
        if (Level.isChallengeLevel)
        {
            InitializeMissionCards();
        }
    }

    /// <summary>Deals open cards as a chain of adjoining ranks. One that has a face keeps it, and the next links to that.</summary>
    protected void SetMinimumLinkedCards()
    {
        if (Level.minLinkedCardsInTableau < 2)
        {
            return;
        }

        var candidates = deal.Tableau.AvailableCardsInTableau().FindAll(card => deal.IsSimulation || card is not (BigCard or PurpleXCard));
        if (candidates.Count < (deal.IsSimulation ? 1 : 2))
        {
            return;
        }

        Generator.Shuffle(candidates);
        var previous = DrawForTableauCard(candidates[0]);
        foreach (var card in candidates.Take(1..Level.minLinkedCardsInTableau))
        {
            if (!HasFace(card.id))
            {
                AddARandomPredefinedCardLinkedToGivenCard(previous, card);
            }

            previous = predefinedCards[card.id];
        }
    }

    /// <summary>Gives each slot that has no face yet the next one.</summary>
    protected void DealTo(IEnumerable<Slot> slots) => slots.ForEach(slot => FaceOf(slot.id, slot.IsBigCard()));

    protected bool HasFace(int cardId) => predefinedCards.ContainsKey(cardId);

    /// <summary>The face decided for a card, which is decided now if it has none.</summary>
    protected CardConfig FaceOf(int cardId, bool isBig) =>
        predefinedCards.TryGetValue(cardId, out var face) ? face : predefinedCards[cardId] = RetrieveRandomCardConfig(isBig);

    protected T PickOne<T>(List<T> items) => Generator.RandomElementOf(items) ?? throw new ArgumentException("There is nothing to pick.");

    /// <summary>A big face counts with its first rank only.</summary>
    void AddARandomPredefinedCardLinkedToGivenCard(CardConfig selectedForLinkedCard, Card card) =>
        predefinedCards[card.id] = RetrieveRandomCardConfigWithProperty(face => Card.IsMatch(selectedForLinkedCard.rank, face.rank));

    CardConfig RetrieveRandomCardConfig(bool isBig) => isBig ? PickOne(bigCardsDeck) : Take(GetRandomCardConfigFromDeck());

    CardConfig RetrieveRandomCardConfigWithProperty(Predicate<CardConfig> fits) => Take(PickOne(CardsWithProperty(fits)));

    /// <summary>The first of <see cref="CardsWithProperty"/>; none when no face at all fits.</summary>
    CardConfig? CardWithProperty(Predicate<CardConfig> fits) => CardsWithProperty(fits).FirstOrDefault();

    CardConfig Take(CardConfig face)
    {
        RemoveCardFromDecks(face);
        return face;
    }

    void InitializePredefinedTableauCards() => RecordFixedFaces(AllSlots);

    /// <summary>The faces leave the deck, though no card of a simulated draw pile bears their ids.</summary>
    void InitializePredefinedDrawPileCards() => RecordFixedFaces(Level.drawPileCards);

    void RecordFixedFaces(IEnumerable<Slot> slots)
    {
        foreach (var slot in slots.Where(slot => slot.IsPreDefined()))
        {
            var face = slot.IsBigCard() ? RetrievePredefinedBigCardConfig(slot.rank, slot.suit) : RetrievePredefinedCardConfig(slot);
            if (!predefinedCards.TryAdd(slot.id, face ?? throw Fault($"asks for a face that does not exist: {slot}")))
            {
                throw Fault($"fixes the face of card {slot.id} twice");
            }
        }
    }

    CardConfigBig? RetrievePredefinedBigCardConfig(int rank, CardConfig.Suit suit) =>
        bigCardsDeck.Find(face => face.rank == rank && face.suit == suit);

    /// <summary>A slot may leave its rank or its suit open, and then its colour counts too.</summary>
    CardConfig? RetrievePredefinedCardConfig(Slot slot)
    {
        var (anyRank, anySuit) = (slot.rank == 0, slot.suit == CardConfig.Suit.Neutral);
        var found = anyRank || anySuit
            ? Generator.RandomElementOf(CardsWithProperty(Meets))
            : CardWithProperty(face => face.rank == slot.rank && face.suit == slot.suit);
        return found == null ? null : Take(found);

        bool Meets(CardConfig face) =>
            (anyRank || face.rank == slot.rank)
            && (anySuit || face.suit == slot.suit)
            && (slot.color == CardConfig.Color.Neutral || face.color == slot.color);
    }

    void InitializeMissionCards()
    {
        var (steps, cards) = (Level.ConvertToInGameMission().GetSteps(), deal.Tableau.TableauCards());
        for (var series = 0; series < Level.minSolvableSeriesCount; series++)
        {
            foreach (var step in steps)
            {
                var card = PickMissionCard(cards);
                predefinedCards[card.id] = DrawForMissionStep(step);
            }
        }
    }

    /// <summary>It picks among all the cards until one will do; the number of picks is part of what a seed deals.</summary>
    Card PickMissionCard(List<Card> cards)
    {
        if (!cards.Exists(IsEligible))
        {
            throw Fault("has too few free cards for its mission series");
        }

        var picked = PickOne(cards);
        while (!IsEligible(picked))
        {
            picked = PickOne(cards);
        }

        return picked;

        bool IsEligible(Card card) =>
            !HasFace(card.id) && card is not (BigCard or PurpleXCard) && !(KeepsValueChangersOutOfMissions && card is ValueChangerCard);
    }

    CardConfig DrawForMissionStep(Step step)
    {
        Predicate<CardConfig>? fits = step.Conditions() switch
        {
            [SuitCondition(var suit), ..] => face => face.suit == suit,
            [ColorCondition(var color), ..] => face => face.color == color,
            [RankCondition(var rank), SuitCondition(var suit), ..] => face => face.rank == rank && face.suit == suit,
            [RankCondition(var rank), ColorCondition(var color), ..] => face => face.rank == rank && face.color == color,
            [RankCondition(var rank), NeutralCondition, ..] => face => face.rank == rank,
            _ => null,
        };
        return fits != null ? RetrieveRandomCardConfigWithProperty(fits) : RetrieveRandomCardConfig(isBig: false);
    }

    ContentException Fault(string problem) => new($"Level {Level.Name} {problem}.");
}
