/*
 * Shows a tile as a coin amount when a video may be watched and as a countdown while it may not.
 * Setup stores the callback and starts a Refresh that repeats, and Refresh asks the credit service
 * for the remaining wait. A tap runs the callback, while ClaimItem tells the service that the
 * video is done.
 */
namespace Kestrune.Economy;

/// <summary>A video tile that waits for the credit service's own interval instead of the free-coin item's.</summary>
public sealed class CreditVideoItem : Component
{
    public required Node coinPanel;
    public required Node timerPanel;
    public required Sprite coinSprite;
    public required Sprite withouCoinSprite;
    public required Image icon;
    public required Label coinText;
    public required Label timerText;

    Action? onClickCallback;
    bool isReady;

    static CreditManager Credits => ServiceLocator.Find<CreditManager>();

    public void Setup(int coin, Action onClickCallback)
    {
        this.onClickCallback = onClickCallback;
        coinText.Text = Money.Grouped(coin);
        Refresh();
        // Every frame: the game's time falls behind the clock in slow frames.
        Repeat(0, 0, Refresh);
    }

    public void OnButton()
    {
        // The wait is asked for again instead of relying on isReady, which only holds what the
        // last Refresh saw.
        if (!Connection.WarnIfOffline() && Credits.AdvertisementRemainingTime() <= TimeSpan.Zero)
        {
            onClickCallback?.Invoke();
            this.Raise(new AdRequestEvent(FreeAdItem.NetworkName));
        }
    }

    public void ClaimItem()
    {
        Credits.AdvertisementDone();
        Refresh();
    }

    void Refresh()
    {
        // The old flag is read before it is overwritten, so AdReadyEvent marks only a change to
        // ready: waits of 1, 0 and 0 seconds raise it once, at the first 0.
        var (wait, wasReady) = (Credits.AdvertisementRemainingTime(), isReady);
        isReady = wait <= TimeSpan.Zero;
        (coinPanel.Active, timerPanel.Active) = (isReady, !isReady);
        icon.Sprite = isReady ? coinSprite : withouCoinSprite;
        if (!isReady)
        {
            timerText.Text = Countdown.Text(wait);
        }
        else if (!wasReady)
        {
            this.Raise(new AdReadyEvent(FreeAdItem.NetworkName));
        }
    }
}
