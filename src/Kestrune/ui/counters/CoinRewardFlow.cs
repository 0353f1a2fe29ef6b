namespace Kestrune.Ui;

/// <summary>Flies fifteen coins from one world position to another, each on a curve of its own.</summary>
public class CoinRewardFlow : Component
{
    public const int CoinCount = 15;

    const float StartScatter = 0.4f;

    public Func<Node> coinTemplate = Coin;
    public Vector3 source;
    public Vector3 destination;

    /// <summary>The usual flying coin, for a flow on a canvas.</summary>
    public static Node Coin() => new Node("Coin") { Size = new(36) }.Add(new Image { Sprite = "icons/coin" }).Node;

    public static Vector3 RandomPosition(Vector3 position, float min, float max) =>
        position + new Vector3(EffectsRandom.Range(min, max), EffectsRandom.Range(min, max), 0);

    /// <summary>Where one coin starts: somewhere close to the source.</summary>
    public static Vector3 Scattered(Vector3 source) => source + (EffectsRandom.InsideUnitCircle * StartScatter).WithZ(0);

    /// <summary>Flies one coin along a curve, at a pace of its own.</summary>
    public static Tween Fly(Node coin, Vector3[] curve) =>
        coin.MoveAlongBezier(curve, EffectsRandom.Range(1.5f, 2)).Delay(EffectsRandom.Range(0, 0.1f)).Ease(Ease.InSine);

    public void Setup(Vector3 source, Vector3 destination, Action? onComplete)
    {
        (this.source, this.destination) = (source, destination);
        Play(onComplete);
    }

    /// <summary><paramref name="onComplete"/> runs when the first coin made lands, which need not be the last to land.</summary>
    public void Play(Action? onComplete)
    {
        for (var number = 0; number < CoinCount; number++)
        {
            Launch(number == 0 ? onComplete : null);
        }
    }

    void Launch(Action? onLanded)
    {
        var coin = Node.Spawn(coinTemplate);
        var start = coin.Position = Scattered(source);
        var middle = RandomPosition(new(destination.X + 2, source.Y + 1, source.Z), -0.5f, 0.5f);
        var (before, after) = source.X < destination.X ? (new Vector3(-2, -1, 0), new Vector3(2, 2, 0)) : (new(2, -1, 0), new(-2, 1, 0));
        Fly(coin, [middle, start, middle + before, destination, middle + after, destination]).OnComplete(() =>
        {
            coin.Destroy();
            onLanded?.Invoke();
        });
    }
}
