/*
 * Checks how faces are dealt, from the value of a single card up to whole seeded deals. CardValues
 * rates the cards on the table, CandidateWeights turns those values into the chance of each rank,
 * and the dealer draws by these weights from a pass of 52 faces. Tests with random draws either
 * repeat over many seeds or fix one seed and compare the exact result. Open supplies levels
 * without overlaps, so that only the dealing rules matter.
 */
namespace Kestrune.Tests;

public class DealerTests : RulesTest
{
    /// <summary>
    /// In these rows a value is 2 plus the number of links in the card's group. The run 4-5-6-7 has
    /// three links and gives 5; two 5s with a 4 and a 6 form a ring of four links and give 6; the
    /// lone 5c gives 2.
    /// </summary>
    [Theory]
    [InlineData("5s 6s 4s 7s", new[] { 5f, 5, 5, 5 })]
    [InlineData("5s 4s 6s 5h", new[] { 6f, 6, 6, 6 })]
    [InlineData("ks! 0s jh 5c", new[] { 4f, 4, 4, 2 })]
    public void A_value_counts_every_path_to_a_linked_card(string faces, float[] values)
    {
        var cards = Faces(faces);

        Assert.Equal(values, cards.Select(new CardValues(cards).ValueOf));
    }

    [Fact]
    public void Weights_use_the_highest_value_on_the_table_and_add_each_bonus_once()
    {
        var cards = Faces("5s 4s 6s 5h 9h ks!");
        cards[4].isButterfly = true;
        var mission = new MissionController();
        mission.Init(MissionParser.TryParseMission("h"));
        // Ids count from 0 here, so the lambda ropes card 1, the 4s, to card 2, the 6s, and back.
        var weights = new CandidateWeights(cards, new(cards), card => card.id is 1 or 2 ? cards[3 - card.id] : null, mission);
        var factors = new DealFactors(Difficulty: 0.5f, Unlinked: 0.01f, Rope: 1, Challenge: 10, Butterfly: 100);

        const float unlinked = 0.9f * 0.01f;
        // The highest value is 6, from the ring of 5s, 4 and 6. A linked rank starts at 3, and
        // each bonus adds its factor times 6: rope 6, challenge 60, butterfly 600. Rank 5 adjoins
        // both roped cards but gets 3 + 6 = 9, and rank 8 adjoins the 9h, a heart and a butterfly,
        // for 3 + 60 + 600 = 663.
        Assert.Equal([3, unlinked, 9, 63, 9, 63, 9, 663, unlinked, 663, unlinked, 3, unlinked], Enumerable.Range(1, 13).Select(Weight));

        float Weight(int rank) => weights.WeightOf(rank, factors);
    }

    [Theory]
    [InlineData(0, 0.97, 1)]
    [InlineData(1, 0, 0)]
    public void Difficulty_decides_how_often_a_draw_offers_a_move(float difficulty, double least, double most)
    {
        // The listed pile cards are removed, so the drawn face comes from the dealer and not from
        // the sample.
        var level = Sample("plain", level => (level.difficultyFactor, level.unlinkedFactor, level.drawPileCards) = (difficulty, 0.01f, []));

        var share = Enumerable.Range(0, 200).Average(seed => Table.Start(level, seed).Draw().Game.IsMatchAvailable() ? 1 : 0);

        Assert.InRange(share, least, most);
    }

    [Fact]
    public void No_face_repeats_within_a_pass_and_a_new_pass_follows()
    {
        var match = Table.Start(Open(60));

        var faces = match.Tableau.TableauCards().ConvertAll(card => card.cardName);

        Assert.Equal(Enumerable.Range(1, 52), faces[..52].Order());
        // The last 8 of the 60 cards and the opening card come from the second pass. The rest of
        // the pile has used no face yet.
        Assert.Equal(52 - 8 - 1, match.Game.dealerDA.Candidates.Count);
    }

    [Fact]
    public void Every_deal_keeps_the_promises_of_its_level()
    {
        var linked = Open(3);
        (linked.minLinkedCardsInTableau, linked.isDrawCardsLinked, linked.difficultyFactor) = (3, true, 1);
        var series = Open(7);
        (series.isChallengeLevel, series.objective, series.minSolvableSeriesCount) = (true, "as2rc", 2);
        series.cardPriorities[0].type = nameof(BigCard);
        var partlyFixed = Open(1);
        (partlyFixed.cardPriorities[0].isPredefined, partlyFixed.cardPriorities[0].color) = (true, CardConfig.Color.Red);

        for (var seed = 0; seed < 50; seed++)
        {
            var match = Table.Start(linked, seed);
            var cards = match.Tableau.TableauCards();
            Assert.All(cards, card => Assert.Contains(cards, other => Card.AreLinked(card, other)));
            Assert.True(match.Game.IsMatchAvailable());

            cards = Table.Start(series, seed).Tableau.TableauCards();
            Assert.InRange(cards[0].cardName, 61, 66);
            // The big card is skipped, and each step of the mission must fit exactly two of the
            // other six cards.
            Assert.All(series.ConvertToInGameMission().GetSteps(), step => Assert.Equal(2, cards.Skip(1).Count(step.IsSatisfied)));

            match = Table.Start(partlyFixed, seed);
            var fixedCard = match.Tableau.GetCardById(1);
            Assert.Equal(CardConfig.Color.Red, fixedCard.color);
            // Only the colour was set, so the dealer picks the face, which must then leave the
            // candidates.
            Assert.DoesNotContain(match.Game.dealerDA.Candidates, face => face.id == fixedCard.cardName);
        }
    }

    /// <summary>The campaign is tuned to its seeds, so a random draw that is added, dropped or moved must not go unnoticed.</summary>
    [Fact]
    public void A_seed_deals_the_faces_that_it_always_has()
    {
        // Many dealing rules are switched on together, so that one deal passes through as many
        // kinds of random draw as it can.
        var level = Open(8);
        (level.difficultyFactor, level.unlinkedFactor, level.minLinkedCardsInTableau, level.isDrawCardsLinked) = (0.5f, 0.5f, 3, true);
        (level.isChallengeLevel, level.objective, level.minSolvableSeriesCount) = (true, "kr", 1);
        (level.cardPriorities[0].type, level.cardPriorities[1].isPredefined) = (nameof(BigCard), true);
        var match = Table.Start(level, seed: 1403);

        match.Game.AddCardToDeckRandomPlace(1);
        match.Draw().Draw().Draw().Game.AddMoreCardsToDeck(5);

        var cards = match.Game.TableauCards().Concat(match.Game.DiscardedCards).Concat(match.Game.DeckCards());
        // Eight tableau cards, four discards (the opening card and three draws) and a deck of 5 +
        // 1 - 3 + 5 = 8. A 0 is a card without a face, as the three undrawn ones still are.
        Assert.Equal("63 45 26 43 25 38 10 24 44 2 20 37 0 0 0 37 5 51 19 26", string.Join(" ", cards.Select(card => card.cardName)));
    }

    [Theory]
    [InlineData("NormalCard", 14)]
    [InlineData("BigCard", 5)]
    public void A_predefined_face_that_does_not_exist_is_an_error(string type, int rank) =>
        Assert.Throws<ContentException>(() => Start("plain", level => (Slot(level, 1).type, Slot(level, 1).rank) = (type, rank)));

    [Theory]
    [InlineData(0, true, 0, 11)]
    [InlineData(2, true, 0, 22)]
    [InlineData(2, false, 3, 22)]
    [InlineData(2, true, 1, null)]
    [InlineData(3, true, 0, null)]
    public void Listed_seeds_serve_the_first_attempts_at_a_level_not_yet_won(int round, bool isUnlocked, int stars, int? listed)
    {
        var seeds = new LevelRandomSeedController();
        seeds.Init([11, 22]);
        var level = new LevelManager.LevelData(new()) { roundPlayed = round, isUnlocked = isUnlocked, maxStar = stars };

        var (first, second) = (seeds.GetSeedForLevel(level), seeds.GetSeedForLevel(level));

        // Asking twice tells the two kinds apart: a listed seed comes back the same, while others
        // differ and count as null. Stars rule out the list only when the level is unlocked, as
        // the third and fourth rows show.
        Assert.Equal(listed, first == second ? first : null);
    }

    [Fact]
    public void The_second_dealer_draws_in_shuffled_order_and_weighs_tableau_faces_against_the_target()
    {
        var faces = new NewCardConfigsController().GetAllCardConfigsSorted();
        var dealer = new Dealer_DA_2(faces) { difficultyFactor = 1 };
        dealer.Init(Start("plain").Game);
        dealer.CalculateCandidateCardWeights();

        // The target is an ace, so the 8 faces of ranks 2 and 13 are linked and 52 - 8 = 44 are
        // not. At difficulty 1 those 44 must come first. ToList makes the draws happen now, before
        // DrawForDeck.
        var unlinked = Enumerable.Range(0, 44).Select(_ => dealer.DrawForTableau().rank).ToList();

        Assert.DoesNotContain(unlinked, rank => rank is 2 or 13);
        Assert.Equal(dealer.LinkedCardsTo(1)[0], dealer.DrawForDeck());
        // Three cards adjoin the 5 but the value is 2, so this rating differs from that of
        // CardValues.
        Assert.Equal(2, Dealer_DA_2.CalculateCardValue(Face("5s", id: 9), Faces("6s 6h 4s")));
    }

    /// <summary>A level of dealt cards of which none lies on another.</summary>
    static LevelConfig Open(int cards) => new()
    {
        type = nameof(StreakReward_4_1xCard),
        drawPileNumber = 5,
        cardPriorities = [.. Enumerable.Range(1, cards).Select(id => new LevelConfig.CardEditorData { id = id })],
    };
}
