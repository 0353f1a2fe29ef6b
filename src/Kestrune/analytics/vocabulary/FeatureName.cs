/*
 * Supplies the feature_name pair that places a report in one part of the game. The values run
 * parallel to the event groups under AnalyticEvents, such as OnBoarding beside
 * OnBoardingAnalyticEvents, but no type ties them together, so a new group needs its value added
 * here by hand.
 */
namespace Analytics;

/// <summary>The part of the game that an event belongs to.</summary>
public static class FeatureName
{
    public const string NAME = "feature_name";

    public static readonly AnalyticsParam DifficultyCore = new(NAME, "difficulty_core");
    public static readonly AnalyticsParam MoveEfficiency = new(NAME, "move_efficiency");
    public static readonly AnalyticsParam Economy = new(NAME, "economy");
    public static readonly AnalyticsParam OnBoarding = new(NAME, "onboarding");
    public static readonly AnalyticsParam Story = new(NAME, "story");
    public static readonly AnalyticsParam Advertisement = new(NAME, "advertisement");
    public static readonly AnalyticsParam MetaProgress = new(NAME, "meta_progress");
    public static readonly AnalyticsParam PreMatch = new(NAME, "pre_match");
    public static readonly AnalyticsParam Social = new(NAME, "social");
    public static readonly AnalyticsParam Shop = new(NAME, "shop");
    public static readonly AnalyticsParam Flag = new(NAME, "flag");
}
