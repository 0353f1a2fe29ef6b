namespace Kestrune.Tests;

/// <summary>Steps that the tests of the map and the hub share.</summary>
static class ProgressionPlay
{
    public static int Coins => Stock(new ConsumableCoin());

    public static int Stock(ConsumableType kind) => ServiceLocator.Find<ConsumableInventory>().GetStockNumber(kind);

    public static LevelManager.LevelData Level(int id) => ServiceLocator.Find<LevelManager>().GetLevelDataById(id);

    /// <summary>The game events raised from now on.</summary>
    public static List<GameEvent> RecordEvents()
    {
        var events = new EventRecord();
        ServiceLocator.Find<EventManager>().Register(events);
        return events;
    }

    /// <summary>Opens a screen as a match does when it ends, leaving these intents.</summary>
    public static GameDriver ReturnTo(this GameDriver game, SceneName screen, params BlackboardItem[] intents)
    {
        Array.ForEach(intents, ServiceLocator.Find<BlackboardManager>().Add);
        Scenes.Load((int)screen);
        return game.Step(3);
    }

    public static GameDriver SpinFreeWheelAndLeave(this GameDriver game)
    {
        game.Tap("wheel.normalSpin").WaitUntil(() => game.CanTap("common.collect")).Tap("common.collect").Tap("Close");
        game.WaitForPopup<Popup_LuckyWheelShop>();
        return game.Tap("Close");
    }

    public static bool PinStandsOn(this GameDriver game, int level) =>
        Vector3.Distance(game.Find<PinPresenter>().pinImage.Position, Scenes.FindNode($"Level {level}")!.Position) < 0.01f;

    sealed class EventRecord : List<GameEvent>, EventListener
    {
        public void OnEvent(GameEvent evt, object? sender) => Add(evt);
    }
}
