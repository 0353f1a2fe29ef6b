namespace LiveOps;

/// <summary>An event's timer. It keeps the text that its layout gave it until someone starts the countdown, which reads the clock at
/// every frame, so that slow frames, a pause or a clock put forward leave it no later than the time.</summary>
public sealed class TimerPresenter : Component
{
    const float INTERVAL = 1;

    public required Label timerText;

    int days;
    int hours;
    int minutes;
    int seconds;
    bool canDecreaseTime = true;

    /// <summary>Leaves the text alone: the board's clock only says that the time is limited, and where the time left is shown, its
    /// owner starts the countdown.</summary>
    public void Setup(TimeSpan remainingTime) { }

    public void SetTime(int days, int hours, int minutes, int seconds) =>
        (this.days, this.hours, this.minutes, this.seconds) = (days, hours, minutes, seconds);

    /// <summary>Counts the time set down to none, by the device's clock.</summary>
    public void StartTimer()
    {
        var end = Platform.Clock.UtcNow + new TimeSpan(days, hours, minutes, seconds);
        StartRoutine(CountDown(timerText, end, () => Platform.Clock.UtcNow, WhileRunning));
    }

    /// <summary>Writes the time left until the end at every frame, as the clock gives it, until none is left or the condition fails;
    /// the text changes once a second.</summary>
    public static IEnumerable<Wait> CountDown(Label text, DateTime end, Func<DateTime> now, Func<bool>? condition = null)
    {
        var shown = long.MinValue;
        for (var left = end - now(); condition?.Invoke() != false; left = end - now())
        {
            var whole = Math.Max((long)left.TotalSeconds, 0);
            if (whole != shown)
            {
                (text.Text, shown) = (Countdown.Text(left), whole);
            }

            if (left <= TimeSpan.Zero)
            {
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }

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

    bool WhileRunning() => canDecreaseTime;
}
