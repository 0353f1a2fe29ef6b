namespace Kestrune.Economy;

/// <summary>The coins that fly from a house to the counter when the harvest is collected.</summary>
public sealed class HarvestCoinRewardFlow : CoinRewardFlow
{
    public void Setup(Node source, Node destination, Action? onComplete)
    {
        ServiceLocator.Find<SoundManager>().PlayCoinCollectLong();
        Setup(source.Position, destination.Position, onComplete);
    }
}
