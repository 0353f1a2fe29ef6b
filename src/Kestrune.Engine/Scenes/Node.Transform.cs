namespace Kestrune.Engine;

public sealed partial class Node
{
    static readonly Vector2 Middle = new(0.5f);

    Vector3 localEuler;
    Quaternion localRotation = Quaternion.Identity;
    float depth;

    /// <summary>The pivot's offset from its anchor in the parent's rectangle.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>The lower left anchor, as a share of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    /// <summary>The upper right anchor; where it differs from <see cref="AnchorMin"/> the node stretches with its parent.</summary>
    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>The point of the node's own rectangle, as a share of it, that lies on its position.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 ExtraSize { get; set; }

    public Vector2 Size
    {
        get => AnchorSpan + ExtraSize;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new(-Pivot * size, size);
        }
    }

    public Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, depth);
        set => (AnchoredPosition, depth) = (value.Flat() - AnchorPoint, value.Z);
    }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>The rotation in degrees, read back as it was set. A positive z turns counter-clockwise.</summary>
    public Vector3 LocalEuler
    {
        get => localEuler;
        set => (localEuler, localRotation) = (value, Vectors.FromEuler(value));
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => (localEuler, localRotation) = (value.ToEuler(), value);
    }

    /// <summary>The position in world units, for canvas nodes too.</summary>
    public Vector3 Position
    {
        get => Parent?.ToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => ParentRotation * localRotation;
        set => LocalRotation = Quaternion.Inverse(ParentRotation) * value;
    }

    public Vector3 Euler
    {
        get => ParentRotation.IsIdentity ? localEuler : Rotation.ToEuler();
        set => LocalEuler = ParentRotation.IsIdentity ? value : (Quaternion.Inverse(ParentRotation) * Vectors.FromEuler(value)).ToEuler();
    }

    public Vector3 WorldScale
    {
        get => ParentScale * LocalScale;
        set => LocalScale = Divide(value, ParentScale);
    }

    internal Matrix4x4 LocalMatrix
    {
        get
        {
            var matrix = Matrix4x4.CreateScale(LocalScale);
            if (!localRotation.IsIdentity)
            {
                matrix = Matrix4x4.Transform(matrix, localRotation);
            }

            matrix.Translation = LocalPosition;
            return matrix;
        }
    }

    internal Matrix4x4 WorldMatrix => Parent == null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    Quaternion ParentRotation => Parent?.Rotation ?? Quaternion.Identity;

    Vector3 ParentScale => Parent?.WorldScale ?? Vector3.One;

    Vector2 AnchorSpan => AnchorMin == AnchorMax || Parent == null ? Vector2.Zero : (AnchorMax - AnchorMin) * Parent.Size;

    Vector2 AnchorPoint
    {
        get
        {
            var share = AnchorMin + ((AnchorMax - AnchorMin) * Pivot);
            return Parent == null || share == Parent.Pivot ? Vector2.Zero : (share - Parent.Pivot) * Parent.Size;
        }
    }

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 ToLocal(Vector3 world)
    {
        var inParent = (Parent?.ToLocal(world) ?? world) - LocalPosition;
        return Divide(Vector3.Transform(inParent, Quaternion.Inverse(localRotation)), LocalScale);
    }

    /// <summary>Measures the node's position from a point of its parent's rectangle, such as <see cref="Anchor.TopLeft"/>.</summary>
    public Node AnchorTo(Vector2 anchor)
    {
        AnchorMin = AnchorMax = anchor;
        return this;
    }

    /// <summary>Makes the node fill its parent, less a margin on every side.</summary>
    public Node Stretch(float margin = 0)
    {
        (AnchorMin, AnchorMax, AnchoredPosition, ExtraSize) = (Vector2.Zero, Vector2.One, Vector2.Zero, new(-2 * margin));
        return this;
    }

    public Node Scaled(float scale)
    {
        LocalScale = new(scale);
        return this;
    }

    public Node Rotated(float degrees)
    {
        LocalEuler = new(0, 0, degrees);
        return this;
    }

    public Node Hidden()
    {
        Active = false;
        return this;
    }

    // An axis that is scaled to nothing has no inverse; it is left as it is.
    static Vector3 Divide(Vector3 value, Vector3 by) =>
        value / Vector3.ConditionalSelect(Vector3.Equals(by, Vector3.Zero), Vector3.One, by);
}

/// <summary>The corners, edges and centre of a rectangle, for anchors, pivots and alignment.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f), Center = new(0.5f, 0.5f), Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0), Bottom = new(0.5f, 0), BottomRight = new(1, 0);
}
