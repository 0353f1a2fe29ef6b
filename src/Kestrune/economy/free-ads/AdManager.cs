/*
 * Creates one instance of each free-ad item and hands out that same instance on every call.
 * Callers and the persistent loader therefore share the items' counters and times.
 */
namespace Kestrune.Gameplay.Advertisement;

/// <summary>Owns the four things that a rewarded video can earn.</summary>
public sealed class AdManager : Service
{
    readonly FreeCoinAdItem freeCoinAdItem;
    readonly FreeLevelEntryAdItem freeLevelEntryAdItem;
    readonly FreeMoreCardsAdItem freeMoreCardsAdItem;
    readonly FreeDoubleHarvestAdItem freeDoubleHarvestAdItem;

    public AdManager()
    {
        // The items do not exist yet during this call, so a configurer for the manager must not
        // reach for them through the getters, which would still return null.
        ServiceLocator.Find<ConfigurationManager>().Configure(this);
        freeCoinAdItem = new();
        freeLevelEntryAdItem = new();
        freeMoreCardsAdItem = new();
        freeDoubleHarvestAdItem = new();
    }

    public FreeCoinAdItem GetFreeCoinAdItem() => freeCoinAdItem;

    public FreeLevelEntryAdItem GetFreeLevelEntryAdItem() => freeLevelEntryAdItem;

    public FreeMoreCardsAdItem GetFreeMoreCardsAdItem() => freeMoreCardsAdItem;

    public FreeDoubleHarvestAdItem GetFreeDoubleHarvestAdItem() => freeDoubleHarvestAdItem;
}
