/*
 * Photographs popups, toasts and the basic controls. Most popups are opened directly through
 * UIManager instead of being reached by play. Where only the look matters, GameDriver.WithPopups
 * is enough and the scenario supplies its own backdrop; where a toast depends on the map, a match
 * or the device, a whole game is started from a save. Waits between the steps matter, as they
 * decide which toast is still on screen in a shot.
 */
namespace Kestrune.Tools;

static class UiShots
{
    [Shots]
    static void GeneralPopups(Album album)
    {
        using var game = GameDriver.WithPopups();
        Scenes.Root.Canvas().Node.Backdrop("places/map-1");
        var confirmation = UIManager.Instance.OpenPopup<Popup_Confirmation>();
        album.TakePopup(game);
        // Changes the popup that is already open, so both looks come from one instance.
        confirmation.SetWithBanner();
        album.TakePopup(game, "banner");
        game.Tap("common.no");
        // The sentence mixes digits, a comma and brackets into right-to-left text, so the shot
        // shows how both directions are laid out together.
        UIManager.Instance.OpenPopup<Popup_Message>().Setup("1,250 سکه واریز شد (جایزهٔ ردیف 3) و مقدار مواجب شما افزایش یافت.");
        album.TakePopup(game);
        game.Escape();
        UIManager.Instance.OpenPopup<Popup_Loading>();
        album.TakePopup(game);
    }

    [Shots]
    static void SettingsAndToasts(Album album)
    {
        using var game = GameDriver.WithPopups();
        Scenes.Root.Canvas().Node.Backdrop("places/match-1");
        // Registered before the settings popup opens, so that a sound manager can be found when
        // its sliders are set.
        ServiceLocator.Register(Scenes.Root.Add(Content.LoadCopy<SoundManager>("config/foundation/sounds"))).ChangeMusicSetting(0);
        UIManager.Instance.OpenPopup<Popup_Setting>().Setup().soundSlider.Value = 0.7f;
        album.TakePopup(game);
        album.TakePopup(game.Tap("settings.credits"));
        album.TakePopup(game.Escape().Tap("settings.help"));
        // Starts at 2 because the first help page has just been taken. With three pages the shots
        // are named 2 and 3, and the loop ends when the button can no longer be tapped.
        for (var page = 2; game.CanTap("Next page"); page++)
        {
            album.TakePopup(game.Tap("Next page").Wait(0.5f), $"{page}");
        }

        var toasts = Scenes.Root.Spawn(ToastLayout.Build);
        toasts.Log("سکه کافی ندارید.");
        toasts.LogTest();
        album.Take(game.Escape().Wait(1), "toasts");
    }

    // Links that no program takes: the player hears so clear of the popup, or on the map once the rating popup has closed.
    [Shots]
    static void FailedLinks(Album album)
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        // Must precede the taps on links, since it makes the device refuse to open them.
        game.Device.OtherApps.OpensLinks = false;
        UIManager.Instance.OpenPopup<Popup_Setting>().Setup();
        album.TakePopup(game.Wait(0.6f).Tap("settings.support").Step(), "support-not-opened");
        // The four seconds give the first toast time to go, so that the shot shows the second one.
        album.TakePopup(game.Wait(4).Tap("settings.moreGames").Step(), "other-games-not-opened");
        game.Escape().Wait(4);
        // The shot needs no answer from the popup, so the callback does nothing.
        UIManager.Instance.OpenPopup<Popup_RateUs>().Setup(_ => { });
        album.Take(game.Wait(0.6f).Tap("Star 5").Tap("rateUs.submit").Step().Wait(0.5f), "rate-us-not-opened");
    }

    // A toast that came before the popup: the full disk told on the way to the map, then the settings over it; a word given in a
    // match, then the win popup over it.
    [Shots]
    static void ToastBeforePopup(Album album)
    {
        // The device is set up in the callback given to Start, so the disk counts as full from the
        // beginning and the map already has the toast.
        using var game = GameDriver.Start(Saves.HubOpen, device => device.Preferences.Failing = FlushFailure.DiskFull);
        album.Take(game, "unsaved-on-map");
        UIManager.Instance.OpenPopup<Popup_Setting>().Setup();
        album.TakePopup(game, "unsaved");
        game.Escape();
        album.Take(game.Wait(0.5f), "unsaved-after-settings");

        // Lets the toast about the disk pass before the match gets one of its own.
        var match = game.Wait(4).OpenLevel(12).Settle();
        ServiceLocator.Find<InGameMessageLogger>().Log("سکه کافی ندارید.", 120);
        album.Take(game.Wait(0.5f), "toast-in-match");
        match.PlayWinningLine().Game.WaitForPopup<Popup_Win>();
        album.TakePopup(game.Wait(3), "toast-before-win");
    }

    [Shots]
    static void KitPieces(Album album)
    {
        using var game = GameDriver.WithPopups();
        var screen = Scenes.Root.Canvas().Node;
        screen.Backdrop("places/map-1");
        screen.Counter("icons/coin", (-420, 250)).Text = "12,500";
        // The dialog is filled while it stands apart and joins the screen only at the Attach call
        // near the end; without that call it would not be in the picture.
        var dialog = Kit.Dialog("general.messageTitle", (640, 420));
        var body = dialog.Body;
        dialog.CloseButton(dialog.Root.Destroy);
        body.Label("سلام", TextStyle.Heading, (220, 130));
        body.Label("25,000 تومان", TextStyle.Amount, (60, 130));
        body.Label("1,200/5,000", TextStyle.Note, (-80, 130));
        body.Amount("icons/coin", "1,250", TextStyle.Reward, (-200, 130));
        body.Slider("Slider", (140, 60), 240).Value = 0.6f;
        body.Toggle("Toggle", (-50, 60)).IsOn = true;
        body.Bar((-200, 60), (160, 22)).FillAmount = 0.4f;
        body.RoundButton("Settings", "icons/settings", (220, -20)).Node.Badge("3", (20, 20));
        body.Button("common.play", ButtonStyle.Primary, (190, -130));
        body.Button("common.buy", ButtonStyle.Gold, (0, -130));
        // Disabled on purpose, to show that look beside the two active buttons.
        body.Button("common.later", ButtonStyle.Secondary, (-190, -130)).Interactable = false;
        // Four cards stand at x 100, 5, -90 and -185, turned further each time. Both faces are
        // present on each card, and Side decides which is seen: the front at 0 and 55 degrees, the
        // back at 125 and 180.
        foreach (var (index, turn) in new[] { 0, 55, 125, 180 }.Index())
        {
            var card = body.Child("Card", (100 - (index * 95), -25));
            card.Picture("cards/coloured#hearts-12").Side = Side.Front;
            card.Picture("cards/back").Side = Side.Back;
            card.LocalEuler = new(0, turn, 0);
        }

        screen.Attach(dialog.Root);
        album.Take(game.Wait(1), "kit");
    }
}
