namespace Kestrune.Match;

/// <summary>Flies a streak's coins from the streak display across the table to the coin counter.</summary>
public sealed class StreakCoinReward : Component
{
    public required Node source;
    public required Node destination;

    /// <summary>The rewards whose first coin has not landed yet.</summary>
    readonly List<Action> unpaid = [];

    public void Setup(Node source, Node destination, Action onComplete)
    {
        (this.source, this.destination) = (source, destination);
        Play(onComplete);
    }

    /// <summary><paramref name="onComplete"/> runs once: when the first coin made lands, which need not be the last to land.</summary>
    public void Play(Action onComplete)
    {
        ServiceLocator.Find<SoundManager>().PlayCoinCollectLong();
        unpaid.Add(Pay);
        Launch().OnComplete(Pay);
        for (var number = 1; number < CoinRewardFlow.CoinCount; number++)
        {
            Launch();
        }

        // Each use of Pay makes a delegate equal to the others of this call, so the list finds it.
        void Pay()
        {
            if (unpaid.Remove(Pay))
            {
                onComplete();
            }
        }
    }

    /// <summary>Pays now the rewards whose coins are still in the air, so that none is lost with the scene or left out of a match's end.</summary>
    /// <remarks>The coins fly on, and their landing pays nothing more.</remarks>
    public void PayWhatIsInFlight()
    {
        foreach (var pay in unpaid.ToArray())
        {
            pay();
        }
    }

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
