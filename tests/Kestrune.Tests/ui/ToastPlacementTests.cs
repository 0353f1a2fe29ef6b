namespace Kestrune.Tests;

/// <summary>A toast that is up stays clear of every title, as popups open and close and a scene's titles come, go and grow.</summary>
public class ToastPlacementTests
{
    const string Message = "بازی ذخیره نمی‌شود.";

    public static TheoryData<string> Popups => ["settings", "free coins", "rate us", "update", "confirmation with banner"];

    // A toast can come before any popup: the failed save on the splash, or a word from the board. It must not stay where it was
    // first placed once a popup opens under it, nor at the bottom once the popup has gone.
    [Theory]
    [MemberData(nameof(Popups))]
    public void A_toast_that_is_up_moves_clear_of_a_popup_that_opens_under_it_and_back_when_it_closes(string name)
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        ServiceLocator.Find<InGameMessageLogger>().Log(Message, 8);
        var toast = Toast();
        var alone = OnScreen(game, toast);

        var popup = Open(game, name);
        var title = popup.Node.AllBelow<Image>().First(image => image.Sprite?.Name == "ui/ribbon" && image.Node.IsRunning);
        Assert.False(OnScreen(game, toast).Overlaps(FailedLinkTests.OnScreen(title)), $"The message lies on the title of {popup.GetType().Name}.");

        UIManager.Instance.ClosePopup(closeAll: true);
        Assert.Equal(alone, OnScreen(game, toast));
    }

    // The board's word that a move is under way comes while its title is at the top, where the list would hang.
    [Theory]
    [InlineData("board")]
    [InlineData("yard")]
    public void A_toast_on_the_board_stands_clear_of_its_titles(string place)
    {
        using var game = BoardFixture.StartWith(BoardFixture.Veteran, BoardFixture.Event()).OpenBoard();
        if (place == "yard")
        {
            game.Tap("To yard").Wait(1);
        }

        ServiceLocator.Find<InGameMessageLogger>().Log(Message);
        var toast = OnScreen(game, Toast());
        var titles = Scenes.FindAll<Image>().Where(image => image.Sprite?.Name == "ui/ribbon" && image.Node.IsRunning).ToList();
        Assert.NotEmpty(titles);
        Assert.False(titles.Exists(title => toast.Overlaps(FailedLinkTests.OnScreen(title))), $"The message lies on a title of the {place}.");
    }

    [Fact]
    public void A_toast_stands_clear_of_a_title_of_the_scene_that_comes_goes_or_grows_while_it_is_up()
    {
        using var game = GameDriver.WithPopups();
        var screen = Scenes.Root.Canvas().Node;
        var title = screen.Picture("ui/ribbon", at: (0, -60), size: (320, 60));
        Scenes.Root.Spawn(ToastLayout.Build).Log(Message, 30);
        var toast = Toast();
        Assert.True(Hangs(), "A title in the middle of the screen sends the message from the top.");

        title.Node.Scaled(5);
        Assert.False(Hangs(), "The message stays at the top though a title has grown to where the list hangs.");
        title.Node.Scaled(1);
        Assert.True(Hangs(), "The message does not go back to the top once the title has shrunk.");

        title.Node.AnchoredPosition = new(0, 216);
        Assert.False(Hangs(), "The message stays at the top though a title has come to where the list hangs.");
        title.Node.Add(new CanvasGroup { Alpha = 0 });
        Assert.True(Hangs(titleShows: false), "The message does not go back to the top once the title has faded out.");

        bool Hangs(bool titleShows = true)
        {
            var placed = OnScreen(game, toast);
            Assert.False(titleShows && placed.Overlaps(FailedLinkTests.OnScreen(title)), "The message lies on the title.");
            return placed.Center.Y > Screen.Size.Y / 2;
        }
    }

    static Image Toast() => Scenes.FindAll<LogMessage>().Single().Node.Require<Image>();

    // Once the toast's entrance is over.
    static Rect OnScreen(GameDriver game, Image toast)
    {
        game.Wait(0.5f);
        return FailedLinkTests.OnScreen(toast);
    }

    static UIState Open(GameDriver game, string name) => name switch
    {
        "settings" => UIManager.Instance.OpenPopup<Popup_Setting>().Setup(),
        "free coins" => game.Tap("Free coins").Step().TopPopup!,
        "rate us" => UIManager.Instance.OpenPopup<Popup_RateUs>().Setup(_ => { }),
        "update" => UIManager.Instance.OpenPopup<Popup_UpdateAvailable>().Setup(),
        _ => UIManager.Instance.OpenPopup<Popup_Confirmation>().SetWithBanner(),
    };
}
