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
    static void Popups(Album album)
    {
        using var game = OpenBoard();
        var (ui, config) = (UIManager.Instance, ServiceLocator.Find<LiveOpsBoardManager>().CurrentBoardEventData.config);
        Action[] openers =
        [
            () => ui.OpenPopup<Popup_LiveopsStart>().Setup(config.persianName, config.description),
            () => ui.OpenPopup<Popup_LiveopsTimesUp>().Setup(config.persianName, TimeSpan.FromDays(1)),
            () => ui.OpenPopup<Popup_LiveopsDiceEnd>(),
            () => ui.OpenPopup<Popup_LiveopsDiceJuiceTutorial>(),
            () => ServiceLocator.Find<LiveOpsSpecialOfferManager>().ShowOffer("button", () => { }),
            () => ui.OpenPopup<Popup_SpecialOfferBlackFriday>().Setup(_ => { }, () => { }, OfferPopup.MapPage, "button"),
            () => ui.OpenPopup<Popup_CustomOffer>().Setup(
                ServiceLocator.Find<CustomOfferManager>().GetCustomOfferItemConfigBySequenceId(5)!, _ => { }, () => { }, OfferPopup.MapPage, "button"),
        ];
        foreach (var open in openers)
        {
            game.Escape();
            open();
            album.TakePopup(game);
        }
    }

    static GameDriver OpenBoard()
    {
        var game = GameDriver.Launch(null, device => device.Http.Server = new LocalInfoResponder(device.Clock).Send, new() { DevScene = "LiveOpsBoard" });
        game.WaitForScene("LiveOpsBoard");
        ServiceLocator.Find<LiveOpsBoardManager>().IsStartPopupDisplayed = true;
        return game;
    }

    static void PlayToTheEnd(GameDriver game, Album album)
    {
        var manager = ServiceLocator.Find<LiveOpsBoardManager>();
        ServiceLocator.Find<EventManager>().Propagate(new LiveOpsDiceBought(80), null);
        HashSet<object> taken = [0];
        while (true)
        {
            game.WaitUntil(game.Find<LiveOpsBoardPresenter>().CanChangeState).Wait(manager.CurrentBoardEventData.isDone ? 9 : 2.2f);
            while (game.TopPopup is { } popup)
            {
                if (taken.Add(popup.GetType()))
                {
                    album.TakePopup(game);
                }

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
