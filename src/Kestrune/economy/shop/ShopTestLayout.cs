/*
 * Lays out three plates for trying things by hand. The store plate opens the real shop popup
 * through ShopMockManager, which writes the outcome to a label instead of granting goods.
 */
namespace Kestrune.Economy;

/// <summary>The developer scene "ShopTest": the store, a native banner and the daily chest's switch, to be tried by hand.</summary>
static class ShopTestLayout
{
    /// <summary>
    /// Used for both the scene attribute and the SceneName cast, so the two cannot drift apart.
    /// </summary>
    const int SceneIndex = 12;

    [Scene(SceneIndex, "ShopTest")]
    static void Build(Node scene)
    {
        var canvas = scene.DevScene((SceneName)SceneIndex, "Shop test");
        Store(canvas.Picture("ui/plate", (-250, -10), (480, 300)).Node);
        canvas.Picture("ui/plate", (250, 45), (480, 190)).Node.Spawn(AdLayout.NativeBanner);
        DailyRewardSwitch(canvas.Picture("ui/plate", (250, -110), (480, 100)).Node);
    }

    static void Store(Node plate)
    {
        var mock = plate.Add(new ShopMockManager { response = plate.Label("", TextStyle.Light, (0, 40), (420, 130)) });
        plate.DevButton("Open the shop", at: (0, -90), width: 220, mock.OpenPopup, ButtonStyle.Primary);
    }

    static void DailyRewardSwitch(Node plate)
    {
        plate.DevText("Daily reward", at: (-80, 0), size: (240, 30), Anchor.Left, fontSize: 20);
        var toggle = plate.Toggle("Daily reward", (150, 0));
        // Set before the handler is attached, so that showing the current state does not itself
        // count as a switch by the user.
        toggle.IsOn = ServiceLocator.Find<DailyRewardManager>().ExternallyDailyRewardAvailable();
        toggle.Changed += plate.Add(new DailyRewardToggleActiveness()).ToggleDailyRewardActiveness;
    }
}
