/*
 * Holds the draw pile and the discard pile, and deals, draws from and adds to them. The predefined
 * cards must be dealt first, because InitializeDrawPile fills only what is left up to DeckSize.
 * Cards dealt at random get no face here; TakeFromDeck gives them one when they are drawn. Most
 * later insertions and removals end in NoteDeckChange, which brings the statistics, the published
 * count and the cards' orders into line with the list.
 */
namespace Kestrune.Rules;

public sealed partial class GameController
{
    /// <summary>The size of the draw pile as last published; a draw publishes it when it lands.</summary>
    public readonly ListenableVariable<int> deckCardsNumber = new();

    /// <summary>The draw pile, top card first.</summary>
    readonly List<Card> deck = [];
    /// <summary>
    /// Cards that the Safshecan takes never come here, so they do not become the target.
    /// </summary>
    readonly Stack<Card> discardPile = [];

    /// <summary>The top of the discard pile; there is none before <see cref="Start"/>.</summary>
    public Card TargetCard => discardPile.Peek();

    /// <summary>The discard pile, top card first.</summary>
    public IReadOnlyCollection<Card> DiscardedCards => discardPile;

    /// <summary>
    /// Falls as soon as a card is drawn, while deckCardsNumber waits until the draw lands.
    /// </summary>
    public int DeckCount => deck.Count;

    /// <summary>Whether the idle hint has a draw pile to point at.</summary>
    public bool IsDrawWorthHinting => deckCardsNumber.Value != 0 && !tableauController.IsTableauCleared();

    /// <summary>
    /// One more than the level's number: a drawPileNumber of 20 gives 21 cards. A tornado comes on
    /// top of that.
    /// </summary>
    int DeckSize => levelConfig.drawPileNumber + 1;

    /// <summary>A new list of the draw pile, top card first.</summary>
    public List<Card> DeckCards() => [.. deck];

    public int CardIndexInDeck(Card card) => deck.IndexOf(card);

    public List<Card> AddCardToDeckRandomPlace(int number) => AddToDeckRandomPlace(number, id => new NormalCard(id));

    public List<Card> AddWildCardToDeckRandomPlace(int number) => AddToDeckRandomPlace(number, id => new WildCard(id));

    public void UndoAddCardToDeckRandomPlace(IReadOnlyList<Card> cards)
    {
        TakeOutOfDeck(cards);
        gamePresenter.UndoAddCardToDeckRandomIndex(cards);
    }

    /// <summary>Puts bought cards under the draw pile, one of them linked to a playable card. This cannot be undone.</summary>
    public void AddMoreCardsToDeck(int number)
    {
        dealerDA.ShuffleCardsForMoreCards();
        var playable = tableauController.FacedUpCards();
        var linkedFace = playable.Count > 0 ? dealerDA.DrawLinkedToForDeck(playable.RandomElement()) : null;
        // With no playable card, or no linked face from the dealer, the index is -1, which no pass
        // of the loop meets, so each card gets an ordinary face.
        var linkedIndex = linkedFace != null ? DealRandom.Range(0, number) : -1;
        for (var i = 0; i < number; i++)
        {
            var card = Drawable(new NormalCard(RandomCardId()) { order = number - i });
            card.SetValue(i == linkedIndex && linkedFace != null ? linkedFace : dealerDA.DrawForMoreCards());
            deck.Add(card);
        }

        statsController.IncreaseDrawPileCardNumber(number);
        PublishDeckCount();
    }

    public void UpdateDeckCardOrders()
    {
        for (var i = 0; i < deck.Count; i++)
        {
            // The top card has the highest order: in a pile of 20 it gets 20, and the bottom card
            // gets 1.
            deck[i].order = deck.Count - i;
        }
    }

    internal static int RandomCardId() => DealRandom.Range(int.MinValue, int.MaxValue);

    internal void AddCardToDeckFrontFromPurpleCard(PurpleXCard purpleCard, Action onComplete)
    {
        // The move begins before the piles change and ends with the animation, so
        // onCardLeftByItself is heard only then.
        var done = BeginMove(() =>
        {
            onCardLeftByItself?.Invoke();
            onComplete();
        });
        List<Card> cards = [];
        for (var i = 0; i < purpleCard.number; i++)
        {
            var card = Drawable(new NormalCard(RandomCardId()));
            Log.Info($"adding card to deck: {card.id}");
            // Each card goes on top of the one before, so the last one in the list is the first to
            // be drawn.
            deck.Insert(0, card);
            cards.Add(card);
        }

        NoteDeckChange(cards.Count);
        // Recorded as a consequence, so that undo can take these very cards out of the pile again.
        undoController.AddConsequence(purpleCard, new UndoPurpleCard(purpleCard, cards));
        RemoveCardFromTableau(purpleCard);
        gamePresenter.AddCardToDeckFrontFromPurpleCard(purpleCard, cards, done);
    }

    internal Card MoveTopCardToDiscardPile()
    {
        // The pile must not be empty, or this throws. The orders need no update: without the top
        // card, 20 to 1 becomes 19 to 1.
        var card = deck[0];
        deck.RemoveAt(0);
        discardPile.Push(card);
        return card;
    }

    void InitializePredefinedDrawPile()
    {
        foreach (var slot in levelConfig.drawPileCards)
        {
            var card = Drawable(new NormalCard(slot.id) { order = DeckSize - deck.Count });
            card.SetValue(dealerDA.DrawSpecificConfig(slot));
            deck.Add(card);
        }
    }

    void InitializeDrawPile()
    {
        // With a DeckSize of 21 and 4 predefined cards, this adds 17, with orders 17 down to 1. If
        // the predefined cards already fill the pile, it adds none.
        for (var order = DeckSize - deck.Count; order > 0; order--)
        {
            deck.Add(Drawable(new NormalCard(RandomCardId()) { order = order }));
        }

        if (HasTornado())
        {
            var index = deck.Count / 2;
            var tornado = new TornadoCard(RandomCardId()) { order = DeckSize - index, onDraw = DiscardFromDeck };
            // The tornado does not go through Drawable: its tap calls Draw, and onDraw holds
            // DiscardFromDeck.
            tornado.onClick = _ => tornado.Draw();
            deck.Insert(index, tornado);
            tornadoBoosterController.currentTornadoCard = tornado;
        }

        PublishDeckCount();
    }

    List<Card> AddToDeckRandomPlace(int number, Func<int, Card> create)
    {
        List<Card> cards = [];
        for (var i = 0; i < number; i++)
        {
            var index = DealRandom.Range(0, deck.Count);
            var card = Drawable(create(RandomCardId()));
            deck.Insert(index, card);
            cards.Add(card);
        }

        NoteDeckChange(number);
        // Sorting has to follow NoteDeckChange, which gives the new cards their orders. The
        // presenter thus gets them from the lowest in the pile to the highest.
        cards.Sort((a, b) => a.order - b.order);
        gamePresenter.AddCardToDeckRandomIndex(cards);
        return cards;
    }

    /// <summary>
    /// RemoveAll returns how many cards it found, so a card no longer in the pile is not subtracted
    /// from the statistics.
    /// </summary>
    void TakeOutOfDeck(IReadOnlyList<Card> cards) => NoteDeckChange(-deck.RemoveAll(cards.Contains));

    void NoteDeckChange(int addedCards)
    {
        statsController.IncreaseDrawPileCardNumber(addedCards);
        PublishDeckCount();
        UpdateDeckCardOrders();
    }

    void PublishDeckCount() => deckCardsNumber.SetValue(deck.Count);

    Card Drawable(Card card)
    {
        // Every card gets the same handler, whatever its depth; DiscardFromDeck itself ignores a
        // tap on any card but the top one.
        card.onClick = DiscardFromDeck;
        return card;
    }
}
