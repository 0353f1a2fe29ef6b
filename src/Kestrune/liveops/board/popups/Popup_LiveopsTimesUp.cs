namespace LiveOps.Scripts.Presentation.PopUps;

/// <summary>Warns that the event's end date is near.</summary>
public sealed class Popup_LiveopsTimesUp : UIState
{
    public required Label title;
    public required TimerPresenter timer;

    public void Setup(string eventTitle, TimeSpan timeToEnd)
    {
        title.Text = eventTitle;
        timer.Setup(timeToEnd);
    }
}
