/*
 * Compares the two automatic players, FairBot and Solver, on a small fixed deal, then replays
 * winning lines in the real scene. Trap is a deal that is won only by uncovering a hidden card
 * first, so the two must choose differently on it.
 */
namespace Kestrune.Tests;

public class PlayerTests
{
    /// <summary>On the opening 5, only the 4 leads on: to the 5 beneath it, and so to the 6 and the 7.</summary>
    const string Trap = """
        {
          "id": 9900, "chunkId": 1, "levelIndex": 1,
          "type": "StreakReward_5_Coin", "drawPileNumber": 1, "isPredefinedCardsFromVoid": true,
          "drawPileCards": [{ "id": 101, "isPredefined": true, "rank": 5 }, { "id": 102, "isPredefined": true, "rank": 11 }],
          "cardPriorities": [
            { "id": 1, "isPredefined": true, "rank": 4, "hides": [2] },
            { "id": 2, "isPredefined": true, "rank": 5 },
            { "id": 3, "isPredefined": true, "rank": 6 },
            { "id": 4, "isPredefined": true, "rank": 7 }
          ]
        }
        """;

    [Fact]
    public void The_bot_does_not_see_the_hidden_card_that_the_solver_wins_by()
    {
        using var table = new HeadlessTable();
        var deal = new Deal(Content.Parse<LevelConfig>(Trap), Seed: 1);

        // Cards 1 and 3, the 4 and the 6, both fit the opening 5. The bot sees that the 6 leads to
        // the 7, but not what lies under the 4. After 6 and 7 the 4 no longer fits, nor does it
        // fit the 11 in the pile, so its win rate is 0.
        Assert.Equal(new Move(3), FairBot.Choose(table.Deal(deal).Start().Rules));
        Assert.Equal(0, FairBot.WinRate(table, deal, seeds: 3));
        Assert.Equal([new(1), new(2), new(3), new(4)], Solver.FindWinningLine(table, deal));
    }

    [Fact]
    public void A_lost_deal_has_no_line()
    {
        using var table = new HeadlessTable();
        // Card 4 becomes a 9, which needs an 8 or a 10. The deal has neither, so the search must
        // give up with null.
        var level = Content.Parse<LevelConfig>(Trap.Replace("\"rank\": 7", "\"rank\": 9"));

        Assert.Null(Solver.FindWinningLine(table, new(level, Seed: 1), tries: 50));
    }

    /// <summary>The scene and the headless table must deal alike, move for move, or the proofs would be worth nothing.</summary>
    [Fact]
    public void Lines_found_without_a_scene_win_by_taps()
    {
        Func<LevelConfig, bool>[] kinds =
        [
            level => level.isLadder,
            level => level.isHorizontalScrollingLevel,
            level => level.isLockCloud,
            level => level.isButterflyLevel,
            level => level.isRope,
            level => level.cardPriorities.Exists(slot => slot.isFlower),
        ];
        foreach (var isOfKind in kinds)
        {
            using var game = GameDriver.Start(Saves.AfterTutorial);
            // Last throws if no level is of this kind, so the test also requires the campaign to
            // have one of each.
            var id = LevelSet.All.Last(isOfKind).id;

            Assert.True(game.OpenLevel(id).PlayWinningLine().Rules.IsWon, $"Level {id} is not won.");
        }
    }
}
