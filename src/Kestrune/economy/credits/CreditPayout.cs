namespace Kestrune.Economy;

/// <summary>The video and the coin flight that the free-coins popup and the map's video button share.</summary>
static class CreditPayout
{
    const float FlightDelay = 0.5f;

    public static FreeCoinAdItem VideoItem => ServiceLocator.Find<AdManager>().GetFreeCoinAdItem();

    public static void PlayVideo(FreeCoinAdItemPresenter tile, Vector3 coinPosition, object owner) =>
        ServiceLocator.Find<AdPlayerManager>().RequestAndShowAd(0, _ =>
        {
            VideoItem.Apply();
            tile.RefreshUi();
            ShowSucceedAnimation(tile.coinPanel.Position, coinPosition, tile.AdWatched, owner);
        }, onFailureCallback: null);

    /// <summary>Flies coins that have already been paid and saved.</summary>
    public static void ShowSucceedAnimation(Vector3 from, Vector3 to, Action onLanded, object owner) =>
        ServiceLocator.Find<EngineClock>().Schedule(FlightDelay, () => Popup_CoinRewardFlow.Show(from, to, onLanded), owner);
}
