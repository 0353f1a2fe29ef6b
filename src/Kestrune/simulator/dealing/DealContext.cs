namespace Kestrune.Gameplay.Dealer;

/// <summary>What a dealing algorithm works with, and all that differs between a real match and the headless one.</summary>
public sealed class DealContext
{
    public required LevelConfig Level { get; init; }

    public required NewCardConfigsController Faces { get; init; }

    /// <summary>Every random choice comes from it, in an order that is part of what a seed deals.</summary>
    public required RandomGenerator Generator { get; init; }

    public required IDealtTableau Tableau { get; init; }

    /// <summary>The draw pile, top card first.</summary>
    public required Func<List<Card>> DeckCards { get; init; }

    /// <summary>None on a level that is no challenge.</summary>
    public required MissionController? Mission { get; init; }

    /// <summary>Registers a listener for every face-up, discard from the tableau, undo and rebuild of the playable list.</summary>
    public required Action<Action> WatchTableau { get; init; }

    /// <summary>The headless match chains big and purple X cards too, and always keeps value changers out of mission series.</summary>
    public required bool IsSimulation { get; init; }
}
