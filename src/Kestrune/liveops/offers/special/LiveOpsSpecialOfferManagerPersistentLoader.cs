/*
 * Saves how many bundles were bought, which is the index of the next one, and whether the popup is
 * kept from opening by itself.
 */
namespace Kestrune.LiveOps;

/// <summary>Keeps the player's place on the live-ops ladder.</summary>
public sealed class LiveOpsSpecialOfferManagerPersistentLoader(LiveOpsSpecialOfferManager manager)
    : DocumentLoader<LiveOpsSpecialOfferManagerPersistentLoader.Data>("LiveOpsSpecialOffer")
{
    protected override Data Capture() => new(manager.NumberOfPurchasedOffers(), manager.IsExternallyDisabled());

    protected override void Restore(Data? saved)
    {
        // A negative count is raised to 0, as CurrentConfig would answer it with the last bundle.
        manager.SetNumberOfPurchasedOffers(Math.Max(saved?.number ?? 0, 0));
        manager.SetIsDisabledExternally(saved?.isExternallyDisabled ?? false);
    }

    public sealed record Data(int number, bool isExternallyDisabled);
}
