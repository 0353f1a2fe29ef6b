namespace Kestrune.Rules;

/// <summary>What the rules ask of whoever shows the match. The model has already changed when a request arrives.</summary>
/// <remarks>
/// Every <c>done</c> must be called exactly once, also when a later animation takes over, or the match waits for ever.
/// Only <see cref="FaceUpCard"/> may call it before returning. The presenter only shows: undo records, statistics, streak,
/// mission and mechanics are all kept by the rules.
/// </remarks>
public interface IGamePresenter : IDrawPilePresenter, IMechanicsPresenter
{
    /// <summary>
    /// Flies a card to the discard pile, by way of the lock if it opens one. The card's booster flags say when Safshecan or the
    /// tornado takes it instead.
    /// </summary>
    void DiscardFromTableau(Card card, LockOpening? opening, Action done);

    /// <summary>Pulls the second card of a rope pair after the first, which has just landed.</summary>
    void DiscardConnectedCard(Card card, LockOpening? opening, Action done);

    void UndoDiscardFromTableau(Card card);

    /// <summary>Shakes a card that could have been played instead of drawing; the draw's animation waits for it.</summary>
    void WrongCardClickHint(Card card, Action done);

    void FaceUpCard(Card card, Action done);

    /// <summary>Turns a tableau card, or a draw that is taken back, face down.</summary>
    void FaceDownCard(Card card);

    void CreateAndDiscardWildCard(Card card, Action done);

    /// <summary>The playable list was rebuilt, so a rope pair may have become ready.</summary>
    void UpdateFacedUpCardsAfterCoverRemoval();

    /// <summary>The tableau is cleared. A challenge level is still lost when its mission is not satisfied.</summary>
    void ShowWin();

    /// <summary>Makes the changes of the match's end in one save, so that a kill keeps all of them or none.</summary>
    void Book(Action changes);

    void AddCoinStreakReward(Action done);

    /// <summary>Lays each wild card over the card at the same index.</summary>
    void DoWildCardBooster(IReadOnlyList<WildCard> wildCards, IReadOnlyList<Card> replacedCards);

    /// <summary>Brings up the tornado's character as its card is drawn.</summary>
    void BringUpFerfere();

    void BlockUi(bool active);

    void Play(MatchSound sound);

    /// <summary>Calls back after some game time, unless the match has been left by then.</summary>
    void Schedule(float seconds, Action callback);
}

/// <summary>The sounds that the rules call for themselves.</summary>
public enum MatchSound { DrawCard, UndoHint, StreakReward, WildHint }
