/*
 * Loads the hub while a harvest tip is open on the map, and checks that the tip neither stays on
 * top nor counts as read.
 */
namespace Kestrune.Tests;

public class InterruptedTipTests
{
    [Fact]
    public void A_tip_whose_button_leaves_with_its_scene_closes_and_comes_again()
    {
        // With its id cut out of the saved list, the tip is due again.
        var tutorials = ((string)Saves.HubOpen.Values["Tutorial"]).Replace("\"harvest\",", "");
        using var game = GameDriver.Start(new(new Dictionary<string, object>(Saves.HubOpen.Values) { ["Tutorial"] = tutorials }));
        game.WaitForPopup<TutorialSuite>();

        ServiceLocator.Find<SceneLoadingManager>().GoToScene(SceneName.MapSaga, SceneName.Hub);
        Assert.Null(game.WaitForScene("Hub").Wait(1).TopPopup);

        ServiceLocator.Find<SceneLoadingManager>().GoToScene(SceneName.Hub, SceneName.MapSaga);
        Assert.Equal("harvest", game.WaitForScene("MapSaga").WaitForPopup<TutorialSuite>().TutorialId);
    }
}
