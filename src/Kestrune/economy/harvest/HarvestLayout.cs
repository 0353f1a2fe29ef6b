/*
 * Builds the nodes of the map's harvest button, the coin flight and the harvest popup in code, and
 * ties their labels and taps to the components that drive them. Icon gives HarvestIcon two actions
 * that switch between the ready and the waiting look. Popup gives Popup_Harvest its scroll rows, a
 * factory for each kind of tile and the video button that it shows or hides. The amounts, tiles
 * and countdown are filled in later, when the Setup method of either component runs.
 */
namespace Kestrune.Economy;

/// <summary>The harvest's button and coin flight on the map, and its popup.</summary>
public static class HarvestLayout
{
    /// <summary>The map's button, 80 by 80.</summary>
    public static HarvestIcon Icon()
    {
        var node = new Node("Harvest") { Size = new(80) };
        var ready = node.Child("Ready");
        ready.Rays((0, 6), 124);
        node.Icon("icons/harvest", (0, 8), 74);
        var caption = node.Picture("ui/badge-green", (0, -32), (84, 28)).Node;
        caption.Text("harvest.ready", TextStyle.Light.Sized(16), (0, 1), (72, 24));
        caption.Add(new Pulse { Amount = 0.08f });
        var timer = node.Picture("ui/pill", (0, -32), (88, 26)).Node;
        // Starts disabled, so that no tap opens the popup before HarvestIcon.Setup has asked
        // whether a harvest is ready.
        var button = node.Add(new HarvestButton { Sinks = false, GreysWhenDisabled = false, Interactable = false });
        var icon = node.Add(new HarvestIcon
        {
            harvestTimer = timer.Label("", TextStyle.Light.Sized(15), size: (78, 22)),
            onTimeRemaining = () => Show(isReady: false),
            onHarvestReady = () => Show(isReady: true),
        });
        UiButtonTutorialInteractable.On(button).Bound = icon.OnClickHarvestButton;
        return icon;

        // The ready caption and the countdown share the spot at (0, -32), so one flag turns one on
        // and the other off.
        void Show(bool isReady) =>
            (button.Interactable, ready.Active, caption.Active, timer.Active) = (isReady, isReady, isReady, !isReady);
    }

    /// <summary>The flight's node; it belongs on a canvas, above the HUD.</summary>
    public static HarvestCoinRewardFlow CoinFlow() => new Node("Harvest coins").Add(new HarvestCoinRewardFlow());

    [Layout("Prefabs/States/Popup_Harvest")]
    static Node Popup()
    {
        var dialog = Kit.Dialog(title: "harvest.title", size: (700, 440));
        var body = dialog.Body;
        var characters = Shelf(body, "harvest.characters", y: 96, height: 92);
        var buildings = Shelf(body, "harvest.buildings", y: -42, height: 108);
        var total = body.Child("Total", (212, -150));
        total.Text("harvest.total", TextStyle.Note.Sized(16), (0, 28), (180, 24));
        var buttons = body.Row((-96, -150), spacing: 12);
        var collect = buttons.Button("common.collect", ButtonStyle.Primary, default, width: 180);
        var video = buttons.BlankButton("harvest.double", ButtonStyle.Gold, default, size: (200, 56));
        video.Node.Amount("icons/video", Texts.Get("harvest.double"), TextStyle.Light.Sized(22), (0, 3));

        // The rows and the video button come first because the popup holds them; the taps are
        // bound afterwards because they are methods of the popup.
        var popup = dialog.Root.Add(new Popup_Harvest
        {
            sumOfCoinText = total.Amount("icons/coin", "", TextStyle.Reward, (0, -8)),
            scrollContent = characters.Content,
            characterTemplate = () => Tile("Character", (76, 76)),
            buildingScrollContent = buildings.Content,
            buildingTemplate = () => Tile("Building", (176, 94)),
            completedBuildingSprite = "board/stage-5",
            freeDoubleHarvestAdButton = video.Node,
        });
        (collect.Bound, video.Bound) = (popup.CollectButton, popup.OnTapAdPlayButton);
        Arrows(body, "characters", y: 96, popup.RightButton, popup.LeftButton);
        Arrows(body, "buildings", y: -42, popup.RightButtonBuilding, popup.LeftButtonBuilding);
        dialog.CloseButton(popup.CloseButton);
        return dialog.Root;
    }

    static ScrollView Shelf(Node body, string captionKey, float y, float height)
    {
        // For the buildings the caption's centre is -42 + 54 + 15 = 27, so its 28 units of height
        // fit between the top of that shelf at 12 and the bottom of the characters' shelf at 50.
        body.Text(captionKey, TextStyle.Heading.Sized(18), (0, y + (height / 2) + 15), (540, 28)).Alignment = Anchor.Right;
        return body.Picture("ui/inset", (0, y), (560, height)).Node.ScrollRow(default, (548, height), spacing: 6);
    }

    /// <summary>
    /// The y must be that of the shelf which the two actions slide. At 302 from the middle and 36
    /// wide, an arrow begins at 284, just beyond the shelf's edge at 280.
    /// </summary>
    static void Arrows(Node body, string shelf, float y, Action right, Action left)
    {
        body.PictureButton($"Right {shelf}", "ui/arrow-right", (302, y), right, (36, 42));
        body.PictureButton($"Left {shelf}", "ui/arrow-left", (-302, y), left, (36, 42));
    }

    static HarvestItem Tile(string name, Xy size)
    {
        var tile = new Node(name) { Size = size };
        tile.Add(new Image { Sprite = "ui/tile-blue" });
        // The lock is the starting picture; HarvestItem.Setup replaces it only when it gets a
        // sprite.
        var item = tile.Add(new HarvestItem { image = tile.Icon("icons/lock", default, 40) });
        tile.Add(new Button { Bound = item.OnButton });
        return item;
    }
}
