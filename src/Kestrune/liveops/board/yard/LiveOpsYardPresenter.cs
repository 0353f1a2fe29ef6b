namespace Kestrune.LiveOps;

/// <summary>The yard beside the board, where the finished building stands.</summary>
public sealed class LiveOpsYardPresenter : Component
{
    public required Image[] houseSpritePlaceHolders;

    /// <summary>What stands in the yard until there is a building.</summary>
    public required Node emptySite;

    readonly LiveOpsYardController liveOpsYardController = new();

    public void SetHouseSprite(Sprite? sprite)
    {
        var current = liveOpsYardController.CurrentHouseIndex;
        emptySite.Active = false;
        houseSpritePlaceHolders.Take(current + 1).ForEach(slot => slot.Node.Active = true);
        if (sprite != null)
        {
            houseSpritePlaceHolders.ElementAtOrDefault(current)?.Sprite = sprite;
        }
    }
}

/// <summary>Says which of the yard's sites the event's building takes.</summary>
public sealed class LiveOpsYardController
{
    public int CurrentHouseIndex { get; set; }
}
