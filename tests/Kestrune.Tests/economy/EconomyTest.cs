namespace Kestrune.Tests;

/// <summary>A running game, its stock and the events raised since it started.</summary>
public abstract class EconomyTest : IDisposable, EventListener
{
    readonly List<GameEvent> events = [];
    GameDriver? game;

    protected static int Coins => Stock<ConsumableCoin>();

    protected static ConsumableInventory Inventory => Find<ConsumableInventory>();

    protected GameDriver Game => game ?? throw new InvalidOperationException("The test has not started a game.");

    protected ScriptedPlatform Device => Game.Device;

    public void OnEvent(GameEvent evt, object? sender) => events.Add(evt);

    public void Dispose() => game?.Dispose();

    protected static T Find<T>() => ServiceLocator.Find<T>();

    protected static int Stock<T>()
        where T : ConsumableType, new() => Inventory.GetStockNumber(new T());

    protected static void SetCoins(int coins) => Inventory.Add(new ConsumableCoin(), coins - Coins);

    protected GameDriver Start(SavedGame? save = null, Action<ScriptedPlatform>? arrange = null)
    {
        game = GameDriver.Start(save ?? Saves.HubOpen, arrange);
        Find<EventManager>().Register(this);
        return game;
    }

    /// <summary>Kills the game, so that only what it flushed survives, and starts it again.</summary>
    protected GameDriver Restart()
    {
        Game.Restart();
        Find<EventManager>().Register(this);
        return Game;
    }

    protected List<T> Raised<T>() => [.. events.OfType<T>()];

    /// <summary>Two taps on the same spot, whatever is there by the second.</summary>
    protected GameDriver DoubleTap(string name)
    {
        Game.WaitUntil(() => Game.CanTap(name), what: name).Wait(0.4f);
        var spot = Game.Stage.Tree.Subtree().Where(node => node.Name == name).Select(Game.PointOn).First(point => point != null)!.Value;
        return Game.TapAt(spot).TapAt(spot);
    }
}
