/*
 * Checks how the deterministic dealer weighs the faces left in its deck. Each test brings a game
 * to a known position and reads MainDeck beside MainDeckCardWeights, two lists that run in
 * parallel. WeightOf picks the weight of one rank, while PlainWeight and PlainValue work out the
 * same number independently for a whole game. The constructor fixes the global factors, on which
 * the expected numbers and the constants in PlainWeight rest, so both must change together.
 */
using Kestrune.Gameplay.AI.Logic;

namespace Kestrune.Tests;

public sealed class DeterministicDealingTests : SimulatorTest
{
    public DeterministicDealingTests()
    {
        // The base constructor has opened the stage by now, so the manager found here is the one
        // the games of this test will use.
        var global = ServiceLocator.Find<DifficultyManager>();
        (global.globalDifficultyFactor, global.globalUnlinkedFactor, global.ropeFactor, global.butterflyFactor) = (0.5f, 0.1f, 0.25f, 2);
    }

    /// <summary>
    /// A lone card is worth 2 and each link adds 1, so 5-6-7 is worth 4. A face that links to the
    /// table weighs that value times one minus the difficulty: 4 * 0.75 = 3 for 0.25. The factors 0
    /// and -1 both fall back to the global 0.5. An unlinked face weighs (0.5 + 0.4) * 0.1 = 0.09.
    /// </summary>
    [Theory]
    [InlineData("5h 6h 7h", 0, 4, 2)]
    [InlineData("5h 6h 7h", -1, 11, 0.09f)]
    [InlineData("5h 6h 7h", 0.25f, 8, 3)]
    [InlineData("5h 6h 7h", 1, 8, 0)]
    [InlineData("5h 6h 7h jh", 0, 12, 2)] // The run's value counts, not the lone Jack's.
    [InlineData("qh!", 0, 10, 1)] // By the big card's second rank.
    public void A_face_weighs_by_the_longest_run_on_the_table(string table, float difficulty, int rank, float weight)
    {
        var game = Start(Table(table, level => level.difficultyFactor = difficulty), 1);

        Assert.Equal(weight, WeightOf(game, rank), 0.0001f);
    }

    [Fact]
    public void A_challenge_level_has_no_bonus_until_there_is_a_pyramid_and_a_mission()
    {
        Assert.Equal(1, WeightOf(Start(Table("5h", Mission("h", series: 0)), 1), 6));

        using var whole = GameDriver.Start(Saves.HubOpen);
        var pyramids = ServiceLocator.Find<PyramidManager>();
        pyramids.SetCurrentPyramid(pyramids.GetAllData()[0].id);
        pyramids.Current.Config.challengeFactor = 3;
        // The level states its own factor of 0.5, so this half does not depend on the global one
        // set in the constructor.
        var level = Table("5h", Mission("h", series: 0) + (level => level.difficultyFactor = 0.5f));
        var game = Start(level, 1);
        Assert.Equal(1, WeightOf(game, 6));

        game.aiMissionController!.Init(level.ConvertToInGameMission());
        // The weights take in the mission only after the open cards are updated. The bonus is the
        // card's value times the challenge factor, 2 * 3, on top of the usual 1.
        game.aiTableauController.UpdateFacedUpCards();
        Assert.Equal(1 + (2 * 3), WeightOf(game, 6));
    }

    /// <summary>
    /// Fifty slots and the opening card leave one face in the deck. Drawing it must refill the deck
    /// at once, and more cards must replace a deck of 51 by a full one, in sorted order.
    /// </summary>
    [Fact]
    public void The_draw_that_empties_the_deck_and_more_cards_both_bring_a_full_one()
    {
        var game = Deal(FreeTable(50));
        game.Start(() => { });
        Assert.Single(Algorithm(game).MainDeck);

        game.DiscardTheTopCardFromDeck();
        Assert.Equal(52, Algorithm(game).MainDeckCardWeights().Length);

        game.DiscardTheTopCardFromDeck();
        game.Dealer.OpenANewDeckOfCardsForMoreCards();
        Assert.Equal(Faces.GetAllCardConfigsSorted(), Algorithm(game).MainDeck);
    }

    /// <summary>
    /// The draw turns the five into a six, yet rank 4 still counts as linked and rank 7 does not:
    /// the weights keep to the value from before the step.
    /// </summary>
    [Fact]
    public void The_weights_do_not_follow_the_step_that_a_draw_gives_a_value_changer()
    {
        var game = Start(Table("5h+"), 1);
        game.DiscardTheTopCardFromDeck();

        Assert.Equal((6, 1f, 0.09f), (game.GetFacedUpCards()[0].rank, WeightOf(game, 4), MathF.Round(WeightOf(game, 7), 2)));
    }

    /// <summary>The dealer walks values lazily and weighs by rank; this does neither.</summary>
    [Fact]
    public void The_weights_equal_those_of_the_plain_formula_throughout_a_game() => Assert.All(Seeds, seed =>
    {
        var level = ThreePeaks();
        Rope(20, 25)(level);
        level.cardPriorities[21].type = level.cardPriorities[12].type = nameof(BigCard);
        level.cardPriorities[26].isButterflySlot = true;
        var game = Deal(level, seed: seed, pile: 30);
        game.Start(() => { });
        while (!game.IsGameWon() && !game.IsDeckEmpty())
        {
            Assert.Equal(Algorithm(game).MainDeck.Select(face => PlainWeight(game, face.rank)), Algorithm(game).MainDeckCardWeights());
            // Plays the first open card that matches, or else draws, so the weights are compared
            // both after discards and after draws.
            var next = game.GetFacedUpCards().Find(card => Card.IsMatch(card, game.TargetCard())) ?? game.DeckCards()[0];
            next.onClick(next);
        }
    });

    static DeterministicDealing Algorithm(AiGameController game) => (DeterministicDealing)game.Dealer.Algorithm;

    /// <summary>
    /// Faces of equal rank weigh the same, so the first one will do. It throws if the deck has no
    /// face of that rank left.
    /// </summary>
    static float WeightOf(AiGameController game, int rank) =>
        Algorithm(game).MainDeck.Zip(Algorithm(game).MainDeckCardWeights()).First(pair => pair.First.rank == rank).Second;

    /// <summary>
    /// The base is the best value among all playable cards, not only the linked ones. A linked card
    /// on a rope adds a quarter of it and a linked butterfly adds twice it. Max throws on an empty
    /// list, so at least one card must be open.
    /// </summary>
    static float PlainWeight(AiGameController game, int rank)
    {
        var playable = game.GetFacedUpCards();
        var linked = playable.FindAll(card => card.IsMatchTo(rank));
        var highest = playable.Max(card => PlainValue(card, [.. playable]));
        var rope = linked.Exists(game.aiTableauController.IsACardConnectedTo) ? highest * 0.25f : 0;
        var butterfly = linked.Exists(card => card.isButterfly) ? highest * 2 : 0;
        return linked.Count > 0 ? (highest * 0.5f) + rope + butterfly : (0.5f + 0.4f) * 0.1f;
    }

    /// <summary>
    /// Walks outwards from the start card and empties the pool as it goes, which is why the caller
    /// passes a copy. A card leaves the pool only when its turn comes, so one reached by two ways
    /// counts twice: from the 5 in 5 6 6 7 the value is 2 + 2 + 1 + 1 = 6.
    /// </summary>
    static float PlainValue(Card start, List<Card> pool)
    {
        var (value, queue) = (2f, new Queue<Card>([start]));
        while (queue.TryDequeue(out var card))
        {
            pool.Remove(card);
            var linked = pool.FindAll(other => Card.IsMatch(card, other));
            linked.ForEach(queue.Enqueue);
            value += linked.Count;
        }

        return value;
    }
}
