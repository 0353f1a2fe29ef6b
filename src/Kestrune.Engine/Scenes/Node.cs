namespace Kestrune.Engine;

/// <summary>One object of the scene tree: a transform and a rectangle, with children and components.</summary>
/// <remarks>A new node is lifeless, and free to be set up, until it is put under a node of a running scene.</remarks>
public sealed partial class Node(string name = "")
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool active = true;
    bool isLive;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The node's own switch; it runs and shows only while its ancestors are active too.</summary>
    public bool Active
    {
        get => active;
        set
        {
            active = value;
            Refresh();
        }
    }

    /// <summary>Whether the node is in a running scene, with itself and all its ancestors active.</summary>
    public bool IsRunning => isLive && !IsDestroyed;

    /// <summary>True from the call of <see cref="Destroy()"/> on this node or an ancestor.</summary>
    public bool IsDestroyed { get; private set; }

    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children.Remove(this) == true)
            {
                Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            }
        }
    }

    /// <summary>The names from the scene down to this node, for messages.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>Makes an empty child.</summary>
    public Node Child(string name, Xy at = default, Xy size = default) => Attach(new Node(name) { AnchoredPosition = at, Size = size });

    /// <summary>Makes a node the last child, keeping its local values.</summary>
    public Node Attach(Node child)
    {
        child.SetParent(this, keepWorld: false);
        return child;
    }

    /// <summary>Builds a copy of a template as the last child. It is created at once and starts before it is first drawn.</summary>
    public T Spawn<T>(Func<T> template)
        where T : Component
    {
        var copy = template();
        Attach(copy.Node);
        return copy;
    }

    /// <inheritdoc cref="Spawn{T}"/>
    public Node Spawn(Func<Node> template) => Attach(template());

    public void SetParent(Node parent, bool keepWorld = true)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (parent.IsWithin(this))
        {
            throw new InvalidOperationException($"{Path} cannot be put under itself.");
        }

        var (position, rotation, scale) = keepWorld ? (Position, Rotation, WorldScale) : default;
        Parent?.children.Remove(this);
        Parent = parent;
        parent.children.Add(this);
        if (keepWorld)
        {
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }

        if (parent.IsDestroyed)
        {
            Destroy();
        }

        Refresh();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Lets the node and its children outlive scene changes.</summary>
    public void KeepAcrossScenes() => SetParent(Stage.Current.Lasting);

    public T Add<T>(T component)
        where T : Component
    {
        components.Add(component);
        component.AttachTo(this);
        return component;
    }

    /// <summary>The node's first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    /// <summary>The nearest such component on this node or an ancestor.</summary>
    public T? FindAbove<T>()
        where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first such component on this node or below it, in tree order.</summary>
    public T? FindBelow<T>(bool includeInactive = false)
        where T : class => AllBelow<T>(includeInactive).FirstOrDefault();

    public List<T> AllBelow<T>(bool includeInactive = false)
        where T : class => [.. Subtree(includeInactive).SelectMany(node => node.components.OfType<T>())];

    /// <summary>The first node of that name at or below this one.</summary>
    public Node? Find(string name, bool includeInactive = false) => Subtree(includeInactive).Find(node => node.Name == name);

    /// <summary>This node and those below it, parents first.</summary>
    public List<Node> Subtree(bool includeInactive = false)
    {
        List<Node> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Takes the node out of the tree at once; its components hear of it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Parent stays set, so that the node's world position can still be read.
        Parent?.children.Remove(this);
        foreach (var node in Subtree(includeInactive: true))
        {
            node.IsDestroyed = true;
            node.components.ForEach(component => component.MarkDestroyed());
        }
    }

    public void Destroy(float afterSeconds)
    {
        if (afterSeconds > 0)
        {
            Add(new Component()).After(afterSeconds, Destroy);
        }
        else
        {
            Destroy();
        }
    }

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.Destroy();
        }
    }

    public override string ToString() => Path;

    internal static Node Root() => new() { isLive = true };

    internal void Remove(Component component) => components.Remove(component);

    void Collect(List<Node> found, bool includeInactive)
    {
        found.Add(this);
        foreach (var child in children)
        {
            if (child.active || includeInactive)
            {
                child.Collect(found, includeInactive);
            }
        }
    }

    // The whole subtree changes state before any callback runs, so callbacks see a consistent tree.
    void Refresh()
    {
        var live = active && Parent?.isLive == true;
        if (live == isLive || IsDestroyed)
        {
            return;
        }

        var nodes = Subtree();
        nodes.ForEach(node => node.isLive = live);
        foreach (var component in nodes.SelectMany(node => node.components).ToList())
        {
            component.Refresh();
        }
    }
}
