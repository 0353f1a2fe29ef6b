namespace Kestrune.Rules;

// Listeners run in the order they were added. Of those that are handed a completion, only the presenter's calls it.
public sealed partial class GameController : IDealtMatch
{
    /// <summary>Invoked at the end of <see cref="Start"/>, before a card can be played.</summary>
    internal Action? onGameStarted;

    /// <summary>A purple X card or a bird has left the tableau, which neither does by a discard.</summary>
    internal Action? onCardLeftByItself;

    /// <summary>A ladder stage is about to be replaced; its cards are still on the table.</summary>
    internal Action? onStageEnding;

    Action<Card, Action>? onDiscardFromTableau;
    Action<Card>? onUndoDiscardFromTableau;
    Action<Card, Action>? onWrongCardClick;
    Action<Card, Action>? onDiscardFromDeck;
    Action<Card, Action>? onDiscardFromDeckTornado;
    Action<Card>? onUndoDiscardFromDeck;
    Action<Card, Action>? onFaceUpCard;
    Action<Card>? onFaceDownCard;
    Action<Card, Action>? onCreateWildCard;
    Action? onWin;

    /// <summary>Hears each card of a rope pair separately, and before its animation starts.</summary>
    public void AddOnDiscardFromTableauListener(Action<Card, Action> listener) => onDiscardFromTableau += listener;

    public void AddOnUndoDiscardFromTableauListener(Action<Card> listener) => onUndoDiscardFromTableau += listener;

    void IDealtMatch.AddOnUndoStepListener(Action listener) => undoController.AddOnUndoListener(listener);

    public void SetOnWrongCardCardClickListener(Action<Card, Action> listener) => onWrongCardClick = listener;

    /// <summary>Hears a draw as its animation starts; the opening card is no draw.</summary>
    public void AddOnDiscardFromDeckListener(Action<Card, Action> listener, bool includesTornado = false)
    {
        onDiscardFromDeck += listener;
        if (includesTornado)
        {
            onDiscardFromDeckTornado += listener;
        }
    }

    /// <summary>Hears the tornado card too.</summary>
    public void AddOnUndoDiscardFromDeckListener(Action<Card> listener) => onUndoDiscardFromDeck += listener;

    public void AddOnFaceUpCardListener(Action<Card, Action> listener) => onFaceUpCard += listener;

    public void AddOnFaceDownCardListener(Action<Card> listener) => onFaceDownCard += listener;

    public void SetOnCreateWildCardListener(Action<Card, Action> listener) => onCreateWildCard = listener;

    public void AddOnWinListener(Action listener) => onWin += listener;

    public void OverwriteOnWinListener(Action listener) => onWin = listener;

    internal void NotifyFaceUp(Card card, Action done) => onFaceUpCard?.Invoke(card, done);
}
