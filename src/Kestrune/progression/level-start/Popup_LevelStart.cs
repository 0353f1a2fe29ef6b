namespace Kestrune.Progression;

/// <summary>The way into a campaign level, with the boosters to take along and a video that pays the entry.</summary>
public sealed class Popup_LevelStart : LevelStartPopup
{
    public required Label levelEntryCoin;
    public required BoosterIconPresenter[] boosterPresenters;
    public required Node freeLevelEntryAdButton;

    protected override string ActivitySource => "core_campaign";

    static FreeLevelEntryAdItem FreeEntryVideo => ServiceLocator.Find<AdManager>().GetFreeLevelEntryAdItem();

    public Popup_LevelStart Setup(LevelManager.LevelData levelData, int earnedStar, Action<LevelManager.LevelData, bool> callback)
    {
        var levels = ServiceLocator.Find<LevelManager>();
        var price = levels.EntryValueOfLevel(levelData.id);
        Offer(levelData.id, levels.GlobalNumberOf(levelData), earnedStar, price, isFree => callback(levelData, isFree));
        levelEntryCoin.Text = Money.Grouped(price);
        freeLevelEntryAdButton.Active = FreeEntryVideo.IsAvailable();
        Array.ForEach(boosterPresenters, booster => booster.Setup());
        return this;
    }

    public void OnTapAdPlayButton() => ServiceLocator.Find<AdPlayerManager>().RequestAndShowAd(0, _ =>
    {
        FreeEntryVideo.Apply();

        // The player may have closed the popup while the video loaded; the entry then stays in stock.
        if (!IsDestroyed)
        {
            OpenLevelUsingFreeEntry();
            ServiceLocator.Find<PersistentDataManager>().Save();
        }
    }, _ => { });

    protected override void OpenShop() => Popup_Shop.Open("chunk_house", "on_demand", "house", "on_demand");
}
