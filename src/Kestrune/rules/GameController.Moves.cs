namespace Kestrune.Rules;

public sealed partial class GameController
{
    /// <summary>Compares ranks only: a wild card matches nothing here, and has its power in <see cref="CanBeDiscarded"/>.</summary>
    public static bool IsMatch(Card card1, Card card2) => Card.AreLinked(card1, card2);

    public static bool IsMatch(int rank1, int rank2) => Ranks.Adjoin(rank1, rank2);

    /// <summary>Any card plays on a wild card and right after a tornado, and a card that a booster takes plays on anything.</summary>
    public bool CanBeDiscarded(Card card) =>
        TargetCard is WildCard or TornadoCard or { isAffectedByWildBooster: true } or { isAffectedByTornadoBooster: true }
        || card.isAffectedByTornadoBooster
        || card.isAffectedBySafShecanBooster
        || card.isAffectedByWildBooster
        || IsMatch(TargetCard, card);

    public bool IsMatchAvailable() => GetMatchCard() != null;

    /// <summary>The first playable card whose rank matches the target's.</summary>
    public Card? GetMatchCard() => HasStarted ? tableauController.FacedUpCards().Find(card => IsMatch(card, TargetCard)) : null;

    /// <summary>The tap on a tableau card. It waits for no move but a rope pair's, so quick taps chain.</summary>
    public void TryMoveToDiscardPile(Card card)
    {
        if (!IsPlaying || !tableauController.Contains(card) || IsHeldUpByRopeMove(card))
        {
            return;
        }

        if (!card.IsFacedUp || !tableauController.IsCardAvailable(card))
        {
            Raise(new TutorialStep("TableauCardFaceDown", card.rank));
        }
        else if (tableauController.IsConnectedCardFacedUpAndAvailable(card))
        {
            TryMatch(card);
        }
    }

    /// <summary>Takes out a card that leaves without a discard, and turns up what it frees.</summary>
    internal void RemoveCardFromTableau(Card card)
    {
        tableauController.RemoveCardFromTableau(card);
        tableauController.FaceUpCardAfterDiscardingOne(card);
    }

    internal void FaceUpCardAfterDiscarding(Card card) => tableauController.FaceUpCard(card, addToUndo: true, BeginMove());

    /// <summary>Only the tornado plays during a rope pair's move, and never the card that is about to follow its partner.</summary>
    /// <remarks>Nor may any other pair start during a tornado, whose last undo record could fall between the pair's two.</remarks>
    bool IsHeldUpByRopeMove(Card card) => card.isAffectedByTornadoBooster
        ? tableauController.ConnectedCardTo(card) is { } partner && !tableauController.Contains(partner)
        : isConnectedMovingReference > 0 || (tornadoBoosterController.IsRunning && tableauController.IsACardConnectedTo(card));

    void TryMatch(Card card)
    {
        if (!CanBeDiscarded(card))
        {
            Raise(new TutorialStep("TableauCardNotMatch", card.rank));
            return;
        }

        // Starting the draw can make the butterfly jump onto this very card.
        StartPendingDraw();
        if (!tableauController.IsInPlay(card))
        {
            return;
        }

        if (tableauController.ConnectedCardTo(card) is { } partner)
        {
            DiscardFromTableauForConnectedCards(card, partner);
        }
        else
        {
            DiscardFromTableauForNotConnectedCards(card);
        }

        Raise(new TutorialStep("TableauCardMatch", card.rank));
        Raise(new MatchCardGameEvent(card));
    }

    void DiscardFromTableauForNotConnectedCards(Card card)
    {
        var done = BeginMove(() => FinishDiscard(card));
        gamePresenter.DiscardFromTableau(card, Discard(card, UndoDiscard.Type.Tableau), done);
    }

    void DiscardFromTableauForConnectedCards(Card card, Card partner)
    {
        partner.isAffectedBySafShecanBooster = card.isAffectedBySafShecanBooster;
        partner.isAffectedByTornadoBooster = card.isAffectedByTornadoBooster;
        isConnectedMovingReference++;
        var done = BeginMove(() =>
        {
            isConnectedMovingReference--;
            Log.Info($"connected card {card.rank} discarded from deck");
            FinishDiscard(card);
        });
        gamePresenter.DiscardFromTableau(card, Discard(card, UndoDiscard.Type.Tableau), PullPartner);

        void PullPartner() => gamePresenter.DiscardConnectedCard(partner, Discard(partner, UndoDiscard.Type.TableauConnected), done);
    }

    /// <summary>Makes the model's whole change for one discarded card, and returns the lock that the card opens on its way.</summary>
    LockOpening? Discard(Card card, UndoDiscard.Type type)
    {
        tableauController.RemoveCardFromTableau(card);
        if (!card.isAffectedBySafShecanBooster)
        {
            var record = new UndoDiscard(card, type);
            discardPile.Push(card);
            undoController.Add(record);
            if (type == UndoDiscard.Type.Tableau && !card.isAffectedByTornadoBooster)
            {
                CheckTurnRelatedCards(record);
            }
        }

        tableauController.FaceUpCardAfterDiscardingOne(card);
        onDiscardFromTableau?.Invoke(card, Completion.None);
        return lockCloudController?.OpenLockWith(card);
    }

    void FinishDiscard(Card card)
    {
        ReportIfNoMove();
        if (card.isAffectedBySafShecanBooster)
        {
            safshecanBoosterController.DiscardedBySafshecan();
        }

        if (card.isAffectedByTornadoBooster)
        {
            tornadoBoosterController.CardDiscarded();
        }

        wildCardBoosterController.DiscardFacedUpWildCardAfterDiscardingACard();
    }

    void ReportIfNoMove()
    {
        if (!IsMatchAvailable())
        {
            Raise(new NoMoveAvailableGameEvent());
        }
    }

    /// <summary>Lets a turn pass for the playable cards, and notes in the turn's record which of them it changed.</summary>
    void CheckTurnRelatedCards(UndoDiscard turn)
    {
        foreach (var card in tableauController.FacedUpCards())
        {
            if (!TurnEffects.Apply(card))
            {
                continue;
            }

            turn.changedCards.Add(card);
            if (card is not BombCard bomb)
            {
                gamePresenter.ChangeCardValue(card);
            }
            else if (bomb.counter <= 0 && Decide(MatchOutcome.Exploded))
            {
                gamePresenter.ExplodeBomb(bomb);
            }
            else
            {
                gamePresenter.DecreaseBombCard(bomb);
            }
        }
    }
}
