namespace Kestrune.LiveOps;

/// <summary>The map's way to the custom offer; it hides when the offer ends.</summary>
public sealed class SpecialOfferIcon : Component
{
    public required Label timer;

    static CustomOfferManager Offer => ServiceLocator.Find<CustomOfferManager>();

    public void Setup()
    {
        StopRoutines();
        StartRoutine(CountDown());
    }

    // Read from the clock at every frame, so that slow frames or a pause leave the time shown no later than the time, and the icon
    // goes as the offer ends.
    IEnumerable<Wait> CountDown()
    {
        var shown = "";
        while (Offer.IsCustomOfferAvailable())
        {
            if (Countdown.Text(Offer.RemainingActiveTime()) is var text && text != shown)
            {
                timer.Text = shown = text;
            }

            yield return Wait.NextFrame;
        }

        Node.Active = false;
    }

    public void OnClick()
    {
        Offer.ShowCustomOffer(OfferPopup.MapPage, "button", Setup);
        ServiceLocator.Find<SoundManager>().PlayGeneralClick();
    }
}
