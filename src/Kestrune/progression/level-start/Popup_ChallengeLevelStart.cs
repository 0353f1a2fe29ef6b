namespace Kestrune.Progression;

/// <summary>The way into a challenge level, which shows how hard it is.</summary>
public sealed class Popup_ChallengeLevelStart : LevelStartPopup
{
    /// <summary>Easiest first, and all hidden in the layout.</summary>
    public required Node[] hardnessImages;
    public required Label coinText;

    protected override string ActivitySource => "core_challenge";

    /// <summary>Which of the three difficulty marks a level shows, from 0.</summary>
    public static int HardnessIndexOf(LevelManager.LevelData level) => Math.Clamp(level.config.difficultyPresenter, 1, 3) - 1;

    public Popup_ChallengeLevelStart Setup(LevelManager.LevelData levelData, int levelIndex, Action<int, bool> callback)
    {
        var price = ServiceLocator.Find<PyramidManager>().EntryValueOfLevel(levelData.id);
        Offer(levelData.id, levelIndex, levelData.maxStar, price, isFree => callback(levelData.id, isFree));
        hardnessImages[HardnessIndexOf(levelData)].Active = true;
        coinText.Text = Money.Grouped(price);
        return this;
    }

    protected override void OpenShop() => Popup_Shop.Open("match_detail", "start_game", "pyramid", "on_demand");
}
