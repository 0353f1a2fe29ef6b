/*
 * Takes the dice board event from its tutorial to its end, and what the event and the offers add
 * to the map and to a match. The sets start through StartWithEvent, directly or by way of
 * OpenBoard, so that LocalInfoResponder answers the device. OpenBoard returns with the tutorial's
 * popup open; PlayToTheEnd expects a board that can be rolled and returns once the event is done.
 */
namespace Kestrune.Tools;

static class LiveOpsShots
{
    [Shots]
    static void Board(Album album)
    {
        using var game = OpenBoard();
        album.TakePopup(game.Wait(3));
        game.Tap("board.gotIt");
        for (var page = 1; page <= 3; page++)
        {
            album.Take(game.Wait(1), $"board-tutorial-{page}");
            game.Tap("common.next");
        }

        album.Take(game.Wait(1), "board-start");
        album.Take(game.Tap("To yard").Wait(1), "yard-empty");
        album.Take(game.Tap("To board").Wait(1).Tap("board.roll").Wait(0.15f), "board-rolling");
        PlayToTheEnd(game, album);
        album.Take(game.Wait(1), "yard-finished");
        album.Take(game.Tap("To board").Wait(1), "board-finished");
    }

    [Shots]
    static void OnTheMap(Album album)
    {
        var shortOfCoins = Saves.HubOpen.WithCoins(150)
            .With(() => ServiceLocator.Find<CustomOfferManager>().Init(new() { isIdleTimerActive = true }));
        using var game = StartWithEvent(shortOfCoins).Wait(1);
        while (game.TopPopup != null)
        {
            // The picture is named after the popup's class, so it has to be taken before the
            // escape closes it.
            album.TakePopup(game);
            game.Escape();
        }

        album.Take(game.Wait(1), "map-with-offers");
        album.TakePopup(game.Tap("Black friday offer"));
    }

    [Shots]
    static void Notices(Album album)
    {
        using var game = OpenBoard();
        album.TakePopup(game.Escape().MoveClock(TimeSpan.FromDays(13)).Tap("Event timer"));
        game.Escape();
        UIManager.Instance.OpenPopup<Popup_LiveopsDiceEnd>();
        album.TakePopup(game);
    }

    [Shots]
    static void InAMatch(Album album)
    {
        using var game = StartWithEvent(Saves.HubOpen);
        game.OpenLevel(12).Settle();
        var win = new LiveOpsDiceAdded(LiveOpsDiceEventType.WinLevel, LiveOpsDiceEventCurrencyType.DiceJuice);
        // The win is announced by hand, so the meter fills without the match being played to its
        // end.
        ServiceLocator.Find<EventManager>().Propagate(win, null);
        album.Take(game.Wait(2), "match-dice-meter");
        album.TakePopup(game.Tap("Dice help"));
    }

    static GameDriver StartWithEvent(SavedGame save) =>
        GameDriver.Start(save, device => device.Http.Server = new LocalInfoResponder(device.Clock, device.Preferences).Send);

    static GameDriver OpenBoard()
    {
        var game = StartWithEvent(Saves.HubOpen).Tap("Close").Tap("board.start");
        game.WaitForPopup<Popup_LiveopsTutorial>();
        return game;
    }

    static void PlayToTheEnd(GameDriver game, Album album)
    {
        var manager = ServiceLocator.Find<LiveOpsBoardManager>();
        ServiceLocator.Find<EventManager>().Propagate(new LiveOpsDiceBought(80), null);
        // One set remembers both popup types and lap indexes, which can never equal each other.
        // Boxed numbers compare by value, so lap 0, put in here, gets no picture, and lap 1 is the
        // first to get one, as board-level-2.
        HashSet<object> taken = [0];
        while (true)
        {
            // isDone is read after WaitUntil has returned, so it reflects the latest roll: the one
            // that ends the event is given 9 seconds, the others 2.2.
            game.WaitUntil(game.Find<LiveOpsBoardPresenter>().CanChangeState).Wait(manager.CurrentBoardEventData.isDone ? 9 : 2.2f);
            while (game.TopPopup is { } popup)
            {
                if (taken.Add(popup.GetType()))
                {
                    album.TakePopup(game);
                }

                // The final popup is left by its own button instead of an escape. Board takes the
                // finished yard next without tapping "To yard", so it relies on this tap to lead
                // there.
                _ = popup is Popup_LiveopsAllLapsFinish ? game.Tap("board.seeIt") : game.Escape();
            }

            if (manager.CurrentBoardEventData.isDone)
            {
                return;
            }

            if (taken.Add(manager.CurrentLapIndex))
            {
                album.Take(game, $"board-level-{manager.CurrentLapIndex + 1}");
            }

            game.Tap("board.roll");
        }
    }
}
