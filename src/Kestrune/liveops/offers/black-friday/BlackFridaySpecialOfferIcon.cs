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

    // Read from the clock at every frame, since the map is built anew long after the start-up that found the time left, and slow
    // frames or a pause would leave a count of its own behind.
    IEnumerable<Wait> CountDown(DateTime expiry) =>
        TimerPresenter.CountDown(timerPresenter.timerText, expiry, () => Platform.Clock.UtcNow);
}
