namespace Kestrune.Gameplay.AI.Logic;

public sealed partial class AiGameController
{
    /// <summary>The size of the draw pile as last published.</summary>
    public readonly ListenableVariable<int> deckCardsNumber = new();

    /// <summary>The draw pile, top card first.</summary>
    readonly List<Card> deck = [];
    readonly Stack<Card> discardPile = [];

    /// <summary>The dealer knows cards by id, so a new card must not get that of a slot or of an earlier card.</summary>
    readonly HashSet<int> takenIds = [];

    public Card TargetCard() => discardPile.Peek();

    /// <summary>A new list of the draw pile, top card first.</summary>
    public List<Card> DeckCards() => [.. deck];

    public int CardIndexInDeck(Card card) => deck.IndexOf(card);

    public int CurrentDeckCardsNumber() => deckCardsNumber.Value;

    public bool IsDeckEmpty() => CurrentDeckCardsNumber() == 0;

    /// <summary>Puts cards from a fresh deck under the draw pile, one of them linked to a playable card.</summary>
    public void AddMoreCardsToDeck(int number)
    {
        Dealer.OpenANewDeckOfCardsForMoreCards();
        var linkedIndex = GetFacedUpCards().Count > 0 ? randomGenerator.Range(0, number) : -1;
        for (var i = 0; i < number; i++)
        {
            var card = NewDeckCard(order: number - i);
            if (i == linkedIndex)
            {
                LinkToAPlayableCard(card);
            }

            deck.Add(card);
        }

        PublishDeckCount();
    }

    public void AddCardToDeckBack(int number) => AddToDeckBack(number, id => new NormalCard(id));

    public void AddWildCardToDeck(int number) => AddToDeckBack(number, id => new WildCard(id));

    public void AddNewCardToDeckFront()
    {
        deck.Insert(0, NewDeckCard(order: (deck.FirstOrDefault()?.order ?? 0) + 1));
        PublishDeckCount();
    }

    /// <summary>Places and ids come from the game's global generator, so the seed does not decide them.</summary>
    public List<Card> AddCardToDeckRandomPlace(int number) => AddToDeckRandomPlace(number, id => new NormalCard(id));

    /// <inheritdoc cref="AddCardToDeckRandomPlace"/>
    public List<Card> AddWildCardToDeckRandomPlace(int number) => AddToDeckRandomPlace(number, id => new WildCard(id));

    public void UndoAddCardToDeckRandomPlace(IReadOnlyList<Card> cards)
    {
        deck.RemoveAll(cards.Contains);
        UpdateDeckCardOrders();
    }

    internal void AddCardToDeckFrontFromPurpleCard(PurpleXCard purpleCard, Action onComplete)
    {
        List<Card> cards = [];
        for (var i = 0; i < purpleCard.number; i++)
        {
            cards.Add(NewDeckCard());
            deck.Insert(0, cards[i]);
        }

        UpdateDeckCardOrders();
        aiUndoController.Add(new UndoPurpleCard(purpleCard, cards));
        aiTableauController.RemoveCardFromTableau(purpleCard);
        aiTableauController.FaceUpCardAfterDiscardingOne(purpleCard);
        onComplete();
    }

    void InitializeDrawPile()
    {
        var slots = levelConfig.stages.Prepend(levelConfig).SelectMany(stage => stage.cardPriorities).Concat(levelConfig.drawPileCards);
        takenIds.UnionWith(slots.Select(slot => slot.id));
        for (var order = drawPileNumber; order > 0; order--)
        {
            deck.Add(NewDeckCard(order));
        }

        PublishDeckCount();
    }

    Card MoveTopCardToDiscardPile()
    {
        discardPile.Push(deck[0]);
        deck.RemoveAt(0);
        return TargetCard();
    }

    void AddToDeckBack(int number, Func<int, Card> create)
    {
        for (var i = 0; i < number; i++)
        {
            deck.Add(Drawable(create(NewCardId()), order: (deck.LastOrDefault()?.order ?? 1) - 1));
        }

        PublishDeckCount();
    }

    List<Card> AddToDeckRandomPlace(int number, Func<int, Card> create)
    {
        List<Card> cards = [];
        for (var i = 0; i < number; i++)
        {
            var index = DealRandom.Range(0, deck.Count);
            cards.Add(Drawable(create(GameController.RandomCardId())));
            deck.Insert(index, cards[i]);
        }

        UpdateDeckCardOrders();
        return [.. cards.OrderBy(card => card.order)];
    }

    /// <summary>Publishes the pile's size and numbers its cards down from that.</summary>
    void UpdateDeckCardOrders()
    {
        PublishDeckCount();
        for (var i = 0; i < deck.Count; i++)
        {
            deck[i].order = deck.Count - i;
        }
    }

    void PublishDeckCount() => deckCardsNumber.SetValue(deck.Count);

    Card NewDeckCard(int order = 0) => Drawable(new NormalCard(NewCardId()), order);

    Card Drawable(Card card, int order = 0)
    {
        card.order = order;
        card.onClick = DiscardFromDeck;
        return card;
    }

    int NewCardId()
    {
        int id;
        do
        {
            id = randomGenerator.Range(int.MinValue, int.MaxValue);
        }
        while (!takenIds.Add(id));
        return id;
    }
}
