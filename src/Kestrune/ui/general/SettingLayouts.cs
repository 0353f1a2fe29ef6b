/*
 * Builds the node trees of two popups, each under the path in its Layout attribute. Setting makes
 * the volume rows first, hands their parts to the popup component, and only then ties the sliders'
 * events and the links to its methods. VolumeRow and Link make the repeated pieces. The volumes
 * are not filled in here; Popup_Setting.Setup does that.
 */
namespace Kestrune.Ui;

static class SettingLayouts
{
    [Layout("Prefabs/States/Popup_Setting")]
    static Node Setting()
    {
        var dialog = Kit.Dialog(title: "settings.title", size: (560, 390));
        var well = dialog.Body.Picture("ui/inset", at: (0, 66), size: (484, 150)).Node;
        var (music, sound) = (VolumeRow(well, "music", y: 34), VolumeRow(well, "sound", y: -34));
        var popup = dialog.Root.Add(new Popup_Setting
        {
            musicSlider = music.Slider,
            musicOffLine = music.OffLine,
            soundSlider = sound.Slider,
            soundOffLine = sound.OffLine,
        });
        // The event's value is ignored because the popup reads its sliders itself.
        music.Slider.Changed += _ => popup.OnMusicSliderChange();
        sound.Slider.Changed += _ => popup.OnSoundSliderChange();

        var links = dialog.Body.Grid(at: (0, -90), cell: (232, 56), columns: 2, spacing: 12);
        Link(links, "settings.help", "icons/help", ButtonStyle.Primary, popup.HelpButton);
        Link(links, "settings.support", "icons/mail", ButtonStyle.Secondary, popup.SupportEmail);
        Link(links, "settings.credits", "icons/info", ButtonStyle.Secondary, popup.Credits);
        Link(links, "settings.moreGames", "icons/play", ButtonStyle.Secondary, popup.MoreGames);
        // Closing through the popup's own Back makes this button save the settings too.
        dialog.CloseButton(popup.Back);
        return dialog.Root;
    }

    [Layout("Prefabs/States/Popup_Credits")]
    static Node Credits()
    {
        var dialog = Kit.Dialog(title: "settings.credits", size: (540, 400));
        var body = dialog.Body;
        // Icon takes a single measure, so the wide logo gets its 300 by 130 box afterwards.
        body.Icon("places/logo", at: (0, 88), 250).Node.Size = new(300, 130);
        body.Text("settings.makersRole", TextStyle.Note.Sized(17), at: (0, 4));
        body.Text("settings.makers", TextStyle.Heading.Sized(26), at: (0, -28));
        body.Picture("ui/divider", at: (0, -64));
        body.Text("settings.fonts", TextStyle.Note, at: (0, -92), size: (460, 24));
        body.Text("settings.thanks", TextStyle.Body.Sized(19).Colored(Palette.Pomegranate), at: (0, -124), size: (460, 28));
        // Label takes finished text where Text takes a key, so the version is formatted in first.
        body.Label(Texts.Format("settings.version", AppSettings.Current.version), TextStyle.Note, at: (0, -156));
        dialog.CloseButton(dialog.Root.Add(new Popup_Credits()).Back);
        return dialog.Root;
    }

    static (Slider Slider, Node OffLine) VolumeRow(Node well, string channel, float y)
    {
        var medal = well.Picture("ui/round-gold", at: (196, y), size: (54, 54)).Node;
        medal.Icon($"icons/{channel}", at: (0, 2), 32);
        // Starts hidden; the popup's CheckSliders shows it when the volume is low.
        var offLine = medal.Picture("ui/badge-red", size: (62, 9)).Node.Rotated(45).Hidden();
        well.Text($"settings.{channel}", TextStyle.Heading.Sized(20), at: (116, y), size: (86, 32)).Alignment = Anchor.Right;
        // Across the row the slider spans -202 to 58, the caption 73 to 159 and the medal 169 to
        // 223, inside the well's edge at 242.
        return (well.Slider($"settings.{channel}", at: (-72, y), width: 260), offLine);
    }

    static void Link(Node grid, string key, Sprite glyph, ButtonStyle style, Action onClick) =>
        grid.BlankButton(key, style, default, onClick).Node.Amount(glyph, Texts.Get(key), TextStyle.Light, at: (0, 3));
}
