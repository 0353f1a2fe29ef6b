/*
 * Gives the match tests a running game, a record of its events and the check that the table
 * matches the rules. xUnit builds a new instance for each test, so the constructor starts a game
 * and Dispose ends it. AssertTableShowsTheRules first lets the match settle, then hands each pile
 * to the static helpers, which compare card ids, places, layers, faces and counters.
 */
namespace Kestrune.Tests;

/// <summary>The whole game just past its tutorial, with a record of the events raised since the map opened.</summary>
public abstract class MatchTest : IDisposable
{
    readonly EventRecord events = [];

    protected MatchTest()
    {
        Game = GameDriver.Start(Saves.AfterTutorial);
        // Listening starts once the game is up, so events raised during the start are not in the
        // record.
        events.ListenToEvents();
    }

    protected GameDriver Game { get; }

    protected static ChunkConfig Chunk => ServiceLocator.Find<ChunkManager>().Current.config;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Copies the events recorded so far, in their order, so a list taken earlier does not grow
    /// with later events.
    /// </summary>
    protected List<T> Raised<T>() => [.. events.OfType<T>()];

    /// <summary>Taps where a node is, whether or not the tap can reach it.</summary>
    protected void TapWhereItIs(Node node) => Game.TapAt(Camera.WorldToScreen(node.Position));

    /// <summary>Lets the table come to rest and checks that every card is seen where, and as, the rules have it.</summary>
    protected void AssertTableShowsTheRules(MatchDriver match)
    {
        // Settles a second time, because the wait can let something new begin.
        match.Settle().Game.Wait(1.4f);
        var (presenter, rules) = (match.Settle().Presenter, match.Rules);
        // Once a match is decided nothing is compared, so callers that need the outcome must
        // assert it themselves.
        if (match.IsDecided)
        {
            return;
        }

        var laid = rules.Tableau.TableauCards();
        // Cards taken by the safshecan booster are left out on both sides, here and inside
        // AssertHolds, because rules and views need not drop them at the same moment.
        AssertHolds(presenter.tableau, laid.Where(card => !card.isAffectedBySafShecanBooster));
        foreach (var card in laid)
        {
            AssertLies(match.View(card.id), card.position, CardLayers.Tableau, card.IsFacedUp || card.IsFacedUpByDefault);
            AssertFiguresCount(match.View(card.id));
        }

        AssertHolds(presenter.drawPile, rules.Game.DeckCards());
        foreach (var (index, card) in rules.Game.DeckCards().Index())
        {
            // Each card lies 0.15 further left than the one before: index 2 is expected at -0.30.
            AssertLies(match.View(card.id), new(-0.15f * index, 0, 0), CardLayers.Draw, isFaceUp: false);
        }

        var top = presenter.discardPile.AllBelow<CardPresenter>().MaxBy(view => view.sortingGroup.SortingOrder)!;
        // Cards blown away by a tornado stay in the rules' discard list while their views hang
        // under another node, so they are skipped when looking for the top card.
        var blownAway = presenter.tornadoPile.AllBelow<CardPresenter>().Select(view => view.card);
        Assert.Same(rules.Game.DiscardedCards.Except(blownAway).First(), top.card);
        AssertLies(top, Vector3.Zero, CardLayers.Discard, isFaceUp: true);

        var coloured = presenter.streakHudPresenter.Dots.Select(dot => dot.GetState())
            .Where(state => state != StreakHudDotItemIcon.State.Default);
        // The card colours and the dot states are compared by name, in order, so a missing, extra
        // or misplaced dot fails.
        Assert.Equal(rules.Streak.Run.Select(card => $"{card.color}"), coloured.Select(state => $"{state}"));
        Assert.Equal(rules.Mission?.CurrentStepIndex ?? 0, presenter.missionTrackingPresenter.PassedSteps);
    }

    /// <summary>
    /// Both sides are sorted by id, so only which cards are present counts here. Their order shows
    /// in the places and layers.
    /// </summary>
    static void AssertHolds(Node anchor, IEnumerable<Card> cards) => Assert.Equal(
        cards.Select(card => card.id).Order(),
        anchor.AllBelow<CardPresenter>().Where(view => !view.card.isAffectedBySafShecanBooster).Select(view => view.card.id).Order());

    /// <summary>
    /// Only bombs and birds carry a figure, and other cards pass untouched. A bird that needs 3
    /// flowers and has 1 must show 2.
    /// </summary>
    static void AssertFiguresCount(CardPresenter view)
    {
        if (view is { card: BombCard bomb, bombCardIcon.bombCounter: var counter })
        {
            Assert.Equal(($"{bomb.counter}", true), (counter.Text, counter.IsRunning && counter.Node.LocalScale.X > 0.99f));
        }
        else if (view is { card: BirdCard bird, birdCardIcon.numberLabel: var needed })
        {
            Assert.Equal($"{bird.requiredFlowers - bird.collectedFlowers}", needed.Text);
        }
    }

    static void AssertLies(CardPresenter view, Vector3 place, string layer, bool isFaceUp)
    {
        // The tolerance of 0.06 is less than half the 0.15 between deck cards, so a card in its
        // neighbour's place fails.
        Assert.True(Vector2.Distance(view.Node.LocalPosition.Flat(), place.Flat()) < 0.06f, $"{view.card} is at {view.Node.LocalPosition}");
        // The card stands on both sides only so that a failure names it.
        Assert.Equal((view.card, layer, isFaceUp), (view.card, view.sortingGroup.SortingLayer, view.IsFaceUp));
        Assert.Equal(0, view.Node.LocalEuler.Z, 0.01f);
        Assert.Equal(1, view.rootAnimationTransform.LocalScale.X, 0.01f);
    }
}
