namespace LiveOps;

/// <summary>An event's timer. It keeps the text that its layout gave it until someone starts the countdown.</summary>
public sealed class TimerPresenter : Component
{
    const float INTERVAL = 1;

    public required Label timerText;

    int days;
    int hours;
    int minutes;
    int seconds;
    bool canDecreaseTime = true;

    /// <summary>Leaves the text alone: an event outlives its end date, so a running timer would mislead.</summary>
    public void Setup(TimeSpan remainingTime) { }

    public void SetTime(int days, int hours, int minutes, int seconds) =>
        (this.days, this.hours, this.minutes, this.seconds) = (days, hours, minutes, seconds);

    public void StartTimer() => StartRoutine(CountDown());

    /// <summary>Does not stop a started countdown; <see cref="TimerEnds"/> does.</summary>
    public void StopTimer() { }

    public void TimerEnds() => canDecreaseTime = false;

    public void UpdateTimerText() => timerText.Text = Countdown.Text(new(days, hours, minutes, seconds));

    public void OneSecondPassed() => Lower(ref seconds, 59, OneMinutePassed);

    public void OneMinutePassed() => Lower(ref minutes, 59, OneHourPassed);

    public void OneHourPassed() => Lower(ref hours, 23, OneDayPassed);

    public void OneDayPassed() => Lower(ref days, 0, TimerEnds);

    static void Lower(ref int unit, int afterZero, Action borrow)
    {
        if (--unit < 0)
        {
            unit = afterZero;
            borrow();
        }
    }

    IEnumerable<Wait> CountDown()
    {
        while (canDecreaseTime)
        {
            OneSecondPassed();
            UpdateTimerText();
            yield return Wait.Seconds(INTERVAL);
        }
    }
}
