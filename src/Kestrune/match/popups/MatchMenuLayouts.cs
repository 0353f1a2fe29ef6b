/*
 * Builds the pause menu and the mission popup as node trees, each with its popup component on the
 * root. The component and its buttons need each other, so each builder makes one side first and
 * connects the other afterwards. Entry makes the pause menu's buttons, and Unveil fades in the
 * mission's writing.
 */
namespace Kestrune.Match;

/// <summary>The two popups that interrupt a match.</summary>
static class MatchMenuLayouts
{
    [Layout("Prefabs/States/Popup_PauseMenu")]
    static Node PauseMenu()
    {
        var dialog = Kit.Dialog("pause.title", (380, 370));
        // Five entries of 60 with four gaps of 10 take 340, so a sixth would need a dialog taller
        // than 370.
        var column = dialog.Body.Column((0, -8), spacing: 10);
        var resume = Entry(column, "pause.resume", "icons/play", ButtonStyle.Primary);
        var shop = Entry(column, "pause.shop", "icons/shop", ButtonStyle.Gold);
        var settings = Entry(column, "pause.settings", "icons/settings", ButtonStyle.Secondary);
        var map = Entry(column, "pause.backToMap", "icons/home", ButtonStyle.Danger);
        var exit = Entry(column, "pause.exit", "icons/exit", ButtonStyle.Danger);
        // The popup takes the map and exit nodes, so the buttons exist before it and get their
        // handlers only below. The exit entry starts out hidden.
        var popup = dialog.Root.Add(new Popup_PauseMenu { BackToMap = map.Node, ExitGame = exit.Node.Hidden() });
        (resume.Bound, shop.Bound, settings.Bound) = (popup.Back, popup.OnClickShop, popup.OnClickSettings);
        (map.Bound, exit.Bound) = (popup.OnClickBackToMap, popup.OnClickExitGame);
        dialog.CloseButton(popup.Back);
        return dialog.Root;
    }

    [Layout("Prefabs/States/Popup_ShowMission")]
    static Node Mission()
    {
        var root = Kit.PopupRoot();
        var content = root.Child("Content", (0, 30));
        content.Rays(default, 520);
        var scroll = content.Figure("mission");

        // The writing comes up as the paper unrolls, and is whole once it lies open.
        var writing = content.Child("Writing").Add(new CanvasGroup { Alpha = 0 }).Node.Add(new Unveil { Delay = 0.2f }).Node;
        writing.Text("mission.order", TextStyle.Body.Sized(19), (0, 32), (400, 30));
        content.Picture("ui/ribbon", (0, 112), (320, 60)).Node.Add(new PopIn()).Node.Text("mission.title", TextStyle.Title, (0, 4));
        var popup = root.Add(new Popup_ShowMission
        {
            figure = scroll,
            animationsName = "show",
            missionStreakBar = MissionStreakBar.Under(writing, (0, -24), maxWidth: 400),
            content = content,
        });
        // Set after the popup is made, because the click handler is the popup's own OnClose.
        popup.startButton = content.Button("mission.start", ButtonStyle.Primary, (0, -160), popup.OnClose, width: 200).Node;
        return root;
    }

    /// <summary>
    /// With positions taken as centres, the glyph spans 84 to 120 and the text -114 to 82, so they
    /// stay clear of each other inside the width of 280.
    /// </summary>
    static Button Entry(Node column, string key, Sprite glyph, ButtonStyle style)
    {
        var button = column.BlankButton(key, style, default, size: (280, 60));
        button.Node.Icon(glyph, (102, 3), 36);
        button.Node.Text(key, TextStyle.Light.Sized(22), (-16, 3), (196, 36));
        return button;
    }

    /// <summary>
    /// Needs a CanvasGroup on the same node, and only fades up to 1: whoever adds it must set the
    /// alpha to 0, or nothing is seen to change.
    /// </summary>
    sealed class Unveil : Component
    {
        public required float Delay { get; init; }

        protected override void OnStart() => Node.Require<CanvasGroup>().FadeTo(1, 0.25f).Delay(Delay);
    }
}
