/*
 * Checks how Countdown.Text formats a time span, from below zero to several hundred days.
 */
namespace Kestrune.Tests;

public sealed class CountdownTests
{
    /// <summary>
    /// Fractions are cut, not rounded: 59.9 gives 59. Days aren't folded into longer units.
    /// </summary>
    [Theory]
    [InlineData(-5, "00:00:00")]
    [InlineData(59.9, "00:00:59")]
    [InlineData((23 * 3600) + (59 * 60) + 59, "23:59:59")]
    [InlineData(24 * 3600, "1 روز 00:00:00")]
    [InlineData((24 * 3600) + 35, "1 روز 00:00:35")]
    [InlineData((19 * 24 * 3600) + (2 * 3600) + (57 * 60) + 24, "19 روز 02:57:24")]
    [InlineData((400 * 24 * 3600) + (58 * 60) + 45, "400 روز 00:58:45")]
    public void A_countdown_of_a_day_or_more_shows_its_days_and_none_shows_less_than_nothing(double seconds, string shown) =>
        Assert.Equal(shown, Countdown.Text(TimeSpan.FromSeconds(seconds)));
}
