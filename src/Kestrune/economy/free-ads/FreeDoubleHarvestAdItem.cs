namespace Kestrune.Gameplay.Advertisement;

/// <summary>A doubled harvest for a video, once every few harvests.</summary>
public sealed class FreeDoubleHarvestAdItem : FreeAdItem
{
    public FreeDoubleHarvestAdItem() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    /// <summary>How many plain harvests must follow a doubled one.</summary>
    public int HarvestCounterInterval { get; set; }

    /// <summary>The harvest counter when the last video was rewarded, before its doubled harvest.</summary>
    public int LastHarvestCounter { get; set; }

    public override bool IsAvailable() => HasVideosLeftToday() && Harvests.HarvestCounter() - LastHarvestCounter > HarvestCounterInterval;

    public override void Apply()
    {
        LastHarvestCounter = Harvests.HarvestCounter();
        Grant(new ConsumableDoubleHarvest(), 1);
    }
}
