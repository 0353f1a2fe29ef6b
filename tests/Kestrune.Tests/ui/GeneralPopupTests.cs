/*
 * Checks the settings popup's volumes and support mail, the help pages, the layouts in the catalog
 * and the toasts. Each test starts its own driver with the save or device it needs and disposes of
 * it at the end, so no state passes between them through this class. Popups are opened through
 * `UIManager`, worked by taps and then read from the node tree, the device or the restarted game.
 */
namespace Kestrune.Tests;

public class GeneralPopupTests
{
    [Fact]
    public void Volumes_follow_the_sliders_and_closing_the_settings_saves_them()
    {
        using var game = GameDriver.Start(Saves.AfterTutorial).Wait(2);
        var settings = UIManager.Instance.OpenPopup<Popup_Setting>().Setup();
        Assert.Equal((1f, false), (settings.musicSlider.Value, settings.musicOffLine.Active));

        (settings.musicSlider.Value, settings.soundSlider.Value) = (0.1f, 0.11f);
        // The line that marks a channel as off shows at 0.1 but not at 0.11, so the limit itself
        // counts as off.
        Assert.Equal((true, false), (settings.musicOffLine.Active, settings.soundOffLine.Active));
        // The tap moves the sound from 0.11 to about 0.5. Closing comes before the restart, so the
        // volumes read below have been through the save; music keeps 0.1 although it is marked as
        // off.
        game.Wait(0.5f).Tap("settings.sound").Tap("Close").Restart();

        var sounds = ServiceLocator.Find<SoundManager>();
        Assert.Equal((0.1f, 0.5f), (sounds.MusicVolume, MathF.Round(sounds.SoundVolume, 2)));
    }

    [Fact]
    public void The_support_mail_names_the_device_and_the_version()
    {
        using var game =
            GameDriver.Start(Saves.AfterTutorial, device => device.Hardware = new() { DeviceModel = "A&B", OperatingSystem = "OS 1" });
        UIManager.Instance.OpenPopup<Popup_Setting>().Setup();

        game.Tap("settings.support");

        var app = AppSettings.Current;
        // The body is percent-encoded, as a bare & in the device's name would end the parameter.
        // The two plus signs with only spaces between them enclose an empty field.
        var body = "%0A%0A%0AA%26B%20%2B%20OS%201%20%2B%20%20%2B%20" + app.version;
        Assert.Equal([$"mailto:{app.supportAddress}?subject=Kestrune - Customer Support&body={body}"], game.Device.OtherApps.Links);
    }

    [Fact]
    public void The_help_opens_on_the_rules_and_turns_as_the_hub_does_with_the_right_arrow_next()
    {
        using var game = GameDriver.WithPopups();
        var help = UIManager.Instance.OpenPopup<Popup_Help>();
        float X(string key) => help.Node.AllBelow<Label>().Single(label => label.Text == Texts.Get(key)).Node.Position.X;
        // A page counts as shown when its label is within 7 units of the middle, which allows for
        // a glide that is not quite finished.
        bool Shows(string key) => MathF.Abs(X(key)) < 7;
        game.Wait(0.5f);
        Assert.True(Shows("help.match") && !game.CanTap("Previous page"));
        Node Arrow(string name) => help.Node.Subtree().Single(node => node.Name == name);
        Assert.Equal(("ui/arrow-right", "ui/arrow-left"), (Arrow("Next page").Require<Image>().Sprite!.Name, Arrow("Previous page").Require<Image>().Sprite!.Name));
        float Lit() => help.Node.AllBelow<Image>().Single(image => image.Sprite?.Name == "ui/dot").Node.Position.X;
        Assert.True(Arrow("Next page").Position.X > 0 && X("help.wild") > 0 && Lit() < 0);

        // Ends only when the arrow can no longer be tapped, so the last page has to disable it.
        // The second's wait lets a page settle before the next tap.
        while (game.CanTap("Next page"))
        {
            game.Tap("Next page").Wait(1);
        }

        Assert.True(Shows("help.tornado") && !Shows("help.match") && Lit() > 0);
    }

    // The stack itself blocks nothing, and a popup with a canvas of its own would die with the scene yet stay on the stack.
    [Fact]
    public void Every_popup_covers_the_screen_and_leaves_its_canvas_to_the_stack()
    {
        using var game = GameDriver.Start(Saves.HubOpen);
        var paths = Catalog.Current.LayoutPaths.Where(path => path.StartsWith(UIManager.AssetFolder + "Popup_")).ToList();

        // `Assert.All` passes on an empty list, so a changed folder or prefix would otherwise go
        // unnoticed.
        Assert.NotEmpty(paths);
        Assert.All(paths, path =>
        {
            var root = Catalog.Current.FindLayout(path)!();
            // The path has to end in the type name of the state on the layout's root.
            Assert.Equal((path, null), (UIManager.AssetFolder + root.Require<UIState>().GetType().Name, root.Get<Canvas>()));
            // A parent of the canvas's size lets stretched graphics take their full size before it
            // is compared.
            new Node { Size = Screen.CanvasSize }.Attach(root);
            Assert.Contains(root.AllBelow<Graphic>(), graphic => graphic.Hittable && graphic.Node.Size == Screen.CanvasSize);
        });
    }

    [Fact]
    public void The_oldest_toast_makes_room_and_each_fades_away_after_its_time()
    {
        using var game = GameDriver.WithPopups();
        var toasts = Scenes.Root.Spawn(ToastLayout.Build);
        Array.ForEach(["1", "2", "3"], toasts.Log);
        game.Wait(2);

        // A fourth toast pushes out "1". Two seconds later "2" and "3" are four seconds old and
        // gone, while "4" is only two seconds old and stays.
        toasts.Log("4");

        Assert.Equal(["2", "3", "4"], game.ShownTexts);
        Assert.Equal(["4"], game.Wait(2).ShownTexts);
        Assert.Empty(game.Wait(2).ShownTexts);
        Array.ForEach(["5", "6", "7"], toasts.Log);
        Assert.Equal(["5", "6", "7"], game.ShownTexts);
    }
}
