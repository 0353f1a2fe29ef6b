namespace Kestrune.Tools;

static class MatchPopupShots
{
    [Shots]
    static void Campaign(Album album)
    {
        using var game = GameDriver.Start(Saves.AtLevel(10).WithStock(new ConsumableDoubleCredit(), 1));
        album.TakePopup(game.Tap("Settings"), "map");
        game.OpenSample("plain").PlayToEnd().Game.WaitForPopup<Popup_Win>();
        album.TakePopup(game.Wait(1.9f));

        var match = game.OpenSample("plain").Play(1, 2);
        album.TakePopup(game.Tap("Menu"));
        game.Escape();
        match.DrawAll().GiveUp();
        album.TakePopup(game.Wait(2));
    }

    [Shots]
    static void Challenge(Album album)
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        var match = game.OpenSample("mission").Settle();
        album.TakePopup(game.Wait(1));
        game.Tap("mission.start");
        match.Play(1, 2, 3, 4, 5, 6, 7, 8, 9).Game.WaitForPopup<Popup_ChallengeWin>();
        album.TakePopup(game, "fanfare");
        album.TakePopup(game.Wait(3.5f));

        match = game.OpenSample("mission");
        game.Tap("mission.start");
        match.Play(1, 2, 3, 4, 5).DrawAll().GiveUp();
        album.TakePopup(game.Wait(2.5f), "conditions");
        album.TakePopup(game.Tap("common.ok").Wait(2.5f));
    }
}
