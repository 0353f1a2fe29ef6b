namespace Kestrune.Ui;

/// <summary>Shades the screen from top to bottom behind everything that the camera on its node sees.</summary>
public sealed class GradientBackground : Component
{
    const int LastLayer = 31;

    public Color topColor = new(0, 0, 1);
    public Color bottomColor = Color.White;

    /// <summary>Of several gradients, the one with the highest layer shows.</summary>
    public int gradientLayer = 7;

    protected override void OnCreate()
    {
        gradientLayer = Math.Clamp(gradientLayer, 0, LastLayer);
        if (Node.Get<Camera>() is not { } camera)
        {
            Log.Error("Must attach GradientBackground script to the camera");
            return;
        }

        var backmost = Node.Canvas("Gradient Cam", order: int.MinValue + gradientLayer, layer: "Default");
        backmost.Camera = camera;
        backmost.Node.Child("Gradient Plane").Stretch().Add(new Gradient { Top = topColor, Bottom = bottomColor });
    }
}
