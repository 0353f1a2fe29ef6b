namespace Kestrune.Match;

/// <summary>Flies a streak's coins from the streak display across the table to the coin counter.</summary>
public sealed class StreakCoinReward : Component
{
    public required Node source;
    public required Node destination;

    /// <summary>The coins whose landing pays a reward.</summary>
    readonly List<Tween> paying = [];

    public void Setup(Node source, Node destination, Action onComplete)
    {
        (this.source, this.destination) = (source, destination);
        Play(onComplete);
    }

    /// <summary><paramref name="onComplete"/> runs when the first coin made lands, which need not be the last to land.</summary>
    public void Play(Action onComplete)
    {
        ServiceLocator.Find<SoundManager>().PlayCoinCollectLong();
        paying.RemoveAll(flight => !flight.IsActive);
        paying.Add(Launch().OnComplete(onComplete));
        for (var number = 1; number < CoinRewardFlow.CoinCount; number++)
        {
            Launch();
        }
    }

    /// <summary>Lands the paying coins now, so that a reward is not lost with the scene.</summary>
    public void PayWhatIsInFlight() => paying.ForEach(flight => flight.Complete());

    Tween Launch()
    {
        var picture = Node.WorldPicture("icons/coin");
        (picture.SortingLayer, picture.SortingOrder) = (CardLayers.Ui, 1);
        var (coin, from, to) = (picture.Node.Scaled(0.55f), source.Position, destination.Position);
        var start = coin.Position = CoinRewardFlow.Scattered(from);
        var low = CoinRewardFlow.RandomPosition(new(0, from.Y - 1.5f, from.Z), -0.5f, 0.5f);
        return CoinRewardFlow.Fly(coin, [low, start, low.WithX(low.X + 3), to, low.WithX(low.X - 4), to]).OnComplete(coin.Destroy);
    }
}
