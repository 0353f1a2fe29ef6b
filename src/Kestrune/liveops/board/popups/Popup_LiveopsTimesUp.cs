namespace LiveOps.Scripts.Presentation.PopUps;

/// <summary>Warns that the event's end date is near, and counts down the time left to it.</summary>
public sealed class Popup_LiveopsTimesUp : UIState
{
    public required Label title;
    public required TimerPresenter timer;

    public void Setup(string eventTitle, TimeSpan timeToEnd)
    {
        title.Text = eventTitle;
        timer.Setup(timeToEnd);
        // Whole seconds, rounded up, as the countdown writes the seconds cut off.
        var left = TimeSpan.FromSeconds(Math.Ceiling(Math.Max(timeToEnd.TotalSeconds, 0)));
        timer.SetTime(left.Days, left.Hours, left.Minutes, left.Seconds);
        timer.StartTimer();
    }
}
