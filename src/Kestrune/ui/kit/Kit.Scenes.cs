namespace Kestrune.Ui;

public static partial class Kit
{
    /// <summary>A scene's camera, which keeps the designed width in view. Add it before anything else.</summary>
    public static Camera MainCamera(this Node scene)
    {
        var node = scene.Child("Main Camera");
        node.Add(new CameraFixedWidth());
        return node.Add(new Camera());
    }

    /// <summary>
    /// A screen-filling canvas. Popups sort at 10, 20, ... of layer "UI"; scenery belongs in "Default", behind the cards.
    /// </summary>
    public static Canvas Canvas(this Node parent, string name = "Canvas", int order = 0, string layer = "UI") =>
        parent.Child(name, size: Screen.CanvasSize).Add(new Canvas { SortingLayer = layer, SortingOrder = order });

    /// <summary>A node in the world, placed in world units, whose children are laid out in canvas units with this kit.</summary>
    public static Node ArtSpace(this Node parent, string name = "Art", Xy at = default) => parent.Child(name, at).Scaled(Screen.WorldUnit);

    /// <summary>A picture in the world, placed in world units.</summary>
    public static SpriteView WorldPicture(this Node parent, Sprite sprite, Xy at = default) =>
        parent.Child(sprite.Name, at).Add(new SpriteView { Sprite = sprite });
}
