namespace Kestrune.Rules;

/// <summary>A card face: what a card shows once it is dealt.</summary>
public class CardConfig
{
    public enum Suit { Spades, Hearts, Diamonds, Clubs, Neutral }

    public enum Color { Red, Black, Neutral }

    /// <summary>13 × suit + rank for the ordinary faces, 61 to 66 for the big ones.</summary>
    public int id;
    public int rank;
    public Suit suit = Suit.Neutral;
    public Color color = Color.Neutral;
    public Sprite? image;

    public static Color ColorOfSuit(Suit suit) => suit switch
    {
        Suit.Spades or Suit.Clubs => Color.Black,
        Suit.Hearts or Suit.Diamonds => Color.Red,
        _ => Color.Neutral,
    };

    public static bool IsColorValid(Suit suit, Color color) => suit == Suit.Neutral || color == ColorOfSuit(suit);

    public virtual bool IsBigCard() => false;

    /// <summary>Fills in what follows from the id and the suit.</summary>
    public virtual void Validate()
    {
        color = ColorOfSuit(suit);
        rank = id % Ranks.King == 0 ? Ranks.King : id % Ranks.King;
    }
}

/// <summary>The face of a big card, which also has the rank below its own.</summary>
public sealed class CardConfigBig : CardConfig
{
    public const int FirstId = 61;

    public int rank2 => Ranks.Below(rank);

    public Suit suit2 => suit;

    public Color color2 => color;

    public override bool IsBigCard() => true;

    public override void Validate() => color = suit is Suit.Hearts or Suit.Diamonds ? Color.Red : Color.Black;
}
