namespace Kestrune.Ui;

/// <summary>The popup stack with its root canvas, for the start-up object's primary container.</summary>
public static class UIManagerLayout
{
    public static UIManager Build()
    {
        var node = new Node("UIManager");
        return node.Add(new UIManager { canvas = node.Canvas("Popups") });
    }
}
