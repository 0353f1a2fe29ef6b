/*
 * Plays long stretches of the game through its own screens, winning whatever level is offered and
 * following the buttons from there. Both tests rely on WinOfferedLevel, which copies a sample over
 * every level, waits for the start popup, plays the cards and returns the level just won. The
 * samples are laid out again on each call, so the tests may restart the game between two levels.
 */
using static Kestrune.Tests.ProgressionPlay;

namespace Kestrune.Tests;

/// <summary>The campaign and a pyramid played by taps alone, on sample tableaus so that no real level's layout matters.</summary>
public sealed class MainRoadTests
{
    [Fact]
    public void A_new_player_gets_from_the_lessons_through_the_first_chunk_to_the_next_chunk_and_its_pyramid()
    {
        using var game = GameDriver.Start().FinishLessons();
        game.FollowsTutorials = true;
        // Read after the lessons and before the story is skipped, so that the price of level 4 is
        // the only difference in coins expected below.
        var (coins, price, events) = (Coins, ServiceLocator.Find<LevelManager>().EntryValueOfLevel(4), EventRecord.Start());

        game.Tap("story.skip").FollowTutorial().Restart();
        Assert.Equal((coins - price, 1), (Coins, Level(4).roundPlayed));
        Assert.Contains(new LoadMatchEvent(2, 4, price, 1), events);

        game.Wait(2).Tap("dailyReward.open").Wait(2).Tap("common.collect").Tap("Level 4");
        // The way onward alternates: after the first win the player taps Next, after the second
        // the game is restarted and the next node tapped. Level 10 always leaves by Next, since
        // the end of the chunk is awaited after the loop.
        for (var won = 0; !Level(10).IsLevelWon(); won++)
        {
            var level = WinOfferedLevel(game);
            Assert.True(level.maxStar > 0);
            if (ServiceLocator.Find<LevelManager>().IsNextLevelAvailableLuckyWheel())
            {
                game.Tap("Next").WaitForPopup<Popup_LuckyWheel>();
                game.SpinFreeWheelAndLeave();
            }
            else if (won % 2 == 1 && level.id < 10)
            {
                game.Restart().Tap($"Level {level.id + 1}");
            }
            else
            {
                game.Tap("Next");
            }
        }

        // The restart comes while the story can still be skipped, and the tap after it needs the
        // story to be shown again.
        game.WaitForScene("MapSaga").WaitUntil(() => game.CanTap("story.skip")).Restart();
        game.Tap("story.skip").Tap("story.rebuild").Restart();
        game.Wait(1).FollowTutorial().WaitForPopup<Popup_Harvest>();
        game.Escape().Tap("Level 11").Tap("story.skip");
        WinOfferedLevel(game);
        game.Restart().Wait(1).Tap("Challenges").WaitForScene("Hub").Tap("Challenge 1-15").WaitForPopup<Popup_ChallengeLevelStart>();
    }

    [Fact]
    public void A_pyramid_is_played_level_by_level_to_its_golden_head()
    {
        using var game = GameDriver.Start(Saves.AtLevel(30).WithCoins(50_000));
        game.Tap("Challenges").WaitForScene("Hub").Tap("Next pyramid").Wait(1);
        var index = 0;
        // The rows hold 5, 4, 3, 2 and 1 levels, 15 in all; index runs on through them, so the
        // second row begins at Challenge 2-6.
        for (var width = 5; width >= 1; width--)
        {
            var events = EventRecord.Start();
            game.Tap($"Challenge 2-{index + 1}");
            for (var place = 0; place < width; place++)
            {
                Assert.Equal(++index, WinOfferedLevel(game).Index);
                game.Tap("Next").WaitForScene("Hub");
            }

            var launches = events.OfType<LoadMatchEvent>().ToList();
            // Only the first level of a row is started from its node, with page number 2; the
            // others are reached by Next, with 1. A row of three gives 2, 1, 1.
            Assert.Equal([2, .. Enumerable.Repeat(1, width - 1)], launches.Select(launch => launch.pageNumber));
            // By now index is the last level of the row, and its price must match what each launch
            // in the row cost.
            var price = ServiceLocator.Find<PyramidManager>().EntryValueOfLevel(Saves.ChallengeId(2, index));
            Assert.All(launches, launch => Assert.Equal(price, launch.amount));
            game.Wait(1).Tap("common.ok");
            // The top row skips the restart because a second common.ok, tapped after the loop,
            // follows its reward directly.
            if (width > 1)
            {
                game.Restart().Tap("Challenges").WaitForScene("Hub").Tap("Next pyramid").Wait(1);
            }
        }

        game.Tap("common.ok").Restart();
        Assert.True(ServiceLocator.Find<PyramidManager>().GetPyramidDataById(2).isFinished);
    }

    static LevelManager.LevelData WinOfferedLevel(GameDriver game)
    {
        var levels = ServiceLocator.Find<LevelManager>();
        levels.GetAllLevelData().ForEach(level => LayOutSample(level.config));
        // The condition also acts: each time it is polled it may close a rating popup that would
        // otherwise hide the start popup.
        game.WaitUntil(() => game.TopPopup is LevelStartPopup || DeclineRating(game));
        var match = game.Wait(0.5f).Tap("Play").WaitForMatch();
        if (levels.Current.IsChallengeLevel)
        {
            game.Tap("mission.start");
        }

        match.Play([.. levels.Current.config.cardPriorities.Select(slot => slot.id)]);
        game.WaitUntil(() => game.TopPopup is Popup_Win or Popup_ChallengeWin);
        return levels.Current;
    }

    static bool DeclineRating(GameDriver game) => game.TopPopup is Popup_RateUs && game.Escape().TopPopup is LevelStartPopup;

    // The samples are won by playing their cards in the order of their ids.
    static void LayOutSample(LevelConfig level)
    {
        // These fields stay, so the level keeps its place in the campaign or pyramid and its win
        // is booked there. All other public fields are taken from the sample, objects by
        // reference.
        string[] identity = [nameof(level.id), nameof(level.chunkId), nameof(level.pyramidId), nameof(level.levelIndex)];
        var sample = Content.Load<LevelConfig>(level.isChallengeLevel ? "levels/samples/mission" : "levels/samples/plain");
        foreach (var field in typeof(LevelConfig).GetFields().Where(field => !identity.Contains(field.Name)))
        {
            field.SetValue(level, field.GetValue(sample));
        }
    }
}
