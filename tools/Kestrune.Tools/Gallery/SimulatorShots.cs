/*
 * Photographs the developer scene Ai before and shortly after a run at Hard.
 */
namespace Kestrune.Tools;

static class SimulatorShots
{
    [Shots]
    static void BeforeAndAfterARun(Album album)
    {
        using var game = GameDriver.Launch(Saves.AfterTutorial, options: new() { Dev = true, DevScene = "Ai" }).WaitForScene("Ai");
        album.Take(game.Wait(0.2f), "Ai");
        // Set before Start is tapped, so the run's output path lies in the game's device folder.
        game.Find<AiScenePresenter>().output.Text = Path.Combine(game.Device.Folder, "run-");
        album.Take(game.Tap("Hard").Tap("Start").Wait(0.5f), "Ai-results");
    }
}
