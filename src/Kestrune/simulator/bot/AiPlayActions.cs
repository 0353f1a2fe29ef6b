namespace Kestrune.Gameplay.AI.Logic;

/// <summary>One step of a route.</summary>
public interface AiPlayAction;

/// <summary>A tableau card was played; its rope partner follows without an action of its own.</summary>
public sealed record DiscardFromTableauAction(Card card) : AiPlayAction
{
    /// <summary>Holds a copy, since the card itself would keep its whole game in memory for as long as the route.</summary>
    public static DiscardFromTableauAction Of(Card card) => new(card.Duplicate(card.id));

    public override string ToString() => card.ToString();
}

public sealed record DrawFromDeckAction : AiPlayAction;

public sealed record MoreCardsAction : AiPlayAction;
