namespace Kestrune.Gameplay.Advertisement;

/// <summary>A level entry for a video, for an advanced player who is short of coins.</summary>
public sealed class FreeLevelEntryAdItem : FreeAdItem
{
    public FreeLevelEntryAdItem() => ServiceLocator.Find<ConfigurationManager>().Configure(this);

    /// <summary>The highest <see cref="FreeAdItem.InventoryStrength"/> at which the offer shows.</summary>
    public float Threshold { get; set; }

    public int MinChunkId { get; private set; }

    public int MinLevelIndex { get; private set; }

    public bool NoActiveCustomOffer { get; set; }

    public void SetMinLevel(int minChunkId, int minLevelIndex) => (MinChunkId, MinLevelIndex) = (minChunkId, minLevelIndex);

    public override bool IsAvailable()
    {
        var isHidden = Inventory.Has(new ConsumableLevelEntry(), 1)
            || InventoryStrength() > Threshold
            || (NoActiveCustomOffer && ServiceLocator.Find<CustomOfferManager>().IsCustomOfferAvailable());
        return !isHidden && HasVideosLeftToday() && HasComeFarEnough();
    }

    public override void Apply() => Grant(new ConsumableLevelEntry(), 1);

    // Both bounds hold in every chunk, so the offer rests during the first levels of each.
    bool HasComeFarEnough()
    {
        var levels = ServiceLocator.Find<LevelManager>();
        var lastWon = levels.MaxWonLevel() == 0 ? null : levels.GetLevelDataById(levels.MaxWonLevel());
        return lastWon != null && lastWon.ChunkId >= MinChunkId && lastWon.Index >= MinLevelIndex;
    }
}
