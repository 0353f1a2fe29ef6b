/*
 * Hands the configured items to ShopManager.Setup, which copies them into the shop's own list.
 */
namespace Kestrune.Economy;

/// <summary>Everything that the shop sells.</summary>
public sealed class ShopManagerConfigurer : ScriptableConfiguration<ShopManager>
{
    public List<ShopItemConfig> configs = [];

    public override void Configure(ShopManager entity) => entity.Setup(configs);
}
