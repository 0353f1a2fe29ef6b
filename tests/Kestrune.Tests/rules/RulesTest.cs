namespace Kestrune.Tests;

/// <summary>A headless table, the sample levels, and a record of the events raised.</summary>
public abstract class RulesTest : IDisposable, EventListener
{
    protected RulesTest() => Table.Events.Register(this);

    protected HeadlessTable Table { get; } = new();

    protected List<GameEvent> Events { get; } = [];

    public void OnEvent(GameEvent evt, object? sender) => Events.Add(evt);

    public void Dispose() => Table.Dispose();

    /// <summary>A copy of a sample level, free to change.</summary>
    protected static LevelConfig Sample(string name, Action<LevelConfig>? change = null)
    {
        var level = Content.Parse<LevelConfig>(Content.Json($"levels/samples/{name}").GetRawText());
        change?.Invoke(level);
        return level;
    }

    protected static LevelConfig.CardEditorData Slot(LevelConfig level, int id) => level.cardPriorities.Single(slot => slot.id == id);

    protected static int[] Ids(IEnumerable<Card> cards) => [.. cards.Select(card => card.id)];

    protected static int[] Playable(HeadlessMatch match) => [.. Ids(match.Tableau.FacedUpCards()).Order()];

    /// <summary>A card with a face written as in a mission, such as "5h".</summary>
    protected static Card Face(string face, int id = 0, bool isBig = false)
    {
        var suit = (CardConfig.Suit)"shdc".IndexOf(face[1]);
        Card card = isBig ? new BigCard(id) : new NormalCard(id);
        card.SetValue(new() { rank = "a234567890jqk".IndexOf(face[0]) + 1, suit = suit, color = CardConfig.ColorOfSuit(suit) });
        return card;
    }

    /// <summary>Cards with the ids 0, 1, 2 and so on; a face that ends in "!" is a big card's.</summary>
    protected static List<Card> Faces(string faces) => [.. faces.Split(' ').Select((face, id) => Face(face, id, face.EndsWith('!')))];

    protected HeadlessMatch Start(string sample, Action<LevelConfig>? change = null, params ConsumableBooster[] boosters)
    {
        var match = Table.Start(Sample(sample, change), seed: 1, boosters);
        Events.Clear();
        return match;
    }

    protected string EventNames() =>
        string.Join(" ", Events.Select(evt => evt is TutorialStep step ? step.interactionType : evt.GetType().Name));
}
