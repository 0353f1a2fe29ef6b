namespace Kestrune.LiveOps;

/// <summary>The map's way to the live-ops offer, counting down to the end of the period.</summary>
public sealed class LiveOpsSpecialOfferIcon : Component
{
    public required Label timer;

    public static string GetTimeInStringFormat(double remainedTime) => Countdown.Text(TimeSpan.FromSeconds(remainedTime));

    public void OnClick() => ServiceLocator.Find<LiveOpsSpecialOfferManager>().ShowOffer("button", () => { });

    protected override void OnStart()
    {
        var end = ServiceLocator.Find<LiveOpsManager>().EndOfLiveOpsDate();
        var remainedTime = end - TimeConvertor.CurrentTime;
        if (remainedTime > TimeSpan.Zero && remainedTime < Countdown.Longest)
        {
            StartRoutine(CountDown(end));
        }
        else
        {
            HideCountdown();
        }
    }

    // Read from the clock at every frame, as slow frames, a pause or a clock put forward would leave a count of its own behind.
    IEnumerable<Wait> CountDown(DateTime end)
    {
        foreach (var wait in TimerPresenter.CountDown(timer, end, () => TimeConvertor.CurrentTime))
        {
            yield return wait;
        }

        HideCountdown();
    }

    void HideCountdown() => timer.Node.Parent?.Active = false;
}
