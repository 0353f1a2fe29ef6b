namespace Kestrune.LiveOps;

/// <summary>Shows a completed building level and its end prizes.</summary>
public sealed class Popup_LiveopsLapFinish : UIState
{
    static readonly string[] Ordinals = ["اول", "دوم", "سوم", "چهارم", "پنجم"];

    public required Func<LiveOpsPrizePresenter> prizeIconTemplate;
    public required Node prizeParent;
    public required Image buildingImage;
    public required Label title;

    public static string GetBuildingLevelString(int buildingLevel) => Ordinals.ElementAtOrDefault(buildingLevel - 1) ?? "-";

    public void Setup(IEnumerable<LiveOpsBoardPrize> prizes, Sprite buildingSprite, int buildingLevel)
    {
        buildingImage.Sprite = buildingSprite;
        title.Text = "اتمام دور " + GetBuildingLevelString(buildingLevel);
        SetupPrizes(prizes);
    }

    void SetupPrizes(IEnumerable<LiveOpsBoardPrize> prizes) => LiveOpsPrizePresenter.ShowAll(prizes, prizeParent, prizeIconTemplate);
}
