namespace Kestrune.Ui;

/// <summary>Writes the time that is left of an offer or a wait; every countdown of the game is written by it.</summary>
public static class Countdown
{
    /// <summary>The longest time that an icon counts down; a longer one is only called limited.</summary>
    public static readonly TimeSpan Longest = TimeSpan.FromDays(21);

    /// <summary>Hours, minutes and seconds, such as "05:09:07", after the whole days from one day up: "2 روز 05:09:07".</summary>
    /// <remarks>The seconds are whole ones, cut off; a time below zero is written as none.</remarks>
    public static string Text(TimeSpan remaining)
    {
        var left = remaining > TimeSpan.Zero ? remaining : TimeSpan.Zero;
        var clock = $"{left.Hours:00}:{left.Minutes:00}:{left.Seconds:00}";
        return left.Days > 0 ? Texts.Format("common.days", left.Days, clock) : clock;
    }
}
