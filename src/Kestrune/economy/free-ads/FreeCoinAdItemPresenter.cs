namespace Kestrune.Presentation.Advertisement;

/// <summary>The free-coin video button: it shows the reward while a video is due, and the wait while none is.</summary>
public sealed class FreeCoinAdItemPresenter : Component
{
    public required Node coinPanel;
    public required Node timerPanel;
    public required Label coinText;
    public required Label timerText;
    public required Button button;

    FreeCoinAdItem? freeCoinAdItem;
    Action? onClickCallback;

    /// <summary><paramref name="onClickCallback"/> is where the owner shows the video.</summary>
    public void Setup(FreeCoinAdItem item, Action onClickCallback)
    {
        (freeCoinAdItem, this.onClickCallback) = (item, onClickCallback);
        coinText.Text = Money.Grouped(item.RewardAmount());
        RefreshUi();
        StopRoutines();
        // Every frame: the game's time falls behind the clock in slow frames.
        Repeat(0, 0, RefreshUi);
    }

    public void OnTap()
    {
        // The button may be a second behind: the map and the free-coins popup each have one for the same item.
        RefreshUi();
        if (button.Interactable)
        {
            onClickCallback?.Invoke();
            this.Raise(new AdRequestEvent(FreeAdItem.NetworkName));
        }
    }

    public void AdWatched() => RefreshUi();

    public void RefreshUi()
    {
        var isAvailable = freeCoinAdItem?.IsAvailable() == true;
        if (!isAvailable && freeCoinAdItem?.RemainingTime() is { } wait)
        {
            timerText.Text = Countdown.Text(wait);
        }

        (coinPanel.Active, timerPanel.Active, button.Interactable) = (isAvailable, !isAvailable, isAvailable);
    }
}
