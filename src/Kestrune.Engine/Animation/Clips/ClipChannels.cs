/*
 * Connects clip channels with node properties. ClipRun calls Read once per curve when it is built,
 * to learn the value that a fade starts from, and Write at every pose. Both switch on the same
 * channels, so a new ClipChannel needs a case in each.
 */
namespace Kestrune.Engine;

/// <summary>What each channel of a clip means on a node.</summary>
static class ClipChannels
{
    /// <summary>
    /// Most writers replace one component and keep the rest, so that X and Y can be keyed apart.
    /// Scale sets all components, so it wipes out a ScaleX curve that is written before it. Active
    /// turns a blended number into a flag: 0.5 is on, 0.49 is off.
    /// </summary>
    static readonly Dictionary<ClipChannel, Action<Node, float>> Writers = new()
    {
        [ClipChannel.X] = (node, value) => node.AnchoredPosition = node.AnchoredPosition.WithX(value),
        [ClipChannel.Y] = (node, value) => node.AnchoredPosition = node.AnchoredPosition.WithY(value),
        [ClipChannel.Z] = (node, value) => node.LocalPosition = node.LocalPosition.WithZ(value),
        [ClipChannel.Rotation] = (node, value) => node.LocalEuler = node.LocalEuler.WithZ(value),
        [ClipChannel.RotationX] = (node, value) => node.LocalEuler = node.LocalEuler.WithX(value),
        [ClipChannel.RotationY] = (node, value) => node.LocalEuler = node.LocalEuler.WithY(value),
        [ClipChannel.Scale] = (node, value) => node.LocalScale = new(value),
        [ClipChannel.ScaleX] = (node, value) => node.LocalScale = node.LocalScale.WithX(value),
        [ClipChannel.ScaleY] = (node, value) => node.LocalScale = node.LocalScale.WithY(value),
        [ClipChannel.Alpha] = (node, value) => SetAlpha(node, value),
        [ClipChannel.Active] = (node, value) => node.Active = value >= 0.5f,
    };

    /// <summary>
    /// Scale gives only the X component, so a fade on a node scaled (2, 1) starts from 2 on both
    /// axes. The last arm serves Active.
    /// </summary>
    public static float Read(this ClipChannel channel, Node node) => channel switch
    {
        ClipChannel.X => node.AnchoredPosition.X,
        ClipChannel.Y => node.AnchoredPosition.Y,
        ClipChannel.Z => node.LocalPosition.Z,
        ClipChannel.Rotation => node.LocalEuler.Z,
        ClipChannel.RotationX => node.LocalEuler.X,
        ClipChannel.RotationY => node.LocalEuler.Y,
        ClipChannel.Scale or ClipChannel.ScaleX => node.LocalScale.X,
        ClipChannel.ScaleY => node.LocalScale.Y,
        ClipChannel.Alpha => node.Get<CanvasGroup>()?.Alpha ?? node.Require<Graphic>().Alpha,
        _ => node.Active ? 1 : 0,
    };

    public static void Write(this ClipChannel channel, Node node, float value) => Writers[channel](node, value);

    /// <summary>
    /// Prefers the CanvasGroup as Read does; if the two chose differently, a fade would start from
    /// the wrong opacity.
    /// </summary>
    static void SetAlpha(Node node, float alpha)
    {
        if (node.Get<CanvasGroup>() is { } group)
        {
            group.Alpha = alpha;
        }
        else
        {
            node.Require<Graphic>().Alpha = alpha;
        }
    }
}
