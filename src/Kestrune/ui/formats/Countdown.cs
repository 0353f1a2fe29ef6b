namespace Kestrune.Ui;

/// <summary>Writes the time that is left of an offer or a wait.</summary>
public static class Countdown
{
    /// <summary>The longest time that an icon counts down; a longer one is only called limited.</summary>
    public static readonly TimeSpan Longest = TimeSpan.FromDays(21);

    /// <summary>Whole hours, minutes and seconds, such as "49:05:09".</summary>
    public static string Text(TimeSpan remaining) => $"{(long)remaining.TotalHours:00}:{remaining.Minutes:00}:{remaining.Seconds:00}";
}
