namespace Kestrune.LiveOps;

/// <summary>The map's way to the black-friday offer, unless that had expired at start-up.</summary>
/// <remarks>
/// It counts down to the offer's expiry when that is near enough to count; otherwise its caption only says the time is limited.
/// The offer still sells until the next start once the count has reached zero.
/// </remarks>
public sealed class BlackFridaySpecialOfferIcon : Component
{
    const string PageSource = "button";

    public required TimerPresenter timerPresenter;

    public void OnClick() => UIManager.Instance.OpenPopup<Popup_SpecialOfferBlackFriday>()
        .Setup(item => item.Apply(1, OfferPopup.MapPage, PageSource), () => { }, OfferPopup.MapPage, PageSource);

    protected override void OnStart()
    {
        var offer = ServiceLocator.Find<BlackFridaySpecialOfferManager>();
        if (offer.IsExpired)
        {
            Node.Active = false;
            return;
        }

        timerPresenter.Setup(offer.RemainingTime);
        var expiry = TimeConvertor.UnixTimeToDateTimeUtc(offer.Config.expireTime);
        if (expiry - Platform.Clock.UtcNow < Countdown.Longest)
        {
            StartRoutine(CountDown(expiry));
        }
    }

    // Measured from the clock at each step, since the map is built anew long after the start-up that found the time left.
    IEnumerable<Wait> CountDown(DateTime expiry)
    {
        for (var left = expiry - Platform.Clock.UtcNow; ; left = expiry - Platform.Clock.UtcNow)
        {
            timerPresenter.timerText.Text = Countdown.Text(left > TimeSpan.Zero ? left : TimeSpan.Zero);
            if (left <= TimeSpan.Zero)
            {
                yield break;
            }

            yield return Wait.Seconds(1);
        }
    }
}
