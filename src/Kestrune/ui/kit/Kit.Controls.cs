namespace Kestrune.Ui;

/// <summary>Green is a screen's one main action, gold is for money and rewards, blue for the rest, and red for leaving.</summary>
public enum ButtonStyle { Primary, Gold, Secondary, Danger }

public static partial class Kit
{
    /// <summary>A button captioned with the text under a key. The node's name, by which tests tap it, is the key.</summary>
    public static Button Button(this Node parent, string key, ButtonStyle style, Xy at, Action? onClick = null, float width = 170)
    {
        var button = parent.BlankButton(key, style, at, onClick, (width, 56));
        button.Node.Text(key, TextStyle.Light.Sized(22), (0, 3), (width - 32, 36));
        return button;
    }

    /// <summary>A button to fill with one's own labels and icons; their centre belongs at y = 3.</summary>
    public static Button BlankButton(this Node parent, string name, ButtonStyle style, Xy at, Action? onClick = null, Xy? size = null) =>
        parent.PictureButton(name, $"ui/button-{ColorName(style)}", at, onClick, size);

    public static Button RoundButton(
        this Node parent, string name, Sprite glyph, Xy at, Action? onClick = null,
        ButtonStyle style = ButtonStyle.Secondary, float side = 56)
    {
        var button = parent.PictureButton(name, $"ui/round-{ColorName(style)}", at, onClick, (side, side));
        button.Node.Icon(glyph, (0, side * 0.03f), side * 0.56f);
        return button;
    }

    public static Button PictureButton(this Node parent, string name, Sprite sprite, Xy at, Action? onClick = null, Xy? size = null) =>
        parent.Picture(sprite, at, size).Named(name).Node.Add(new Button { Bound = onClick });

    public static Slider Slider(this Node parent, string name, Xy at, float width)
    {
        var node = parent.Child(name, at, (width, 40));
        return node.Add(new Slider { Fill = node.Bar(default, (width, 22), "ui/bar-green"), Knob = node.Picture("ui/slider-knob").Node });
    }

    public static Toggle Toggle(this Node parent, string name, Xy at)
    {
        var node = parent.Picture("ui/toggle-off", at).Named(name).Node;
        return node.Add(new Toggle { Mark = node.Picture("ui/toggle-on").Node });
    }

    /// <summary>A well to type one line into; the hint shows while it is empty.</summary>
    public static InputField InputField(this Node parent, string name, string hint, Xy at, float width)
    {
        var well = parent.Picture("ui/inset", at, (width, 40)).Named(name).Node;
        var (room, style) = (well.Child("Room", size: (width - 28, 36)).Add(new Mask()).Node, TextStyle.Body.Sized(17));
        BasicText Line(string text, TextStyle look) =>
            room.Child("Text").Stretch().Add(new BasicText { Text = text, Style = look, Alignment = Anchor.Left, Wrap = false });
        return well.Add(
            new InputField { Placeholder = Line(hint, style.Colored(style.Color.WithAlpha(0.55f))).Node, TextView = Line("", style) });
    }

    /// <summary>A masked, scrolling column that starts at its top; put the items under its <c>Content</c>.</summary>
    public static ScrollView ScrollColumn(this Node parent, Xy at, Xy size, float spacing = 8) =>
        parent.Scroller(at, size, Anchor.Top, new ColumnLayout { Spacing = spacing, Padding = 4, FitsContent = true });

    /// <summary>A masked, scrolling row that starts at its right end; put the items under its <c>Content</c>.</summary>
    public static ScrollView ScrollRow(this Node parent, Xy at, Xy size, float spacing = 8) =>
        parent.Scroller(at, size, Anchor.Right, new RowLayout { Spacing = spacing, Padding = 4, FitsContent = true });

    static ScrollView Scroller(this Node parent, Xy at, Xy size, Vector2 start, LayoutGroup layout)
    {
        var view = parent.Child("Scroll", at, size).Add(new Mask()).Node;
        var content = view.Child("Content").AnchorTo(start).Add(layout).Node;
        content.Pivot = start;
        return view.Add(new ScrollView { Content = content, Horizontal = layout is RowLayout, Vertical = layout is ColumnLayout });
    }

    static string ColorName(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => "green",
        ButtonStyle.Gold => "gold",
        ButtonStyle.Secondary => "blue",
        _ => "red",
    };
}
