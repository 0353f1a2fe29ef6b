namespace Kestrune.Economy;

/// <summary>How the wait for a harvest or a video is written.</summary>
static class Countdown
{
    /// <summary>The given hours, then the minutes and seconds of the wait, as in 01:05:09.</summary>
    public static string Text(int hours, TimeSpan wait) =>
        $"{GetDoubleDigitTime(hours)}:{GetDoubleDigitTime(wait.Minutes)}:{GetDoubleDigitTime(wait.Seconds)}";

    static string GetDoubleDigitTime(int part) => $"{part:00}";
}
