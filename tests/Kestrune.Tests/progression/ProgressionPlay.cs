namespace Kestrune.Tests;

/// <summary>Steps that the tests of the map and the hub share.</summary>
static class ProgressionPlay
{
    public static LevelManager.LevelData Level(int id) => ServiceLocator.Find<LevelManager>().GetLevelDataById(id);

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
}
