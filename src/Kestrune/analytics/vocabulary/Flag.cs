/*
 * Supplies the key and value pairs that describe a milestone: Type gives its kind and Name the
 * milestone itself, each under its own key, so one of each fits in the same report.
 */
namespace Analytics;

/// <summary>The milestones that are reported once per installation.</summary>
public static class Flag
{
    public static class Type
    {
        public const string NAME = "flag_type";

        public static readonly AnalyticsParam Onboarding = new(NAME, "onboarding");
        public static readonly AnalyticsParam Monetization = new(NAME, "monetization");
        public static readonly AnalyticsParam Progress = new(NAME, "progress");
    }

    public static class Name
    {
        public const string NAME = "flag_name";

        public static readonly AnalyticsParam TutorialStart = new(NAME, "tutorial_start");
        public static readonly AnalyticsParam TutorialFinish = new(NAME, "tutorial_finish");
        /// <summary>
        /// The spelling is part of the value, so changing it would create a different flag.
        /// </summary>
        public static readonly AnalyticsParam FirstPurchase = new(NAME, "first_purcahse");
    }
}
