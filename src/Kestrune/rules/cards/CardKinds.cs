namespace Kestrune.Rules;

/// <summary>A plain card.</summary>
public sealed class NormalCard : Card
{
    public NormalCard(int id = 0) : base(id) { }

    public NormalCard(LevelConfig.CardEditorData slot) : base(slot) { }

    public override Card Duplicate(int id) => CopiedInto(new NormalCard(id));
}

/// <summary>A card without a face that accepts every rank.</summary>
public sealed class WildCard(int id = 0) : Card(id, CardNames.WILD_CARD)
{
    public bool isFromBooster;

    public override bool IsMatchTo(int otherRank) => true;

    public override Card Duplicate(int id) => CopiedInto(new WildCard(id));
}

/// <summary>A card that, once turned up, leaves the tableau and puts <see cref="number"/> new cards on the draw pile.</summary>
public sealed class PurpleXCard : Card
{
    public int number;

    public PurpleXCard(int id = 0) : base(id, CardNames.PURPLE_X_CARD) { }

    public PurpleXCard(LevelConfig.CardEditorData slot) : base(slot, CardNames.PURPLE_X_CARD) => number = slot.number;

    public override Card Duplicate(int id) => CopiedInto(new PurpleXCard(id) { number = number });
}

/// <summary>A card that counts down each turn while it is playable and loses the match at 0.</summary>
public sealed class BombCard : Card
{
    public int counter;

    public BombCard(int id = 0) : base(id, CardNames.BOMB_CARD) { }

    public BombCard(LevelConfig.CardEditorData slot) : base(slot, CardNames.BOMB_CARD) => counter = slot.number;

    public override Card Duplicate(int id) => CopiedInto(new BombCard(id) { counter = counter });
}

/// <summary>A card with two neighbouring ranks and both suits of its colour.</summary>
public sealed class BigCard : Card
{
    public BigCard(int id = 0) : base(id, CardNames.BIG_CARD) { }

    public BigCard(LevelConfig.CardEditorData slot) : base(slot, CardNames.BIG_CARD) { }

    public int rank2 => Ranks.Below(rank);

    public CardConfig.Suit suit2 => suit;

    public CardConfig.Color color2 => color;

    public override bool DoesHaveRankOf(int rank) => rank == this.rank || rank == rank2;

    public override bool DoesHaveSuitOf(CardConfig.Suit suit) =>
        color == (suit is CardConfig.Suit.Clubs or CardConfig.Suit.Spades ? CardConfig.Color.Black : CardConfig.Color.Red);

    public override bool IsMatchTo(int otherRank) => Ranks.Adjoin(rank, otherRank) || Ranks.Adjoin(rank2, otherRank);

    public override Card Duplicate(int id) => CopiedInto(new BigCard(id));
}

/// <summary>A card whose rank moves one step each turn while it is playable.</summary>
public sealed class ValueChangerCard : Card
{
    public enum Direction { Up, Down }

    public Direction direction;

    public ValueChangerCard(int id = 0) : base(id, CardNames.VALUE_CHANGER_CARD) { }

    public ValueChangerCard(LevelConfig.CardEditorData slot) : base(slot, CardNames.VALUE_CHANGER_CARD) =>
        direction = slot.number < 0 ? Direction.Down : Direction.Up;

    public override Card Duplicate(int id) => CopiedInto(new ValueChangerCard(id) { direction = direction });
}

/// <summary>One of the cards that must all be discarded to climb to the next stage.</summary>
public sealed class LadderCard : Card
{
    public LadderCard(int id = 0) : base(id, CardNames.LADDER_CARD) { }

    public LadderCard(LevelConfig.CardEditorData slot) : base(slot, CardNames.LADDER_CARD) { }

    public override Card Duplicate(int id) => CopiedInto(new LadderCard(id));
}

/// <summary>A card that leaves the tableau by itself once all its flowers are discarded.</summary>
public sealed class BirdCard : Card
{
    public int requiredFlowers;
    public int collectedFlowers;

    public BirdCard(int id = 0) : base(id, CardNames.BIRD_CARD) { }

    public BirdCard(LevelConfig.CardEditorData slot) : base(slot, CardNames.BIRD_CARD) => requiredFlowers = slot.number;

    public bool IsSatisfied => collectedFlowers == requiredFlowers;

    public override Card Duplicate(int id) =>
        CopiedInto(new BirdCard(id) { requiredFlowers = requiredFlowers, collectedFlowers = collectedFlowers });
}

/// <summary>A plain card to the rules; the butterfly goes by <see cref="Card.isButterfly"/>, not by this class.</summary>
public sealed class ButterflyCard : Card
{
    public ButterflyCard(int id = 0) : base(id) { }

    public ButterflyCard(LevelConfig.CardEditorData slot) : base(slot, CardNames.BUTTERFLY_CARD) { }

    public override Card Duplicate(int id) => CopiedInto(new ButterflyCard(id));
}

/// <summary>The Tornado booster's card in the draw pile.</summary>
public sealed class TornadoCard(int id) : Card(id)
{
    public Action<Card> onDraw = static _ => { };
    public Action onDrawComplete = static () => { };

    public void Draw() => onDraw(this);

    public override Card Duplicate(int id) => CopiedInto(new TornadoCard(id));
}
