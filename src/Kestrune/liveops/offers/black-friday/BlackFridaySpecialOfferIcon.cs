namespace Kestrune.LiveOps;

/// <summary>The map's way to the black-friday offer, unless that had expired at start-up.</summary>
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
        }
        else
        {
            timerPresenter.Setup(offer.RemainingTime);
        }
    }
}
