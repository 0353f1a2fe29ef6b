/*
 * Finishes levels and checks when the rating prompt opens, what a score leads to and how often a
 * dismissed prompt returns. The tests go through IsAskedAfter, which sets the level, reports its
 * result and runs the check. The shared finishedSteps counts the callbacks that let the flow go
 * on: at once without a prompt, otherwise after the answer.
 */
namespace Kestrune.Tests;

public class RateUsTests : EconomyTest
{
    int finishedSteps;

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    [InlineData(1, true, true)]
    public void Only_a_win_beyond_the_second_chunks_first_level_brings_the_prompt(int levelOfChunk, bool isWon, bool isAsked)
    {
        Start();

        Assert.Equal(isAsked, IsAskedAfter(levelOfChunk, isWon));
        Assert.Equal(isAsked ? 0 : 1, finishedSteps);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    public void Any_score_ends_the_asking_but_only_a_good_one_opens_the_store(int score, int storePages)
    {
        Start();
        IsAskedAfter();
        Assert.False(Game.Wait(1).CanTap("rateUs.submit"));

        Game.Tap("Star 5").Tap($"Star {score}");
        // A score of 3 leaves four stars lit, so the second tap must also put out those that the
        // first one lit.
        Assert.Equal(score + 1, Game.Find<Popup_RateUs>().starsObject.Count(star => star.Active));
        Game.Tap("rateUs.submit").Quit();

        Assert.Equal((storePages, 1), (Device.OtherApps.Intents.Count, finishedSteps));
        Assert.Equal([new(score)], Raised<RateUsConfirmEvent>());
        Restart();
        Assert.False(IsAskedAfter());
    }

    [Fact]
    public void The_player_is_asked_once_a_run_until_the_fourth_dismissal()
    {
        Start();
        for (var run = 0; run < 4; run++)
        {
            // Four runs each spend one dismissal, and a second win within the run brings no
            // prompt.
            Assert.True(IsAskedAfter());
            Game.Escape();
            Assert.False(IsAskedAfter());
            Game.Quit();
            Restart();
        }

        Assert.False(IsAskedAfter());
    }

    bool IsAskedAfter(int levelOfChunk = 1, bool isWon = true)
    {
        // The check is given nothing but its callback, so the level and the result must be in
        // place before it runs.
        Find<LevelManager>().SetCurrentLevel(Find<LevelManager>().GetChunkLevelsSortedByIndex(2)[levelOfChunk].id);
        Find<EventManager>().Propagate(new LevelFinishGameEvent(isWon), this);
        Find<RateUsManager>().CheckForRateUsPresentation(() => finishedSteps++);
        return Game.TopPopup is Popup_RateUs;
    }
}
