namespace Kestrune.Tests;

/// <summary>A running game, its stock and the events raised since it started.</summary>
public abstract class EconomyTest : IDisposable
{
    readonly EventRecord events = [];
    GameDriver? game;

    protected GameDriver Game => game ?? throw new InvalidOperationException("The test has not started a game.");

    protected ScriptedPlatform Device => Game.Device;

    public void Dispose() => game?.Dispose();

    protected static T Find<T>() => ServiceLocator.Find<T>();

    protected GameDriver Start(SavedGame? save = null, Action<ScriptedPlatform>? arrange = null)
    {
        game = GameDriver.Start(save ?? Saves.HubOpen, arrange);
        events.ListenToEvents();
        return game;
    }

    /// <summary>Wins level 6, the wheel's level, and turns the wheel's free spin on the map it opens over.</summary>
    protected GameDriver SpinTheWheelOfLevelSix()
    {
        Start(Saves.AtLevel(6));
        Saves.Win(6);
        Find<BlackboardManager>().Add(new LuckyWheel());
        Scenes.Load((int)SceneName.MapSaga);
        Game.WaitForPopup<Popup_LuckyWheel>();
        return Game.Wait(0.5f).Tap("wheel.normalSpin");
    }

    /// <summary>Kills the game, so that only what it flushed survives, and starts it again.</summary>
    protected GameDriver Restart()
    {
        Game.Restart();
        events.ListenToEvents();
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
