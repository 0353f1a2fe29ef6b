namespace Kestrune.Engine;

/// <summary>Draws what is below it in tree order. A canvas with none above it covers the screen, 1024 units wide, at z = 0.</summary>
public sealed class Canvas : Sorted, IDrawModifier
{
    /// <summary>Whether a canvas inside another sorts by its own layer and order, and escapes the masks above it.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The camera that a root canvas follows; the main one when there is none.</summary>
    public Camera? Camera { get; set; }

    void IDrawModifier.Modify(ref DrawState state, DrawList list)
    {
        if (OverrideSorting || state.Scope != SortScope.Canvas)
        {
            // Canvases share one plane; their depth must not decide between them.
            (state.Scope, state.Key, state.Clip) = (SortScope.Canvas, list.PieceKey(this, Matrix4x4.Identity), null);
        }
    }

    protected override void OnCreate() => CoverScreen();

    protected override void OnStart() => CoverScreen();

    protected internal override void OnLateUpdate() => CoverScreen();

    void CoverScreen()
    {
        if (Node.Parent?.FindAbove<Canvas>() != null)
        {
            return;
        }

        var projection = Projection.Current;
        var eye = Camera is { IsRunning: true } ? Camera.Node.Position : projection.Eye;
        Node.Size = Screen.CanvasSize;
        Node.Position = eye.WithZ(0);
        Node.WorldScale = new(-eye.Z / projection.Focal * Screen.PixelsPerCanvasUnit);
    }
}

/// <summary>Fades or disables everything at and below its node, on a canvas or in the world.</summary>
public sealed class CanvasGroup : Component, IDrawModifier
{
    public float Alpha { get; set; } = 1;

    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through.</summary>
    public bool BlocksPointer { get; set; } = true;

    public bool IgnoreParentGroups { get; set; }

    /// <summary>
    /// Whether the node is held up out of the groups above it, as a highlight holds it for a while; it then takes the pointer only if
    /// the hold lets it as well as <see cref="BlocksPointer"/>. The group's own settings are left to its owner meanwhile.
    /// </summary>
    public bool IsHeld => heldTakesPointer != null;

    bool? heldTakesPointer;

    bool IgnoresParents => IgnoreParentGroups || IsHeld;

    public void Hold(bool takesPointer) => heldTakesPointer = takesPointer;

    public void Release() => heldTakesPointer = null;

    void IDrawModifier.Modify(ref DrawState state, DrawList list)
    {
        state.Alpha = Alpha * (IgnoresParents ? 1 : state.Alpha);
        state.TakesHits = BlocksPointer && heldTakesPointer != false && (IgnoresParents || state.TakesHits);
    }

    internal static bool AllowsInput(Node? node) =>
        node?.FindAbove<CanvasGroup>() is not { } group
            || (group.Interactable && (group.IgnoresParents || AllowsInput(group.Node.Parent)));
}

/// <summary>Cuts off, for the eye and the pointer, whatever lies outside its node's rectangle.</summary>
public sealed class Mask : Component, IDrawModifier
{
    void IDrawModifier.Modify(ref DrawState state, DrawList list)
    {
        var bounds = list.Projection.BoundsOnScreen(Node.Rect, state.World);
        state.Clip = state.Clip?.Intersect(bounds) ?? bounds;
    }
}
