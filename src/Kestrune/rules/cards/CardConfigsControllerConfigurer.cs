/*
 * Builds the 52 ordinary and 6 big faces in AfterRead, then hands those same face objects to each
 * controller that comes to Configure. RegisterSelf enters it for both controller types, whose
 * constructors ask the ConfigurationManager to configure them. AfterRead has to run before that,
 * because until then both lists are empty.
 */
namespace Kestrune.Rules;

/// <summary>Gives both face controllers the faces of one style, whose pictures are the groups "spades-1" and so on of two sheets.</summary>
public sealed class CardConfigsControllerConfigurer : ScriptableConfiguration, Configurer<CardFaces>, IRecordHooks
{
    public required string sheet;
    public required string bigSheet;

    List<CardConfig> configs = [];
    List<CardConfigBig> bigConfigs = [];

    public override void RegisterSelf(ConfigurationManager manager)
    {
        manager.Register<CardConfigsController>(this);
        manager.Register<NewCardConfigsController>(this);
    }

    public void Configure(CardFaces faces)
    {
        faces.Add(configs);
        faces.Add(bigConfigs);
    }

    public void AfterRead()
    {
        configs = [.. Enumerable.Range(0, CardFaces.Count).Select(Face)];
        bigConfigs = [.. Enumerable.Range(0, CardFaces.BigCount).Select(BigFace)];
    }

    static T Pictured<T>(T face, string sheet)
        where T : CardConfig
    {
        // Validate goes first: an ordinary face gets its rank there, and the picture's name
        // contains it.
        face.Validate();
        face.image = $"{sheet}#{face.suit.ToString().ToLowerInvariant()}-{face.rank}";
        return face;
    }

    /// <summary>
    /// Index 13 gives id 14 and suit Hearts, from which Validate derives rank 14 % 13 = 1.
    /// </summary>
    CardConfig Face(int index) => Pictured(new CardConfig { id = index + 1, suit = (CardConfig.Suit)(index / Ranks.King) }, sheet);

    CardConfigBig BigFace(int index)
    {
        var (suit, rank) = CardFaces.BigFaceAt(index);
        return Pictured(new CardConfigBig { id = CardConfigBig.FirstId + index, suit = suit, rank = rank }, bigSheet);
    }
}
