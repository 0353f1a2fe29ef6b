namespace Kestrune.Ui;

/// <summary>What the developer tools are laid out from: English, left to right, with plain digits.</summary>
public static class DevKit
{
    public static readonly Color Ground = Color.Hex(0x0A1030).WithAlpha(0.97f);

    /// <summary>A white text, to be coloured by its tint.</summary>
    public static BasicText DevText(this Node parent, string text, Xy at, Xy size, Vector2 alignment, float fontSize = 15) =>
        parent.Child("Text", at, size).Add(new BasicText
        {
            Text = text,
            Style = TextStyle.Note.Sized(fontSize).Colored(Color.White) with { LineSpacing = 1.3f },
            Alignment = alignment,
        });

    /// <summary>A small button that is named after its caption.</summary>
    public static Button DevButton(
        this Node parent, string caption, Xy at, float width, Action? onClick, ButtonStyle style = ButtonStyle.Secondary)
    {
        var button = parent.BlankButton(caption, style, at, onClick, (width, 40));
        button.Node.DevText(caption, at: (0, 2), size: (width, 30), Anchor.Center).Style = TextStyle.Light.Sized(15);
        return button;
    }

    /// <summary>A developer scene's camera, backdrop, title and way back to the map; the rest goes on the returned canvas.</summary>
    public static Node DevScene(this Node scene, SceneName name, string title)
    {
        scene.MainCamera().Node.Add(new GradientBackground { topColor = Palette.Lapis, bottomColor = Palette.DeepTeal });
        var canvas = scene.Canvas().Node;
        var top = canvas.Child("Top", at: (0, -32)).AnchorTo(Anchor.Top);
        top.DevText(title, at: (-290, 0), size: (400, 36), Anchor.Left, fontSize: 22).Color = Palette.Saffron;
        top.DevButton("Map", at: (440, 0), width: 100, () => ServiceLocator.Find<SceneLoadingManager>().GoToScene(name, SceneName.MapSaga));
        return canvas;
    }
}
