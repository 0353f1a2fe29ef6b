namespace Kestrune.Engine;

/// <summary>A perspective camera that looks along +z from its node's position.</summary>
public sealed class Camera : Component
{
    public const float DesignedFieldOfView = 28.07249f;

    /// <summary>The camera that was enabled last. Without one, the view fits the designed width.</summary>
    public static Camera? Main => Stage.Current.Camera is { IsRunning: true } camera ? camera : null;

    /// <summary>In degrees, across the screen's height unless <see cref="FieldOfViewSpansWidth"/>.</summary>
    public float FieldOfView { get; set; } = DesignedFieldOfView;

    public bool FieldOfViewSpansWidth { get; set; }

    public Color Background { get; set; } = Color.Black;

    public static Vector2 WorldToScreen(Vector3 world) => Projection.Current.ToScreen(world);

    /// <summary>The point at depth <paramref name="z"/> that shows at a screen position.</summary>
    public static Vector3 ScreenToWorld(Vector2 screen, float z = 0) => Projection.Current.ToWorld(screen, z);

    protected override void OnEnable() => Stage.Current.Camera = this;
}

/// <summary>How world points land on the screen; <c>Focal</c> is in pixels.</summary>
readonly record struct Projection(Vector3 Eye, float Focal, Vector2 Center)
{
    public static Projection Current
    {
        get
        {
            var (camera, size) = (Camera.Main, Screen.Size);
            var span = camera?.FieldOfViewSpansWidth == true ? size.X : size.Y;
            var focal = span / 2 / MathF.Tan(float.DegreesToRadians(camera?.FieldOfView ?? Camera.DesignedFieldOfView) / 2);
            return new(camera?.Node.Position ?? new(0, 0, -focal * Screen.WorldUnit / Screen.PixelsPerCanvasUnit), focal, size / 2);
        }
    }

    public Vector2 ToScreen(Vector3 world) => Center + ((world - Eye).Flat() * Focal / (world.Z - Eye.Z));

    public Vector3 ToWorld(Vector2 screen, float z) => (Eye.Flat() + ((screen - Center) * (z - Eye.Z) / Focal)).WithZ(z);

    /// <summary>Where the ray through a screen position meets a node's plane, in the node's space.</summary>
    public Vector2? ToPlane(Vector2 screen, in Matrix4x4 world)
    {
        var ray = ((screen - Center) / Focal).WithZ(1);
        var (right, up) = (new Vector3(world.M11, world.M12, world.M13), new Vector3(world.M21, world.M22, world.M23));
        var toEye = Eye - world.Translation;
        var area = Vector3.Dot(Vector3.Cross(right, up), ray);
        var scaled = new Vector2(Vector3.Dot(Vector3.Cross(toEye, up), ray), Vector3.Dot(Vector3.Cross(right, toEye), ray));
        return area == 0 ? null : scaled / area;
    }

    public Rect BoundsOnScreen(Rect local, in Matrix4x4 world)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (var corner = 0; corner < 4; corner++)
        {
            var point = ToScreen(Vector3.Transform((local.Min + (local.Size * new Vector2(corner & 1, corner >> 1))).WithZ(0), world));
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return new(min, max - min);
    }

    public bool SeesFrontOf(in Matrix4x4 world) => Vector3.Dot(new(world.M31, world.M32, world.M33), world.Translation - Eye) >= 0;
}
