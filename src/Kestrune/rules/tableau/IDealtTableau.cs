namespace Kestrune.Rules;

/// <summary>A tableau as a dealer sees it.</summary>
public interface IDealtTableau
{
    /// <summary>A new list, in slot order.</summary>
    List<Card> TableauCards();

    /// <summary>A new list of the face-down cards with nothing on them.</summary>
    List<Card> AvailableCardsInTableau();

    /// <summary>The playable list itself, not a copy.</summary>
    List<Card> FacedUpCards();

    /// <summary>The card's rope partner, if it has one.</summary>
    Card? ConnectedCardTo(Card card);

    /// <summary>Invoked whenever the playable list is rebuilt; one listener at a time.</summary>
    Action? onFaceUpCardsChanged { get; set; }
}
