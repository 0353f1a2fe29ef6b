/*
 * Checks the rows, prices and rewards of pyramids by calling the managers of a Campaign directly.
 * A win leaves RowPassed or PyramidPassed on the blackboard, and CurrentPyramidRowFinished or
 * PyramidFinished claims the reward. The tests follow when a report appears, when it comes again
 * and when it ends.
 */
namespace Kestrune.Tests;

public sealed class PyramidProgressTests
{
    [Theory]
    [InlineData(1, 1, 5, 100)]
    [InlineData(2, 6, 9, 115)]
    [InlineData(3, 10, 12, 125)]
    [InlineData(4, 13, 14, 175)]
    [InlineData(5, 15, 15, 200)]
    public void Each_row_holds_its_levels_at_its_own_price(int row, int first, int last, int price)
    {
        using var campaign = new Campaign();

        var levels = campaign.Levels.GetRowLevelsOfPyramid(2, row);

        Assert.Equal(Enumerable.Range(first, last - first + 1), levels.Select(level => level.Index));
        Assert.All(levels, level => Assert.Equal(row, campaign.Levels.GetRowNumberOfLevel(level.id)));
        Assert.All(levels, level => Assert.Equal(price, campaign.Pyramids.EntryValueOfLevel(level.id)));
    }

    [Fact]
    public void A_row_is_reported_from_its_last_missing_win_until_its_reward_is_claimed()
    {
        using var campaign = new Campaign();
        campaign.OpenPyramid(1);
        bool Reports(int index)
        {
            campaign.Win(Campaign.ChallengeId(1, index));
            return campaign.Blackboard.Consume(new RowPassed());
        }

        // Select runs the wins one by one in this order. Level 4 is the fifth different win and
        // completes the row; winning level 1 again still reports it, because nothing has been
        // claimed.
        Assert.Equal([false, false, false, false, true, true], new[] { 3, 1, 2, 5, 4, 1 }.Select(Reports));
        // No level is left to play until the claim below, after which level 6 begins the second
        // row.
        Assert.Null(campaign.Levels.FirstUnfinishedLevelInPyramid(1));

        campaign.Pyramids.CurrentPyramidRowFinished(1);

        Assert.False(Reports(1));
        Assert.Equal(6, campaign.Levels.FirstUnfinishedLevelInPyramid(1)?.Index);
    }

    [Fact]
    public void A_completion_reward_lost_by_quitting_returns_with_the_next_win_of_the_top_level()
    {
        using var campaign = new Campaign();
        var top = Campaign.ChallengeId(1, 15);
        campaign.OpenPyramid(1);
        campaign.Win(top);
        campaign.Pyramids.CurrentPyramidRowFinished(5);
        campaign.Restart();
        // The row's reward was claimed before the restart but the pyramid's was not, so the next
        // win must report only PyramidPassed.
        campaign.Pyramids.SetCurrentPyramid(1);

        campaign.Win(top);

        Assert.False(campaign.Blackboard.Has(new RowPassed()));
        Assert.True(campaign.Blackboard.Consume(new PyramidPassed()));
        campaign.Pyramids.PyramidFinished();
        campaign.Win(top);
        Assert.False(campaign.Blackboard.Has(new PyramidPassed()));
    }
}
