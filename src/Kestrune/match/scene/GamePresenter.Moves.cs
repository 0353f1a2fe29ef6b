/*
 * Moves card views between the tableau and the discard pile, flips them, fans the discards out and
 * refreshes the undo button. Discards from the tableau and their undo begin with Lift, which
 * closes the fan, so that no view leaves with a peek shift still on it, and draws the view above
 * earlier movers. Ordinary discards and a created wild card end through Landing, which restores
 * the pile's order before it calls done. HoldUndo and CanUndo share runningMoves, and OnLateUpdate
 * has RefreshUndoControl show the outcome once the scene is set up.
 */
namespace Kestrune.Match;

public sealed partial class GamePresenter
{
    const float RopePullSeconds = 0.5f;
    const float ReturnSeconds = 0.5f;
    const float PeekStep = 0.3f;
    const float PeekWidth = 8;

    /// <summary>Longer than an ordinary move, so that the undo button does not blink with each of them.</summary>
    const float UndoGreysAfter = 0.95f;

    /// <summary>
    /// Each fanned node with the shift it was given, so that hiding subtracts exactly that amount
    /// even when the pile has grown since.
    /// </summary>
    readonly List<(Node View, float Shift)> peeked = [];

    /// <summary>Animations that the rules know nothing of, but that an undo must wait for.</summary>
    int runningMoves;
    bool isUndoShown;
    /// <summary>
    /// Seconds since CanUndo was last true, summed from frame times.
    /// </summary>
    float undoWaitedFor;

    public void DiscardFromTableau(Card card, LockOpening? opening, Action done)
    {
        var view = Lift(card);
        // The order of the cases decides: a lock opening hides the tornado flag, and the Saf
        // Shecan flag comes before both. Only the last case wraps done in Landing; the others hand
        // it on as it is.
        if (card.isAffectedBySafShecanBooster && opening != null)
        {
            PlayCardAnimationForOpeningLockWithSafShecan(view, opening, done);
        }
        else if (card.isAffectedBySafShecanBooster)
        {
            safShecanBoosterPresenter.PlaySafshecanAnimation(view, done);
        }
        else if (opening != null)
        {
            PlayCardAnimationForOpeningLock(view, opening, done);
        }
        else if (card.isAffectedByTornadoBooster)
        {
            view.Node.SetParent(tornadoPile);
            TornadoBoosterPresenter.DoTornadoAnimationOnCard(view, clips.discardingByTornado, tornadoPile, done);
        }
        else
        {
            // A card at x = -3 with the pile at x = 2 counts as left of it and gets the
            // left-to-right pair.
            var (first, second) = clips.Match(IsPositionLeftOf(view.Node.Position, discardPile.Position));
            view.Node.SetParent(discardPile);
            view.PlayClips(first, second);
            view.tweenAnimationController.DiscardFromTableau(discardPile, Landing(card, done));
            Sparkles.Burst(Node, view.Node.Position);
        }
    }

    public void DiscardConnectedCard(Card card, LockOpening? opening, Action done)
    {
        var view = Lift(card);
        // The rope shrinks for as long as the card is pulled to the pile, so both end together. A
        // card without a rope gives null and skips this.
        RopeOf(card)?.ShrinkRope(RopePullSeconds);
        if (opening != null)
        {
            PlayCardAnimationForOpeningLock(view, opening, done);
            return;
        }

        var pile = GetTableauDiscardAnimationDestination(card);
        view.Node.SetParent(pile);
        view.tweenAnimationController.DiscardConnectedCardFromTableau(pile, RopePullSeconds, Landing(card, done));
    }

    public Node GetTableauDiscardAnimationDestination(Card card) => card.isAffectedByTornadoBooster ? tornadoPile : discardPile;

    public void UndoDiscardFromTableau(Card card)
    {
        var (view, release) = (Lift(card), HoldUndo());
        // Takes back the DisableSpecialCards call made in Lift, so it has to come after it.
        view.EnableSpecialCards();
        view.Node.SetParent(tableau);
        view.TurnTo(view.RestingRotation, ReturnSeconds);
        view.Node.ScaleTo(1, ReturnSeconds);
        view.Node.MoveLocalTo(PlaceOf(card), ReturnSeconds)
            .OnComplete(() => view.SetSorting(CardLayers.Tableau, card.order))
            .OnComplete(release);
        RopeOf(card)?.SetToDefaultLength();
        ShadeWaitingRopeCards();
    }

    public void WrongCardClickHint(Card card, Action done) => GetCardPresenterOf(card).Shake(done);

    /// <summary>
    /// For a card that is face up by default, done runs inside this call; otherwise it is handed to
    /// the flip. Callers must cope with both.
    /// </summary>
    public void FaceUpCard(Card card, Action done)
    {
        var view = GetCardPresenterOf(card);
        view.OnFaceUp();
        ShadeWaitingRopeCards();
        if (card.IsFacedUpByDefault)
        {
            done();
        }
        else
        {
            view.Flip(toFaceUp: true, done);
        }
    }

    public void FaceDownCard(Card card)
    {
        var view = GetCardPresenterOf(card);
        ShadeWaitingRopeCards();
        if (card.IsFacedUpByDefault)
        {
            view.OnFaceDown();
            return;
        }

        view.Flip(toFaceUp: false, () =>
        {
            // The card may be turned up again while the flip runs, so its present state is asked,
            // lest a late callback override a newer FaceUpCard.
            if (!card.IsFacedUp)
            {
                view.OnFaceDown();
            }
        });
    }

    public void CreateAndDiscardWildCard(Card card, Action done)
    {
        HideDiscardedCards();
        var view = CreateView(card, discardPile);
        var (start, pile, seconds) = (wildCardSourceLocation.Position, discardPile.Position, clips.WildCardCreation.Length);
        // The landing point has the pile's x but the start's height. From (-4, -2) to a pile at x
        // = 2 it is (2, -2), and the apex is the midpoint raised by 5: (-1, 3).
        var (above, landing) = (new Vector3(0, 5, 0), start.WithX(pile.X));
        var apex = ((start + landing) / 2) + above;
        view.Node.Position = start;
        view.SetSorting(CardLayers.Ui, 1);
        view.PlayClips(clips.WildCardCreation);
        Vector3[] arc = [apex, start, start + above, landing, landing + above, landing];
        view.Node.MoveAlongBezier(arc, seconds).Ease(Ease.Linear).OnComplete(() =>
        {
            // The path stops at the start's height, so the node is put on the pile here, before it
            // lands.
            view.Node.Position = pile + DiscardOrder.Current.Lift;
            view.Land();
            Sparkles.Burst(Node, pile, reach: 2);
            Landing(card, done)();
        });
    }

    /// <summary>Fans the discard pile out to the right, over the HUD, until the next move.</summary>
    public void ShowDiscardedCards()
    {
        HideDiscardedCards();
        // Cards still in flight are on another layer and stay out of the fan.
        var landed = discardPile.AllBelow<CardPresenter>().FindAll(view => view.sortingGroup.SortingLayer == CardLayers.Discard);
        // Up to 26 cards keep the full step of 0.3; 40 cards get 8 / 40 = 0.2, which puts the last
        // one 7.8 to the right. An empty pile divides to infinity, and Min still gives 0.3.
        var step = Math.Min(PeekStep, PeekWidth / landed.Count);
        peeked.AddRange(landed.Select((view, index) => (view.Node, step * index)));
        ShiftPeeked(1);
        peekIndex.Show(landed, step);
    }

    public void HideDiscardedCards()
    {
        // Must run before the list is cleared, as it needs the stored shifts. With nothing fanned
        // it moves no card, so hiding twice does no harm.
        ShiftPeeked(-1);
        peeked.Clear();
        peekIndex.Hide();
    }

    void ShiftPeeked(int direction)
    {
        peeked.ForEach(card => card.View.LocalPosition += new Vector3(direction * card.Shift, 0, 0));
        (showDiscardedCards.Active, hideDiscardedCards.Active) = (direction < 0, direction > 0);
        discardPile.Require<SortingGroup>().Enabled = direction > 0;
    }

    /// <summary>Readies a card's view for a move: bare, at rest, and above all others.</summary>
    CardPresenter Lift(Card card)
    {
        HideDiscardedCards();
        var view = GetCardPresenterOf(card);
        view.Settle();
        view.DisableSpecialCards();
        view.SetSorting(CardLayers.Moving, maxOrder++);
        return view;
    }

    /// <summary>What follows a card's landing. Moves differ in length, so cards played after it may lie on the pile already.</summary>
    Action Landing(Card card, Action done) => () =>
    {
        // The newest discard comes first in the list. If A, B and C were played in that order and
        // A lands last, C and B precede it; reversed, B lands again and then C, so C ends on top.
        foreach (var later in gameController.DiscardedCards.TakeWhile(other => !other.Equals(card)).Reverse())
        {
            if (GetCardPresenterOf(later.id) is { sortingGroup.SortingLayer: CardLayers.Discard } view)
            {
                view.Land();
            }
        }

        done();
    };

    /// <summary>Refuses undo until the returned completion is called.</summary>
    Action HoldUndo()
    {
        // A count, not a flag, because holds can overlap. Call each completion once: a second call
        // would take the count below zero, and CanUndo asks for exactly zero.
        runningMoves++;
        return () => runningMoves--;
    }

    void RefreshUndoControl()
    {
        undoButton.Interactable = CanUndo;
        undoWaitedFor = CanUndo ? 0 : undoWaitedFor + Time.Delta;
        undoButton.GreysWhenDisabled = undoWaitedFor > UndoGreysAfter;
        // Only CanUndo can bring the button up; once up, it stays through moves until the match is
        // decided or the controller has no undo available.
        var isShown = CanUndo || (isUndoShown && !IsDecided && undoController.IsUndoAvailable());
        if (isShown != isUndoShown)
        {
            hudPresenter.SetUndoActiveness(isUndoShown = isShown);
        }
    }
}
