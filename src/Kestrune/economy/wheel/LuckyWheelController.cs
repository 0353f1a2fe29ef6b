/*
 * Holds both wheels' slots and draws a winning index by weight. The constructor has the
 * ConfigurationManager fill the lists, and list order is slot order for the icons and the arrow
 * alike.
 */
namespace Kestrune.Economy;

/// <summary>The slots of the free and the premium wheel; each new controller draws its reward amounts anew.</summary>
public sealed class LuckyWheelController : Service
{
    readonly List<LuckyWheelItem> normalItems = [];
    readonly List<LuckyWheelItem> premiumItems = [];

    public LuckyWheelController() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    public void AddNormalItem(LuckyWheelItem item) => normalItems.Add(item);

    public void AddPremiumItem(LuckyWheelItem item) => premiumItems.Add(item);

    public List<LuckyWheelItem> NormalItems() => normalItems;

    public List<LuckyWheelItem> PremiumItems() => premiumItems;

    public int TargetItemForNormalSpin() => DrawSlot(normalItems);

    public int TargetItemForPremiumSpin() => DrawSlot(premiumItems);

    /// <summary>
    /// ConvertAll keeps the order, so the drawn index also finds the slot in the list.
    /// </summary>
    static int DrawSlot(List<LuckyWheelItem> slots) => MathExtra.WeightedRandomIndex(slots.ConvertAll(slot => slot.Chance()));
}
