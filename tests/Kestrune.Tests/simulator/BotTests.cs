/*
 * Runs the simulator's bot on tables and compares the routes it records. In a route string a table
 * card is written as rank number and suit, N is a draw, M is more cards, and a closing X marks a
 * cleared table. FromAnAce looks for a seed that opens with an ace, so the tests that use it know
 * which cards can start a chain, and Routes turns the recorded actions into strings. The seed
 * theory pins whole runs, so a change in dealing or in the bot's choices can break it while the
 * small tables still pass.
 */
using Kestrune.Gameplay.AI.Logic;
using PlayStyle = Kestrune.Gameplay.AI.Logic.AiPlayerController.PlayStyle;

namespace Kestrune.Tests;

public sealed class BotTests : SimulatorTest
{
    /// <summary>Only the start of each route is given where the rest depends on the draws.</summary>
    [Theory]
    [InlineData("2h 3c 4d", PlayStyle.MaxOpen, "2h3c4dX")]
    [InlineData("2h 3c 2s", PlayStyle.MaxOpen, "2h3c2sX 2s3c2hX")] // A tie.
    [InlineData("2h 3c 2h", PlayStyle.MaxOpen, "2h3c2hX")] // The same face twice is none.
    [InlineData("2h 3c 2s 3d", PlayStyle.MaxOpen, "2h3c2s3dX 2h3d2s3cX 2s3c2h3dX 2s3d2h3cX")] // The latest tie comes first.
    [InlineData("2h 3c kd>4 qs", PlayStyle.MaxOpen, "13d12s")]
    [InlineData("2h 3c kd>4 qs", PlayStyle.MaxStreak, "2h3c")]
    [InlineData("2h kd kd", PlayStyle.MaxOpen, "13d")] // A rank that lies twice.
    [InlineData("2h>3 kd>4 7s qs>5 js", PlayStyle.MaxOpen, "13d12s11s")] // More cards beneath.
    [InlineData("2h>4,5 3c>4,5 kd>6 8s 8c 8d", PlayStyle.MaxOpen, "13d")] // Cards under two covers are opened by neither.
    public void The_bot_takes_the_best_chain_and_tries_each_side_of_a_tie(string table, PlayStyle style, string starts)
    {
        var routes = Routes(FromAnAce(Table(table), pile: 30, style));
        var expected = starts.Split(' ');

        // With a closing X the full list of routes must match, in order. Otherwise each route is
        // cut to the length of the expected start and duplicates are dropped, so "13d12s" passes
        // only if every route begins with it.
        Assert.Equal(expected, starts.EndsWith('X') ? routes : routes.Select(route => route[..starts.Length]).Distinct());
    }

    /// <summary>
    /// Ids 1 to 3 are the twos and 4 is the three. Trying 1 first gives 142 and 143; then 1 moves
    /// behind the others, so 2 meets 3 before 1 and gives 243 and 241, and likewise 3 gives 341 and
    /// 342.
    /// </summary>
    [Fact]
    public void A_tried_card_goes_to_the_end_of_the_candidates()
    {
        var cards = Start(Table("2h 2s 2d 3c"), 1).GetFacedUpCards().ConvertAll(card => new AiCard(card, 0, 0, 0));
        var ace = Start(Table("9c"), 1).TargetCard();

        var chains = AiHelpers.CalculateAndGetAvailableSequences(new(), cards, ace);

        Assert.Equal("142 143 243 241 341 342".Split(' '), chains.Select(chain => string.Concat(chain.Cards.Select(ai => ai.card.id))));
    }

    /// <summary>
    /// Playing 2h takes its partner 9c along and leaves the nine on top, which is why the ten can
    /// follow; the pair appears in the route as 2h alone. The bird starts covered, so the table is
    /// accepted.
    /// </summary>
    [Fact]
    public void A_rope_pair_is_one_action_and_a_bird_uncovered_later_is_an_ordinary_card() =>
        Assert.Equal(["2h10sX"], Routes(FromAnAce(Table("2h>3 9c 0sB", Rope(1, 2)), pile: 5)));

    [Fact]
    public void The_score_is_the_pile_counter_or_minus_the_cards_left_when_the_pile_first_ran_out() => Assert.All(Seeds, seed =>
    {
        var route = Bot(Table("3h 8c qd"), "Random", seed, pile: seed % 2 == 0 ? 3 : 30).Routes[0];
        var actions = route.sequence.ToList();
        var firstMore = actions.FindIndex(action => action is MoreCardsAction);
        var draws = actions.Count(action => action is DrawFromDeckAction);
        // With one discard before the first extra cards the score is 1 - 3 = -2, two cards left.
        // Without extra cards, a pile of 30 and four draws give 30 - 1 - 4 = 25, where the 1 is
        // the opening card.
        var expected = firstMore >= 0 ? actions[..firstMore].Count(action => action is DiscardFromTableauAction) - 3
            : (seed % 2 == 0 ? 3 : 30) - 1 - draws;

        Assert.Equal((expected, actions.Count(action => action is MoreCardsAction)), (route.remainingCard, route.numberOfMoreCardsUsed));
        // Extra cards may be followed only by a draw, so the bot has to use the pile it has just
        // been given.
        Assert.DoesNotMatch("M[^N]", AiStatsController.ResultStringOfSequence(actions));
    });

    /// <summary>
    /// In the second table cards 2 and 3 cover each other, so neither can ever be opened, however
    /// many cards are drawn.
    /// </summary>
    [Theory]
    [InlineData("5h ??B>3 ??", "card 2 is a bird that lies open at the start, and birds do not fly here")]
    [InlineData("5h ??>3 ??>2", "none of the cards 2, 3 can be played")]
    public void A_table_that_cannot_be_cleared_is_an_error_instead_of_an_endless_game(string table, string reason)
    {
        var error = Assert.Throws<ContentException>(() => Bot(Table(table), "Deterministic", seed: 1, pile: 10));

        Assert.Equal($"The simulator cannot clear level fixture: {reason}.", error.Message);
    }

    /// <summary>Any change to the order of random choices, of chains or of ties shows here.</summary>
    [Theory]
    [InlineData("Deterministic", 68, "8d1h2dN10h11h10cN2s3d4d3cN13h12h13dN4c3hN1dNN7c8h7sN10dNN12d13h1cN12sN7hN11sN5sX")]
    [InlineData("Easy", 228, "2d1h13c1c2d3s10d9h8c7d6h5c6s5d6cN12s11s10sNNN4dNN4hNNN2sN13h12h13hNNNN3dN8s7hX")]
    [InlineData("Medium", 53, "9hN11d12h13c1h2s11s12s11cN5d6sNNN4c3s4d5hNN1s13h12s12cNN8c7dN1d2cN7h6hNN10d9sX")]
    [InlineData("Hard", 38, "8s3h4c5sN13c1s2h1h13sNNN7dN13hNNN9h10d9s8h7c8d7sNN5h4d5dNNN12s11c10h9c10sN8cX")]
    [InlineData("Random", 213, "9h10cNN12s13d12d13d1h13cN5s6s1c13h12s10d9d10s11s12hNNN5c4h5dN2s3sNN7d8cN5h4dX")]
    public void A_seed_keeps_its_routes(string dealer, int count, string best)
    {
        // The level joins a rope, a mission, a required chain, a linked opening and special cards,
        // so the pinned routes depend on all of these settings at once.
        var level = ThreePeaks();
        (Rope(20, 25) + Mission("hkn", series: 2))(level);
        (level.minLinkedCardsInTableau, level.isDrawCardsLinked, level.difficultyFactor, level.unlinkedFactor) = (3, true, 0.4f, 0.3f);
        (level.cardPriorities[4].type, level.cardPriorities[21].type) = (nameof(BigCard), nameof(ValueChangerCard));
        ServiceLocator.Find<DifficultyManager>().ropeFactor = 0.2f;

        var result = Bot(level, dealer, seed: 7, pile: 16).AddCurrentPlayTestToTestOutput(7, 16);

        Assert.Equal((count, best), (result.Total_Routes, result.Best_Route_Action_Sequence));
    }

    static List<string> Routes(AiStatsController stats) =>
        [.. stats.Routes.Select(route => AiStatsController.ResultStringOfSequence(route.sequence))];

    /// <summary>
    /// The search and the run must share the level, pile size and "Random" dealer, or the seed
    /// found would not promise an ace to the bot.
    /// </summary>
    AiStatsController FromAnAce(LevelConfig level, int pile, PlayStyle style = PlayStyle.MaxOpen) =>
        Bot(level, "Random", SeedThatOpensWithAnAce(level, pile), pile, style);
}
