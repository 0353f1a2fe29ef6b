/*
 * Fills one row with tiles for chunks and one with tiles for event boards, and shows what the next
 * harvest pays. It pays no coins itself: collecting closes the popup and runs the action given to
 * Setup, which on the map calls HarvestManager.Harvest. The video button takes the same path after
 * adding a double harvest to the stock.
 */
namespace Kestrune.Economy;

/// <summary>Shows who pays the salary and collects it, doubled if the player watches a video.</summary>
public sealed class Popup_Harvest : UIState
{
    const int FewestBuildings = 3;

    /// <summary>In world units.</summary>
    const float ArrowStep = 1.3f;

    public required Label sumOfCoinText;
    public required Node scrollContent;
    public required Func<HarvestItem> characterTemplate;
    public required Node buildingScrollContent;
    public required Func<HarvestItem> buildingTemplate;
    public required Sprite completedBuildingSprite;
    public required Node freeDoubleHarvestAdButton;
    public int allChunkCount = 20;

    Action? onCollect;

    static FreeDoubleHarvestAdItem DoublingVideo => ServiceLocator.Find<AdManager>().GetFreeDoubleHarvestAdItem();

    /// <summary>
    /// Tiles are added without clearing the rows, so a second call on the same popup would repeat
    /// them.
    /// </summary>
    public Popup_Harvest Setup(Action onCollect)
    {
        this.onCollect = onCollect;
        AddCharacters();
        AddBuildings();
        // This is the amount before doubling, even if a double harvest is already in stock.
        sumOfCoinText.Text = Money.Grouped(ServiceLocator.Find<HarvestManager>().CurrentHarvestAmount());
        freeDoubleHarvestAdButton.Active = DoublingVideo.IsAvailable();
        return this;
    }

    public void RightButton() => Slide(scrollContent, -ArrowStep);

    public void LeftButton() => Slide(scrollContent, ArrowStep);

    public void RightButtonBuilding() => Slide(buildingScrollContent, -ArrowStep);

    public void LeftButtonBuilding() => Slide(buildingScrollContent, ArrowStep);

    public void CollectButton()
    {
        Close();
        onCollect?.Invoke();
    }

    public void OnTapAdPlayButton() => ServiceLocator.Find<AdPlayerManager>().RequestAndShowAd(0, _ =>
    {
        // Must precede collecting: Harvest looks in the stock for the double harvest, and one
        // added later would double the next harvest instead.
        DoublingVideo.Apply();
        CollectButton();
    }, onFailureCallback: null);

    public void CloseButton() => Close();

    static void Slide(Node row, float by) => row.MoveXTo(row.Position.X + by, 0.2f);

    void AddCharacters()
    {
        var passed = ServiceLocator.Find<ChunkManager>().GetAllData().FindAll(chunk => chunk.isPassed);
        // With 3 chunks passed and a minimum of 20, slots 0 to 2 show heads and 3 to 19 stay
        // locked; 25 passed chunks give 25 tiles.
        for (var slot = 0; slot < Math.Max(passed.Count, allChunkCount); slot++)
        {
            var head = passed.ElementAtOrDefault(slot)?.config.characterHead;
            scrollContent.Spawn(characterTemplate).Setup(head, isBuilding: false, isBuildingActive: true);
        }
    }

    void AddBuildings()
    {
        var events = ServiceLocator.Find<LiveOpsBoardManager>().GetAllData().ToList();
        for (var slot = 0; slot < Math.Max(events.Count, FewestBuildings); slot++)
        {
            var board = events.ElementAtOrDefault(slot);
            // An unfinished board still gets the picture, which the tile darkens. Two boards, one
            // of them done, give one full picture, one silhouette and one lock.
            var picture = board == null ? null : completedBuildingSprite;
            buildingScrollContent.Spawn(buildingTemplate).Setup(picture, isBuilding: true, isBuildingActive: board?.isDone == true);
        }
    }
}
