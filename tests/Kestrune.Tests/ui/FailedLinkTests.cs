using System.Numerics;

namespace Kestrune.Tests;

/// <summary>A link or a store page that no program takes is told to the player, and a toast stands clear of any popup's title.</summary>
public sealed class FailedLinkTests : IDisposable
{
    readonly GameDriver game = GameDriver.Start(Saves.HubOpen);

    public void Dispose() => game.Dispose();

    static string Message => Texts.Get("common.linkNotOpened");

    public static TheoryData<string> Controls => ["support", "other games", "rate us", "update", "free coins"];

    [Theory]
    [MemberData(nameof(Controls))]
    public void A_link_that_no_program_takes_is_told_once_its_answer_comes(string control)
    {
        game.Device.OtherApps.AnswersLater = true;
        Press(control);
        Assert.Equal(1, game.Device.OtherApps.Links.Count + game.Device.OtherApps.Intents.Count);
        Assert.DoesNotContain(Message, game.ShownTexts);

        game.Device.OtherApps.Answer(false);
        Assert.Contains(Message, game.Step().ShownTexts);
        if (UIManager.Instance.CurrentPopup is { } popup)
        {
            var title = popup.Node.AllBelow<Image>().First(image => image.Sprite?.Name == "ui/ribbon");
            var toast = Scenes.FindAll<Image>().Single(image => image.Sprite?.Name == "ui/toast");
            Assert.False(OnScreen(toast).Overlaps(OnScreen(title)), $"The message lies on the title of {popup.GetType().Name}.");
        }

        Assert.DoesNotContain(Message, game.Wait(4).ShownTexts);
        Press(control);
        game.Device.OtherApps.Answer(true);
        Assert.DoesNotContain(Message, game.Step().ShownTexts);
    }

    public static TheoryData<string> Popups => ["settings", "free coins", "rate us", "update", "confirmation with banner"];

    // A toast can come before any popup: the failed save on the splash, or a word from the board. It must not stay where it was
    // first placed once a popup opens under it, nor at the bottom once the popup has gone.
    [Theory]
    [MemberData(nameof(Popups))]
    public void A_toast_that_is_up_moves_clear_of_a_popup_that_opens_under_it_and_back_when_it_closes(string name)
    {
        ServiceLocator.Find<InGameMessageLogger>().Log(Message, 8);
        var toast = Scenes.FindAll<Image>().Single(image => image.Sprite?.Name == "ui/toast");
        var alone = OnScreen(toast, after: 0.5f);

        var popup = Open(name);
        var title = popup.Node.AllBelow<Image>().First(image => image.Sprite?.Name == "ui/ribbon" && image.Node.IsRunning);
        Assert.False(OnScreen(toast, after: 0.5f).Overlaps(OnScreen(title)), $"The message lies on the title of {popup.GetType().Name}.");

        UIManager.Instance.ClosePopup(closeAll: true);
        Assert.Equal(alone, OnScreen(toast, after: 0.5f));
    }

    UIState Open(string name) => name switch
    {
        "settings" => UIManager.Instance.OpenPopup<Popup_Setting>().Setup(),
        "free coins" => game.Tap("Free coins").Step().TopPopup!,
        "rate us" => UIManager.Instance.OpenPopup<Popup_RateUs>().Setup(_ => { }),
        "update" => UIManager.Instance.OpenPopup<Popup_UpdateAvailable>().Setup(),
        _ => UIManager.Instance.OpenPopup<Popup_Confirmation>().SetWithBanner(),
    };

    void Press(string control)
    {
        switch (control)
        {
            case "support" or "other games":
                if (UIManager.Instance.CurrentPopup is not Popup_Setting)
                {
                    UIManager.Instance.OpenPopup<Popup_Setting>().Setup();
                }

                game.Wait(0.5f).Tap(control == "support" ? "settings.support" : "settings.moreGames");
                break;
            case "rate us":
                UIManager.Instance.OpenPopup<Popup_RateUs>().Setup(_ => { });
                game.Wait(0.5f).Tap("Star 5").Tap("rateUs.submit");
                break;
            case "update":
                if (UIManager.Instance.CurrentPopup is not Popup_UpdateAvailable)
                {
                    UIManager.Instance.OpenPopup<Popup_UpdateAvailable>().Setup();
                }

                game.Wait(0.5f).Tap("update.install");
                break;
            default:
                if (UIManager.Instance.CurrentPopup is not Popup_FreeCoin)
                {
                    game.Tap("Free coins");
                }

                game.Wait(0.5f).Tap("freeCoin.survey");
                break;
        }
    }

    Rect OnScreen(Image image, float after)
    {
        game.Wait(after);
        return OnScreen(image);
    }

    static Rect OnScreen(Image image)
    {
        var rect = image.HitRect;
        var corners = new[] { rect.Min, rect.Max }.Select(corner => Camera.WorldToScreen(image.Node.ToWorld(corner.WithZ(0)))).ToList();
        return new(Vector2.Min(corners[0], corners[1]), Vector2.Abs(corners[1] - corners[0]));
    }
}
