namespace Kestrune.Rules;

/// <summary>The faces by suit and rank, as both face controllers hold them.</summary>
public abstract class CardFaces
{
    public const int Count = 52;
    public const int BigCount = 6;

    protected readonly Dictionary<(CardConfig.Suit, int), CardConfig> cardConfigs = new(Count);
    protected readonly Dictionary<(CardConfig.Suit, int), CardConfigBig> bigCardsConfigs = new(BigCount);

    public virtual void Add(List<CardConfig> faces) => faces.ForEach(face => cardConfigs.Add((face.suit, face.rank), face));

    public virtual void Add(List<CardConfigBig> faces) => faces.ForEach(face => bigCardsConfigs.Add((face.suit, face.rank), face));

    /// <summary>The big faces run Queen, King, Ace of Spades, then of Hearts.</summary>
    internal static (CardConfig.Suit Suit, int Rank) BigFaceAt(int index) =>
        ((CardConfig.Suit)(index / 3), (index % 3) switch { 0 => Ranks.Queen, 1 => Ranks.King, _ => Ranks.Ace });
}
