namespace Kestrune.LiveOps;

/// <summary>The map's way to the custom offer; it hides when the offer ends.</summary>
public sealed class SpecialOfferIcon : Component
{
    public required Label timer;

    static CustomOfferManager Offer => ServiceLocator.Find<CustomOfferManager>();

    public void Setup()
    {
        StopRoutines();
        if (Offer.IsCustomOfferAvailable())
        {
            timer.Text = Countdown.Text(Offer.RemainingActiveTime());
            After(1, Setup);
        }
        else
        {
            Node.Active = false;
        }
    }

    public void OnClick()
    {
        Offer.ShowCustomOffer(OfferPopup.MapPage, "button", Setup);
        ServiceLocator.Find<SoundManager>().PlayGeneralClick();
    }
}
