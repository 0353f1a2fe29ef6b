/*
 * Unwinds a match by one move or draw at a time: Undo pops a record and AiGameController reverses
 * it. A tableau discard takes the flips beneath it along, and a rope partner also takes back the
 * first card through a nested Undo. Nested calls notify too, so one request can report several
 * steps.
 */
namespace Kestrune.Gameplay.AI.Logic;

/// <summary>Keeps the undo records of a headless match; what a discard turned up lies right beneath its record.</summary>
public sealed class AiUndoController(AiGameController aiGameController)
{
    readonly Stack<UndoObject> sequence = [];
    Action? onUndo;
    bool isDisabledExternally;

    public void Add(UndoObject record) => sequence.Push(record);

    public bool IsUndoAvailable() => sequence.Count > 0;

    /// <summary>
    /// Needed after a change without a record: CreateWildCard pushes a card that an older record
    /// would otherwise pop.
    /// </summary>
    public void ResetSequence() => sequence.Clear();

    public void DisableExternally() => isDisabledExternally = true;

    /// <summary>Hears every step of an undo, innermost first.</summary>
    public void AddOnUndoListener(Action listener) => onUndo += listener;

    /// <summary>Takes back the last move or draw.</summary>
    public void Undo()
    {
        if (isDisabledExternally || !sequence.TryPop(out var record))
        {
            return;
        }

        switch (record)
        {
            case UndoDiscard { type: UndoDiscard.Type.Tableau or UndoDiscard.Type.TableauConnected } move:
                RevertMove(move);
                break;
            case UndoDiscard { type: UndoDiscard.Type.Deck } draw:
                aiGameController.UndoDiscardDeck(draw);
                break;
            case UndoFaceUp faceUp:
                aiGameController.UndoFaceUp(faceUp.card);
                // A flip is no move of its own, so the undo goes on to the record below.
                Undo();
                break;
        }

        onUndo?.Invoke();
        aiGameController.Raise(new UndoGameEvent(), this);
    }

    void RevertMove(UndoDiscard move)
    {
        while (sequence.TryPeek(out var top) && top is UndoFaceUp or UndoPurpleCard)
        {
            switch (sequence.Pop())
            {
                case UndoFaceUp faceUp:
                    aiGameController.UndoFaceUp(faceUp.card);
                    break;
                case UndoPurpleCard purple:
                    aiGameController.UndoAddCardToDeckFrontFromPurpleCard(purple.purpleCard, purple.cards);
                    break;
            }
        }

        if (move.type == UndoDiscard.Type.TableauConnected)
        {
            // Roped A and then B leave flips of A, A, flips of B, B; the loop stopped at A, which
            // goes back here before B does.
            Undo();
        }

        aiGameController.UndoDiscardTableau(move);
    }
}
