namespace Kestrune.Rules;

public sealed partial class GameController
{
    /// <summary>Starts the animation of a wrong draw, which waits for its hint.</summary>
    Action? pendingDraw;

    /// <summary>A rope's second card or a booster's cards would land on a wild card bought now.</summary>
    bool IsDiscardPileBusy => isConnectedMovingReference > 0 || inputBlocks > 0;

    /// <summary>With no card in play, as under a cloud or the butterfly, a wild target that refused draws would lock the match.</summary>
    bool IsWildTargetStranded => IsSettled && tableauController.FacedUpCards().Count == 0;

    public void DiscardTheTopCardFromDeck()
    {
        if (deck.Count > 0)
        {
            DiscardFromDeck(deck[0]);
        }
    }

    /// <summary>The tap on a draw-pile card.</summary>
    public void DiscardFromDeck(Card card)
    {
        if (!IsPlaying || IsMoving || !card.Equals(deck.FirstOrDefault()) || (!IsWildTargetStranded && RefusesOnWildTarget()))
        {
            return;
        }

        var done = BeginMove(() =>
        {
            PublishDeckCount();
            ReportIfNoMove();
        });
        var missed = card is TornadoCard ? [] : tableauController.FacedUpCards().FindAll(playable => IsMatch(playable, TargetCard));
        var record = TakeFromDeck(card);
        ShowDraw(card, missed, done);
        CheckTurnRelatedCards(record);
        ReportDraw(card, isWrong: missed.Count > 0);
    }

    /// <summary>Whether <see cref="CreateWildCard"/> would act; ask before taking its price. A wild target raises the hint.</summary>
    public bool RequestWildCard() => IsPlaying && !RefusesOnWildTarget() && !IsDiscardPileBusy;

    /// <summary>The wild-card power-up. Nothing before it can be undone.</summary>
    public void CreateWildCard()
    {
        if (!RequestWildCard())
        {
            return;
        }

        StartPendingDraw();
        var wildCard = new WildCard(RandomCardId());
        discardPile.Push(wildCard);
        undoController.ResetSequence();
        Raise(new TargetCardSetToWildCard());
        onCreateWildCard?.Invoke(wildCard, BeginMove());
    }

    bool RefusesOnWildTarget()
    {
        if (TargetCard is WildCard)
        {
            Raise(new DontDrawFromPileAfterWildCard());
        }

        return TargetCard is WildCard;
    }

    UndoDiscard TakeFromDeck(Card card)
    {
        var record = new UndoDiscard(card, card is TornadoCard ? UndoDiscard.Type.TornadoBegin : UndoDiscard.Type.Deck);
        undoController.Add(record);
        MoveTopCardToDiscardPile();
        if (card is TornadoCard tornado)
        {
            tornadoBoosterController.DiscardTornadoCardFromDrawPile(tornado);
        }

        if (card is WildCard)
        {
            Raise(new TargetCardSetToWildCard());
        }
        else if (!card.isValueSet)
        {
            card.SetValue(dealerDA.DrawForDeck());
        }

        return record;
    }

    void ShowDraw(Card card, List<Card> missed, Action done)
    {
        Action start = () =>
        {
            (card is TornadoCard ? onDiscardFromDeckTornado : onDiscardFromDeck)?.Invoke(card, done);
            statsController.IncreaseUsedDrawPileCard();
        };
        if (missed.Count == 0)
        {
            start();
            return;
        }

        pendingDraw = start;
        for (var i = 0; i < missed.Count; i++)
        {
            onWrongCardClick?.Invoke(missed[i], i == 0 ? StartUnlessOvertaken : Completion.None);
        }

        void StartUnlessOvertaken()
        {
            if (pendingDraw == start)
            {
                StartPendingDraw();
            }
        }
    }

    /// <summary>A move made during the hint cuts it short, so that listeners and the pile see the draw before that move.</summary>
    void StartPendingDraw()
    {
        var start = pendingDraw;
        pendingDraw = null;
        start?.Invoke();
    }

    void ReportDraw(Card card, bool isWrong)
    {
        Raise(new DiscardFromDeckGameEvent());
        if (isWrong)
        {
            Raise(new DiscardFromDeckWronglyGameEvent());
            Raise(new FailedMoveEvent(tableauController.TableauCardCount()));
        }

        gamePresenter.Play(isWrong ? MatchSound.UndoHint : MatchSound.DrawCard);
        Raise(new TutorialStep("DiscardDrawPile", card.rank));
    }
}
