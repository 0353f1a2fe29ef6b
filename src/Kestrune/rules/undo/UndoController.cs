namespace Kestrune.Rules;

/// <summary>Keeps the undo records of one match and reverts one player step at a time.</summary>
/// <remarks>
/// A step's records lie together, however late they arrive: what a discard freed lies right beneath its record, and the lock
/// and cloud that it opened right above.
/// </remarks>
public sealed class UndoController(GameController gameController)
{
    /// <summary>The newest record is last.</summary>
    readonly List<UndoObject> sequence = [];
    Action? onUndo;
    Action? onReset;
    bool isDisabledExternally;

    /// <summary>Whether <see cref="Undo"/> would act now, to be asked before its price is taken.</summary>
    public bool CanUndo => !isDisabledExternally && IsUndoAvailable() && gameController.IsPlaying && gameController.IsSettled;

    /// <summary>The records, newest first.</summary>
    public IEnumerable<UndoObject> Records => Enumerable.Reverse(sequence);

    UndoObject? Top => sequence.Count > 0 ? sequence[^1] : null;

    /// <summary>There is something to undo, though perhaps not at this moment.</summary>
    public bool IsUndoAvailable() => sequence.Count > 0;

    public void DisableExternally() => isDisabledExternally = true;

    /// <summary>Hears every step of an undo, innermost first.</summary>
    public void AddOnUndoListener(Action listener) => onUndo += listener;

    /// <summary>Hears when the history is cleared, for those who keep one of their own.</summary>
    public void AddOnResetListener(Action listener) => onReset += listener;

    public void ResetSequence()
    {
        sequence.Clear();
        onReset?.Invoke();
    }

    /// <summary>Reverts the player's last step; <paramref name="increaseUsed"/> counts it as paid in coins.</summary>
    public void Undo(bool increaseUsed)
    {
        if (CanUndo)
        {
            Step(increaseUsed);
        }
    }

    internal void Add(UndoObject record) => sequence.Add(record);

    /// <summary>Files what happened to a freed card with the move that freed it; nothing when that move cannot be undone.</summary>
    internal void AddConsequence(Card freed, UndoObject record)
    {
        if (IndexOfMoveThatFreed(freed) is >= 0 and var index)
        {
            sequence.Insert(index, record);
        }
    }

    /// <summary>Files a cloud's opening with the move that opened its last lock.</summary>
    internal void AddLockFinish(LockCloud cloud)
    {
        if (sequence.FindLastIndex(record => record is UndoLockExplode explode && explode.lockItem.Cloud == cloud) is >= 0 and var index)
        {
            sequence.Insert(index + 1, new UndoLockFinish(cloud));
        }
    }

    int IndexOfMoveThatFreed(Card card) =>
        gameController.tableauController.CardsAbove(card).Select(IndexOfMoveThatRemoved).DefaultIfEmpty(-1).Max();

    int IndexOfMoveThatRemoved(Card card) => card switch
    {
        PurpleXCard => IndexOfMoveThatFreed(card),
        _ => sequence.FindLastIndex(record =>
            record is UndoDiscard { card: var moved } && (moved == card || (moved.isFlower && moved.birdCardId == card.id))),
    };

    void Step(bool increaseUsed = false)
    {
        if (Top == null)
        {
            return;
        }

        Revert(Pop());
        if (increaseUsed)
        {
            gameController.statsController.IncreaseUsedUndo();
        }

        onUndo?.Invoke();
        gameController.Raise(new UndoGameEvent(), this);
    }

    UndoObject Pop()
    {
        var record = sequence[^1];
        sequence.RemoveAt(sequence.Count - 1);
        return record;
    }

    void Revert(UndoObject record)
    {
        switch (record)
        {
            case UndoDiscard discard:
                RevertDiscard(discard);
                break;
            case UndoFaceUp faceUp:
                gameController.UndoFaceUp(faceUp.card);
                break;
            case UndoPurpleCard purple:
                gameController.UndoAddCardToDeckFrontFromPurpleCard(purple.purpleCard, purple.cards);
                break;
            case UndoLockExplode explode:
                Step();
                gameController.lockCloudController?.UndoLockExplode(explode.lockItem);
                break;
            case UndoLockFinish finish:
                gameController.lockCloudController?.UndoLockFinish(finish.cloud);
                Step();
                break;
        }
    }

    void RevertDiscard(UndoDiscard discard)
    {
        switch (discard.type)
        {
            case UndoDiscard.Type.Tableau or UndoDiscard.Type.TableauConnected:
                RevertTableauDiscard(discard);
                break;
            case UndoDiscard.Type.Deck:
                gameController.UndoDiscardDeck(discard);
                break;
            case UndoDiscard.Type.TornadoBegin:
                ServiceLocator.Find<ConsumableInventory>().Add(new ConsumableTornado(), 1);
                gameController.UndoDiscardDeck(discard);
                break;
            case UndoDiscard.Type.TornadoEnd:
                while (Top is not (null or UndoDiscard { type: UndoDiscard.Type.TornadoBegin }))
                {
                    Step();
                }

                Step();
                break;
        }
    }

    void RevertTableauDiscard(UndoDiscard discard)
    {
        while (Top is UndoFaceUp or UndoPurpleCard)
        {
            Revert(Pop());
        }

        if (discard.type == UndoDiscard.Type.TableauConnected)
        {
            Step();
        }

        gameController.UndoDiscardTableau(discard);
    }
}
