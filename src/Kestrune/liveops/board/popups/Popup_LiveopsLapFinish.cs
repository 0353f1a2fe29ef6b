/*
 * Fills the level dialog in Setup with the building, an ordinal title and one row of prizes, which
 * the controller has claimed by itself.
 */
namespace Kestrune.LiveOps;

/// <summary>Shows a completed building level and its end prizes.</summary>
public sealed class Popup_LiveopsLapFinish : UIState
{
    static readonly string[] Ordinals = ["board.first", "board.second", "board.third", "board.fourth", "board.fifth"];

    public required Func<LiveOpsPrizePresenter> prizeIconTemplate;
    public required Node prizeParent;
    public required Image buildingImage;
    public required Label title;

    /// <summary>
    /// Levels count from 1 and the array from 0: level 1 gives "board.first", level 5
    /// "board.fifth". Levels outside that range, such as 0 or 6, find null and give "-".
    /// </summary>
    public static string GetBuildingLevelString(int buildingLevel) =>
        Ordinals.ElementAtOrDefault(buildingLevel - 1) is { } ordinal ? Texts.Get(ordinal) : "-";

    public void Setup(IEnumerable<LiveOpsBoardPrize> prizes, Sprite buildingSprite, int buildingLevel)
    {
        buildingImage.Sprite = buildingSprite;
        title.Text = Texts.Format("board.lapFinished", GetBuildingLevelString(buildingLevel));
        SetupPrizes(prizes);
    }

    void SetupPrizes(IEnumerable<LiveOpsBoardPrize> prizes) => LiveOpsPrizePresenter.ShowAll(prizes, prizeParent, prizeIconTemplate);
}
