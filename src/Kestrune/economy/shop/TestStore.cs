namespace Kestrune.Economy;

/// <summary>The store of a platform that has none: it asks the player to confirm a purchase that costs nothing.</summary>
public sealed class TestStore : IStore
{
    public void Purchase(string sku, Action<StoreAnswer> answer)
    {
        var question = UIManager.Instance.OpenPopup<Popup_TestPurchase>().Setup(sku);

        // The end of a match closes popups unasked, and the shop sells nothing more until it has had its answer.
        Later.When(
            () => question.IsDestroyed,
            () => answer(question.IsConfirmed ? new(IsPaid: true, "test-purchase") : new(IsPaid: false, "The player cancelled.")));
    }
}

/// <summary>The test store's question; closing it in any way but by Buy cancels.</summary>
public sealed class Popup_TestPurchase : UIState
{
    public required Label itemName;
    public required Label price;

    public bool IsConfirmed { get; private set; }

    public Popup_TestPurchase Setup(string sku)
    {
        var item = ServiceLocator.Find<ShopManager>().GetConfigWithSku(sku);
        itemName.Text = item?.displayName ?? sku;
        price.Text = item == null ? "" : Money.Toman(item.CurrentPrice);
        return this;
    }

    public void Buy()
    {
        IsConfirmed = true;
        Close();
    }
}

static class TestStoreLayout
{
    // Buy takes no taps for this long, or a double tap on the shop tile beneath it would confirm its own purchase.
    const float DoubleTapSeconds = 0.45f;

    [Layout("Prefabs/States/Popup_TestPurchase")]
    static Node Question()
    {
        var dialog = Kit.Dialog(title: "shop.testTitle", size: (500, 330));
        var well = dialog.Body.Picture("ui/inset", (0, 66), (420, 90)).Node;
        well.Icon("icons/shop", (156, 0), 68);
        var popup = dialog.Root.Add(new Popup_TestPurchase
        {
            itemName = well.Label("", TextStyle.Heading, (-36, 19), (290, 34)),
            price = well.Label("", TextStyle.Amount.Sized(22), (-36, -19), (290, 34)),
        });
        dialog.Body.Text("shop.testNotice", TextStyle.Body, (0, -22), (420, 66));
        var buy = dialog.Body.Button("common.buy", ButtonStyle.Primary, (100, -102), popup.Buy).Node.Add(new CanvasGroup());
        buy.BlocksPointer = false;
        popup.After(DoubleTapSeconds, () => buy.BlocksPointer = true);
        dialog.Body.Button("common.cancel", ButtonStyle.Danger, (-100, -102), popup.Back);
        return dialog.Root;
    }
}
