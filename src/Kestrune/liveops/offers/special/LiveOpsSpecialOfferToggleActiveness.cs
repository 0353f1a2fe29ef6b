namespace Kestrune.LiveOps;

/// <summary>Lets a switch on a screen keep the live-ops offer from popping up.</summary>
public sealed class LiveOpsSpecialOfferToggleActiveness : Component
{
    static LiveOpsSpecialOfferManager? Offers =>
        ServiceLocator.Has<LiveOpsSpecialOfferManager>() ? ServiceLocator.Find<LiveOpsSpecialOfferManager>() : null;

    public void SetIsDisabledExternally(bool isDisabled) => Offers?.SetIsDisabledExternally(isDisabled);

    protected override void OnEnable() => Node.Require<Toggle>().IsOn = Offers?.IsExternallyDisabled() == true;
}
