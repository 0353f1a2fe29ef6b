namespace Kestrune.Foundation;

/// <summary>Helpers on a node's placement and children; those that change it hand it back, so calls chain.</summary>
public static class TransformEx
{
    public static Node CopyValuesFrom(this Node node, Node source)
    {
        (node.LocalScale, node.LocalEuler, node.LocalPosition) = (source.LocalScale, source.LocalEuler, source.LocalPosition);
        (node.AnchorMin, node.AnchorMax) = (source.AnchorMin, source.AnchorMax);
        (node.AnchoredPosition, node.ExtraSize) = (source.AnchoredPosition, source.ExtraSize);
        return node;
    }

    public static Node DestroyNow(this Node node)
    {
        node.Hidden().Destroy();
        return node;
    }

    /// <summary>Destroys <paramref name="count"/> children from <paramref name="startIndex"/> on; all for a negative count.</summary>
    public static Node RemoveChildren(this Node node, int startIndex = 0, int count = -1)
    {
        node.Children.Skip(startIndex).Take(count < 0 ? int.MaxValue : count).ToList().ForEach(child => child.DestroyNow());
        return node;
    }

    /// <summary>Destroys every child but the one at the index <paramref name="except"/>.</summary>
    public static Node RemoveChildrenBut(this Node node, int except) => node.RemoveChildren(0, except).RemoveChildren(1);

    /// <summary>Shows one child and hides the others.</summary>
    public static Node SetActiveChild(this Node node, int index)
    {
        foreach (var (i, child) in node.Children.Index().ToList())
        {
            child.Active = i == index;
        }

        return node;
    }

    /// <summary>The index of the first active child; -1 when there is none.</summary>
    public static int GetActiveChild(this Node node) => node.Children.FirstOrDefault(child => child.Active)?.SiblingIndex ?? -1;

    /// <summary>The node, if it has a rectangle or stretches over its parent's.</summary>
    public static Node? AsRectTransform(this Node node) => node.ExtraSize != Vector2.Zero || node.AnchorMin != node.AnchorMax ? node : null;

    public static Vector3 GetAnchordPosition(this Node node) => new(node.AnchoredPosition, node.LocalPosition.Z);

    public static Node SetAnchordPosition(this Node node, float x, float y, float z)
    {
        node.LocalPosition = node.LocalPosition with { Z = z };
        node.AnchoredPosition = new(x, y);
        return node;
    }

    public static Node SetAnchordPositionX(this Node node, float x) =>
        node.SetAnchordPosition(x, node.AnchoredPosition.Y, node.LocalPosition.Z);

    public static Node SetAnchordPositionY(this Node node, float y) =>
        node.SetAnchordPosition(node.AnchoredPosition.X, y, node.LocalPosition.Z);

    public static Node SetAnchordWidth(this Node node, float width)
    {
        node.Size = node.Size with { X = width };
        return node;
    }

    public static Node SetAnchordHeight(this Node node, float height)
    {
        node.Size = node.Size with { Y = height };
        return node;
    }

    /// <summary>Sets the world position.</summary>
    public static Node SetPosition(this Node node, float x, float y, float z)
    {
        node.Position = new(x, y, z);
        return node;
    }

    public static Node Scale(this Node node, Vector3 factors)
    {
        node.LocalScale *= factors;
        return node;
    }

    public static Node SetParent(this Node node, Node parent, Vector3 localPosition, Vector3 localScale)
    {
        parent.Attach(node);
        (node.LocalScale, node.LocalPosition) = (localScale, localPosition);
        return node;
    }

    /// <summary>The first such component on a child or below it.</summary>
    public static T? GetChild<T>(this Node node, int index)
        where T : class => node.Children[index].FindBelow<T>();
}
