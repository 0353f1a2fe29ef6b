namespace Kestrune.Foundation;

/// <summary>Copies of nodes that are already in a scene, and a component search with switches.</summary>
public static class SceneObjectEx
{
    /// <summary>A new sibling with the same name, placement, children and components; see <see cref="NodeCopier"/>.</summary>
    public static Node Clone(this Node source)
    {
        var copy = NodeCopier.Copy(source);
        return source.Parent?.Attach(copy) ?? copy;
    }

    public static T? Clone<T>(this Node source)
        where T : class => source.Clone().Get<T>();

    public static T Clone<T>(this T source, Node parent, bool worldPositionStays)
        where T : Component
    {
        var copy = source.Node.Clone();
        copy.SetParent(parent, worldPositionStays);
        return copy.Require<T>();
    }

    public static T? GetComponent<T>(this Component component, bool includeChildren, bool includeInactive)
        where T : class => includeChildren ? component.Node.FindBelow<T>(includeInactive) : component.Node.Get<T>();
}
