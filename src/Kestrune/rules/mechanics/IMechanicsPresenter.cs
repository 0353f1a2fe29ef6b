namespace Kestrune.Rules;

/// <summary>The part of <see cref="IGamePresenter"/> that shows special cards, clouds, ladders, scrolling and creatures.</summary>
public interface IMechanicsPresenter
{
    /// <summary>The present world x of the anchor that cards and clouds ride on; 0 until a scrolling level slides it.</summary>
    float TableauX { get; }

    /// <summary>Shows the face for the card's suit and its new rank.</summary>
    void ChangeCardValue(Card card);

    void DecreaseBombCard(BombCard bomb);

    void UndoDecreaseBombCard(BombCard bomb);

    /// <summary>Blows up the bomb that has lost the match, then shows the loss. Asked for at most once.</summary>
    void ExplodeBomb(BombCard bomb);

    /// <summary>Slides away a cloud whose last lock has exploded.</summary>
    void OpenCloud(LockCloud cloud);

    void UndoOpenCloud(LockCloud cloud);

    void UndoLockExplode(LockItem lockItem);

    /// <summary>Shows how many ladder cards the stage still needs, beside the ladder or, on the last stage, the flag.</summary>
    void ShowLadderProgress(int requiredLadders, bool isLastStage);

    /// <summary>Flies the ladder of a card to the goal. Asked for just before the card's own discard.</summary>
    void HandleLadderAnimation(Card card, Action done);

    /// <summary>Removes the views of the cards left over from the old stage, and drops in the tableau's new cards and ropes.</summary>
    void SwitchToNewStage(IReadOnlyList<Card> droppedCards, Action done);

    /// <summary>Slides the tableau, the clouds and the right boundary marker; a later slide takes over from an earlier one.</summary>
    void SlideTableauTo(float x, bool showsLeftBoundary, Action done);

    /// <summary>Flies a flower to its bird. Asked for just before the flower card's own discard.</summary>
    void ShowCollectingFlowerAnimation(Card flower, BirdCard bird, Action done);

    void ShowBirdFlyingOutAnimation(BirdCard bird, Action done);

    /// <summary>Shows the lower flower count of a bird that has not left.</summary>
    void UndoCollectFlower(BirdCard bird);

    void UndoFlyOutBirdCard(BirdCard bird, Action done);

    void JumpButterflyTo(Card card, Action done);

    /// <summary>Flies the butterfly off the screen and hides the butterfly picture of the card that it sat on.</summary>
    void SendButterflyAway(Card card, Action done);

    /// <summary>Undoes a jump or the leaving: flies back to a card and shows its picture again, or with no card up out of sight.</summary>
    void ReturnButterflyTo(Card? card, Action done);
}
