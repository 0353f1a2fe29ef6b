/*
 * Checks one special mechanic at a time: bombs, ropes, birds, butterflies, lock clouds, ladders
 * and scrolling. A test deals a sample level through Start, usually with a few slots edited before
 * the deal, then drives the match by card id and compares ids, counters or snapshots. Tap leaves
 * its animations pending until Settle or Presenter.Finish ends them, so the tests about timing use
 * Tap and the others mostly use Play. Events starts empty after Start and is cleared again where
 * only the latest move matters.
 */
namespace Kestrune.Tests;

public class MechanicTests : RulesTest
{
    [Fact]
    public void The_first_bomb_at_zero_ends_play_with_one_result()
    {
        // Playing 1 and the first draw are two turns, which takes a counter of 2 to zero. The
        // second draw and the undo come after the explosion and must do nothing, so the target
        // stays 102, the card after the opening target 101.
        var match = Start("bomb", level => Array.ForEach([3, 7, 8], id => MakeBomb(level, id, 2)));

        match.Play(1).Draw().Draw().Undo();

        Assert.Equal(MatchOutcome.Exploded, match.Game.Outcome);
        Assert.Equal(1, match.Presenter.ResultsShown);
        Assert.Equal(102, match.Game.TargetCard.id);
        // Card 3 still shows 2, so neither of the two turns counted for this bomb.
        Assert.Equal(2, Counter(match, 3));
    }

    [Fact]
    public void A_rope_pair_waits_for_both_cards_and_is_one_turn_that_undo_reverses_for_both()
    {
        var match = Start("rope", level => Array.ForEach([4, 8], id => MakeBomb(level, id, 9))).Play(1);

        // The tap on 2 takes its partner 4 along. The tap on 3 and the wild card come before the
        // pair has landed and leave no trace in the discard pile, which lists the newest card
        // first.
        match.Tap(2).Tap(3).Game.CreateWildCard();
        Assert.Equal([4, 2, 1, 101], Ids(match.Settle().Game.DiscardedCards));
        // Bomb 8 goes from 9 to 8 with card 1 and to 7 with the pair; two separate turns would
        // have left 6. One undo then puts both bombs back to 8.
        Assert.Equal(7, Counter(match, 8));
        Assert.Equal((8, 8), (Counter(match.Undo(), 4), Counter(match, 8)));

        match.Play(2, 3, 5, 7);
        Events.Clear();
        // The tap on 6 neither moves a card nor raises an event, not even one for a failed move. 8
        // has to be played first.
        Assert.Equal([8], Playable(match.Play(6)));
        Assert.Empty(Events);
    }

    [Fact]
    public void A_purple_card_feeds_the_draw_pile_and_can_be_the_card_that_wins()
    {
        var match = Start("plain", level => (Slot(level, 9).type, Slot(level, 9).number) = (nameof(PurpleXCard), 3));
        match.Play(1, 2, 3, 4, 5, 6, 7);
        var deck = match.Game.DeckCards();

        // Finishing only this animation by name stops the match between the landing of 8 and the
        // end of the purple card's own effect.
        match.Tap(8).Presenter.Finish("DiscardFromTableau");

        // The purple card's number is 3, so three new cards lie in front and the old deck follows
        // unchanged from index 3.
        Assert.Equal(deck, match.Game.DeckCards()[3..]);
        Assert.False(match.Rules.IsWon);
        Assert.True(match.Settle().Rules.IsWon);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_bird_frees_is_undone_with_its_flower_and_not_with_a_move_made_meanwhile(bool freesPurpleCard)
    {
        var match = Start("bird", level =>
        {
            (Slot(level, 6).type, Slot(level, 6).number) = (freesPurpleCard ? nameof(PurpleXCard) : nameof(NormalCard), 2);
            // This rank lets 7 be tapped straight after flower 3, while the bird's animations are
            // still pending.
            Slot(level, 7).rank = 5;
        }).Play(1, 2);
        var beforeFlower = match.Snapshot();

        // 3 is the last flower and 7 the move made meanwhile. This undo may take back only 7; the
        // second one below takes back the flower with all that the bird freed.
        match.Tap(3).Tap(7).Settle().Undo();

        // A normal card 6 stays on the table as a playable card. A purple 6 is gone from it and
        // has added its 2 cards to the deck, hence 8 instead of 6.
        Assert.Equal(freesPurpleCard ? [7, 8] : [6, 7, 8], Playable(match));
        Assert.Equal(freesPurpleCard ? 8 : 6, match.Game.DeckCount);
        Assert.Equal(beforeFlower, match.Undo().Snapshot());
    }

    [Fact]
    public void A_bird_that_was_played_as_a_card_does_not_come_back_with_its_last_flower()
    {
        var match = Start("bird", level => Slot(level, 1).hides = [3, 4]).Play(1, 2);

        // Bird 4 leaves as a move of its own before flower 3 is played. The single undo reaches
        // back only over the flower, so the bird must stay off the table.
        PlayWild(PlayWild(match, 4), 3).Undo();

        Assert.DoesNotContain(4, Ids(match.Tableau.TableauCards()));
    }

    [Fact]
    public void Undo_waits_for_the_flight_of_the_bird()
    {
        var match = Start("bird").Play(1, 2).Tap(3);
        // These three animations end the card's own move, so IsMoving is already false. CanUndo
        // still has to wait for what remains pending, so IsMoving alone does not tell whether undo
        // is allowed.
        Array.ForEach(["ShowCollectingFlowerAnimation", "FaceUpCard", "DiscardFromTableau"], match.Presenter.Finish);

        Assert.False(match.Game.IsMoving);
        Assert.False(match.Rules.Undo.CanUndo);
        Assert.True(match.Settle().Rules.Undo.CanUndo);
    }

    [Fact]
    public void A_flower_played_before_the_first_flip_ends_is_counted()
    {
        var match = Table.Deal(new(Sample("bird"), Seed: 1));

        // The rules are started directly, because the helper Start would hand over a match whose
        // opening has already settled, and the taps must come before that.
        match.Rules.Start(() => { });
        match.Tap(1).Tap(2).Settle();

        // Bird 4 is not played here, so the win depends on both early taps having been counted.
        Assert.True(match.Play(3, 6, 7, 8, 9).Rules.IsWon);
    }

    [Fact]
    public void The_butterfly_queues_without_a_slot_jumps_at_the_next_chance_and_frees_its_old_card()
    {
        var match = Start("butterfly");
        Assert.DoesNotContain(8, Playable(match));

        // The butterfly sits on 8 and wants to jump after three draws. With no slot open it stays
        // queued until playing 1 and 2 uncovers 3.
        match.Draw().Draw().Draw();
        Assert.True(match.Rules.Butterfly?.IsQueued);

        // 3 is missing because the butterfly now sits on it, and 8 is back because it has left.
        // Undoing the play of 2 also sends it back to 8.
        Assert.Equal([4, 5, 7, 8], Playable(match.Play(1, 2)));
        Assert.Equal(3, match.Rules.Butterfly?.Perch?.id);
        Assert.Equal(8, match.Undo().Rules.Butterfly?.Perch?.id);
    }

    [Fact]
    public void A_cloud_hides_its_side_until_the_last_lock_has_exploded_and_closes_only_with_that_move()
    {
        var match = Start("lock-cloud", level => Slot(level, 5).suit = CardConfig.Suit.Clubs).Play(1, 2, 3, 4);
        var cloud = Assert.Single(match.Rules.LockClouds!.LockClouds);

        // 5 opens the last lock. 7 is tapped while that lock is still exploding, so the tap is
        // lost and 7 remains on the table after Settle.
        match.Tap(5).Tap(6).Tap(7);
        Assert.Empty(Playable(match));
        Assert.Equal([7, 8], Playable(match.Settle()));
        // Undoing 6 leaves the cloud open, since 5 opened it; only the next undo closes it and
        // hides 7 and 8 again.
        Assert.Equal([6, 7, 8], Playable(match.Undo()));

        Events.Clear();
        Assert.Equal([5], Playable(match.Undo()));
        Assert.Equal(0, Assert.Single(cloud.ClosedLocks).Index);
        Assert.Equal(3, Events.Count(evt => evt is UndoGameEvent));
    }

    [Fact]
    public void Locks_opened_out_of_order_return_to_their_places_on_undo()
    {
        var match = Start("lock-cloud", level => Slot(level, 1).suit = CardConfig.Suit.Hearts).Play(1, 2);
        var cloud = Assert.Single(match.Rules.LockClouds!.LockClouds);
        // Cards 1 and 2 opened the locks 1 and 2 and left 0 closed. After undo the list must again
        // be in order of place, not in the order in which the locks came back.
        Assert.Equal([0], cloud.ClosedLocks.Select(item => item.Index));

        match.Undo().Undo();

        Assert.Equal([0, 1, 2], cloud.ClosedLocks.Select(item => item.Index));
    }

    [Theory]
    [InlineData(9, 2)]
    [InlineData(-3, 1)]
    public void A_card_opens_one_lock_of_the_last_cloud_that_is_itself_in_play(float secondCloudX, int openedCloud)
    {
        // Each cloud has a single rank 2 lock, so the one card played fits both clouds, and one
        // lock is enough to open a cloud.
        var match = Start("lock-cloud", level => level.lockCloudConfig = [CloudAt(1.4f), CloudAt(secondCloudX)]);

        var clouds = match.Play(1).Rules.LockClouds!.LockClouds;

        // The expectation follows the order of LockClouds: openedCloud 2 expects the first entry
        // open and the second closed, and 1 expects the reverse.
        Assert.Equal([openedCloud == 2, openedCloud == 1], clouds.Select(cloud => cloud.IsOpen));

        static LockCloudConfig CloudAt(float x) =>
            new() { lockPosX = x, cloudDirection = LockCloudConfig.Direction.Right, locks = [new() { isRank = true, rank = 2 }] };
    }

    [Fact]
    public void The_last_ladder_card_drops_the_rest_of_its_stage_and_only_the_last_stage_wins()
    {
        // Bomb 7 is an extra card that is never played, so the first stage still has a card to
        // drop when its ladder cards 3 and 6 are gone.
        var match = Start("ladder", level => level.stages[0].cardPriorities.Add(new() { id = 7, type = nameof(BombCard), number = 7 }));
        var ladder = match.Rules.Ladder!;
        match.Play(1, 2, 4, 5);

        Assert.Equal(1, PlayWild(match, 3).Rules.Ladder!.RequiredLadders);
        Assert.Equal(2, match.Undo().Rules.Ladder!.RequiredLadders);
        PlayWild(match.Play(3), 6);

        Assert.Equal([11, 12, 14, 15, 17, 18], Playable(match));
        Assert.True(ladder.IsLastStage());
        // The change of stage cuts off undo, and clearing the first stage shows no result yet.
        Assert.False(match.Rules.Undo.IsUndoAvailable());
        Assert.Equal(0, match.Presenter.ResultsShown);
        Assert.True(PlayWild(match, 11).Play(12, 13, 14, 15, 16, 17, 18, 19).Rules.IsWon);
    }

    [Fact]
    public void Nothing_of_an_old_stage_acts_on_a_new_card_with_the_same_id()
    {
        var match = Start("ladder", level =>
        {
            level.isButterflyLevel = true;
            // The ids 11 to 13 also occur in the second stage. Card 3 hides slot 13, so the move
            // that ends the stage is also the one that uncovers a butterfly slot.
            level.stages[0].cardPriorities.AddRange([new() { id = 11, isButterflySlot = true }, new() { id = 12 }]);
            Slot(level.stages[0], 3).hides = [13];
            level.stages[0].cardPriorities.Add(new() { id = 13, isButterflySlot = true });
        });
        var leftOver = match.Tableau.GetCardById(12);
        leftOver.isAffectedByWildBooster = true;
        PlayWild(PlayWild(match.Play(1, 2, 4, 5), 6), 3);

        // The click goes to the old card object itself, because a tap by id would now find the new
        // 12. The new 12 must still be playable afterwards.
        leftOver.onClick(leftOver);

        Assert.Equal([11, 12, 14, 15, 17, 18], Playable(match.Settle()));
    }

    [Fact]
    public void Scrolling_brings_cards_into_play_and_stops_at_the_right_end()
    {
        var match = Start("scrolling");
        Assert.Equal(13, Playable(match).Max());

        match.Play(1, 2, 3);
        Assert.Equal(-4, match.Presenter.TableauX, 0.001f);
        Assert.Equal(16, Playable(match).Max());

        match.Play(4, 5, 6, 7, 8, 9, 10, 11, 12);
        // The marker's position is relative to the tableau, so adding the tableau's offset gives
        // the place to compare with the boundary.
        Assert.Equal(ScrollingLevelController.RightBoundaryX, match.Presenter.TableauX + match.Rules.Scrolling!.RightMarkerX, 0.001f);
    }

    [Fact]
    public void Undo_gives_no_turn_back_to_a_bomb_that_scrolled_in_after_the_move()
    {
        // The furthest playable card at the start is 13, so bomb 14 comes into play only by the
        // scroll that follows card 1. It never lost a turn, and undo must leave it at 5 rather
        // than raise it to 6.
        var match = Start("scrolling", level => MakeBomb(level, 14, 5)).Play(1);
        Assert.Contains(14, Playable(match));

        Assert.Equal(5, Counter(match.Undo(), 14));
    }

    /// <summary>
    /// For a bomb the slot's number becomes its starting counter. This edits the level, so it has
    /// to run in the change callback, before the deal.
    /// </summary>
    static void MakeBomb(LevelConfig level, int id, int counter) =>
        (Slot(level, id).type, Slot(level, id).number) = (nameof(BombCard), counter);

    static int Counter(HeadlessMatch match, int id) => ((BombCard)match.Tableau.GetCardById(id)).counter;

    /// <summary>
    /// With a wild card as the target the rank of the played card does not matter, but the card
    /// must be open to play. One Undo afterwards takes back the card and leaves the wild card as
    /// the target.
    /// </summary>
    static HeadlessMatch PlayWild(HeadlessMatch match, int id)
    {
        match.Game.CreateWildCard();
        return match.Play(id);
    }
}
