/*
 * Presses controls that lead out of the game, has the simulated device refuse or accept the
 * request, and checks when the player is told. The theory runs once for each name in `Controls`,
 * and `Press` turns the name into the popup and taps it needs. The device holds its answer until
 * the test gives it, which separates the press from the outcome. `OnScreen` then compares the
 * toast with the popup's title in screen space.
 */
using System.Numerics;

namespace Kestrune.Tests;

/// <summary>A link or a store page that no program takes is told to the player, clear of the popup's title.</summary>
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
        // The control may use a link or an intent, so the two are added: exactly one request must
        // have gone out.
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

        // Four seconds clear the first toast, so that the accepted second request is judged on a
        // screen without the message.
        Assert.DoesNotContain(Message, game.Wait(4).ShownTexts);
        Press(control);
        game.Device.OtherApps.Answer(true);
        Assert.DoesNotContain(Message, game.Step().ShownTexts);
    }

    /// <summary>
    /// Runs twice in a test, and the popup of the first press may still be open. Most branches
    /// therefore open theirs only when it is not the current one, while "rate us" opens a new one
    /// each time. Any unlisted name falls to the free coins branch.
    /// </summary>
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

    /// <summary>
    /// Maps two opposite corners to the screen, where their order may flip, and rebuilds the
    /// rectangle from the smaller coordinates and the absolute difference: (10, 90) and (60, 40)
    /// give (10, 40) with size (50, 50). Two corners describe the box exactly only while the image
    /// is not rotated.
    /// </summary>
    internal static Rect OnScreen(Graphic image)
    {
        var rect = image.HitRect;
        var corners = new[] { rect.Min, rect.Max }.Select(corner => Camera.WorldToScreen(image.Node.ToWorld(corner.WithZ(0)))).ToList();
        return new(Vector2.Min(corners[0], corners[1]), Vector2.Abs(corners[1] - corners[0]));
    }
}
