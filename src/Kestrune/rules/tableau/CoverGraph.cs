namespace Kestrune.Rules;

/// <summary>The cards of one stage: which lies on which, which are roped together, and which are still on the table.</summary>
public sealed class CoverGraph
{
    readonly Dictionary<int, Place> places = [];

    /// <summary>Builds the stage's cards, still without faces, and gives each its stacking order.</summary>
    public CoverGraph(LevelConfig stage)
    {
        foreach (var slot in stage.cardPriorities)
        {
            places.Add(slot.id, new(CardOf(slot)));
        }

        foreach (var place in places.Values)
        {
            foreach (var id in place.Card.hides)
            {
                place.Hides.Add(places[id]);
                places[id].HiddenBy.Add(place);
            }
        }

        foreach (var rope in stage.isRope ? stage.connections : [])
        {
            places[rope.firstCardId].Partner = places[rope.secondCardId].Card;
            places[rope.secondCardId].Partner = places[rope.firstCardId].Card;
        }

        foreach (var place in places.Values.Where(place => place.Hides.Count == 0))
        {
            SetUpwardOrder(place, 0);
        }

        Count = places.Count;
    }

    /// <summary>How many cards are on the table.</summary>
    public int Count { get; private set; }

    /// <summary>A new list of the cards on the table, in slot order.</summary>
    public List<Card> Cards()
    {
        var cards = new List<Card>(Count);
        foreach (var place in places.Values)
        {
            if (place.IsOnTable)
            {
                cards.Add(place.Card);
            }
        }

        return cards;
    }

    /// <summary>The stage's card with an id, on the table or not.</summary>
    public Card Find(int id) => places[id].Card;

    public bool Contains(Card card) => places.TryGetValue(card.id, out var place) && place.IsOnTable;

    /// <summary>No card on the table lies on it.</summary>
    public bool IsAvailable(Card card) => !places[card.id].HiddenBy.Exists(static above => above.IsOnTable);

    /// <summary>The cards that lay on it when the stage was built.</summary>
    public IEnumerable<Card> CardsAbove(Card card) => places[card.id].HiddenBy.Select(static above => above.Card);

    public Card? PartnerOf(Card card) => places.GetValueOrDefault(card.id)?.Partner;

    /// <summary>It lies face down on the table with nothing on it.</summary>
    public bool IsWaitingToTurn(Card card) => !card.IsFacedUp && Contains(card) && IsAvailable(card);

    public void Remove(Card card) => SetOnTable(card, false);

    public void PutBack(Card card) => SetOnTable(card, true);

    static Card CardOf(LevelConfig.CardEditorData slot)
    {
        var card = slot.ConvertToGameCard();
        card.IsFacedUpByDefault = slot.isFacedUp;
        card.isFlower = slot.isFlower;
        card.birdCardId = slot.birdCardId;
        card.isButterfly = slot.isButterflySlot;
        return card;
    }

    static void SetUpwardOrder(Place place, int order)
    {
        place.Card.order = order;
        foreach (var above in place.HiddenBy)
        {
            if (above.Card.order <= order)
            {
                SetUpwardOrder(above, order + 1);
            }
        }
    }

    void SetOnTable(Card card, bool isOnTable)
    {
        var place = places[card.id];
        if (place.IsOnTable != isOnTable)
        {
            place.IsOnTable = isOnTable;
            Count += isOnTable ? 1 : -1;
        }
    }

    sealed class Place(Card card)
    {
        public Card Card => card;

        public List<Place> Hides { get; } = [];

        public List<Place> HiddenBy { get; } = [];

        public Card? Partner { get; set; }

        public bool IsOnTable { get; set; } = true;
    }
}
