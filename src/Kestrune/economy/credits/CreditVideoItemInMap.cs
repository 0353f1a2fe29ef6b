namespace Kestrune.Economy;

/// <summary>The map's button that trades a video for coins.</summary>
public sealed class CreditVideoItemInMap : Component
{
    public required FreeCoinAdItemPresenter freeCoinAdItemPresenter;

    Vector3 coinPosition;

    /// <summary><paramref name="coinPosition"/> is where the coins land, in the world.</summary>
    public void Setup(Vector3 coinPosition)
    {
        this.coinPosition = coinPosition;
        freeCoinAdItemPresenter.Setup(CreditPayout.VideoItem, VideoButton);
    }

    public void VideoButton() => CreditPayout.PlayVideo(freeCoinAdItemPresenter, coinPosition, this);
}
