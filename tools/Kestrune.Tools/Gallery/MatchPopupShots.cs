/*
 * Plays matches to a win or gives them up, and takes the popups that follow. The same popup is
 * often taken more than once, at different moments of its animation, so the waits decide what a
 * picture shows.
 */
namespace Kestrune.Tools;

static class MatchPopupShots
{
    [Shots]
    static void Campaign(Album album)
    {
        using var game = GameDriver.Start(Saves.AtLevel(10).WithStock(new ConsumableDoubleCredit(), 1));
        album.TakePopup(game.Tap("Settings"), "map");
        game.OpenLevel(2).PlayToEnd().Game.WaitForPopup<Popup_Win>();
        // TakePopup adds 0.6 seconds to each wait, so this picture comes 2.9 seconds after the win
        // popup was found and the next one at 5.7.
        album.TakePopup(game.Wait(2.3f), "piggy");
        album.TakePopup(game.Wait(2.2f));

        var match = game.OpenSample("plain").Play(1, 2);
        album.TakePopup(game.Tap("Menu"));
        game.Escape();
        match.DrawAll().GiveUp();
        album.TakePopup(game.Wait(2));

        // Credits beyond the reward, cards left in the pile: the level's line is what the stars earn beyond them.
        ServiceLocator.Find<ChunkManager>().GetAllConfigs().ForEach(chunk => chunk.tableauCreditSequence = [90]);
        game.OpenSample("plain").Play(1, 2, 3, 4, 5, 6, 7, 8, 9).Game.WaitForPopup<Popup_Win>();
        album.TakePopup(game.Wait(4.5f), "credits");
    }

    [Shots]
    static void Challenge(Album album)
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        var match = game.OpenSample("mission");
        game.WaitForPopup<Popup_ShowMission>();
        album.TakePopup(game.Wait(1));
        match.Play(1, 2, 3, 4, 5, 6, 7, 8, 9).Game.WaitForPopup<Popup_ChallengeWin>();
        album.TakePopup(game, "fanfare");
        album.TakePopup(game.Wait(3.5f));

        // Cards 1 to 9 won this sample above; here the match is given up after five.
        game.OpenSample("mission").Play(1, 2, 3, 4, 5).DrawAll().GiveUp();
        album.TakePopup(game.Wait(2.5f), "conditions");
        album.TakePopup(game.Tap("common.ok").Wait(2.5f));
    }
}
