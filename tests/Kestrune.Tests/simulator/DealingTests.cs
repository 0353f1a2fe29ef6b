/*
 * Deals small tables with the simulator's dealers and checks the faces that come out. Table or
 * FreeTable builds a level, Deal sets up a game, and TableauFaces and PileFaces ask its dealer for
 * the faces. Rules that must hold whatever the draw are checked over all Seeds, so a single bad
 * seed fails the test. RankCounts reduces faces to sorted counts, which lets a test check the
 * spread of ranks without knowing which ranks were favoured. The last test creates the match side
 * dealers itself, since Deal only makes simulator games.
 */
namespace Kestrune.Tests;

/// <summary>What all five algorithms promise, and what sets the four pseudo-random ones apart.</summary>
public sealed class DealingTests : SimulatorTest
{
    [Theory]
    [MemberData(nameof(AllDealers))]
    public void Fixed_slots_get_their_faces_and_open_ones_a_face_that_fits(string dealer) => Assert.All(Seeds, seed =>
    {
        var faces = TableauFaces(Deal(Table("5h 5h 5h kh! 7n ?c 9r ??!"), dealer, seed));

        // A fixed face may repeat beyond what one deck holds: 5h is id 13 + 5 = 18 three times.
        // The big king of hearts has an id above the 52 plain faces.
        Assert.Equal([18, 18, 18, 65], faces[..4].Select(face => face.id));
        // A slot may fix only part of its face: 7n gives just the rank, ?c just the suit, and 9r
        // the rank and the colour.
        Assert.Equal((7, CardConfig.Suit.Clubs, 9, CardConfig.Color.Red), (faces[4].rank, faces[5].suit, faces[6].rank, faces[6].color));
        Assert.True(faces[7].IsBigCard());
    });

    [Theory]
    [MemberData(nameof(AllDealers))]
    public void The_chain_links_every_open_card_and_leaves_a_fixed_face_alone(string dealer) => Assert.All(Seeds, seed =>
    {
        // Five linked cards are asked for but only three slots are open, because slot 3 covers
        // slot 4. The chain then has to take in all three open cards, and the covered one is cut
        // off before the check.
        var chain = TableauFaces(Deal(Table("?? ?? ??>4 ??", level => level.minLinkedCardsInTableau = 5), dealer, seed))[..3];
        var mixed = TableauFaces(Deal(Table("5h ?? 9c", level => level.minLinkedCardsInTableau = 3), dealer, seed));

        // Three cards form a chain when one of them matches both of the others.
        Assert.Contains(chain, middle => chain.Count(other => Card.IsMatch(middle.rank, other.rank)) == 2);
        // No single rank links a 5 with a 9, so a full chain is impossible here; the fixed faces
        // must still keep their ids, 18 and 39 + 9 = 48.
        Assert.Equal((18, 48), (mixed[0].id, mixed[2].id));
    });

    /// <summary>
    /// Two series of a king and a red queen need four cards, and exactly four slots are both free
    /// and plain: indexes 0, 2, 4 and 6. The value changer, purple X, big card and fixed 2s must be
    /// passed over.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllDealers))]
    public void A_mission_series_is_dealt_to_plain_cards_only(string dealer) => Assert.All(Seeds, seed =>
    {
        var faces = TableauFaces(Deal(Table("?? ??+ ?? ??X ?? ??! ?? 2s", Mission("knqr", series: 2)), dealer, seed));
        var series = new[] { faces[0], faces[2], faces[4], faces[6] }.OrderBy(face => face.rank).ToList();

        Assert.Equal([12, 12, 13, 13], series.Select(face => face.rank));
        Assert.All(series[..2], queen => Assert.Equal(CardConfig.Color.Red, queen.color));
    });

    /// <summary>
    /// Start turns over one of the two pile cards, and it must match the five. After five more
    /// cards are added, a 4 or a 6 must lie somewhere behind the first pile card.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllDealers))]
    public void The_opening_card_and_one_of_the_more_cards_link_to_the_table(string dealer) => Assert.All(Seeds, seed =>
    {
        var game = Deal(Table("5h", level => level.isDrawCardsLinked = true), dealer, seed, pile: 2);
        game.Start(() => { });
        game.AddMoreCardsToDeck(5);

        Assert.True(game.IsMatchAvailable());
        Assert.Contains(PileFaces(game)[1..], face => face.rank is 4 or 6);
    });

    /// <summary>
    /// The table alone uses up a whole deck, so the long pile can only be filled from further decks
    /// and must still show all 52 faces. The empty level asks for a chain and a linked opening with
    /// nothing to link to, and must still open with a face.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllDealers))]
    public void The_decks_never_run_dry_and_an_empty_table_needs_no_link(string dealer)
    {
        var wholeDeck = Deal(FreeTable(52), dealer, pile: 200);
        var empty = Deal(new() { minLinkedCardsInTableau = 3, isDrawCardsLinked = true }, dealer);
        wholeDeck.Start(() => { });
        empty.Start(() => { });

        Assert.Equal(52, PileFaces(wholeDeck).Distinct().Count());
        Assert.True(empty.TargetCard().isValueSet);
    }

    /// <summary>
    /// Each level breaks one rule: a big five, a red spade, a pile card with the id of a slot, a
    /// series of two with one free plain slot, and a cover that points to slot 7. Every dealer has
    /// to refuse each of them with an error that names the level.
    /// </summary>
    [Fact]
    public void Faulty_levels_are_refused_by_name()
    {
        (LevelConfig Level, string Problem)[] cases =
        [
            (Table("5h!"), "does not exist"),
            (Table("?s", level => level.cardPriorities[0].color = CardConfig.Color.Red), "does not exist"),
            (Table("5h", level => level.drawPileCards = Table("6h").cardPriorities), "card 1 twice"),
            (Table("?? ??+ 5h", Mission("hh", series: 1)), "too few free cards"),
            (Table("??>7"), "unknown slot id"),
        ];

        Assert.All(cases, faulty => Assert.All(SimulatorChoices.Dealers.Keys, dealer =>
        {
            var error = Assert.Throws<ContentException>(() => Deal(faulty.Level, dealer));
            Assert.Matches($"Level fixture .*{faulty.Problem}", error.Message);
        }));
    }

    [Fact]
    public void Easy_deals_the_ranks_in_rounds_that_a_fixed_rank_joins_late() => Assert.All(Seeds, seed =>
    {
        Assert.Equal([.. Enumerable.Repeat(2, 13)], RankCounts(TableauFaces(Deal(FreeTable(26), "Easy", seed))));
        // The fixed five counts as dealt, so the twelve free slots must bring the twelve other
        // ranks for all 13 to appear.
        Assert.Equal(13, RankCounts(TableauFaces(Deal(Table("5h ?? ?? ?? ?? ?? ?? ?? ?? ?? ?? ?? ??"), "Easy", seed))).Count);
    });

    /// <summary>
    /// In the first deal 48 slots and 4 pile cards make up one deck, so all 52 faces appear once
    /// although one rank may be scarce on the table. In the second, 1 + 47 = 48 cards show twelve
    /// ranks four times each, and the thirteenth is missing altogether.
    /// </summary>
    [Fact]
    public void Medium_withholds_a_rank_from_the_first_half_and_for_good_from_a_table_with_one_free_slot() => Assert.All(Seeds, seed =>
    {
        var (split, single) = (Deal(FreeTable(48), "Medium", seed, pile: 4), Deal(FreeTable(1), "Medium", seed, pile: 47));

        Assert.True(RankCounts(TableauFaces(split)).Count(count => count >= 2) >= 12);
        Assert.Equal(52, TableauFaces(split).Union(PileFaces(split)).Count());
        Assert.Equal([.. Enumerable.Repeat(4, 12)], RankCounts([.. TableauFaces(single), .. PileFaces(single)]));
    });

    /// <summary>
    /// Eleven counts mean that two ranks are absent from the table. With 36 slots, four ranks have
    /// two cards and seven have four: 8 + 28 = 36. With two decks those numbers double, 16 + 56 =
    /// 72.
    /// </summary>
    [Theory]
    [InlineData(36, 0, "2 2 2 2 4 4 4 4 4 4 4")]
    [InlineData(44, 0, "4 4 4 4 4 4 4 4 4 4 4")]
    [InlineData(72, 20, "4 4 4 4 8 8 8 8 8 8 8")]
    public void Hard_thins_the_tableau_and_gives_the_rest_to_the_pile(int slots, int levelPile, string counts) => Assert.All(Seeds, seed =>
    {
        // The level's own pile size counts towards the number of decks: (72 + 20) / 52 + 1 = 2.
        // The pile passed to Deal then fills up those decks, here 104 - 72 = 32 cards, so that
        // table and pile together hold every rank equally often.
        var decks = ((slots + levelPile) / 52) + 1;
        var game = Deal(FreeTable(slots, level => level.drawPileNumber = levelPile), "Hard", seed, pile: (52 * decks) - slots);

        Assert.Equal(counts, string.Join(' ', RankCounts(TableauFaces(game))));
        Assert.Equal([.. Enumerable.Repeat(4 * decks, 13)], RankCounts([.. TableauFaces(game), .. PileFaces(game)]));
    });

    /// <summary>
    /// Seven fives and sixes are fixed and one slot is free. With 44 pile cards the total is 52, so
    /// the union reaches 52 only if no face is dealt twice.
    /// </summary>
    [Fact]
    public void Hard_thins_a_rank_of_which_the_level_has_fixed_most() => Assert.All(Seeds, seed =>
    {
        var game = Deal(Table("5s 5h 5d 6s 6h 6d 6c ??"), "Hard", seed, pile: 44);

        Assert.Equal(52, TableauFaces(game).Union(PileFaces(game)).Count());
    });

    [Fact]
    public void Fully_random_deals_one_deck_in_order_through_the_stages_and_spends_none_of_it_on_a_big_card() => Assert.All(Seeds, seed =>
    {
        // The slots are cut from a table of four so that they keep the ids 3 and 4 and do not
        // clash with those of the first stage.
        var second = Table("?? ?? ?? ??").cardPriorities[2..];
        var ladder = new LevelConfig { isLadder = true, stages = [FreeTable(2), new() { cardPriorities = second }] };
        var (plain, staged) = (Deal(FreeTable(4), "Random", seed, pile: 48), Deal(ladder, "Random", seed, pile: 48));

        Assert.Equal(52, TableauFaces(plain).Union(PileFaces(plain)).Count());
        Assert.Equal(TableauFaces(plain)[..2], TableauFaces(staged));
        // The piles agree only if the second stage has already taken its two faces from the deck,
        // although TableauFaces shows just the first stage.
        Assert.Equal(PileFaces(plain), PileFaces(staged));
        // A big card in front must not use up a face: the three plain slots behind it get the
        // first three faces of the plain deal.
        Assert.Equal(TableauFaces(plain)[..3], TableauFaces(Deal(Table("??! ?? ?? ??"), "Random", seed, pile: 48))[1..]);
    });

    /// <summary>
    /// With a big card in the middle, the two plain cards must match each other directly. A chain
    /// of three that ran through the big card could leave them two ranks apart.
    /// </summary>
    [Fact]
    public void The_match_side_dealers_keep_big_cards_out_of_the_chain()
    {
        using var table = new HeadlessTable();
        ServiceLocator.Register(new DifficultyManager());
        var level = Table("?? ??! ??", level => (level.minLinkedCardsInTableau, level.type) = (3, nameof(StreakReward_4_1xCard)));
        foreach (var (seed, name) in Seeds.SelectMany(seed => SimulatorChoices.Dealers.Values.Select(name => (seed, name))))
        {
            // Dropping the "Ai" prefix from the class name of a simulator dealer gives the class
            // used in a match, which is then looked up among the dealing controllers.
            var type = Catalog.Current.FindClass(name.Replace(".Ai", "."), typeof(DealingController))!;
            var dealer = (DealingController)Activator.CreateInstance(type)!;
            var match = table.Deal(new(level, seed));
            dealer.Initialize(level, match.Game, match.Tableau, Faces, null, new(seed));
            var faces = match.Tableau.TableauCards().ConvertAll(dealer.DrawForTableauCard);

            Assert.True(faces[1].IsBigCard() && Card.IsMatch(faces[0].rank, faces[2].rank), $"{name}, seed {seed}");
        }
    }

    /// <summary>
    /// Ranks that do not occur are left out instead of counted as zero, so the length of the list
    /// is the number of ranks present.
    /// </summary>
    static List<int> RankCounts(List<CardConfig> faces) => [.. faces.CountBy(face => face.rank).Select(rank => rank.Value).Order()];
}
