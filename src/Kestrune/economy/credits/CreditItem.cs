/*
 * Shows a tile in its claimed or unclaimed look and passes clicks to the callback given to Setup.
 * The claimed flag alone decides which panel and sprite RefreshUI picks.
 */
namespace Kestrune.Economy;

/// <summary>A social tile of the free-coins popup.</summary>
public sealed class CreditItem : Component
{
    public required Node coinPanel;
    public required Node doItAgainPanel;
    public required Sprite coinSprite;
    public required Sprite withouCoinSprite;
    public required Image icon;
    public required Label coinText;

    bool isClaimed;
    Action? onClickCallback;

    public CreditItem Setup(int coin, bool isClaimed, Action onClickCallback)
    {
        (this.isClaimed, this.onClickCallback) = (isClaimed, onClickCallback);
        coinText.Text = Money.Grouped(coin);
        RefreshUI();
        return this;
    }

    public void OnButton() => onClickCallback?.Invoke();

    /// <summary>
    /// Changes only the look, after a delay of 0.5; no coins are paid here, and clicks still reach
    /// the callback.
    /// </summary>
    public void ClaimItem() => After(0.5f, () =>
    {
        isClaimed = true;
        RefreshUI();
    });

    public void RefreshUI()
    {
        (coinPanel.Active, doItAgainPanel.Active) = (!isClaimed, isClaimed);
        icon.Sprite = isClaimed ? withouCoinSprite : coinSprite;
    }
}
