namespace Kestrune.LiveOps;

/// <summary>Lets a switch on a screen keep the live-ops offer from popping up.</summary>
public sealed class LiveOpsSpecialOfferToggleActiveness : Component
{
    public void SetIsDisabledExternally(bool isDisabled) =>
        ServiceLocator.Find<LiveOpsSpecialOfferManager>().SetIsDisabledExternally(isDisabled);
}
