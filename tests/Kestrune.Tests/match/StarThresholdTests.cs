namespace Kestrune.Tests;

/// <summary>The stars that a match's points earn at each of its three thresholds and a point either side, however it is scored.</summary>
public sealed class StarThresholdTests : MatchTest
{
    // A star needs more points than its threshold: at the threshold itself the bar still shows the star below it.
    static readonly (int Threshold, int Offset, int Stars, int Lit)[] Table =
    [
        (1, -1, 1, 0), (1, 0, 1, 0), (1, 1, 1, 1),
        (2, -1, 1, 1), (2, 0, 1, 1), (2, 1, 2, 2),
        (3, -1, 2, 2), (3, 0, 2, 2), (3, 1, 3, 3),
    ];

    // The level's worth is its price times a modifier and the reward modifier, in single precision: a campaign level's price and
    // modifier are its chunk's, a challenge's its pyramid's and its row's. A worth of 225 or 248 leaves a fraction at every tenth.
    // A tutorial's match reports the stars it was given, whatever the points, and its bar lights them as a campaign's does.
    public static TheoryData<string, int, int, int, int?> Ways => new()
    {
        { "campaign", 22, 45, 67, null },
        { "challenge", 24, 49, 74, null },
        { "tutorial", 22, 45, 67, 3 },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_star_needs_more_points_than_its_threshold(string way, int oneStar, int twoStars, int threeStars, int? fixedStars)
    {
        var bar = Open(way);
        Assert.Equal((oneStar, twoStars, threeStars), (bar.oneStarThreshold, bar.twoStarThreshold, bar.threeStarThreshold));

        var wrong = new List<string>();
        foreach (var (threshold, offset, stars, lit) in Table)
        {
            var points = new[] { oneStar, twoStars, threeStars }[threshold - 1] + offset;
            bar.AddPoint(points - bar.totalPoint);
            var shown = (bar.EarnedStar, bar.starIcons.Count(icon => icon.Active));
            if (shown != (fixedStars ?? stars, lit))
            {
                wrong.Add($"At {points} points: {shown.EarnedStar} stars and {shown.Item2} lit, not {fixedStars ?? stars} and {lit}");
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    HudStarBar Open(string way)
    {
        var isChallenge = way == "challenge";

        // The last level of the first pyramid lies in its fifth row, whose modifier applies and not the chunk's.
        var match = isChallenge ? Game.OpenLevel(Saves.ChallengeId(1, PyramidConfig.Levels)) : Game.OpenSample("plain");
        var (bar, reward) = (match.Settle().Presenter.hudStarBar, (MatchRewardController)match.Presenter.rewardController);
        Assert.Equal(isChallenge, reward is ChallengeLevelRewardController);
        (Chunk.chunkModifier, Chunk.levelEntryPrice) = (1.5f, 100);
        if (isChallenge)
        {
            var pyramid = ServiceLocator.Find<PyramidManager>().Current.config;
            (pyramid.entryBasePrice, pyramid.row5Modifier) = (200, 1.24f);
        }

        reward.SetRewardModifier(isChallenge ? 1 : 1.5f);
        bar.Init(reward, new() { starNumber = way == "tutorial" ? 3 : -1 });
        return bar;
    }
}
