/*
 * Looks for broken rules rather than fixed results. A RandomPlay deals a level, makes up to 400
 * random actions and checks after each one that no card is lost or doubled; whenever no animation
 * is pending it also checks the settled state and compares it with earlier snapshots. One Random
 * per play decides the actions, so a failure can be repeated from the seed in its message.
 */
namespace Kestrune.Tests;

/// <summary>Plays every sample with random taps, boosters and power-ups, while animations end late and in any order.</summary>
public class RandomPlayTests : RulesTest
{
    const int Seeds = 80;

    /// <summary>
    /// The list comes from the content folder, so a sample added there is played without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Samples => [.. Content.List("levels/samples").Select(Path.GetFileName).OfType<string>()];

    [Theory]
    [MemberData(nameof(Samples))]
    public void Cards_results_and_undo_stay_sound_and_a_seed_deals_the_same_again(string sample)
    {
        var level = Sample(sample);
        var (wins, checkedUndos) = (0, 0);
        for (var seed = 0; seed < Seeds; seed++)
        {
            var play = new RandomPlay(Table, level, seed);
            play.Run();
            var replay = new RandomPlay(Table, level, seed);
            replay.Run();

            Assert.Equal(play.Faces, replay.Faces);
            wins += play.IsCleared ? 1 : 0;
            checkedUndos += play.CheckedUndos;
            // All plays share one table, and the base class records every event raised on it, so
            // the list would grow with each seed.
            Events.Clear();
        }

        // At least 8 of 80 plays must clear the table and at least 40 undos must meet a stored
        // state. Without these limits the test could pass while hardly reaching what it checks.
        Assert.InRange(wins, Seeds / 10, Seeds);
        Assert.InRange(checkedUndos, Seeds / 2, int.MaxValue);
    }

    [Fact]
    public void Cards_results_and_undo_stay_sound_where_mechanics_meet()
    {
        for (var seed = 0; seed < 400; seed++)
        {
            new RandomPlay(Table, RandomLevels.Make(seed), seed).Run();
            Events.Clear();
        }
    }

    sealed class RandomPlay
    {
        const int Turns = 400;

        readonly HeadlessMatch match;
        readonly Random random;
        readonly string name;

        /// <summary>Settled states that undo can return to, by the height of the discard pile.</summary>
        readonly Dictionary<int, string> checkpoints = [];
        readonly List<Card> stageCards = [];
        /// <summary>
        /// No stage has this number, so the first CheckCards always records the dealt cards.
        /// </summary>
        int stage = -1;
        /// <summary>
        /// Bought wild cards are not part of totalDrawPileCards, so CheckCards adds them to the
        /// expected sum.
        /// </summary>
        int boughtWildCards;

        public RandomPlay(HeadlessTable table, LevelConfig level, int seed)
        {
            random = new(seed);
            name = $"seed {seed}";
            ConsumableBooster[] boosters = [new ConsumableSafshecan(), new ConsumableWildBooster(), new ConsumableTornado()];
            match = table.Deal(new(level, seed), [.. boosters.Where(_ => random.Next(3) == 0)]);
            // Once undo is reset the earlier states cannot be reached, and a later state at the
            // same height may rightly differ.
            match.Rules.Undo.AddOnResetListener(checkpoints.Clear);
            // Runs before the start, so that a card lost during the opening is noticed too.
            CheckCards();
            match.Start();
        }

        public string Faces => string.Join(" ", Game.DiscardedCards.Concat(Game.TableauCards()).Select(card => card.cardName));

        public bool IsCleared => Game.Outcome == MatchOutcome.Cleared;

        public int CheckedUndos { get; private set; }

        GameController Game => match.Game;

        public void Run()
        {
            // Play goes on for a while after the result, when nothing may count any more.
            for (var (turn, afterResult) = (0, 0); turn < Turns && afterResult < 10; turn++)
            {
                // Only states without pending animations are compared, since a snapshot taken in
                // mid-flight need not match the settled one.
                if (match.Presenter.Pending.Count == 0)
                {
                    CheckSettled();
                }

                Act();
                CheckCards();
                afterResult += Game.IsPlaying ? 0 : 1;
            }

            match.Settle();
            CheckSettled();
        }

        void Act()
        {
            // The cases are tried from top to bottom, so their order sets the odds. A roll below
            // 25 with nothing pending falls through to Settle, and a 97 or 98 without leave for a
            // wild card does nothing at all.
            switch (random.Next(100))
            {
                case < 25 when match.Presenter.Pending.Count > 0:
                    // Ends any one of the pending animations, not the oldest, which is how they
                    // come to finish out of order.
                    match.Presenter.Finish(random.Next(match.Presenter.Pending.Count));
                    break;
                case < 40:
                    match.Settle();
                    break;
                case < 65:
                    TapOneOf(match.Moves());
                    break;
                case < 70:
                    TapOneOf(Game.TableauCards());
                    break;
                case < 82:
                    Game.DiscardTheTopCardFromDeck();
                    break;
                case < 97:
                    Undo();
                    break;
                case < 99 when Game.RequestWildCard():
                    Game.CreateWildCard();
                    boughtWildCards++;
                    break;
                case 99 when Game is { DeckCount: 0, IsPlaying: true }:
                    Game.AddMoreCardsToDeck(5);
                    // The added cards change the deck, so snapshots taken before them no longer
                    // describe where undo leads.
                    checkpoints.Clear();
                    break;
            }
        }

        void TapOneOf(List<Card> cards)
        {
            if (cards.Count > 0)
            {
                match.Tap(cards[random.Next(cards.Count)].id);
            }
        }

        void Undo()
        {
            match.Rules.Undo.Undo(increaseUsed: false);
            // States above the new height are dropped, because play may go on differently from
            // here. With states at 3, 4 and 5, an undo to 4 removes 5 and counts one, as the state
            // at 4 is there to compare. A refused undo removes nothing and is not counted. The
            // copy is needed because entries are removed inside the loop.
            foreach (var height in checkpoints.Keys.Where(height => height > Game.DiscardedCards.Count).ToList())
            {
                checkpoints.Remove(height);
                CheckedUndos += checkpoints.ContainsKey(Game.DiscardedCards.Count) ? 1 : 0;
            }
        }

        void CheckSettled()
        {
            var state = match.Snapshot();
            // The first settled state at a height is stored; each later one at that height must
            // equal it. This relies on settled states changing only together with the discard
            // pile, or else on the checkpoints being cleared.
            if (!checkpoints.TryAdd(Game.DiscardedCards.Count, state) && checkpoints[Game.DiscardedCards.Count] is var expected)
            {
                Assert.True(expected == state, $"{name}: undo should lead back to\n{expected}\nbut led to\n{state}");
            }

            Assert.True(Game.IsSettled && !match.Presenter.IsUiBlocked, $"{name}: the match waits for nothing");
            Assert.True(match.Presenter.ResultsShown == (Game.IsPlaying ? 0 : 1), $"{name}: {match.Presenter.ResultsShown} results");
            Assert.False(Game.IsPlaying && match.Tableau.IsTableauEmpty(), $"{name}: the win is missing");
            // A card must be face up exactly when it is available. Birds are left out of this
            // rule.
            Assert.All(Game.TableauCards().Where(card => card is not BirdCard), card =>
                Assert.True(card.IsFacedUp == match.Tableau.IsCardAvailable(card), $"{name}: {card} lies the wrong way up"));
        }

        void CheckCards()
        {
            if ((match.Rules.Ladder?.CurrentStage ?? 0) is var current && current != stage)
            {
                stage = current;
                stageCards.Clear();
                stageCards.AddRange(Game.TableauCards());
            }

            List<Card> placed = [.. Game.TableauCards(), .. Game.DeckCards(), .. Game.DiscardedCards];

            // The stages of a ladder may use the same ids.
            var distinct = Game.levelConfig.isLadder ? placed.Distinct(ReferenceEqualityComparer.Instance) : placed.Distinct();
            Assert.True(distinct.Count() == placed.Count, $"{name}: a card is in two places");
            // A card of the stage may be missing from all three places only for these reasons: it
            // was an opened purple card, a bird with its flowers complete, or a card taken by the
            // booster.
            Assert.All(stageCards.Except(placed), gone => Assert.True(
                gone is PurpleXCard { IsFacedUp: true } or BirdCard { IsSatisfied: true } or { isAffectedBySafShecanBooster: true },
                $"{name}: {gone} is lost"));

            // A ladder keeps its slots in its stages and other levels in the level itself, so both
            // are gathered.
            var slots = Game.levelConfig.stages.Append(Game.levelConfig).SelectMany(level => level.cardPriorities);
            // Any id that belongs to no slot is taken for a draw-pile card. ExceptBy also drops
            // repeated ids, so a doubled id makes the sum fall short. Tornado cards are left out
            // because the expected sum does not include them.
            var pileCards = placed.Where(card => card is not TornadoCard)
                .ExceptBy(slots.Select(slot => slot.id), card => card.id).Count();
            Assert.True(pileCards == match.Rules.Stats.totalDrawPileCards.Value + boughtWildCards, $"{name}: a draw-pile card is lost");
        }
    }
}
