namespace Kestrune.Economy;

/// <summary>A tile of the harvest popup: someone or something that pays, or a locked place for one.</summary>
public sealed class HarvestItem : Component
{

    public required Image image;

    bool isActive;
    string inActiveMsg = "";

    /// <summary>Whether the tile shows who or what pays, rather than the lock.</summary>
    public bool IsOpen => isActive;

    /// <summary>Without a picture the tile stays locked; a building that is not finished shows as a silhouette.</summary>
    public HarvestItem Setup(Sprite? sprite, bool isBuilding, bool isBuildingActive)
    {
        inActiveMsg = Texts.Get(isBuilding ? "harvest.buildingLocked" : "harvest.characterLocked");
        isActive = sprite != null;
        if (isActive)
        {
            image.Sprite = sprite;
            image.Color = isBuilding && !isBuildingActive ? Color.Hex(0x161616) : Color.White;
            image.Node.Stretch(margin: 5);
        }

        return this;
    }

    public void OnButton()
    {
        if (!isActive)
        {
            ServiceLocator.Find<InGameMessageLogger>().Log(inActiveMsg);
        }
    }
}
