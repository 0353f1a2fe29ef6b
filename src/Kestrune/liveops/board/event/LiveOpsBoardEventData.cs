namespace LiveOps.Scripts;

/// <summary>A configured board event and whether its last building level is complete.</summary>
public sealed class LiveOpsBoardEventData(LiveOpsBoardEventConfigData config)
{
    public readonly LiveOpsBoardEventConfigData config = config;
    public bool isDone;
    public Sprite? buildingHarvestSprite;
}
