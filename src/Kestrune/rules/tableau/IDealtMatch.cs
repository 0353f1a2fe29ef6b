namespace Kestrune.Rules;

/// <summary>A match as a dealer follows it.</summary>
public interface IDealtMatch
{
    /// <summary>A new list of the draw pile, top card first.</summary>
    List<Card> DeckCards();

    void AddOnFaceUpCardListener(Action<Card, Action> listener);

    void AddOnDiscardFromTableauListener(Action<Card, Action> listener);

    /// <summary>Hears every step of an undo.</summary>
    void AddOnUndoStepListener(Action listener);
}
