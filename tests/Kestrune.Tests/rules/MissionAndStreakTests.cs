/*
 * Checks how a mission text becomes steps, how the run of discarded cards moves through these
 * steps and back, and how streak goals pay out. The first tests use MissionParser and
 * MissionController without a match; the later ones play edited samples and look at the outcome,
 * the deck and the recorded events.
 */
namespace Kestrune.Tests;

public class MissionAndStreakTests : RulesTest
{
    /// <summary>
    /// A bar separates steps in the expected text. A colour, a suit or n completes a step and a
    /// rank before it joins it, so "0nb" gives two steps. A rank with nothing after it gives none,
    /// as the 8 in "qr8" and the lone 7 show.
    /// </summary>
    [Theory]
    [InlineData("AS", "Rank: 1  Suit: Spades  ")]
    [InlineData("0nb", "Rank: 10  Neutral: Anything! |Color: Black  ")]
    [InlineData("qr8", "Rank: 12  Color: Red  ")]
    [InlineData("7", "")]
    public void An_objective_is_read_step_by_step(string objective, string steps) =>
        Assert.Equal(steps, string.Join("|", MissionParser.TryParseMission(objective).GetSteps()));

    [Fact]
    public void A_faulty_mission_fails_with_a_message_rather_than_a_hang()
    {
        var error = Assert.Throws<FormatException>(() => MissionParser.TryParseMission("77"));
        Assert.Equal("This character 7 is not supported!", error.Message);
        Assert.Throws<ContentException>(() => Start("mission", level => level.objective = "7"));
        Assert.Throws<ContentException>(() => Start("mission", level => level.minSolvableSeriesCount = 1));
    }

    /// <summary>
    /// In the second row 5h 6h 5h reaches step 3. 6h is not the wanted 7h, but the last two cards
    /// again match the start 5h 6h, so the index falls to 2 and not to 0. A finished mission stays
    /// finished, and a big card (!) meets steps that its own rank or suit does not.
    /// </summary>
    [Theory]
    [InlineData("rrb", "2h 3d 4h 5s 6h", new[] { 1, 2, 2, 3, 3 })]
    [InlineData("5h6h5h7h", "5h 6h 5h 6h 5s", new[] { 1, 2, 3, 2, 0 })]
    [InlineData("rb", "2s 3h 4h", new[] { 0, 1, 1 })]
    [InlineData("qnc", "kh! as!", new[] { 1, 2 })]
    public void A_mission_falls_back_to_the_longest_run_it_can_continue_and_undo_retraces_it(string objective, string cards, int[] indexes)
    {
        var mission = new MissionController();
        mission.Init(MissionParser.TryParseMission(objective));

        Assert.Equal(indexes, Faces(cards).ConvertAll(card => After(() => mission.DiscardFromTableau(card))));
        Assert.Equal(indexes[^1] == mission.Mission().Length(), mission.IsSatisfied());
        // Each undo returns to the index before that card: 1, 2, 2, 3, 3 is retraced as 3, 2, 2,
        // 1, 0.
        Assert.Equal([.. indexes[..^1].Reverse(), 0], indexes.Select(_ => After(mission.UndoMissionStreak)).ToList());
        Assert.False(mission.IsSatisfied());

        int After(Action action)
        {
            action();
            return mission.CurrentStepIndex;
        }
    }

    [Fact]
    public void A_draw_in_the_middle_of_the_series_loses_the_challenge()
    {
        // This rank keeps card 4 playable after the draw, so the table can still be cleared and
        // only the challenge is lost.
        var match = Start("mission", level => level.drawPileCards[1].rank = 4);

        match.Play(1, 2, 3).Draw().Play(4, 5, 6, 7, 8, 9);

        Assert.Equal(MatchOutcome.Cleared, match.Game.Outcome);
        Assert.False(match.Rules.IsWon);
    }

    [Fact]
    public void Streak_goals_repeat_and_a_run_of_one_colour_pays_double()
    {
        var match = Start("plain", level =>
        {
            level.streakRewardConfigs =
                [Goal(2, StreakRewardConfig.StreakRewardType.WildCard), Goal(3, StreakRewardConfig.StreakRewardType.NormalCard)];
            Slot(level, 7).suit = CardConfig.Suit.Diamonds;
        });

        // The deck starts with 6 cards. Goal 2 is met at card 2, goal 3 at card 5, then goal 2
        // again at card 7, where 6 and 7 share a colour and pay 2. That makes 1 + 2 wild cards,
        // but one dice event per goal.
        Assert.Equal([0, 1, 1, 1, 2, 2, 4], Enumerable.Range(1, 7).Select(id => match.Play(id).Game.DeckCount - 6).ToList());
        Assert.Equal(3, match.Game.DeckCards().Count(card => card is WildCard));
        Assert.Equal(3, Events.Count(evt => evt is LiveOpsDiceAdded { eventType: LiveOpsDiceEventType.Streak }));
    }

    /// <summary>
    /// Each row is one card short of its goal. The first still has a move because of the freed
    /// rank, the second has none and gets the hint, and the third has cleared all nine cards.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 2, 0)]
    [InlineData(3, 12, 2, 1)]
    [InlineData(10, 4, 9, 0)]
    public void The_wild_card_is_hinted_one_card_short_of_the_goal_when_no_move_is_left_and_the_table_is_not_cleared(
        int goal, int freedRank, int cardsPlayed, int hints)
    {
        var match = Start("plain", level => (level.streakRewardConfigs, Slot(level, 3).rank) = ([Goal(goal, default)], freedRank));
        match.Play([.. Enumerable.Range(1, cardsPlayed)]);

        Assert.Equal(hints, Events.Count(evt => evt is WildCardHintAvailableGameEvent));
    }

    static StreakRewardConfig Goal(int cards, StreakRewardConfig.StreakRewardType type) =>
        new() { requiredCardNumber = cards, streakRewardType = type, rewardAmount = 1 };
}
