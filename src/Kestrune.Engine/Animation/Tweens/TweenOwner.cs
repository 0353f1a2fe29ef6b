namespace Kestrune.Engine;

/// <summary>The node or component whose end also ends a tween.</summary>
readonly record struct TweenOwner(Node? Node, Component? Component)
{
    public bool IsGone => Node?.IsDestroyed == true || Component?.IsDestroyed == true;

    public static implicit operator TweenOwner(Node node) => new(node, null);

    public static implicit operator TweenOwner(Component component) => new(null, component);
}
