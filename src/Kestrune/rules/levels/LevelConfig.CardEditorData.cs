namespace Kestrune.Rules;

public partial class LevelConfig
{
    /// <summary>One card slot of a level.</summary>
    public sealed class CardEditorData
    {
        /// <summary>Every card class by name; wild and tornado cards cannot be built from a slot.</summary>
        static readonly Dictionary<string, (Type Class, Func<CardEditorData, Card>? Build)> CardClasses = new()
        {
            [nameof(NormalCard)] = (typeof(NormalCard), slot => new NormalCard(slot)),
            [nameof(BigCard)] = (typeof(BigCard), slot => new BigCard(slot)),
            [nameof(WildCard)] = (typeof(WildCard), null),
            [nameof(BombCard)] = (typeof(BombCard), slot => new BombCard(slot)),
            [nameof(PurpleXCard)] = (typeof(PurpleXCard), slot => new PurpleXCard(slot)),
            [nameof(ValueChangerCard)] = (typeof(ValueChangerCard), slot => new ValueChangerCard(slot)),
            [nameof(LadderCard)] = (typeof(LadderCard), slot => new LadderCard(slot)),
            [nameof(BirdCard)] = (typeof(BirdCard), slot => new BirdCard(slot)),
            [nameof(ButterflyCard)] = (typeof(ButterflyCard), slot => new ButterflyCard(slot)),
            [nameof(TornadoCard)] = (typeof(TornadoCard), null),
        };

        public int id;
        public string type = nameof(NormalCard);
        public bool isFacedUp;

        /// <summary>A bomb's counter, a bird's flowers, a purple X's new cards, or a value changer's direction (negative: down).</summary>
        public int number;
        public bool isFlower;
        public bool isButterflySlot;
        public int birdCardId;

        /// <summary>In world units from the tableau's anchor.</summary>
        public Vector3 position;

        /// <summary>In degrees.</summary>
        public Vector3 rotation;
        public bool isPredefined;

        /// <summary>0: any rank.</summary>
        public int rank;
        public CardConfig.Suit suit = CardConfig.Suit.Neutral;
        public CardConfig.Color color = CardConfig.Color.Neutral;
        public int rank2;
        public CardConfig.Suit suit2 = CardConfig.Suit.Neutral;

        /// <summary>The ids of the slots that this card lies on.</summary>
        public List<int> hides = [];
        public int groupId;

        public static IEnumerable<Type> GetCardTypeList() => CardClasses.Values.Select(entry => entry.Class);

        public Type? GetCardType() => CardClasses.GetValueOrDefault(type).Class;

        public Card ConvertToGameCard() => CardClasses.GetValueOrDefault(type).Build?.Invoke(this) ?? throw Unsupported(type);

        public bool IsBigCard() => type == nameof(BigCard);

        public bool IsPreDefined() => isPredefined;

        public override string ToString() => $"Card {id} Rank: {rank} Suit: {suit} Color: {color}   IsPredefined: {isPredefined}";

        internal static CardEditorData From(PlacedCard placed)
        {
            var slot = (CardEditorData)placed.Data.MemberwiseClone();
            slot.id = int.Parse(placed.Name);
            slot.position = placed.Position;
            slot.rotation = placed.Rotation;
            slot.hides = [.. placed.Hides];
            slot.rank2 = 0;
            slot.suit2 = CardConfig.Suit.Neutral;
            return slot;
        }
    }
}
