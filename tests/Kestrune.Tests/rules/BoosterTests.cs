/*
 * Checks the Safshecan, Wild and Tornado boosters by the rules alone, on a headless table whose
 * animations wait in Presenter.Pending until they are finished. Most tests change a sample level,
 * start it with one booster and compare card ids, stock or a snapshot before and after an undo.
 * Settle finishes what is pending, while Finish ends a chosen animation, which lets a test look at
 * the moments in between. DiscardedCards lists the newest card first.
 */
namespace Kestrune.Tests;

public class BoosterTests : RulesTest
{
    static readonly ConsumableSafshecan Safshecan = new();
    static readonly ConsumableWildBooster Wild = new();
    static readonly ConsumableTornado Tornado = new();

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 0)]
    public void Safshecan_takes_up_to_three_unroped_cards_for_good_and_is_always_spent(int ropes, int taken)
    {
        LevelConfig.Connection[] pairs =
        [
            new() { firstCardId = 1, secondCardId = 4 },
            new() { firstCardId = 2, secondCardId = 7 },
            new() { firstCardId = 5, secondCardId = 8 },
        ];

        var match = Start("rope", level => level.connections = [.. pairs[..ropes]], Safshecan);

        // One rope leaves 9 - 3 = 6 cards. Three ropes tie six cards, and none is taken, though 3,
        // 6 and 9 have no rope.
        Assert.Equal(9 - taken, match.Tableau.TableauCardCount());
        Assert.Equal([1, 4], Playable(match).Intersect([1, 4]));
        // The taken cards do not go to the discards, where only the opening card lies, and no undo
        // brings them back. The stock falls to 0 even when nothing was taken.
        Assert.Equal([101], Ids(match.Game.DiscardedCards));
        Assert.False(match.Rules.Undo.IsUndoAvailable());
        Assert.False(match.Game.safshecanBoosterController.CanDoMoreSafshecan());
        Assert.Equal(0, Table.Inventory.GetStockNumber(Safshecan));
    }

    [Fact]
    public void A_rope_pair_that_starts_while_a_safshecan_runs_is_forgotten_whole_by_its_reset()
    {
        // Deal is used here rather than Start, so that the test itself begins the match and the
        // booster and can tap in between.
        var match = Table.Deal(new(Sample("rope", level => Slot(level, 2).rank = 2), 1), Safshecan);
        match.Settle().Rules.Start(() => { });
        match.Settle().Game.TryToDoSafshecanBoosterAfterGameStarts();

        // The pair's first card takes off now, and lands only once the Safshecan has ended.
        var pairFlight = match.Tap(2).Presenter.Pending[^1];
        var pending = match.Presenter.Pending;
        // Finishes the other animations one by one and holds back the pair's flight, until it
        // alone is left. The count of 100 ends the loop if new animations keep coming.
        for (var left = 100; left > 0 && pending.Count > 1; left--)
        {
            match.Presenter.Finish(pending[0] == pairFlight ? 1 : 0);
        }

        Assert.False(match.Game.safshecanBoosterController.CanDoMoreSafshecan());
        match.Settle().Undo();
        var discards = Ids(match.Game.DiscardedCards);
        Assert.Equal(discards.Distinct(), discards);
        // Both cards of the pair are still on the discards after the undo, so it did not bring
        // back half a pair.
        Assert.Equal([4, 2], discards[..2]);
        Assert.DoesNotContain(match.Tableau.TableauCards(), card => card.id is 2 or 4);
    }

    [Fact]
    public void A_wild_boosted_card_plays_itself_when_freed_and_then_takes_any_card()
    {
        var match = Start("plain", level => Slot(level, 3).rank = 11, Wild);
        Assert.Equal([3, 6, 9], Ids(match.Tableau.TableauCards().Where(card => card.isAffectedByWildBooster)));

        // Only this discard is finished. It frees the boosted card 3, and the UI stays blocked
        // while that card plays itself.
        match.Play(1).Tap(2).Presenter.Finish("DiscardFromTableau");
        Assert.True(match.Presenter.IsUiBlocked);

        // Newest first: 3 went by itself after 2, and then took the 8.
        Assert.Equal([8, 3, 2, 1, 101], Ids(match.Settle().Play(8).Game.DiscardedCards));
        Assert.False(match.Presenter.IsUiBlocked);
    }

    [Fact]
    public void Wild_takes_one_of_the_cards_beneath_the_same_card_and_tops_up_with_playable_ones()
    {
        // Cards 3 and 6 now lie beneath the same card, so only one of them may be boosted.
        var match = Start("plain", level => Slot(level, 2).hides = [3, 6], Wild);

        var boosted = Ids(match.Tableau.TableauCards().Where(card => card.isAffectedByWildBooster));

        var faceUp = Assert.Single(boosted.Except([3, 9]));
        // The boosted face-up card has left the playable list, yet it can still be played, as the
        // next line shows.
        Assert.DoesNotContain(faceUp, Playable(match));
        Assert.Contains(faceUp, Ids(match.Play(faceUp).Game.DiscardedCards));
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("rope")]
    [InlineData("bomb")]
    [InlineData("butterfly")]
    [InlineData("lock-cloud")]
    [InlineData("purple-x")]
    [InlineData("mission")]
    [InlineData("scrolling")]
    public void One_undo_takes_back_a_whole_tornado_and_nothing_of_the_move_before(string sample)
    {
        var match = StartWithTornadoOnTop(sample, level => level.objective = "2nrb").Play(1);
        // Taken after the first move, so an undo that also took back card 1 would not match it.
        var before = match.Snapshot();
        var playable = Playable(match);

        match.Draw();

        Assert.Empty(Ids(match.Tableau.TableauCards()).Intersect(playable));
        Assert.Equal(0, Table.Inventory.GetStockNumber(Tornado));
        // What the tornado uncovers must be ready to play, not just face up.
        Assert.All(match.Tableau.FacedUpCards(), card => Assert.True(match.Game.CanBeDiscarded(card)));
        Assert.Equal(before, match.Undo().Snapshot());
    }

    [Fact]
    public void A_tornado_sends_each_bird_away_once_and_its_undo_brings_each_back()
    {
        // Card 1 becomes a flower of bird 4 in place of card 3, and card 7 the one flower that
        // bird 8 needs.
        var match = StartWithTornadoOnTop("bird", level =>
        {
            (Slot(level, 1).isFlower, Slot(level, 1).birdCardId, Slot(level, 3).isFlower) = (true, 4, false);
            (Slot(level, 7).isFlower, Slot(level, 7).birdCardId) = (true, 8);
            (Slot(level, 8).type, Slot(level, 8).number) = (nameof(BirdCard), 1);
        });
        var before = match.Snapshot();

        match.Game.DiscardTheTopCardFromDeck();
        // Three flowers arrive but just two birds may leave. The flights are counted before
        // Settle, while they are still pending.
        Array.ForEach([1, 2, 3], _ => match.Presenter.Finish("ShowCollectingFlowerAnimation"));

        Assert.Equal(2, match.Presenter.Pending.Count(animation => animation.Name == "ShowBirdFlyingOutAnimation"));
        Assert.Equal([3, 6, 9], Playable(match.Settle()));
        Assert.Equal(before, match.Undo().Snapshot());
    }

    [Fact]
    public void A_tornado_can_clear_a_scrolling_level()
    {
        var match = StartWithTornadoOnTop("scrolling", level => level.cardPriorities = [new() { id = 1 }, new() { id = 2 }]);

        Assert.True(match.Draw().Rules.IsWon);
    }

    [Fact]
    public void Choices_last_until_the_match_ends_or_is_left()
    {
        foreach (var ending in (GameEvent[])[new LevelFinishGameEvent(isWon: false), new InMatchBackEvent("core_campaign", 0)])
        {
            // A new match for each ending, because the first ending has cleared the choice.
            var match = Start("plain", null, Tornado);
            Assert.True(match.Game.HasTornado());

            Table.Events.Propagate(ending, this);

            Assert.False(match.Game.HasTornado());
        }
    }

    /// <summary>The middle of a pile of three is right beneath the opening card.</summary>
    HeadlessMatch StartWithTornadoOnTop(string sample, Action<LevelConfig> change) =>
        Start(sample, change + (level => (level.drawPileNumber, level.drawPileCards) = (2, level.drawPileCards[..1])), Tornado);
}
