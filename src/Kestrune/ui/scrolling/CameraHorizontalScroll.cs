namespace Kestrune.Ui;

/// <summary>Pans the main camera between two bounds, so that the world follows the drag.</summary>
public sealed class CameraHorizontalScroll : Scrollable
{
    float minX;
    float maxX;
    Camera? mainCamera;

    /// <summary>Where the last drag left the camera.</summary>
    public float dragAmount { get; private set; }

    public Vector3 CameraPosition
    {
        get => mainCamera?.Node.Position ?? default;
        set => mainCamera?.Node.Position = value;
    }

    public void SetMinMaxDrag(float min, float max) => (minX, maxX) = (min, max);

    protected override void DoAwake() => mainCamera = Camera.Main;

    protected override void Drag(float step)
    {
        dragAmount = Math.Max(Math.Min(CameraPosition.X - step, maxX), minX);
        CameraPosition = new(dragAmount, 0, CameraPosition.Z);
    }
}
