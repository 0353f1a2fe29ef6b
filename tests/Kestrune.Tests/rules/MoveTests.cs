/*
 * Covers the basic moves on a match: tapping, drawing, undo, wild cards, giving up and winning,
 * and above all what happens when one comes before the last has landed. Tests that need an
 * unfinished state use Tap or call Game directly and settle later. The ids from 101 up are the
 * draw pile, with 101 as the opening target, so the target's id tells how many draws took place.
 */
namespace Kestrune.Tests;

public class MoveTests : RulesTest
{
    /// <summary>
    /// Each line is an order of play that wins its sample. Ids left out, such as the bird or the
    /// second card of a rope pair, leave the table without a tap of their own.
    /// </summary>
    [Theory]
    [InlineData("plain", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData("big-card", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData("bomb", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData("value-changer", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData("butterfly", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData("lock-cloud", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData("mission", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData("purple-x", new[] { 1, 2, 3, 4, 5, 10, 7, 8, 9 })]
    [InlineData("rope", new[] { 1, 2, 3, 5, 7, 8, 6 })]
    [InlineData("bird", new[] { 1, 2, 3, 6, 7, 8, 9 })]
    [InlineData("scrolling", new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20, 21 })]
    public void A_sample_is_undone_move_by_move_and_then_won(string sample, int[] line)
    {
        var match = Start(sample);
        var states = new Stack<string>();
        // The last card is held back, since it would win and end play before the undos could be
        // tried.
        foreach (var id in line[..^1])
        {
            states.Push(match.Snapshot());
            match.Play(id);
        }

        // The stack hands out the newest state first, and each check performs one undo, so every
        // state meets the undo that should restore it.
        Assert.All(states, state => Assert.Equal(state, match.Undo().Snapshot()));
        Assert.False(match.Rules.Undo.IsUndoAvailable());
        Assert.True(match.Play(line).Rules.IsWon);
        Assert.Equal(1, match.Presenter.ResultsShown);
        Assert.Single(Events, evt => evt is LiveOpsDiceAdded { eventType: LiveOpsDiceEventType.WinLevel });
    }

    [Theory]
    [InlineData(1, "TableauCardMatch MatchCardGameEvent")]
    [InlineData(2, "TableauCardNotMatch")]
    [InlineData(3, "TableauCardFaceDown")]
    public void A_tap_reports_what_became_of_it(int id, string events)
    {
        Start("plain").Play(id);

        Assert.Equal(events, EventNames());
    }

    [Fact]
    public void A_wrong_draw_shows_the_missed_card_and_draws_all_the_same()
    {
        var match = Start("plain");

        // Card 1 could be played, so this draw is a wrong one: the hint comes first and the card
        // is drawn only when the hint has ended.
        match.Game.DiscardTheTopCardFromDeck();

        Assert.Equal("WrongCardClickHint", Assert.Single(match.Presenter.Pending).Name);
        Assert.Equal(102, match.Settle().Game.TargetCard.id);
        Assert.Equal(
            "DiscardFromDeckGameEvent DiscardFromDeckWronglyGameEvent FailedMoveEvent DiscardDrawPile NoMoveAvailableGameEvent",
            EventNames());
        // The opening target counts as used, so one draw gives 2 of 7 and leaves 5 in the deck.
        Assert.Equal((2, 7), (match.Rules.Stats.NumberOfUsedDrawPileCards(), match.Rules.Stats.totalDrawPileCards.Value));
        Assert.Equal(5, match.Game.deckCardsNumber.Value);
    }

    [Fact]
    public void A_match_made_during_the_wrong_draw_hint_counts_after_the_draw()
    {
        var match = Start("plain", level => level.drawPileCards[1].rank = 4);

        match.Game.DiscardTheTopCardFromDeck();
        match.Play(4);

        // The draw breaks the streak. Had the match counted before it, the run would be empty now.
        Assert.Equal([4], Ids(match.Rules.Streak.Run));
        Assert.Equal(2, match.Rules.Stats.NumberOfUsedDrawPileCards());
    }

    [Fact]
    public void A_tap_during_the_hint_is_lost_when_the_draw_sends_the_butterfly_onto_that_card()
    {
        var match = Start("butterfly", level => Slot(level, 3).rank = 13).Play(1, 2).Draw().Draw();

        // This third draw is the one that makes the butterfly jump, and 3 is tapped while the hint
        // is still showing. A target of 104 shows that the draw went through and that 3 was not
        // discarded.
        match.Game.DiscardTheTopCardFromDeck();
        match.Play(3);

        Assert.Equal(3, match.Rules.Butterfly?.Perch?.id);
        Assert.Equal(104, match.Game.TargetCard.id);
    }

    [Fact]
    public void Taps_chain_while_draws_undo_and_the_win_wait_for_the_last_landing()
    {
        var match = Start("plain");
        // None of these taps is settled, so all four cards are still on their way when the draw
        // and the undo are tried.
        Array.ForEach([1, 2, 3, 4], id => match.Tap(id));
        var state = match.Snapshot();

        match.Game.DiscardTheTopCardFromDeck();
        match.Rules.Undo.Undo(increaseUsed: true);

        Assert.Equal(state, match.Snapshot());
        // A paid undo that works brings this value to 2, as a later test shows; at 1 the refused
        // undo has not been charged.
        Assert.Equal(1, match.Rules.Stats.totalUsedUndo.Value);
        Array.ForEach([5, 6, 7, 8, 9], id => match.Tap(id));
        Assert.Equal(MatchOutcome.Undecided, match.Game.Outcome);
        Assert.True(match.Settle().Rules.IsWon);
    }

    [Fact]
    public void The_win_comes_also_when_a_bought_wild_card_lands_last()
    {
        var match = Start("plain").Play(1, 2, 3, 4, 5, 6, 7, 8);

        match.Game.CreateWildCard();
        // Card 9 has landed, but the bought wild card has not, so no result may be shown yet.
        match.Tap(9).Presenter.Finish("DiscardFromTableau");

        Assert.Equal(0, match.Presenter.ResultsShown);
        Assert.Equal(1, match.Settle().Presenter.ResultsShown);
    }

    [Fact]
    public void A_wild_target_takes_any_card_but_refuses_draws_wild_cards_and_undo()
    {
        var match = Start("big-card").Play(1);

        match.Game.CreateWildCard();
        match.Settle().Draw().Game.CreateWildCard();

        // The draw and the second wild card are each refused with an event. IsMatchAvailable is
        // false too, although the wild target accepts 8 out of turn.
        Assert.EndsWith("TargetCardSetToWildCard DontDrawFromPileAfterWildCard DontDrawFromPileAfterWildCard", EventNames());
        Assert.False(match.Game.IsMatchAvailable());
        Assert.False(match.Rules.Undo.IsUndoAvailable());
        Assert.Equal(8, match.Play(8).Game.TargetCard.id);
    }

    [Fact]
    public void Nothing_counts_before_the_start_or_after_giving_up()
    {
        var match = Table.Deal(new(Sample("plain"), Seed: 1));
        // The match has been dealt but not started, so not even the opening target may reach the
        // discard pile.
        TryEverything();
        Assert.Empty(match.Game.DiscardedCards);

        Assert.True(match.Start().Play(1).Game.GiveUp());
        TryEverything();

        Assert.Equal([1, 101], Ids(match.Game.DiscardedCards));
        Assert.False(match.Game.GiveUp());

        void TryEverything() => match.Play(2).Draw().Undo().Game.CreateWildCard();
    }

    [Fact]
    public void The_opening_reports_only_once_there_is_a_target_even_if_the_first_flip_takes_no_time()
    {
        // With slot 1 already face up the first flip has nothing to wait for. A callback that ran
        // too early would find no target card.
        var match = Table.Deal(new(Sample("plain", level => Slot(level, 1).isFacedUp = true), Seed: 1));
        int? target = null;

        match.Rules.Start(() => target = match.Game.TargetCard.id);

        Assert.Equal(101, target);
    }

    [Fact]
    public void A_dealt_draw_keeps_its_face_through_undo_and_a_paid_undo_is_counted()
    {
        // Without listed draw cards the faces are dealt by the match, so undo has to keep the face
        // instead of dealing another.
        var match = Start("plain", level => level.drawPileCards.Clear());
        var face = match.Draw().Game.TargetCard.cardName;

        match.Rules.Undo.Undo(increaseUsed: true);

        Assert.Equal(face, match.Draw().Game.TargetCard.cardName);
        Assert.Equal(2, match.Rules.Stats.totalUsedUndo.Value);
    }

    [Fact]
    public void More_cards_come_with_faces_of_which_one_can_be_played_on()
    {
        // The bought faces depend on the seed, and a single seed could pass by luck.
        for (var seed = 0; seed < 20; seed++)
        {
            var match = Table.Start(Sample("plain"), seed).Play(1, 2, 3, 4, 5, 6, 7, 8);
            var before = match.Game.DeckCount;

            match.Game.AddMoreCardsToDeck(5);

            var bought = match.Game.DeckCards()[before..];
            Assert.Equal(5, bought.Count(card => card.isValueSet));
            // Only card 9 is left on the table, and it goes on a 9 or an 11.
            Assert.Contains(bought, card => card.rank is 9 or 11);
        }
    }
}
