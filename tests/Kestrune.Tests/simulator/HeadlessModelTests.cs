/*
 * Plays the simulator's game without a screen and checks the rules the bot relies on: which cards
 * can be played, what counts as a turn, and how pile, stages, mission and undo keep in step. Start
 * puts an ace on top unless a test says otherwise, and Play clicks cards by id in the given order,
 * including clicks that must do nothing. Snapshot turns the state of a game into one string, so
 * that undo can be compared with what was there before.
 */
using Kestrune.Gameplay.AI.Logic;

namespace Kestrune.Tests;

public sealed class HeadlessModelTests : SimulatorTest
{
    /// <summary>
    /// Clicks 2, 3 and 4 must do nothing: the first is covered, the nine does not match the ace,
    /// and the third is disabled. Then 1 goes on the ace and uncovers 2, 5 goes on the two, and the
    /// second click on 1 finds it gone. The disabled card stays on the table but is missing from
    /// the open ones.
    /// </summary>
    [Fact]
    public void A_card_that_is_covered_unmatched_disabled_or_gone_cannot_be_played()
    {
        var game = Start(Table("2h>2 2s 9c 2d ac"), 1);
        game.aiTableauController.DisableCard(game.TableauCards()[3]);

        Play(game, 2, 3, 4, 1, 5, 1);

        Assert.Equal([2, 3, 4], Ids(game.TableauCards()));
        Assert.Equal([3, 2], Ids(game.GetFacedUpCards()));
        Assert.Equal(5, game.TargetCard().id);
    }

    /// <summary>
    /// Card 3 has nothing on it, but its partner 2 lies under card 1, so neither counts as open
    /// until 1 is gone. The pair then leaves in a single turn: each value changer moves one step
    /// and the bomb counts down by one. The partner, not the clicked card, ends on top.
    /// </summary>
    [Fact]
    public void A_rope_pair_waits_for_both_cards_and_is_one_turn()
    {
        var game = Start(Table("2h>2 9s 3c kd+ as- 7s*", Rope(2, 3)), 1);
        var (up, down, bomb) = (game.TableauCards()[3], game.TableauCards()[4], (BombCard)game.TableauCards()[5]);
        Assert.Equal([1, 4, 5, 6], Ids(game.GetFacedUpCards()));

        Play(game, 1);
        // The steps wrap round: a king goes up to an ace, and an ace goes down to a king.
        Assert.Equal((1, 13, 1), (up.rank, down.rank, bomb.counter));

        Play(game, 3);
        Assert.Equal((2, 12, 0, 2), (up.rank, down.rank, bomb.counter, game.TargetCard().id));

        game.DiscardTheTopCardFromDeck();
        Assert.Equal((3, 11, -1, 3), (up.rank, down.rank, bomb.counter, game.GerRemainingCardInTableau()));
    }

    /// <summary>
    /// Removing 2h sets off a cascade: the first X leaves as soon as it is uncovered, which frees
    /// the second. Each adds two cards to the nine left after the opening, 9 + 4 = 13, and they go
    /// on top, so the old first card is now at index 4.
    /// </summary>
    [Fact]
    public void A_purple_x_puts_its_cards_on_the_pile_and_can_win_the_game()
    {
        var game = Start(Table("2h>2 ??X>3 ??X"), 1);
        var (oldTop, isWon) = (game.DeckCards()[0], false);
        game.AddOnWinListener(() => isWon = true);

        Play(game, 1);

        Assert.True(isWon);
        Assert.Equal((13, 4), (game.CurrentDeckCardsNumber(), game.CardIndexInDeck(oldTop)));
        Assert.Equal(Enumerable.Range(1, 13).Reverse(), game.DeckCards().Select(card => card.order));
    }

    [Fact]
    public void A_ladder_is_won_with_its_first_stage_although_the_next_one_is_dealt()
    {
        // The second stage takes the slot with id 2, since id 1 is already used in the first
        // stage.
        LevelConfig second = new() { cardPriorities = Table("?? 9c").cardPriorities[1..] };
        var game = Start(new() { isLadder = true, stages = [Table("2h"), second] }, 1);

        Play(game, 1);
        Assert.True(game.IsGameWon());

        game.aiTableauController.ChangeStageTo(1, () => { });
        Assert.Equal(9, Assert.Single(game.GetFacedUpCards()).rank);
    }

    /// <summary>
    /// The first deal shows which id the pile would choose by itself; a slot is then given that
    /// very id, and the second pile has to avoid it.
    /// </summary>
    [Fact]
    public void A_pile_card_never_gets_the_id_of_a_slot()
    {
        var firstId = Deal(FreeTable(1)).DeckCards()[0].id;

        Assert.DoesNotContain(firstId, Ids(Deal(FreeTable(1, level => level.cardPriorities[0].id = firstId)).DeckCards()));
    }

    [Fact]
    public void Undo_retraces_every_move_and_draw_to_the_opening() => Assert.All(Seeds, seed =>
    {
        // Value changers, bombs, purple X cards and a rope are all on the table, so undo has to
        // restore counters, ranks, pile and covers together.
        var level = Table("??>5 ??+>6 ??X>4 ??- ??X>7 ??* ??+>9 ??* ?? ??", Rope(2, 10));
        var game = Deal(level, "Random", seed, pile: 40);
        game.Start(() => { });
        Stack<string> history = [];
        while (!game.IsGameWon() && !game.IsDeckEmpty())
        {
            // The state is stored before each move, so popping the stack gives exactly what the
            // matching undo must bring back.
            history.Push(Snapshot(game));
            var next = game.GetFacedUpCards().Find(card => Card.IsMatch(card, game.TargetCard())) ?? game.DeckCards()[0];
            next.onClick(next);
        }

        while (history.TryPop(out var before))
        {
            game.aiUndoController.Undo();
            Assert.Equal(before, Snapshot(game));
        }

        Assert.False(game.aiUndoController.IsUndoAvailable());
    });

    /// <summary>
    /// The mission wants heart, heart, spade. A third heart keeps the index at 2, because the last
    /// two cards still form the start of the series; a club resets it to 0. The undos take back the
    /// draw, 7h, 6c and 5c in turn, which gives 1, 0, 0 and 2. After Stop the next draw no longer
    /// changes the index.
    /// </summary>
    [Fact]
    public void A_started_mission_follows_the_game_and_each_undo_takes_back_one_discard()
    {
        var game = Start(Table("2h 3h 4h 5c 6c 7h 8h", Mission("hhs", series: 0)), 1);
        var mission = game.aiMissionController!;
        mission.Init(MissionParser.TryParseMission("hhs"));
        mission.Start();

        Assert.Equal([1, 2, 2, 0, 0, 1], Enumerable.Range(1, 6).Select(id => IndexAfter(() => Play(game, id))));
        Assert.Equal(0, IndexAfter(game.DiscardTheTopCardFromDeck));
        Assert.Equal([1, 0, 0, 2], Enumerable.Range(1, 4).Select(_ => IndexAfter(mission.UndoMissionStreak)));
        mission.Stop();
        Assert.Equal(2, IndexAfter(game.DiscardTheTopCardFromDeck));

        int IndexAfter(Action action)
        {
            action();
            return mission.CurrentStepIndex;
        }
    }

    /// <summary>
    /// The pile starts with nine cards, and the three wild ones are taken out again. Four single
    /// additions then make 13. CreateWildCard adds nothing to the pile but lets 9c be played
    /// although an ace was open.
    /// </summary>
    [Fact]
    public void Added_cards_keep_the_pile_counted_and_ordered_and_a_wild_card_takes_anything()
    {
        var game = Start(Table("9c 4d"), 1);
        game.UndoAddCardToDeckRandomPlace(game.AddWildCardToDeckRandomPlace(3));
        game.AddCardToDeckRandomPlace(1);
        game.AddCardToDeckBack(1);
        game.AddWildCardToDeck(1);
        game.AddNewCardToDeckFront();
        game.CreateWildCard();
        Play(game, 1);

        // The order falls from top to bottom. A card added at the back goes below the lowest
        // number, so two of them reach 0 and -1, while the random and the front card bring the
        // highest to 11.
        Assert.Equal(Enumerable.Range(-1, 13).Reverse(), game.DeckCards().Select(card => card.order));
        Assert.Equal((13, 12), (game.CurrentDeckCardsNumber(), game.CardIndexInDeck(game.DeckCards().OfType<WildCard>().Single())));
        Assert.Equal([2], Ids(game.TableauCards()));
    }

    /// <summary>
    /// A covered card is written with rank 0, so its hidden rank is not compared. The open ids are
    /// sorted because undo may reopen cards in another order; the order of the pile does count.
    /// </summary>
    static string Snapshot(AiGameController game) => string.Join(
        " | ",
        string.Join(' ', game.TableauCards().Select(card => $"{card.id}:{(card.IsFacedUp ? card.rank : 0)}:{(card as BombCard)?.counter}")),
        string.Join(' ', Ids(game.GetFacedUpCards()).Order()),
        string.Join(' ', Ids(game.DeckCards())),
        game.TargetCard());
}
