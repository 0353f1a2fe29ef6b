namespace LiveOps.Scripts.Presentation.PopUps;

/// <summary>Shows the prize that the pin has picked up.</summary>
public sealed class Popup_LiveopsGetPrize : UIState
{
    static readonly string[] titles =
    [
        "برگ سبزیست تحفه درویش!", "تقدیم به شما!", "قابل شما را ندارد!", "ناقابل است!",
        "قابل دار نیست!", "پیشکش به شما!", "این هم خدمت شما!", "تحفه دربار برای شما!",
    ];

    public required Label titleText;
    public required Label amountText;
    public required Image prizeImage;

    public void Setup(int amount, Sprite prizeSprite)
    {
        titleText.Text = titles[EffectsRandom.Range(0, titles.Length)];
        amountText.Text = $"x{Money.Grouped(amount)}";
        prizeImage.Sprite = prizeSprite;
    }
}
