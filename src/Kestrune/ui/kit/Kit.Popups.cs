namespace Kestrune.Ui;

/// <summary>A framed popup in the making: the popup component goes on <c>Root</c> and the content on <c>Body</c>.</summary>
public sealed record Dialog(Node Root, Node Body, Label Title)
{
    /// <summary>The red button on the upper corner, named "Close".</summary>
    public Button CloseButton(Action onClick) =>
        Body.PictureButton("Close", "ui/close", (Body.Size / 2) - new Vector2(12), onClick, (48, 48));

    /// <summary>A label for a number that follows the title.</summary>
    public Label NumberInTitle()
    {
        var line = Body.Row(Body.ToLocal(Title.Node.Position).Flat());
        line.Attach(Title.Node);
        var number = line.Label("", TextStyle.Title);
        Title.SizesNode = number.SizesNode = true;
        return number;
    }
}

public static partial class Kit
{
    const float TallestCrestedPanel = 400;

    /// <summary>The root of a popup without a frame: it fills the screen and keeps the pointer from what lies behind.</summary>
    public static Node PopupRoot(bool dimmed = true)
    {
        var root = new Node("Popup").Stretch();
        if (dimmed)
        {
            root.Add(new ShadedPopup());
        }

        var (dim, shade) = (root.Child("Dim").Stretch(), dimmed ? Palette.Dim : Color.Clear);
        dim.Add(new Image { Color = shade, Hittable = true });
        dim.Add(
            new UIColorAnimation { gradient = new(shade.WithAlpha(0), shade), wrapMode = UIColorAnimation.WrapMode.Once, length = 0.18f });
        return root;
    }

    /// <summary>An ivory panel with a ribbon title that pops in over the dimmed scene.</summary>
    /// <remarks>It may be up to 450 high. Keep content 30 from the sides and the bottom, and 50 from the top.</remarks>
    public static Dialog Dialog(string title, Xy size)
    {
        var root = PopupRoot();
        var dialog = Panel(root, title, size, (0, size.Y <= TallestCrestedPanel ? -34 : -10));
        dialog.Body.Add(new PopIn());
        return dialog;
    }

    /// <summary>A dialog's panel alone, for a popup that arranges its own stage.</summary>
    public static Dialog Panel(Node root, string title, Xy size, Xy at)
    {
        var body = root.Child("Body", at, size);
        var top = size.Y / 2;
        if (size.Y <= TallestCrestedPanel)
        {
            body.Picture("ui/panel-crest", (0, top + 32));
        }

        body.Picture("ui/panel", size: size);
        var width = Math.Clamp(size.X - 110, 260, 380);
        var ribbon = body.Picture("ui/ribbon", (0, top - 8), (width, 60)).Node;
        return new(root, body, ribbon.Text(title, TextStyle.Title, (0, 4), (width - 136, 40)));
    }
}
