namespace Kestrune.Rules;

/// <summary>Feeds discarded flowers to their birds and lets a bird that has them all fly away.</summary>
sealed class BirdController(GameController gameController)
{
    readonly TableauController tableau = gameController.tableauController;
    readonly IGamePresenter gamePresenter = gameController.gamePresenter;

    /// <summary>Not every bird that is gone has flown: one that was turned up can be discarded like any card.</summary>
    readonly HashSet<BirdCard> flownAwayBirdCards = [];

    public void Setup()
    {
        gameController.AddOnDiscardFromTableauListener((card, _) => OnDiscardFromTableau(card));
        gameController.AddOnUndoDiscardFromTableauListener(OnUndoDiscardFromTableau);
    }

    BirdCard? BirdOf(Card card) => card.isFlower ? (BirdCard)tableau.StageCard(card.birdCardId) : null;

    void OnDiscardFromTableau(Card card)
    {
        if (BirdOf(card) is not { } bird)
        {
            return;
        }

        // Only the flower that completes the count sends the bird away, however many are in the air.
        bird.collectedFlowers++;
        gamePresenter.ShowCollectingFlowerAnimation(card, bird, gameController.HoldUndo(bird.IsSatisfied ? () => FlyAway(bird) : null));
    }

    void FlyAway(BirdCard bird)
    {
        if (tableau.Contains(bird))
        {
            flownAwayBirdCards.Add(bird);
            gameController.RemoveCardFromTableau(bird);
            gamePresenter.ShowBirdFlyingOutAnimation(bird, gameController.HoldUndo());
            gameController.onCardLeftByItself?.Invoke();
            gameController.CheckWinning();
        }
    }

    void OnUndoDiscardFromTableau(Card card)
    {
        if (BirdOf(card) is not { } bird)
        {
            return;
        }

        var hasFlown = bird.IsSatisfied && flownAwayBirdCards.Remove(bird);
        bird.collectedFlowers--;
        if (hasFlown)
        {
            Log.Info("THE DUCKING BIRD HAS BEEN DUCKED UP!");
            gameController.UndoFlyOutBirdCard(bird);
        }
        else if (tableau.Contains(bird))
        {
            gamePresenter.UndoCollectFlower(bird);
        }
    }
}
