/*
 * Copies a node tree in two passes that share one map from each original to its copy. CopyShape
 * first creates the nodes and components, then CopyValues fills the components in, passing each
 * value through Counterpart. The passes can't be merged: a component may refer to one that comes
 * later in the tree, whose copy must already be in the map.
 */
using System.Collections;
using System.Reflection;

namespace Kestrune.Foundation;

/// <summary>Copies a subtree with what a layout can set: its components' public fields and settable properties.</summary>
/// <remarks>References into the subtree lead into the copy. Private state and listeners added at run time stay behind.</remarks>
sealed class NodeCopier
{
    const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;

    readonly Dictionary<object, object> copies = [];

    public static Node Copy(Node source)
    {
        var copier = new NodeCopier();
        var copy = copier.CopyShape(source);
        source.AllBelow<Component>(includeInactive: true).ForEach(copier.CopyValues);
        return copy;
    }

    Node CopyShape(Node source)
    {
        var copy = new Node(source.Name) { Active = source.Active, Pivot = source.Pivot }.CopyValuesFrom(source);
        copies[source] = copy;
        // Reflection needs a parameterless constructor here and doesn't enforce required members;
        // the values follow in CopyValues.
        source.Components.ForEach(component => copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType())!));
        source.Children.ForEach(child => copy.Attach(CopyShape(child)));
        return copy;
    }

    void CopyValues(Component source)
    {
        foreach (var field in source.GetType().GetFields(Public).Where(field => !field.IsInitOnly))
        {
            field.SetValue(copies[source], Counterpart(field.GetValue(source)));
        }

        foreach (var property in source.GetType().GetProperties(Public).Where(property => property.SetMethod is { IsPublic: true }))
        {
            property.SetValue(copies[source], Counterpart(property.GetValue(source)));
        }
    }

    /// <summary>
    /// Nodes and components outside the subtree have no entry in the map and come back unchanged,
    /// so the copy shares them with the source.
    /// </summary>
    object? Counterpart(object? value) => value switch
    {
        Node or Component => copies.GetValueOrDefault(value, value),
        Delegate listeners => Delegate.Combine(Array.ConvertAll(listeners.GetInvocationList(), Rebound)),
        IList items => CopyOf(items),
        _ => value,
    };

    Delegate Rebound(Delegate listener) =>
        listener.Target is Node or Component ? listener.Method.CreateDelegate(listener.GetType(), Counterpart(listener.Target)) : listener;

    /// <summary>
    /// A separate list keeps later changes to one side from reaching the other; a type other than
    /// an array needs a constructor that takes the items.
    /// </summary>
    IList CopyOf(IList items)
    {
        var copy = (IList)(items is Array array ? array.Clone() : Activator.CreateInstance(items.GetType(), items)!);
        for (var i = 0; i < copy.Count; i++)
        {
            copy[i] = Counterpart(copy[i]);
        }

        return copy;
    }
}
