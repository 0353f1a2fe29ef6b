/*
 * Keeps two lists sorted by id beside the inherited dictionaries, so that a face is found by
 * subtracting the first id from its own. The constructor has the ConfigurationManager configure
 * the new object, and the configurer fills it through both Add overloads. The id lookups hold only
 * while ids run without gaps, from 1 for ordinary faces and from 61 for big ones.
 */
namespace Kestrune.Gameplay.Dealer;

/// <summary>Looks up faces by id, for the dealing algorithms of the simulator.</summary>
public sealed class NewCardConfigsController : CardFaces
{
    List<CardConfig> orderedCardConfigs = [];
    List<CardConfigBig> orderedBigCardConfigs = [];

    public NewCardConfigsController() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    /// <summary>
    /// Counts from 0, one below the face's id: the Ace of Hearts gives 13 × 1 + 1 - 1 = 13.
    /// </summary>
    public static int IndexOfSuitAndRank(CardConfig.Suit suit, int rank) => suit is >= CardConfig.Suit.Spades and <= CardConfig.Suit.Clubs
        ? (Ranks.King * (int)suit) + rank - 1
        : throw new ArgumentException($"There's no suit: {suit} or rank: {rank}");

    public override void Add(List<CardConfig> faces)
    {
        base.Add(faces);
        orderedCardConfigs = [.. faces.OrderBy(face => face.id)];
    }

    public override void Add(List<CardConfigBig> faces)
    {
        base.Add(faces);
        orderedBigCardConfigs = [.. faces.OrderBy(face => face.id)];
    }

    public CardConfig FindCardConfigByIndex(int id) => orderedCardConfigs[id - 1];

    public CardConfigBig FindBigCardConfigByIndex(int id) => orderedBigCardConfigs[id - CardConfigBig.FirstId];

    public IReadOnlyList<CardConfig> GetAllCardConfigsSorted() => orderedCardConfigs;

    public IReadOnlyList<CardConfigBig> GetAllBigCardConfigsSorted() => orderedBigCardConfigs;

    public CardConfig GetCardByRankAndSuit(int rank, CardConfig.Suit suit) => cardConfigs[(suit, rank)];

    public CardConfigBig GetBigCardByRankAndSuit(int rank, CardConfig.Suit suit) => bigCardsConfigs[(suit, rank)];
}
