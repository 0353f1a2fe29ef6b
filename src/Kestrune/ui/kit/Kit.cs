namespace Kestrune.Ui;

/// <summary>The pieces that every screen is laid out from. Each makes a child of the node; positions are from its centre, y up.</summary>
public static partial class Kit
{
    /// <summary>A picture, at its native size unless one is given. Panels, tiles, pills and bars stretch by their borders.</summary>
    public static Image Picture(this Node parent, Sprite sprite, Xy at = default, Xy? size = null) =>
        parent.Child(sprite.Name, at, size ?? sprite.Size).Add(new Image { Sprite = sprite });

    /// <summary>A picture fitted into a square.</summary>
    public static Image Icon(this Node parent, Sprite sprite, Xy at, float side) =>
        parent.Child(sprite.Name, at, (side, side)).Add(new Image { Sprite = sprite, PreserveAspect = true });

    /// <summary>A full-screen picture; it reaches above and below the designed screen for taller windows.</summary>
    public static Image Backdrop(this Node parent, Sprite sprite) =>
        parent.Picture(sprite, size: (Screen.DesignedWidth, Screen.TallestHeight));

    /// <summary>A figure, looping an animation if one is named.</summary>
    public static Figure Figure(this Node parent, string name, Xy at = default, string? animation = null) =>
        parent.Child(name, at).Add(new Figure { Data = name, StartingAnimation = animation });

    /// <summary>A label with a text as given. With a size, the text wraps and shrinks to fit it.</summary>
    public static Label Label(this Node parent, string text, TextStyle style, Xy at = default, Xy size = default) =>
        parent.Child("Label", at, size).Add(new Label { Text = text, Style = style });

    /// <summary>A label with the text that <c>content/texts/</c> has under a key.</summary>
    public static Label Text(this Node parent, string key, TextStyle style, Xy at = default, Xy size = default) =>
        parent.Label(Texts.Get(key), style, at, size);

    /// <summary>An icon with a text to its left, centred as one however long the text grows.</summary>
    public static Label Amount(this Node parent, Sprite icon, string text, TextStyle style, Xy at = default)
    {
        var row = parent.Row(at, spacing: style.Size * 0.25f);
        row.Icon(icon, default, style.Size * 1.45f);
        var label = row.Label(text, style);
        label.SizesNode = true;
        return label;
    }

    /// <summary>A dark HUD counter with its icon on the right end.</summary>
    public static Label Counter(this Node parent, Sprite icon, Xy at, float width = 140)
    {
        var pill = parent.Picture("ui/pill", at, (width, 36)).Node;
        pill.Icon(icon, ((width / 2) - 12, 0), 44);
        return pill.Label("0", TextStyle.Light, (-10, 0), (width - 56, 30));
    }

    /// <summary>A small count in a red badge; the label's parent is the badge.</summary>
    public static Label Badge(this Node parent, string text, Xy at, float width = 28) =>
        parent.Picture("ui/badge-red", at, (width, 28)).Node.Label(text, TextStyle.Light.Sized(16), (0, 1), (width - 6, 22));

    /// <summary>A number on a dark strip, which keeps it readable over its icon and any ground.</summary>
    public static Label Quantity(this Node parent, float textSize, Xy at, float width) =>
        parent.Picture("ui/strip", at, (width, textSize * 1.2f)).Node
            .Label("", TextStyle.Light.Sized(textSize) with { OutlineWidth = 0, ShadowDrop = 0 }, size: (width - 6, textSize * 1.2f));

    /// <summary>A bar; the returned image is its fill.</summary>
    public static Image Bar(this Node parent, Xy at, Xy size, string fill = "ui/bar-gold") =>
        parent.Picture("ui/bar-back", at, size).Node.Picture(fill, size: size);

    /// <summary>Slowly turning rays, to put behind a reward.</summary>
    public static Node Rays(this Node parent, Xy at, float side)
    {
        var rays = parent.Icon("ui/rays", at, side).Node;
        rays.Add(new Turning { DegreesPerSecond = -18 });
        return rays;
    }

    /// <summary>A node that centres its children side by side, the first on the right.</summary>
    public static Node Row(this Node parent, Xy at = default, float spacing = 8) =>
        parent.Child("Row", at).Add(new RowLayout { Spacing = spacing, FitsContent = true }).Node;

    public static Node Column(this Node parent, Xy at = default, float spacing = 8) =>
        parent.Child("Column", at).Add(new ColumnLayout { Spacing = spacing, FitsContent = true }).Node;

    public static Node Grid(this Node parent, Xy at, Xy cell, int columns, float spacing = 8) =>
        parent.Child("Grid", at).Add(new GridLayout { Cell = cell, Columns = columns, Spacing = spacing, FitsContent = true }).Node;

    /// <summary>An invisible sheet over the whole parent that swallows the pointer.</summary>
    public static Node Blocker(this Node parent, string name = "Blocker") => parent.Child(name).Stretch().Add(new HitArea()).Node;

    public static T Named<T>(this T component, string name)
        where T : Component
    {
        component.Node.Name = name;
        return component;
    }
}
