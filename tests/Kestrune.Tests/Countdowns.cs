using System.Globalization;

namespace Kestrune.Tests;

/// <summary>What every countdown on the screen must show, however the clock and the frames move.</summary>
static class Countdowns
{
    /// <summary>Fails unless a countdown's text is within a second of the time truly left: at once, after the clock moves ahead
    /// (3 h unless a shorter wait needs less), and after 20 s of frames of half a second, which the game's time counts as a tenth
    /// each.</summary>
    public static void AssertCountsByTheClock(GameDriver game, Label text, Func<TimeSpan> truth, TimeSpan? jump = null)
    {
        AssertWithinASecond(text.Text, truth());
        game.MoveClock(jump ?? TimeSpan.FromHours(3)).Step();
        AssertWithinASecond(text.Text, truth());
        game.Step(40, frameTime: 0.5f);
        AssertWithinASecond(text.Text, truth());
    }

    static void AssertWithinASecond(string shown, TimeSpan truth)
    {
        // "hh:mm:ss", after "N روز " from a day up.
        var parts = shown.Split(' ');
        var left = TimeSpan.ParseExact(parts[^1], @"hh\:mm\:ss", CultureInfo.InvariantCulture)
            + TimeSpan.FromDays(parts.Length > 1 ? int.Parse(parts[0], CultureInfo.InvariantCulture) : 0);
        Assert.True((left - truth).Duration() <= TimeSpan.FromSeconds(1), $"It shows {shown}, with {truth} left.");
    }
}
