namespace Kestrune.Rules;

/// <summary>Looks up the faces of a match by position or by suit and rank.</summary>
public sealed class CardConfigsController : CardFaces
{
    public CardConfigsController() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    /// <summary>The face at a position from 0 to 51, suit by suit; the Ace of Clubs beyond them.</summary>
    public CardConfig Find(int index) => index / Ranks.King is >= 0 and <= 3
        ? Find((CardConfig.Suit)(index / Ranks.King), (index % Ranks.King) + 1)
        : Find(CardConfig.Suit.Clubs, Ranks.Ace);

    public CardConfig Find(CardConfig.Suit suit, int rank) => cardConfigs[(suit, rank)];

    public CardConfigBig FindBig(int index) => bigCardsConfigs[BigFaceAt(index)];

    public CardConfigBig FindBig(CardConfig.Suit suit, int rank) => bigCardsConfigs[(suit, rank)];
}
