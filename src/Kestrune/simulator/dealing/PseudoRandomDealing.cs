using Slot = Kestrune.Rules.LevelConfig.CardEditorData;

namespace Kestrune.Gameplay.Dealer;

/// <summary>Deals tableau and draw pile in advance from the front of a deck, which each subclass arranges in its own way.</summary>
public abstract class PseudoRandomDealing(DealContext deal) : DealingAlgorithm(deal)
{
    /// <summary>Serves what the main deck cannot.</summary>
    protected List<CardConfig> reserveDeck = [];

    /// <summary>How many decks the main deck starts with.</summary>
    protected int DeckCount => (TotalNumberOfCardsInLevel() / CardFaces.Count) + 1;

    public sealed override void Initialize()
    {
        InitializeDecks();
        InitializePredefinedCards();
        DealTheRest();
        PrepareDecksForDealingInGameCards();
    }

    public override CardConfig DrawForDrawPileCard(Card card) => FaceOf(card.id, card is BigCard);

    public override void OpenANewDeckOfCardsForMoreCards() => Generator.Shuffle(OpenANewDeckOfCards());

    /// <summary>Deals every tableau slot and then every draw-pile card that is still without a face.</summary>
    protected abstract void DealTheRest();

    protected void InitializeRestOfTheDrawPileCards() => Context.DeckCards().ForEach(card => DrawForDrawPileCard(card));

    protected override CardConfig GetRandomCardConfigFromDeck() => FirstDeckWith(static _ => true)[0];

    protected override List<CardConfig> CardsWithProperty(Predicate<CardConfig> fits) => FirstDeckWith(fits).FindAll(fits);

    protected override void RemoveCardFromDecks(CardConfig face)
    {
        if (!mainDeck.Remove(face))
        {
            reserveDeck.Remove(face);
        }
    }

    protected void ShuffleBothDecks()
    {
        Generator.Shuffle(mainDeck);
        Generator.Shuffle(reserveDeck);
    }

    /// <summary>Empties the main deck into one shuffled group for each rank, and returns the 13 groups in a shuffled order.</summary>
    protected List<List<CardConfig>> SplitMainDeckByRank()
    {
        Generator.Shuffle(mainDeck);
        var groups = Shuffled(Enumerable.Range(Ranks.Ace, Ranks.King).Select(rank => mainDeck.FindAll(face => face.rank == rank)));
        mainDeck.Clear();
        return groups;
    }

    /// <summary>Fills the main deck in rounds of one face from each group; a group that is short sits out the first rounds.</summary>
    protected void StackInCycles(List<List<CardConfig>> groups)
    {
        for (var left = groups.Max(group => group.Count); left > 0; left--)
        {
            mainDeck.AddRange(groups.Where(group => group.Count >= left).Select(group => group[^left]));
        }
    }

    protected List<Slot> ShuffledSlotsWithoutAFace() => Shuffled(AllSlots.Where(slot => !HasFace(slot.id)));

    protected List<T> Shuffled<T>(IEnumerable<T> items)
    {
        var list = items.ToList();
        Generator.Shuffle(list);
        return list;
    }

    /// <summary>The level's own pile size counts, not the simulated one.</summary>
    int TotalNumberOfCardsInLevel() => AllSlots.Count() + Level.drawPileNumber;

    void InitializeDecks()
    {
        mainDeck.AddRange(Enumerable.Repeat(FullDeck, DeckCount).SelectMany(deck => deck));
        Generator.Shuffle(mainDeck);
        Generator.Shuffle(bigCardsDeck);
        Generator.Shuffle(OpenANewDeckOfCards());
    }

    void PrepareDecksForDealingInGameCards() => ShuffleBothDecks();

    List<CardConfig> FirstDeckWith(Predicate<CardConfig> fits) =>
        mainDeck.Exists(fits) ? mainDeck : reserveDeck.Exists(fits) ? reserveDeck : OpenANewDeckOfCards();

    /// <summary>Replaces the reserve by an unshuffled deck.</summary>
    List<CardConfig> OpenANewDeckOfCards() => reserveDeck = [.. FullDeck];
}
