/*
 * Lays the draw pile out as a fan and animates the cards that leave it, join it or go back by
 * undo. The rules change the deck first; the methods here then read slots from its current order.
 * An arriving card goes through CreateArrivingView, which enters it in offSlot and unplaced, and
 * ends in ArriveInDrawPile, which takes it out of both. UpdateDeckCardPositions reads the two
 * sets: an unplaced card gets no slot, while an offSlot card keeps its slot but is not moved.
 */
namespace Kestrune.Match;

public sealed partial class GamePresenter
{
    const float DRAW_PILE_CARDS_OFFSET = 0.15f;
    const float ShiftSeconds = 0.1f;
    const float DrawShiftSeconds = 0.3f;

    /// <summary>The draw-pile cards whose views move under a tween of their own; a shift of the pile leaves them alone.</summary>
    readonly HashSet<Card> offSlot = [];

    /// <summary>The arriving cards for which the pile has not opened a space yet.</summary>
    readonly HashSet<Card> unplaced = [];

    /// <summary>A slot of the draw pile; 0 is the top card's.</summary>
    public static Vector3 DeckCardPositionOfIndex(int index) => new(-DRAW_PILE_CARDS_OFFSET * index, 0, 0.001f * index);

    public Vector3 PositionOfCardInDrawPile(Card card) => DeckCardPositionOfIndex(gameController.CardIndexInDeck(card));

    public void DrawACardFromDeck() => gameController.DiscardTheTopCardFromDeck();

    /// <summary>
    /// The deck must have given the card up before this runs, or the closing shift would count a
    /// slot for it and pull its view back to the pile. That shift takes 0.3 seconds instead of the
    /// usual 0.1.
    /// </summary>
    public void DiscardFromDeck(Card card, Action done)
    {
        var view = Lift(card);
        view.Node.SetParent(discardPile);
        if (card is not (Kestrune.Rules.WildCard or TornadoCard))
        {
            view.SetImage(card.image);
        }

        view.PlayClips(clips.discardFromDeckClip);
        view.tweenAnimationController.DiscardFromDeck(clips.discardFromDeckClip.Length, Landing(card, done));
        UpdateDeckCardPositions(DrawShiftSeconds);
    }

    public void UndoDiscardFromDeck(Card card)
    {
        var (view, release) = (Lift(card), HoldUndo());
        // Entered before the shift below, which would otherwise start a second move on the same
        // view. The card is not put in unplaced, so the pile makes room at slot 0 while it flies.
        offSlot.Add(card);
        view.Node.SetParent(drawPile);
        view.Node.MoveLocalTo(DeckCardPositionOfIndex(0), DrawShiftSeconds).Ease(Ease.Linear)
            .OnComplete(() => ArriveInDrawPile(card))
            .OnComplete(release);
        UpdateDeckCardPositions();
    }

    public void AddCardToDeckRandomIndex(IReadOnlyList<Card> cards)
    {
        var clip = clips.streakRewardAnimation;
        foreach (var (index, card) in cards.Index())
        {
            var (view, delay, release) = (CreateArrivingView(card, streakRewardSourceLocation.Position), 0.1f * index, HoldUndo());
            // The slot is read once, at take-off. If the deck changes during the flight, the shift
            // in ArriveInDrawPile slides the card to its new slot.
            var (start, slot) = (view.Node.LocalPosition, PositionOfCardInDrawPile(card));
            var midway = new Vector3(0, start.Y / 2, start.Z);
            view.rootAnimationTransform.Scaled(0);
            view.animationPlayer.PlayClip(clip, delay);
            view.Node.MoveLocalAlongBezier([midway, start, midway, slot, midway, slot.WithY(midway.Y)], clip.Length).Delay(delay)
                .OnComplete(() => ArriveInDrawPile(card))
                .OnComplete(release);
            if (card is WildCard)
            {
                ReportPowerUp(Item.Type.InGameAi, ++analyticsStatController.wildCard, Item.Name.WildCard.Text, amount: 0);
            }
        }

        // The gaps for all the cards open together, shortly before the first one lands. With a
        // clip of 1 second, the pile shifts from 0.7 to 0.8, card 0 lands at 1.0 and card 3,
        // delayed by 0.3, at 1.3.
        After(0.7f * clip.Length, () => OpenSpaceInDeckForCards(cards));
    }

    /// <summary>Flies cards that the rules have put under the pile straight to their slots.</summary>
    public void AddCardToDeck(IReadOnlyList<Card> cards) => FlyUnderDrawPile(cards, firstAfter: 0, interval: 0.1f);

    /// <inheritdoc cref="AddCardToDeck"/>
    public void AddWildCardToDeck(IReadOnlyList<WildCard> cards) => FlyUnderDrawPile(cards, firstAfter: 0.1f, interval: 0.3f);

    public void UndoAddCardToDeckRandomIndex(IReadOnlyList<Card> cards)
    {
        // Select is lazy, so each card is taken off and sent away in the same pass. The pile
        // closes up once, after the loop.
        foreach (var view in cards.Select(TakeOffDrawPile))
        {
            view.Node.MoveTo(streakRewardSourceLocation.Position + new Vector3(5), 1).OnComplete(view.Node.Destroy);
        }

        UpdateDeckCardPositions();
    }

    public void AddCardToDeckFrontFromPurpleCard(PurpleXCard purpleCard, IReadOnlyList<Card> cards, Action done)
    {
        var view = Lift(purpleCard);
        var (entering, strike) = (view.Node.Position.X < 0 ? clips.purpleIn_LTR : clips.purpleIn_RTL, clips.purpleStrike.Length);
        // With an entry of 1 second, strikes of 0.5 and 3 cards, the strikes begin at 1.0, 1.5 and
        // 2.0, the cards leave at 1.175, 1.675 and 2.175, and the purple card goes out at 2.5.
        var struck = entering.Length + (cards.Count * strike);
        // The deck lists these cards already, but their views come one by one. Until then a shift
        // of the pile must leave no gaps for them.
        unplaced.UnionWith(cards);
        view.Node.SetParent(Node);
        view.PlayClips(entering);

        var show = this.Sequence().Insert(0, view.Node.MoveTo(ScreenCenterPosition(), entering.Length));
        foreach (var (index, card) in cards.Index())
        {
            show.InsertCallback(entering.Length + (index * strike), () => view.PlayClips(clips.purpleStrike));
            show.InsertCallback(entering.Length + ((index + 0.35f) * strike), () => AddCardToDeckFront(view, card));
        }

        show.InsertCallback(struck, () => view.animationPlayer.PlayClipQueued(clips.purpleOut))
            .Insert(struck, view.Node.ScaleTo(0, clips.purpleOut.Length).Ease(Ease.InQuad))
            .OnComplete(view.Node.Destroy);
        // The purple card gives up its entry now, while the sequence keeps the view and destroys
        // it at the end.
        ReleaseView(purpleCard);
        // The last card leaves 0.65 of a strike before this wait's fall time begins, so it has
        // landed when done runs.
        After(struck + clips.cardFallBack_1.Length + clips.cardFallBack_2.Length, done);
        Sounds.PlayPurpleCardSound();
    }

    public void UndoAddCardToDeckFrontFromPurpleCard(PurpleXCard purpleCard, IReadOnlyList<Card> cards)
    {
        foreach (var struck in cards.Select(TakeOffDrawPile))
        {
            struck.Node.MoveTo(tableau.ToWorld(purpleCard.position), ReturnSeconds).OnComplete(struck.Node.Destroy);
        }

        UpdateDeckCardPositions();
        var view = CreateTableauView(purpleCard);
        view.SetSorting(CardLayers.Moving, maxOrder++);
        view.Node.LocalPosition += new Vector3(1, 10, 0);
        // HoldUndo is called here, as the move starts; what it returns runs when the card is back
        // in its place.
        view.Node.MoveLocalTo(PlaceOf(purpleCard), ReturnSeconds)
            .OnComplete(() => view.SetSorting(CardLayers.Tableau, purpleCard.order))
            .OnComplete(HoldUndo());
    }

    static Vector3 ScreenCenterPosition() => Camera.ScreenToWorld(Screen.Size / 2);

    /// <summary>Makes the views of a draw pile that has none.</summary>
    void InitializeDrawPile()
    {
        foreach (var (index, card) in gameController.DeckCards().Index())
        {
            var view = CreateView(card, drawPile);
            view.Node.LocalPosition = DeckCardPositionOfIndex(index);
            view.ShowBack();
            if (card is TornadoCard)
            {
                view.back.Alpha = 0;
                tornadoBoosterPresenter.SetTornadoPresenter(view);
            }
        }

        // The views are in their slots already; this call gives them their sorting orders and the
        // fan its width.
        UpdateDeckCardPositions();
    }

    /// <summary>Sends every draw-pile card to its slot. The slots are absolute, so shifts that overlap cannot add up wrongly.</summary>
    void UpdateDeckCardPositions(float seconds = ShiftSeconds)
    {
        // Slots are counted without the unplaced cards. With A, B, C in the deck and B unplaced, C
        // takes slot 1 at x -0.15; once B is placed, C slides to slot 2 at -0.30.
        var deck = gameController.DeckCards().FindAll(card => !unplaced.Contains(card));
        foreach (var (index, card) in deck.Index())
        {
            // A card that "more cards" gives joins the pile before its view is made; it takes its slot when it arrives.
            if (GetCardPresenterOf(card.id) is { } view && !offSlot.Contains(card))
            {
                // The top card gets the highest order: in a pile of 5 the orders run from 5 down
                // to 1.
                view.SetSorting(CardLayers.Draw, deck.Count - index);
                view.SlideTo(DeckCardPositionOfIndex(index), seconds, Ease.Linear);
            }
        }

        // The width spans the gaps between cards: 5 cards give 0.6. Max keeps an empty pile at 0
        // instead of -0.15.
        drawPileFan.Size = drawPileFan.Size.WithX(DRAW_PILE_CARDS_OFFSET * Math.Max(deck.Count - 1, 0));
    }

    /// <summary>
    /// The cards stay in offSlot, so their gaps open while their flights go on undisturbed.
    /// </summary>
    void OpenSpaceInDeckForCards(IEnumerable<Card> cards)
    {
        unplaced.ExceptWith(cards);
        UpdateDeckCardPositions();
    }

    void MoveRestOfTheCardsInDeckToLeft(Card card) => OpenSpaceInDeckForCards([card]);

    void ArriveInDrawPile(Card card)
    {
        // Must come before the shift, which then also moves the landed card from the Moving layer
        // to its order in the pile.
        offSlot.Remove(card);
        MoveRestOfTheCardsInDeckToLeft(card);
    }

    /// <summary>
    /// The caller must see that ArriveInDrawPile runs for the card; until then the pile's shifts do
    /// not move it or give it a pile order.
    /// </summary>
    CardPresenter CreateArrivingView(Card card, Vector3 from)
    {
        var view = CreateView(card, drawPile);
        view.Node.Position = from;
        view.ShowBack();
        view.SetSorting(CardLayers.Moving, maxOrder++);
        offSlot.Add(card);
        unplaced.Add(card);
        return view;
    }

    /// <summary>
    /// These cards join at the bottom, so no other card has to make room early. With firstAfter 0.1
    /// and interval 0.3, the third card leaves at 0.7 and lands at 1.2.
    /// </summary>
    void FlyUnderDrawPile(IEnumerable<Card> cards, float firstAfter, float interval)
    {
        foreach (var (index, card) in cards.Index())
        {
            CreateArrivingView(card, streakRewardSourceLocation.Position).Node.MoveLocalTo(PositionOfCardInDrawPile(card), 0.5f)
                .Delay(firstAfter + (index * interval))
                .OnComplete(() => ArriveInDrawPile(card));
        }
    }

    /// <summary>
    /// The view leaves the pile's node, so it no longer moves with it, and the caller has to
    /// destroy it.
    /// </summary>
    CardPresenter TakeOffDrawPile(Card card)
    {
        Lift(card).Node.SetParent(Node);
        return ReleaseView(card);
    }

    void AddCardToDeckFront(CardPresenter purpleView, Card card)
    {
        const float Height = 2.5f;
        var (start, end) = (purpleView.Node.Position, drawPile.Position);
        var (view, up, down) = (CreateArrivingView(card, start), clips.cardFallBack_1, clips.cardFallBack_2);
        var apex = new Vector3((start.X + end.X) / 2, Height, start.Z);
        view.PlayClips(up, down);
        view.Node.Sequence()
            .Append(view.Node.MoveAlongBezier([apex, start, start.WithY(Height)], up.Length))
            .Append(view.Node.MoveAlongBezier([end, apex.WithX(end.X), end], down.Length).Ease(Ease.InQuad))
            .InsertCallback(up.Length + (0.7f * down.Length), MoveDeckToLeftForPurple)
            .OnComplete(() => ArriveInDrawPile(card));
        Sparkles.Burst(Node, start, reach: 2.2f);

        void MoveDeckToLeftForPurple() => MoveRestOfTheCardsInDeckToLeft(card);
    }
}
