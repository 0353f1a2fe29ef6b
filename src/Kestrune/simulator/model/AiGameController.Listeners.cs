/*
 * Holds the delegates through which a match reports what happens, and the methods that subscribe
 * to them. The moves, draws and undo steps of the class invoke these synchronously, in the middle
 * of their own work, so a listener sees the state as it stands at that step. Add methods append a
 * listener, while the Set and Overwrite methods replace what was there.
 */
namespace Kestrune.Gameplay.AI.Logic;

// Listeners are handed a completion as in a real match, but nothing here waits for one.
public sealed partial class AiGameController : IDealtMatch
{
    /// <summary>
    /// Raised by a lambda that the constructor hands to the undo controller; it reads this field at
    /// each step, so late subscribers are heard.
    /// </summary>
    public Action? onUndo;
    public Action? onGameStarted;

    Action<Card, Action>? onDiscardFromTableau;
    Action<Card>? onUndoDiscardFromTableau;
    Action<Card, Action>? onDiscardFromDeck;
    Action<Card>? onUndoDiscardFromDeck;
    Action<Card, Action>? onFaceUpCard;
    Action<Card>? onFaceDownCard;
    Action<Card, Action>? onCreateWildCard;
    Action? onWin;

    /// <summary>Hears each card of a rope pair separately.</summary>
    public void AddOnDiscardFromTableauListener(Action<Card, Action> listener) => onDiscardFromTableau += listener;

    public void RemoveOnDiscardFromTableauListener(Action<Card, Action> listener) => onDiscardFromTableau -= listener;

    /// <summary>The opening card is no draw.</summary>
    public void AddOnDiscardFromDeckListener(Action<Card, Action> listener) => onDiscardFromDeck += listener;

    public void RemoveOnDiscardFromDeckListener(Action<Card, Action> listener) => onDiscardFromDeck -= listener;

    public void AddOnUndoDiscardFromTableauListener(Action<Card> listener) => onUndoDiscardFromTableau += listener;

    void IDealtMatch.AddOnUndoStepListener(Action listener) => onUndo += listener;

    public void AddOnUndoDiscardFromDeckListener(Action<Card> listener) => onUndoDiscardFromDeck += listener;

    public void AddOnFaceUpCardListener(Action<Card, Action> listener) => onFaceUpCard += listener;

    public void AddOnFaceDownCardListener(Action<Card> listener) => onFaceDownCard += listener;

    /// <summary>
    /// Only UpdateFacedUpCards raises this; a single flip that adds a card to the playable list
    /// does not.
    /// </summary>
    public void AddOnTableauFacedUpCardsChangesListener(Action listener) => aiTableauController.onFaceUpCardsChanged += listener;

    public void SetOnCreateWildCardListener(Action<Card, Action> listener) => onCreateWildCard = listener;

    public void AddOnWinListener(Action listener) => onWin += listener;

    public void OverwriteOnWinListener(Action listener) => onWin = listener;

    /// <summary>
    /// With no listener the completion is dropped, not run.
    /// </summary>
    internal void NotifyFaceUp(Card card, Action onComplete) => onFaceUpCard?.Invoke(card, onComplete);
}
