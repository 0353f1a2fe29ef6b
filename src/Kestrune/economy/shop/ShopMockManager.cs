namespace Kestrune.Economy;

/// <summary>A developer's way to try the store: it opens the shop and shows what was bought, without granting it.</summary>
public sealed class ShopMockManager : Component
{
    public required Label response;

    public void OpenPopup() => UIManager.Instance.OpenPopup<Popup_Shop>().Setup(
        ServiceLocator.Find<ShopManager>().GetSortedShopItems(),
        (item, _) => response.Text = $"{item.GetType().Name}\n{item.id}\n{item.sku}",
        (item, message) => response.Text = $"Failed\n{item.sku}\n{message}",
        "mock",
        "mock");
}
