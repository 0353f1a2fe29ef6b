/*
 * Animates the opening deal. Cards of the tableau fly in layer by layer from a common source, then
 * the draw pile rises from below, and the completion runs on a timer. Everything is scheduled up
 * front with delays computed from the card counts, so the durations here depend on each other.
 * Levels with ropes, a butterfly or lock clouds skip the tableau's flight.
 */
namespace Kestrune.Match;

public sealed partial class GamePresenter
{
    const float TABLEAU_INIT_TIME = 2;
    const float DRAW_PILE_INIT_TIME = 1;
    const float CARD_INIT_ANIMATION_DURATION = 0.667f;
    const float INTERVAL_BETWEEN_DRAW_TABLEAU_INIT = 0.3f;

    /// <summary>
    /// Fewer cards are dealt in less time: 5 take 1 second, 6 to 10 take 1.5, and 11 or more take
    /// 2.
    /// </summary>
    public float CalculateTableauInitTime() => tableauController.TableauCardCount() switch
    {
        < 6 => 1,
        <= 10 => 1.5f,
        _ => TABLEAU_INIT_TIME,
    };

    void ShowInitializationAnimation(Action completion)
    {
        // Ropes, the butterfly and clouds all need the cards in their places.
        if (levelConfig.isButterflyLevel || levelConfig.isLockCloud || tableauController.CurrentConfig().isRope)
        {
            ShowDrawPileInitializationAnimation(1, completion);
            return;
        }

        var tableauTime = CalculateTableauInitTime();
        DealTableau(tableauTime);
        ShowDrawPileInitializationAnimation(tableauTime, completion);
    }

    /// <summary>Deals one layer after another, each from the centre outwards on both sides.</summary>
    void DealTableau(float seconds)
    {
        var cards = gameController.TableauCards();
        // An empty tableau yields order 0 and so one layer, where Max alone would throw.
        var layers = cards.Select(card => card.order).DefaultIfEmpty().Max() + 1;
        var leftCount = cards.Count(card => card.position.X < 0);
        // The sorts are stable, so cards equally far from the centre keep this order by height,
        // the lower first.
        foreach (var layer in cards.OrderBy(card => card.position.Y).GroupBy(card => card.order).OrderBy(layer => layer.Key))
        {
            var start = layer.Key * seconds / layers;
            // With 3 layers in 2 seconds, layer 1 starts at 0.67. A side without cards makes the
            // interval infinite, but then there is no card to use it.
            DealSide(layer.Where(card => card.position.X < 0), side: -1, start, seconds / leftCount);
            DealSide(layer.Where(card => card.position.X >= 0), side: 1, start, seconds / (cards.Count - leftCount));
        }
    }

    void DealSide(IEnumerable<Card> cards, int side, float start, float interval)
    {
        foreach (var (index, card) in cards.OrderBy(card => Math.Abs(card.position.X)).Index())
        {
            var (view, delay) = (GetCardPresenterOf(card), start + (index * interval));
            var end = view.inGameCardPosition;
            view.Node.Position = initPosition.Position + new Vector3(end.X / 3, 0, 0);
            view.rootAnimationTransform.LocalEuler = new(-80 * side, 120, -20 * side);
            view.TurnTo(view.RestingRotation, CARD_INIT_ANIMATION_DURATION).Delay(delay);
            view.SetSorting(CardLayers.Moving, maxOrder++);
            // Reads the node's position as the flight's start, so it must come after the node is
            // moved to the source.
            Vector3[] path = [end, view.Node.LocalPosition + new Vector3(-side, -2, 0), end + new Vector3(0.5f * side, 1, 0)];
            view.Node.Hidden().MoveLocalAlongBezier(path, CARD_INIT_ANIMATION_DURATION).Delay(delay)
                .OnStart(() => view.Node.Active = true)
                .OnComplete(() => view.SetSorting(CardLayers.Tableau, card.order));
        }
    }

    /// <summary>Lets the draw pile rise into place from below the screen, its bottom card first.</summary>
    void ShowDrawPileInitializationAnimation(float startDelay, Action? completion)
    {
        var (deck, firstAt) = (gameController.DeckCards(), startDelay - INTERVAL_BETWEEN_DRAW_TABLEAU_INIT);
        foreach (var (index, card) in deck.Index())
        {
            var (view, slot) = (GetCardPresenterOf(card), DeckCardPositionOfIndex(index));
            // The highest index goes first. With 4 cards and a start delay of 2, index 3 starts at
            // 1.7 and index 0 at 2.45.
            var delay = firstAt + (DRAW_PILE_INIT_TIME * (deck.Count - 1 - index) / deck.Count);
            offSlot.Add(card);
            view.animationPlayer.PlayClip(clips.MoreCardAnimation, delay);
            view.Node.LocalPosition = new(slot.X + 0.5f, -5, 0);
            view.Node.MoveLocalTo(slot, clips.MoreCardAnimation.Length).Delay(delay).OnComplete(() => ArriveInDrawPile(card));
        }

        After(firstAt, Sounds.PlayCardShuffle1);
        if (completion != null)
        {
            // This does not wait for the cards: in that example it fires at 3.3, so a much longer
            // rise clip would still be playing.
            After(startDelay + DRAW_PILE_INIT_TIME + INTERVAL_BETWEEN_DRAW_TABLEAU_INIT, completion);
        }
    }
}
