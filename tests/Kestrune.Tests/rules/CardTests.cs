/*
 * Checks how cards match, compare, get their faces and are stacked. Faces turns short text into
 * cards: a rank and a suit, with 0 for ten and an exclamation mark for a big card. The later tests
 * build a LevelConfig by hand or spoil a sample to see how slots become cards.
 */
namespace Kestrune.Tests;

public class CardTests : RulesTest
{
    /// <summary>
    /// Ranks run in a ring, so a king adjoins an ace. A big card counts as its own rank and the one
    /// below: the big king is 13 and 12, whose neighbours are 12, 1, 11 and 13.
    /// </summary>
    [Theory]
    [InlineData("5h", new[] { 4, 6 })]
    [InlineData("ks", new[] { 1, 12 })]
    [InlineData("as", new[] { 2, 13 })]
    [InlineData("as!", new[] { 1, 2, 12, 13 })]
    [InlineData("kh!", new[] { 1, 11, 12, 13 })]
    public void A_card_matches_the_ranks_beside_its_own_in_both_directions(string face, int[] ranks)
    {
        var card = Faces(face)[0];
        var others = Faces("ac 2c 3c 4c 5c 6c 7c 8c 9c 0c jc qc kc");

        Assert.Equal(ranks, others.Where(other => GameController.IsMatch(card, other)).Select(other => other.rank));
        Assert.Equal(ranks, others.Where(other => GameController.IsMatch(other, card)).Select(other => other.rank));
        Assert.All(others, other => Assert.True(Card.IsMatch(other, new WildCard())));
    }

    [Fact]
    public void Faces_are_ordered_by_suit_and_carry_their_pictures()
    {
        var faces = new CardConfigsController();
        var byId = new NewCardConfigsController();

        Assert.Equal(["cards/coloured#spades-1", "cards/coloured#hearts-13", "cards/coloured#clubs-1"], Pictures(0, 25, 52));
        // Big faces exist for queen, king and ace only, so the ranks repeat after three.
        Assert.Equal([12, 13, 1, 12, 13, 1], Enumerable.Range(0, 6).Select(index => faces.FindBig(index).rank));
        Assert.Equal(CardConfig.Color.Red, byId.FindBigCardConfigByIndex(64).color);
        // Same compares references: the two controllers number the faces differently but must hand
        // out the same config object.
        Assert.Same(faces.Find(CardConfig.Suit.Diamonds, 1), byId.FindCardConfigByIndex(27));

        IEnumerable<string?> Pictures(params int[] indexes) => indexes.Select(index => faces.Find(index).image?.Name);
    }

    /// <summary>
    /// Two cards are equal if they share a rank. The big queen (12, 11) and big king (13, 12) share
    /// 12; the big queen and big ace (1, 13) share none.
    /// </summary>
    [Theory]
    [InlineData("qs kh!", true)]
    [InlineData("js kh!", false)]
    [InlineData("qs! kh!", true)]
    [InlineData("qs! ah!", false)]
    public void The_rank_comparer_counts_both_ranks_of_a_big_card(string pair, bool areEqual)
    {
        var cards = Faces(pair);

        Assert.Equal(areEqual, new CardRankComparer().Equals(cards[0], cards[1]));
        Assert.Equal(areEqual, new CardRankComparer().Equals(cards[1], cards[0]));
    }

    [Theory]
    [InlineData("JokerCard")]
    [InlineData("WildCard")]
    public void A_level_that_names_a_class_which_cannot_be_built_is_refused(string type)
    {
        var message = $"Type {type} is not supported yet.";

        // Assert.Throws accepts no derived exception, so the type and the message must both be
        // right.
        Assert.Equal(message, Assert.Throws<NotSupportedException>(() => Start("plain", level => Slot(level, 1).type = type)).Message);
        Assert.Equal(message, Assert.Throws<NotSupportedException>(() => Start("plain", level => level.type = type)).Message);
    }

    [Fact]
    public void The_editor_sorts_placed_cards_by_the_number_in_their_names()
    {
        var level = new LevelConfig();
        var bomb = new LevelConfig.CardEditorData { type = nameof(BombCard), number = 4 };

        // As text, "12" would come before "2". The three cards are given the same bomb object, so
        // three different ids also show that the slots are separate.
        level.Init(((string[])["7", "2", "12"]).Select(name => new LevelConfig.PlacedCard(name, default, default, [], bomb)));

        Assert.Equal([2, 7, 12], level.cardPriorities.Select(slot => slot.id));
        Assert.Equal(3, level.tableauCardNumber);
        Assert.Equal(4, Assert.IsType<BombCard>(level.cardPriorities[0].ConvertToGameCard()).counter);
    }

    [Fact]
    public void A_card_is_stacked_above_the_longest_chain_beneath_it()
    {
        // The index is the card's id. Card 4 lies on 0 and 1, and 1 on 2 on 3, so its order is 1 +
        // max(0, 2) = 3.
        List<int>[] hidesById = [[], [2], [3], [], [0, 1]];
        var level = new LevelConfig();
        level.cardPriorities.AddRange(hidesById.Select((hides, id) => new LevelConfig.CardEditorData { id = id, hides = hides }));

        Assert.Equal([0, 2, 1, 0, 3], new CoverGraph(level).Cards().Select(card => card.order));
    }
}
