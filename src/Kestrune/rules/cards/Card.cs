namespace Kestrune.Rules;

/// <summary>One card of a match, in the tableau or a pile; two cards are equal when their ids are.</summary>
public abstract class Card : IEquatable<Card>
{
    public int id;
    public Vector3 position;
    public Vector3 rotation;
    public bool isValueSet;

    /// <summary>The id of the face once one is dealt; before that one of <see cref="CardNames"/>, or 0.</summary>
    public int cardName;

    /// <summary>0 until a face is dealt.</summary>
    public int rank;
    public CardConfig.Suit suit;
    public CardConfig.Color color;
    public Sprite? image;

    /// <summary>What a tap on the card's view does.</summary>
    public Action<Card> onClick = static _ => { };

    /// <summary>The stacking order within the tableau or the draw pile; higher lies on top.</summary>
    public int order;

    /// <summary>The ids of the tableau cards that this card lies on.</summary>
    public IReadOnlyList<int> hides = [];
    public bool isFlower;
    public int birdCardId;
    public bool isButterfly;
    public bool isAffectedByTornadoBooster;
    public bool isAffectedBySafShecanBooster;
    public bool isAffectedByWildBooster;

    protected Card(int id, int cardName = 0)
    {
        this.id = id;
        this.cardName = cardName;
    }

    protected Card(LevelConfig.CardEditorData slot, int cardName = 0)
        : this(slot.id, cardName)
    {
        position = slot.position;
        rotation = slot.rotation;
        hides = slot.hides;
    }

    /// <summary>The view shows the face from the start, though for the rules the card lies face down until it is freed.</summary>
    public bool IsFacedUpByDefault { get; set; }

    public bool IsFacedUp { get; set; }

    /// <summary>Either card accepts the other, so a wild card matches everything.</summary>
    public static bool IsMatch(Card a, Card b) => a.DoesAccepts(b) || b.DoesAccepts(a);

    public static bool IsMatch(int rank1, int rank2) => Ranks.Adjoin(rank1, rank2);

    /// <summary>A rank of the one adjoins a rank of the other; a wild card, which has no rank, is linked to nothing.</summary>
    public static bool AreLinked(Card a, Card b) =>
        a is not WildCard && b is not WildCard && (a.IsMatchTo(b.rank) || (b is BigCard big && a.IsMatchTo(big.rank2)));

    public void SetValue(CardConfig face)
    {
        cardName = face.id;
        rank = face.rank;
        suit = face.suit;
        color = face.color;
        image = face.image;
        isValueSet = true;
    }

    public abstract Card Duplicate(int id);

    public void CopyFrom(Card other)
    {
        position = other.position;
        rotation = other.rotation;
        cardName = other.cardName;
        rank = other.rank;
        suit = other.suit;
        color = other.color;
    }

    public void SetCardName(int code) => cardName = code;

    public void SetFaceUp(bool isFacedUp) => IsFacedUp = isFacedUp;

    public void SetFacedUpByDefault(bool isFacedUp) => IsFacedUpByDefault = isFacedUp;

    public virtual bool DoesHaveRankOf(int rank) => rank == this.rank;

    public virtual bool DoesHaveSuitOf(CardConfig.Suit suit) => suit == this.suit;

    public bool DoesHaveColorOf(CardConfig.Color color) => color == this.color;

    public bool DoesAccepts(Card other) => IsMatchTo(other.rank);

    public virtual bool IsMatchTo(int otherRank) => Ranks.Adjoin(rank, otherRank);

    public bool Equals(Card? other) => other?.id == id;

    public sealed override bool Equals(object? obj) => Equals(obj as Card);

    public sealed override int GetHashCode() => id;

    public override string ToString() => $"Card {id} Rank: {rank} Suit: {suit}";

    protected Card CopiedInto(Card copy)
    {
        copy.CopyFrom(this);
        return copy;
    }
}
