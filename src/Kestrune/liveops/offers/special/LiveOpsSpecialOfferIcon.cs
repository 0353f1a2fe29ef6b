namespace Kestrune.LiveOps;

/// <summary>The map's way to the live-ops offer, counting down to the end of the period.</summary>
public sealed class LiveOpsSpecialOfferIcon : Component
{
    static readonly TimeSpan OneSecond = TimeSpan.FromSeconds(1);

    public required Label timer;

    public static string GetTimeInStringFormat(double remainedTime) => Countdown.Text(TimeSpan.FromSeconds(remainedTime));

    public void OnClick() => ServiceLocator.Find<LiveOpsSpecialOfferManager>().ShowOffer("button", () => { });

    protected override void OnStart()
    {
        var remainedTime = ServiceLocator.Find<LiveOpsManager>().EndOfLiveOpsDate() - TimeConvertor.CurrentTime;
        if (remainedTime > TimeSpan.Zero && remainedTime < Countdown.Longest)
        {
            StartRoutine(CountDown(remainedTime));
        }
        else
        {
            timer.Node.Parent?.Active = false;
        }
    }

    IEnumerable<Wait> CountDown(TimeSpan remainedTime)
    {
        for (; remainedTime > TimeSpan.Zero; remainedTime -= OneSecond)
        {
            timer.Text = Countdown.Text(remainedTime);
            yield return Wait.Seconds(1);
        }
    }
}
