namespace Kestrune.Ui;

/// <summary>Keeps the designed width in view by moving the camera back on taller screens, and edge items out with the edges.</summary>
public sealed class CameraFixedWidth : Component
{
    public const float DESIGNED_CAMERA_DISTANCE = -20;
    public const float DESIGNED_HEIGHT_UNIT = 10;
    public const float DESIGNED_WIDTH_PIXEL = 1024;
    public const float DESIGNED_HEIGHT_PIXEL = 500;
    public const float DESIGNED_ASPECT_RATIO = DESIGNED_WIDTH_PIXEL / DESIGNED_HEIGHT_PIXEL;

    public readonly List<Node> topAnchoredItems = [];
    public readonly List<Node> bottomAnchoredItems = [];

    float appliedShift;

    protected override void OnCreate() => Fit();

    // A desktop window can change its shape at any time.
    protected override void OnUpdate() => Fit();

    void Fit()
    {
        var tallness = Screen.Height * DESIGNED_ASPECT_RATIO / Screen.Width;
        Node.LocalPosition = Node.LocalPosition.WithZ(DESIGNED_CAMERA_DISTANCE * tallness);
        var shift = (tallness - 1) * DESIGNED_HEIGHT_UNIT * 0.5f;
        if (shift != appliedShift)
        {
            MoveUp(topAnchoredItems, shift - appliedShift);
            MoveUp(bottomAnchoredItems, appliedShift - shift);
            appliedShift = shift;
        }
    }

    static void MoveUp(List<Node> items, float distance) => items.ForEach(item => item.Position += Vector3.UnitY * distance);
}
