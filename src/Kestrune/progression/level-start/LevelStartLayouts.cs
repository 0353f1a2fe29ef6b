/*
 * Builds the two level-start popups, one for campaign levels and one for challenge levels, each
 * under the path in its Layout attribute. Both put their stars and play button together with the
 * same helpers, then give the parts to a LevelStartPopup subclass that fills them. The buttons are
 * bound last, because their handlers are methods of the popup, which itself needs the buttons'
 * parts to be created.
 */
namespace Kestrune.Progression;

static class LevelStartLayouts
{
    [Layout("Prefabs/States/Popup_LevelStart")]
    static Node Campaign()
    {
        var dialog = Kit.Dialog("levelStart.level", (480, 400));
        var well = dialog.Body.Picture("ui/inset", (0, -20), (404, 140)).Node;
        well.Text("levelStart.boosters", TextStyle.Heading.Sized(17), (0, 50));
        var buttons = dialog.Body.Row((0, -136), spacing: 10);
        var play = PlayButton(buttons);
        var video = VideoButton(buttons);
        var popup = dialog.Root.Add(new Popup_LevelStart
        {
            levelIndexLable = dialog.NumberInTitle(),
            starObjects = Stars(dialog.Body.Child("Stars", (0, 104))),
            boosterPresenters =
            [
                BoosterIconLayout.Build<ConsumableSafshecan>(well, "icons/safshecan", (116, -14)),
                BoosterIconLayout.Build<ConsumableWildBooster>(well, "icons/wild-booster", (0, -14)),
                BoosterIconLayout.Build<ConsumableTornado>(well, "icons/tornado", (-116, -14)),
            ],
            levelEntryCoin = play.Price,
            noEntranceText = play.FreeEntries,
            noEntranceObject = play.FreeBadge,
            freeLevelEntryAdButton = video.Node,
        });
        (play.Button.Bound, video.Bound) = (popup.OnClickPlay, popup.OnTapAdPlayButton);
        // Bound to OnClickClose and not to Back, which does nothing while a TutorialSuite popup is
        // open.
        dialog.CloseButton(popup.OnClickClose);
        return dialog.Root;
    }

    [Layout("Prefabs/States/Popup_ChallengeLevelStart")]
    static Node Challenge()
    {
        var dialog = Kit.Dialog("levelStart.challenge", (440, 360));
        var well = dialog.Body.Picture("ui/inset", (0, -18), (360, 96)).Node;
        var play = PlayButton(dialog.Body.Row((0, -116)));
        // The hardness marks must stay in the order 1, 2, 3, since HardnessIndexOf gives a
        // position from 0: a difficultyPresenter of 2 shows the mark at index 1.
        var popup = dialog.Root.Add(new Popup_ChallengeLevelStart
        {
            levelIndexLable = dialog.NumberInTitle(),
            starObjects = Stars(dialog.Body.Child("Stars", (0, 84))),
            hardnessImages = [.. Enumerable.Range(1, 3).Select(level => Hardness(well, level))],
            coinText = play.Price,
            noEntranceText = play.FreeEntries,
            noEntranceObject = play.FreeBadge,
        });
        play.Button.Bound = popup.OnClickPlay;
        dialog.CloseButton(popup.OnClickClose);
        return dialog.Root;
    }

    /// <summary>
    /// Returns the earned stars in the order x = 84, 0, -84. Offer lights them from the start of
    /// the array, so a single earned star is the one at x = 84, and reordering the sides changes
    /// which one lights first.
    /// </summary>
    static Node[] Stars(Node parent) => [.. new[] { 1, 0, -1 }.Select(side =>
    {
        var size = side == 0 ? 84 : 68;
        var seat = parent.Icon("ui/star-empty", (side * 84, side == 0 ? 4 : -6), size).Node.Rotated(side * -14);
        // The earned star is a child of its empty seat and so takes over the seat's place and
        // tilt; while it is hidden, the empty star shows.
        return seat.Icon("ui/star", default, size).Node.Hidden();
    })];

    /// <summary>
    /// Each mark is built hidden, and the popup's Setup shows one and hides none, so two would
    /// overlap if this one started visible.
    /// </summary>
    static Node Hardness(Node well, int level)
    {
        var mark = well.Child($"Difficulty {level}").Hidden();
        mark.Picture($"hub/difficulty-{level}", (96, 0), (120, 52));
        mark.Text($"levelStart.difficulty{level}", TextStyle.Heading.Sized(24), (-70, 16));
        mark.Text("levelStart.mission", TextStyle.Note, (-70, -18), (190, 26));
        return mark;
    }

    /// <summary>
    /// Hands back the parts that change with the level and the stock. The price starts empty and is
    /// filled by the popup's Setup, while Offer fills the badge's count and shows the badge only
    /// when there are free entries.
    /// </summary>
    static (Button Button, Label Price, Node FreeBadge, Label FreeEntries) PlayButton(Node row)
    {
        var button = UiButtonTutorialInteractable.On(row.BlankButton("Play", ButtonStyle.Primary, default, size: (230, 62)));
        button.Node.Text("common.play", TextStyle.Light.Sized(26), (56, 3));
        var price = button.Node.Amount("icons/coin", "", TextStyle.Light.Sized(22), (-46, 3));

        // The badge hides the price, which is not due while there is a free entry.
        var badge = button.Node.Picture("ui/pill", (-46, 3), (116, 38)).Node;
        badge.Icon("icons/entry", (42, 0), 34);
        return (button, price, badge, badge.Label("", TextStyle.Light.Sized(16), (-14, 0), (76, 28)));
    }

    /// <summary>
    /// Popup_LevelStart.Setup hides the whole button when no free-entry video is available. Its
    /// text never changes, so only the button is returned.
    /// </summary>
    static Button VideoButton(Node row)
    {
        var button = row.BlankButton("Play for a video", ButtonStyle.Gold, default, size: (160, 62));
        button.Node.Amount("icons/video", Texts.Get("levelStart.free"), TextStyle.Light.Sized(22), (0, 3));
        return button;
    }
}
