namespace Kestrune.Rules;

/// <summary>One entry of a match's undo stack.</summary>
public abstract record UndoObject;

/// <summary>A card went onto the discard pile, or a tornado began or ended.</summary>
public sealed record UndoDiscard(Card card, UndoDiscard.Type type) : UndoObject
{
    public enum Type { Tableau, TableauConnected, Deck, TornadoBegin, TornadoEnd }

    /// <summary>The bombs and value changers that this turn changed.</summary>
    public readonly List<Card> changedCards = [];
}

public sealed record UndoFaceUp(Card card) : UndoObject;

/// <summary>A purple X card left the tableau and put cards on the draw pile.</summary>
public sealed record UndoPurpleCard(PurpleXCard purpleCard, IReadOnlyList<Card> cards) : UndoObject;

public abstract record UndoLock : UndoObject;

public sealed record UndoLockExplode(LockItem lockItem) : UndoLock;

public sealed record UndoLockFinish(LockCloud cloud) : UndoLock;
